using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Stage 5, the summit (checkpoints 22–31): dark rock under snow, pines. Everything once more: a trap walk, a
/// rock stair, a door of sums, sprint jumps over the lava, the long zig-zag up to the spire, a spiral round it, a
/// ridge of swinging hammers, a lift, and the summit itself a hundred metres up: a wide snowy top with the flag,
/// looking back down the whole climb.
/// </summary>
public static class SummitStage
{
    /// <summary>The summit's checkpoint: reaching it finishes the climb.</summary>
    public const int SummitCheckPoint = 31;

    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Summit;

        // Trap walk: sweepers either side of a hammer.
        c.Floor("Ridge Walk", new Vector3(-17.5f, 43.4f, -403.1f), new Vector2(3f, 15f), grass: false);
        var down = -Vector3.UnitZ;
        c.SpinningBar("Ridge Sweeper 1", new Vector3(-19.3f, 43.4f, -399.1f), pathPoint: new Vector3(-17.5f, 43.4f, -399.1f), down, degreesPerSecond: 130f);
        c.Hammer("Ridge Hammer", new Vector3(-17.5f, 43.4f, -404.1f), period: 2.0f, phase: 0.55f);
        c.SpinningBar("Ridge Sweeper 2", new Vector3(-15.7f, 43.4f, -407.9f), pathPoint: new Vector3(-17.5f, 43.4f, -407.9f), down, degreesPerSecond: 130f);
        c.CheckPointPad(new Vector3(-17.5f, 43.8f, -413.6f), 22);
        c.Pine(new Vector3(-19.3f, 43.8f, -415.1f), 0.8f);

        // A rock stair.
        c.ZigZag("Rock Step", new Vector3(-20f, 44.6f, -418.3f), 10, along: new Vector3(0f, 0f, -1.6f), across: new Vector3(5f, 0f, 0f), rise: 0.8f, new Vector2(2.4f, 2.4f), grass: true);
        c.CheckPointPad(new Vector3(-16f, 52.6f, -437.6f), 23);
        c.Pine(new Vector3(-13.9f, 52.6f, -439.1f), 0.9f);
        c.SideRoute("Crag Coin Step", new Vector3(-11.4f, 53f, -436.1f), new Vector3(-9.2f, 53.6f, -438.7f), new Vector3(-9.9f, 54f, -441.3f));

        c.DoorGate("Summit Sum Gate", new Vector3(-16f, 52.6f, -442.1f), trueSlot: 0);
        // Its chamber is short and the leaps on start right behind it: the airspace starts over the rock stair.
        c.GateAirspace("Summit Gate Airspace", new Vector3(-16f, 52.6f, -440.1f), backZ: -452.6f, lead: 22f);
        c.CheckPoint(new Vector3(-16f, 52.6f, -451.1f), 24);

        // Sprint jumps over the lava.
        c.Sign(new Vector3(-13.2f, 52.6f, -450.7f), "Sprint and jump!");
        c.Pad("Leap 1", new Vector3(-16f, 52.6f, -458.1f), new Vector2(0.6f, 2.2f), sprint: true);
        c.Pad("Leap 2", new Vector3(-16f, 52.6f, -465.5f), new Vector2(0.6f, 2.2f), sprint: true);
        c.CheckPointPad(new Vector3(-16f, 53.4f, -470.6f), 25);

        // The spire: a long zig-zag of snowy steps.
        c.ZigZag("Spire Step", new Vector3(-18.5f, 54.2f, -475.3f), 24, along: new Vector3(0f, 0f, -1.6f), across: new Vector3(5f, 0f, 0f), rise: 0.8f, new Vector2(2.4f, 2.4f), grass: true,
            checkPointOn: 12, checkPointNumber: 26);
        c.CheckPointPad(new Vector3(-15f, 73.4f, -516.6f), 27);
        c.Pine(new Vector3(-12.9f, 73.4f, -518.1f), 0.8f);

