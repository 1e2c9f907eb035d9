
namespace SummitRun.Game.Course;

/// <summary>
/// Stage 2, the clockwork works (checkpoints 6–10): steel and copper among gear wheels. A stair of plates up to
/// shuttling platforms over the lava (each on its own axis and beat), a walkway of sweeping bars and a swinging
/// hammer, a hall of automatic doors, and a teleport up to the ledge above, with a long stair beside it for those
/// who would rather jump. Checkpoints 7 and 10 are milestones.
/// </summary>
public static class ClockworkStage
{
    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Works;

        // A stair of plates turning right.
        c.Pad("Plate 1", new Vector3(4.2f, 4.9f, -124.1f), new Vector2(1.5f, 1.5f), grass: false);
        c.Pad("Plate 2", new Vector3(7.4f, 5.8f, -125.6f), new Vector2(1.5f, 1.5f), grass: false);
        c.Pad("Plate 3", new Vector3(10.6f, 6.7f, -127.1f), new Vector2(1.5f, 1.5f), grass: false);
        c.CheckPointPad(new Vector3(14.5f, 7.6f, -129.1f), 6);
        c.Gear(new Vector3(19f, 9f, -127.1f), 2.4f, yaw: 90f);
        c.Gear(new Vector3(19.4f, 11.5f, -131.6f), 1.4f, yaw: 90f);

        // Shuttles over the lava: one sideways, one up and down, one to and fro.
        c.Shuttle("Shuttle Side", new Vector3(14.5f, 7.6f, -135.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(3f, 0f, 0f), seconds: 1.8f);
        c.Shuttle("Shuttle Lift", new Vector3(14.5f, 7.6f, -140.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(0f, 1.5f, 0f), seconds: 1.8f);
        c.Shuttle("Shuttle Reach", new Vector3(14.5f, 7.6f, -145.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(0f, 0f, -1.2f), seconds: 1.2f, delay: 0.3f);
        c.CheckPointPad(new Vector3(14.5f, 7.6f, -151.1f), 7);
        c.Gear(new Vector3(10.5f, 9.5f, -151.1f), 2f, yaw: 90f);
        c.Gear(new Vector3(18.5f, 9.5f, -151.1f), 2f, yaw: 90f);

        // The trap walk: arms sweeping at knee height and a hammer swinging across: pass each as it goes by.
        c.Floor("Trap Walk", new Vector3(14.5f, 7.6f, -161.1f), new Vector2(3f, 15f), grass: false);
        var down = -Vector3.UnitZ;
        c.SpinningBar("Sweeper 1", new Vector3(12.7f, 7.6f, -157.1f), pathPoint: new Vector3(14.5f, 7.6f, -157.1f), down, degreesPerSecond: 130f);
        c.Hammer("Hammer", new Vector3(14.5f, 7.6f, -162.1f), period: 1.8f);
        c.SpinningBar("Sweeper 2", new Vector3(16.3f, 7.6f, -165.9f), pathPoint: new Vector3(14.5f, 7.6f, -165.9f), down, degreesPerSecond: 130f);
        c.CheckPointPad(new Vector3(14.5f, 8.0f, -171.7f), 8);

        // A hall of automatic doors, turning left.
        c.Walk(new Vector3(12.6f, 8.0f, -171.7f));
        c.Floor("Door Hall", new Vector3(7.25f, 8.0f, -171.7f), new Vector2(9.5f, 3f), grass: false);
        c.Door("Door 1", new Vector3(9.5f, 8.0f, -171.7f), yaw: 90f);
        c.Door("Door 2", new Vector3(5.5f, 8.0f, -171.7f), yaw: 90f);
        c.Walk(new Vector3(3.2f, 8.0f, -171.7f));
        c.CheckPointPad(new Vector3(-1f, 8.4f, -171.7f), 9);
        c.Gear(new Vector3(7f, 13f, -174.1f), 2.6f);

        // Up to the ledge: the teleport, or the long stair beside it for those who would rather climb.
        var arrival = new Vector3(-3f, 17.2f, -209.4f);
        c.TeleportPad("Teleport", new Vector3(-2.6f, 8.4f, -173.5f), destination: arrival);
        for (int i = 0; i < 10; i++)
        {
            var step = new Vector3(-1f, 9.2f + 0.8f * i, -175.9f - 3f * i);
            c.Platform($"Ledge Stair {i + 1}", step, new Vector2(2.4f, 2.4f), grass: false);
            // The climb pays: a coin over every other step.
            if (i % 2 == 1) c.Coin(step + new Vector3(0f, 1.1f, 0f));
        }
        var ledge = new Vector3(-1f, 17.2f, -208.1f);
        c.Platform("Checkpoint 10 Ground", ledge, CourseBuilder.CheckPointGroundSize);
        c.Walk(new Vector3(-2.6f, 8.4f, -173.5f));
        c.Route.StandOn(arrival, CourseBuilder.CheckPointGroundSize);
        c.Walk(arrival);
        c.Route.StandOn(ledge, CourseBuilder.CheckPointGroundSize);
        c.Walk(ledge);
        c.CheckPoint(ledge, 10);
        c.Gear(new Vector3(-5.5f, 20f, -210.1f), 3f, yaw: 90f);
        c.Sign(new Vector3(1.3f, 17.2f, -206.5f), "The temple:\nthink before you jump");
    }
}
