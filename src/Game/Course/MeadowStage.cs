using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Course;

/// <summary>
/// Stage 1, meadow steps (checkpoints 0–5). Checkpoints 0–3 teach one idea at a time on a straight line down the
/// course, so that holding forward and jumping at each edge gets there: wide slabs over short gaps, a low wall,
/// steps up, then longer gaps. Then the stage's idea, things that carry: a belt of crates running back at the
/// player between two traps, and a turntable, with windmills turning and a villager watching.
/// </summary>
public static class MeadowStage
{
    /// <summary>Where checkpoint 3 stands: the end of the teaching stretch and the start of the harder one.</summary>
    public static readonly Vector3 CheckPoint3 = new(0f, 2.8f, -87.6f);

    // Slabs float thin over the lava, so each gap shows the glow beneath it from the start view instead of the
    // next slab's side.
    const float SlabDepth = 0.3f;

    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Meadow;
        FirstStretch(c);
        c.Route.StandOn(CheckPoint3, CourseBuilder.CheckPointGroundSize);
        Carriers(c);
    }

    /// <summary>
    /// Checkpoints 0–3. A walking jump carries about 4.4 m on the flat; the gaps here are 1.8–3 m and every slab is
    /// long enough that the next edge comes after the half-second in which a fresh landing cannot jump again.
    /// </summary>
    static void FirstStretch(CourseBuilder c)
    {
        // Start: a wide lawn with trees to the sides; checkpoint 0 under the player's feet.
        c.Platform("Start Platform", new Vector3(0f, 0f, 0f), new Vector2(9f, 9f), depth: 2f);
        c.CheckPoint(new Vector3(0f, 0f, 0f), 0);
        c.Tree(new Vector3(-3.3f, 0f, 2.8f));
        c.Tree(new Vector3(3.4f, 0f, 3.1f), 0.8f);
        c.Tree(new Vector3(3.7f, 0f, -2.6f), 0.7f);
        ScenicKit.CameraSign(c, new Vector3(2.6f, 0f, -3.6f), "Summit Run\nclimb to the top!", onlyAtStart: true);

        // Short, level-ish jumps onto wide slabs: the first idea is only "jump the gap".
        c.Platform("Stone 1", new Vector3(0f, 0f, -9.05f), new Vector2(3.5f, 5.5f), SlabDepth);
        c.Platform("Stone 2", new Vector3(0f, 0.2f, -16.55f), new Vector2(3.5f, 5.5f), SlabDepth);
        c.Platform("Stone 3", new Vector3(0f, 0.45f, -24.25f), new Vector2(3.5f, 5.5f), SlabDepth);

        // Checkpoint 1 on a long lawn with a low wall across it: jump over, not across.
        c.Platform("Checkpoint 1 Ground", new Vector3(0f, 0.6f, -36.7f), new Vector2(4.5f, 15f), SlabDepth);
        c.CheckPoint(new Vector3(0f, 0.6f, -31.7f), 1);
        c.Block("Low Wall", new Vector3(0f, 1.2f, -35.5f), new Vector3(4.5f, 0.6f, 0.5f), c.Palette.StoneDark);

        // Steps up: jump onto something higher.
        c.Platform("Step 1", new Vector3(0f, 1.2f, -48.55f), new Vector2(3.5f, 5.5f), SlabDepth);
        c.Platform("Checkpoint 2 Ground", new Vector3(0f, 1.7f, -56.1f), new Vector2(4.5f, 6f), SlabDepth);
        c.CheckPoint(new Vector3(0f, 1.7f, -56.1f), 2);

        // Longer gaps, the slabs a little to either side; wide enough that a jump a little off line still lands.
        c.Platform("Zig 1", new Vector3(0.4f, 2.0f, -64.2f), new Vector2(5f, 5.4f), SlabDepth);
        c.Platform("Zig 2", new Vector3(-0.4f, 2.3f, -72.0f), new Vector2(5f, 5.4f), SlabDepth);
        c.Platform("Zig 3", new Vector3(0.4f, 2.6f, -80.0f), new Vector2(5f, 5.4f), SlabDepth);
        c.Platform("Checkpoint 3 Ground", CheckPoint3, new Vector2(5f, 5f));
        c.CheckPoint(CheckPoint3, 3);

        // A harder side route off the wall lawn, with coins.
        c.SideRoute("Meadow Coin Step", new Vector3(-4.4f, 1.0f, -33f), new Vector3(-6.4f, 1.4f, -35.6f), new Vector3(-5.2f, 1.8f, -38.4f), new Vector3(-3.4f, 1.2f, -40.8f));

        // The way through it, tried by hand.
        W[] way =
        [
            new(new(0f, 0f, -4.0f), JumpHere: true),
            new(new(0f, 0f, -11.3f), JumpHere: true),
            new(new(0f, 0.2f, -18.8f), JumpHere: true),
            new(new(0f, 0.45f, -26.5f), JumpHere: true),
            new(new(0f, 0.6f, -31.7f)),
            new(new(0f, 0.6f, -34.6f), JumpHere: true),
            new(new(0f, 0.6f, -43.7f), JumpHere: true),
            new(new(0f, 1.2f, -50.8f), JumpHere: true),
            new(new(0f, 1.7f, -56.1f)),
            new(new(0.3f, 1.7f, -58.6f), JumpHere: true),
            new(new(0f, 2.0f, -66.2f), JumpHere: true),
            new(new(0f, 2.3f, -74.0f), JumpHere: true),
            new(new(0.3f, 2.6f, -82.0f), JumpHere: true),
            new(CheckPoint3),
        ];
        int[] checkPointAt = [4, 8, 13];
        for (int i = 0; i < way.Length; i++)
        {
            c.Route.Add(way[i]);
            // The checkpoints of this stretch were placed before their way was written: note where each one is passed.
            int k = Array.IndexOf(checkPointAt, i);
            if (k >= 0) c.RouteFromCheckPoint[k + 1] = c.Route.Points.Count;
        }
    }

    /// <summary>Checkpoints 4–5: the belt between the traps, and the turntable.</summary>
    static void Carriers(CourseBuilder c)
    {
        // The belt runs back at the player, carrying crates; walk against it between the two traps.
        // It runs right up to the checkpoint pad: the belt's lesson is walking against it, not a jump at its end.
        c.Belt("Crate Belt", new Vector3(0f, 2.8f, -97.1f), new Vector2(3.4f, 14f), direction: Vector3.UnitZ, speed: 1.2f);
        c.Trap("Trap Block 1", new Vector3(-0.8f, 3.4f, -93.6f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Trap("Trap Block 2", new Vector3(0.8f, 3.4f, -98.6f), new Vector3(1.6f, 1.2f, 1.2f));
        MovingPartsKit.Crate(c, new Vector3(1.1f, 2.8f, -101.6f), 0.8f);
        MovingPartsKit.Crate(c, new Vector3(-1.1f, 2.8f, -90.9f), 0.8f);
        c.Walk(new Vector3(0.8f, 2.8f, -91.6f));
        c.Walk(new Vector3(0.8f, 2.8f, -95.6f));
        c.Walk(new Vector3(-0.8f, 2.8f, -96.6f));
        c.Walk(new Vector3(-0.8f, 2.8f, -102.5f));
        // A long pad, so a sprint off the belt's end still stops on it; a small step up, walked onto.
        c.CheckPointPad(new Vector3(0f, 3.05f, -107.6f), 4, footprint: new Vector2(5f, 7f));
        ScenicKit.Villager(c, new Vector3(-1.9f, 3.05f, -109.6f), defaultY: 30f);
        ScenicKit.CameraSign(c, new Vector3(1.9f, 3.05f, -105.6f), "Hop on the\nturntable!");

        // The turntable, with windmills on islands either side.
        c.Turntable("Turntable", new Vector3(0f, 3.6f, -114.6f), 3f);
        c.Platform("Windmill Isle West", new Vector3(-9f, 1f, -114.1f), new Vector2(5f, 5f), depth: 6f);
        MovingPartsKit.Windmill(c, new Vector3(-9f, 1f, -114.1f), yaw: 90f, scale: 1.6f);
        c.Platform("Windmill Isle East", new Vector3(9f, 1.5f, -120.1f), new Vector2(5f, 5f), depth: 6f);
        MovingPartsKit.Windmill(c, new Vector3(9f, 1.5f, -120.1f), yaw: -90f, scale: 1.6f, degreesPerSecond: 60f);
        c.Tree(new Vector3(-10.5f, 1f, -112.6f), 0.8f);
        // Deep enough that a sprint jump off the turntable lands on it rather than past it.
        // Short of the turntable's rim and deep and wide enough (wider on the side the table turns to) that a jump
        // off the turning table, a sprint or a little off line, still lands on it.
        c.CheckPointPad(new Vector3(-1f, 4.0f, -121.9f), 5, footprint: new Vector2(7f, 8f));
        c.Tree(new Vector3(-3.8f, 4.0f, -124.6f), 0.7f);
    }
}