        // Round the spire: a spiral of pads, more than half way round to the far side.
        var spire = new Vector3(-15f, -3.2f, -531.6f);
        c.Spiral("Spire Spiral", spire with { Y = 74.2f }, 9f, firstAngle: 0f, stepAngle: -28f, 8, rise: 0.8f, new Vector2(1.8f, 1.8f));
        const float ridge = -8f;
        c.CheckPointPad(new Vector3(ridge, 80.6f, -537.9f), 28);
        c.Pine(new Vector3(ridge + 2.05f, 80.6f, -536.3f), 0.7f);

        // A hammer walk on a ridge out from the spire: two pendulums out of step.
        c.Floor("Summit Ridge", new Vector3(ridge, 80.6f, -547.9f), new Vector2(3f, 15f), grass: false);
        c.Hammer("Ridge Pendulum 1", new Vector3(ridge, 80.6f, -544.9f), period: 1.8f);
        c.Hammer("Ridge Pendulum 2", new Vector3(ridge, 80.6f, -550.9f), period: 1.8f, phase: 0.9f);
        c.CheckPointPad(new Vector3(ridge, 81f, -558.4f), 29);

        // A lift up to a ledge beside its shaft: on while it waits below, off while it waits at the top.
        var lift = c.Lift("Summit Lift", new Vector3(ridge, 81f, -563.2f), new Vector2(4f, 4f), rise: 12f, seconds: 6f, pause: 2f);
        c.CheckPointPad(new Vector3(ridge - 4.6f, 93f, -563.2f), 30, until: CourseRides.AtTop(lift));
        c.Pine(new Vector3(ridge - 6.65f, 93f, -564.7f), 0.7f);

        // A zig-zag of steps high over the ridge, back to the summit.
        c.ZigZag("Summit Step", new Vector3(ridge - 3.6f, 93.8f, -559.2f), 8, along: new Vector3(0f, 0f, 2.6f), across: new Vector3(-4.9f, 0f, 0f), rise: 0.8f, new Vector2(2.4f, 2.4f), grass: true);
        var top = new Vector3(-15f, 100.2f, -533.6f);
        c.Pad("Summit", top, new Vector2(12f, 12f));
        c.CheckPoint(top, SummitCheckPoint);
        SummitFlag(c, top + new Vector3(3f, 0f, -3f));
        c.Pine(top + new Vector3(-4.5f, 0f, -4f), 1.1f);
        c.Pine(top + new Vector3(4.5f, 0f, 4f), 0.9f);
        c.Sign(top + new Vector3(-3f, 0f, 3.5f), "The summit!\nLook how far you came");
        Spire(c, top);
    }

    /// <summary>The big flag on the summit: a tall pole with a red flag and a gold ball, seen from the start.</summary>
    static void SummitFlag(CourseBuilder c, Vector3 ground)
    {
        var flag = c.Engine.CreateObject("Summit Flag", c.Root);
        flag.Transform.LocalPosition = ground;
        c.Prop("Pole", flag.Transform, Mesh.Cylinder, c.Palette.Panel, new Vector3(0f, 4f, 0f), new Vector3(0.2f, 4f, 0.2f));
        c.Prop("Cloth", flag.Transform, Mesh.Box, c.Palette.Flag, new Vector3(1.5f, 7f, 0f), new Vector3(3f, 1.8f, 0.08f));
        c.Prop("Ball", flag.Transform, Mesh.Sphere, c.Palette.CheckpointReached, new Vector3(0f, 8.2f, 0f), new Vector3(0.5f));
    }

    /// <summary>The rock the summit stands on, down to the lava: what a player sees of the goal from the start.</summary>
    static void Spire(CourseBuilder c, Vector3 top)
    {
        // Its foot stands 8.5 m below the start, in the lava.
        float halfHeight = (top.Y + 7.2f) / 2f;
        c.Prop("Summit Spire", c.Root, Mesh.Cylinder, c.Look.Side, top - new Vector3(0f, halfHeight + 1.3f, -2f), new Vector3(9f, halfHeight, 9f));
        c.Prop("Summit Snow Cap", c.Root, Mesh.Cylinder, c.Look.Top, top - new Vector3(0f, 1.6f, -2f), new Vector3(9.4f, 0.4f, 9.4f));
    }
}
