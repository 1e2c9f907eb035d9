using System.Numerics;
using SummitRun.Game.Player;
using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Course;

/// <summary>
/// The first stretch of the climb: from the start platform at the origin, stepping stones, a low wall, a zig-zag
/// over the lava, a narrow path between two traps, long sprint jumps and a stair of blocks up to a lookout.
/// Checkpoints 0–7. Each section gets a little harder, with a checkpoint after it.
/// </summary>
public static class MeadowStage
{
    public static void Build(CourseBuilder c)
    {
        // Start: a wide lawn with trees; checkpoint 0 under the player's feet.
        c.Platform("Start Platform", new Vector3(0f, 0f, 0f), new Vector2(9f, 9f), depth: 2f);
        c.CheckPoint(new Vector3(0f, 0f, 0f), 0);
        c.Tree(new Vector3(-3.3f, 0f, 2.8f));
        c.Tree(new Vector3(3.4f, 0f, 3.1f), 0.8f);
        c.Tree(new Vector3(3.6f, 0f, -2.2f), 0.7f);
        c.Sign(new Vector3(2.4f, 0f, -3.4f), "Summit Run\nclimb to the top!");

        // Stepping stones, rising gently.
        c.Platform("Stone 1", new Vector3(0f, 0.3f, -7.5f), new Vector2(3f, 3f));
        c.Platform("Stone 2", new Vector3(-0.8f, 0.6f, -12f), new Vector2(3f, 3f));
        c.Platform("Stone 3", new Vector3(0.6f, 0.9f, -16.5f), new Vector2(3f, 3f));
        c.Platform("Checkpoint 1 Ground", new Vector3(0f, 1.2f, -22f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 1.2f, -22f), 1);

        // A long lawn with a low wall to jump.
        c.Platform("Wall Path", new Vector3(0f, 1.2f, -30f), new Vector2(4f, 11f));
        c.Block("Low Wall", new Vector3(0f, 2.0f, -29f), new Vector3(4f, 0.8f, 0.6f), c.Palette.StoneDark);
        c.CheckPoint(new Vector3(0f, 1.2f, -33.5f), 2);

        // Zig-zag over the lava.
        c.Platform("Zig 1", new Vector3(2.5f, 1.6f, -39f), new Vector2(3f, 3f));
        c.Platform("Zig 2", new Vector3(-1.0f, 2.0f, -43.5f), new Vector2(3f, 3f));
        c.Platform("Zig 3", new Vector3(2.0f, 2.4f, -48f), new Vector2(3f, 3f));
        c.Platform("Checkpoint 3 Ground", new Vector3(0f, 2.8f, -53.5f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 2.8f, -53.5f), 3);

        // A path between two traps: red blocks that send the player back.
        c.Platform("Trap Path", new Vector3(0f, 2.8f, -62f), new Vector2(3.4f, 12f));
        c.Trap("Trap Block 1", new Vector3(-0.8f, 3.4f, -59.5f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Trap("Trap Block 2", new Vector3(0.8f, 3.4f, -64.5f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Platform("Checkpoint 4 Ground", new Vector3(0f, 3.2f, -71f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 3.2f, -71f), 4);

        // Long jumps: sprint for these.
        c.Platform("Long 1", new Vector3(0f, 3.6f, -80f), new Vector2(3f, 3f));
        c.Platform("Long 2", new Vector3(0f, 4.0f, -88f), new Vector2(3f, 3f));
        c.Platform("Checkpoint 5 Ground", new Vector3(0f, 4.4f, -96f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 4.4f, -96f), 5);
        c.Sign(new Vector3(-1.9f, 3.2f, -69.6f), "Long jumps ahead:\nhold Shift to sprint");

        // A stair of blocks, each a jump higher, turning right.
        c.Platform("Stair 1", new Vector3(4.2f, 5.3f, -99.5f), new Vector2(2.6f, 2.6f), grass: false);
        c.Platform("Stair 2", new Vector3(7.4f, 6.2f, -101f), new Vector2(2.6f, 2.6f), grass: false);
        c.Platform("Stair 3", new Vector3(10.6f, 7.1f, -102.5f), new Vector2(2.6f, 2.6f), grass: false);
        c.Platform("Checkpoint 6 Ground", new Vector3(14.5f, 8f, -104.5f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(14.5f, 8f, -104.5f), 6);

        // A last narrow beam to the lookout.
        c.Platform("Beam", new Vector3(14.5f, 8f, -112.5f), new Vector2(1.2f, 11f), grass: false);
        c.Platform("Lookout", new Vector3(14.5f, 8.4f, -121.5f), new Vector2(7f, 7f));
        c.CheckPoint(new Vector3(14.5f, 8.4f, -121.5f), 7);
        c.Tree(new Vector3(12f, 8.4f, -123.5f), 0.9f);
        c.Sign(new Vector3(16.6f, 8.4f, -119.7f), "Well done!\nMore to come");

        // The lava sea under it all.
        c.LavaSea(new Vector3(5f, -3f, -62f), new Vector2(140f, 230f));
    }

    /// <summary>A route through this stretch for the autopilot: the platforms in order, with the take-offs.</summary>
    public static List<W> Route() => new()
    {
        new(new(0f, 0f, -4.0f), JumpHere: true),
        new(new(-0.4f, 0.3f, -8.6f), JumpHere: true),
        new(new(0.1f, 0.6f, -13.1f), JumpHere: true),
        new(new(0.3f, 0.9f, -17.6f), JumpHere: true),
        new(new(0f, 1.2f, -22f)),
        new(new(0f, 1.2f, -28.1f), JumpHere: true),
        new(new(0f, 1.2f, -33.5f)),
        new(new(1.2f, 1.2f, -35.1f), JumpHere: true),
        new(new(1.4f, 1.6f, -40.1f), JumpHere: true),
        new(new(0.1f, 2.0f, -44.6f), JumpHere: true),
        new(new(1.4f, 2.4f, -49.1f), JumpHere: true),
        new(new(0f, 2.8f, -53.5f)),
        new(new(0.8f, 2.8f, -57.5f)),
        new(new(0.8f, 2.8f, -61.5f)),
        new(new(-0.8f, 2.8f, -62.5f)),
        new(new(-0.8f, 2.8f, -67.2f), JumpHere: true),
        new(new(0f, 3.2f, -71f), Sprint: true),
        new(new(0f, 3.2f, -73.1f), JumpHere: true, Sprint: true),
        new(new(0f, 3.6f, -81.1f), JumpHere: true, Sprint: true),
        new(new(0f, 4.0f, -89.1f), JumpHere: true, Sprint: true),
        new(new(0f, 4.4f, -96f)),
        new(new(2.2f, 4.4f, -97.7f), JumpHere: true),
        new(new(5.0f, 5.3f, -99.9f), JumpHere: true),
        new(new(8.2f, 6.2f, -101.4f), JumpHere: true),
        new(new(11.4f, 7.1f, -102.9f), JumpHere: true),
        new(new(14.5f, 8f, -104.5f)),
        new(new(14.5f, 8f, -116f)),
        new(new(14.5f, 8.4f, -121.5f)),
    };
}
