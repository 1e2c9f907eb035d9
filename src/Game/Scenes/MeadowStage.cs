using System.Numerics;
using SummitRun.Player;
using W = SummitRun.Player.Autopilot.Waypoint;

namespace SummitRun.Scenes;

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
        c.Sign(new Vector3(-2.6f, 0f, -3.2f), "Summit Run\n↑ climb!", yaw: 0f);

        // Stepping stones, rising gently.
        c.Platform("Stone 1", new Vector3(0f, 0.3f, -6.5f), new Vector2(2f, 2f));
        c.Platform("Stone 2", new Vector3(-0.8f, 0.6f, -10f), new Vector2(2f, 2f));
        c.Platform("Stone 3", new Vector3(0.6f, 0.9f, -13.5f), new Vector2(2f, 2f));
        c.Platform("Checkpoint 1 Ground", new Vector3(0f, 1.2f, -18.5f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 1.2f, -18.5f), 1);

        // A long lawn with a low wall to jump.
        c.Platform("Wall Path", new Vector3(0f, 1.2f, -26.5f), new Vector2(4f, 11f));
        c.Block("Low Wall", new Vector3(0f, 2.0f, -25.5f), new Vector3(4f, 0.8f, 0.6f), c.Palette.StoneDark);
        c.CheckPoint(new Vector3(0f, 1.2f, -30f), 2);

        // Zig-zag over the lava with wider gaps.
        c.Platform("Zig 1", new Vector3(2.5f, 1.6f, -35.5f), new Vector2(2.2f, 2.2f));
        c.Platform("Zig 2", new Vector3(-1.0f, 2.0f, -39.5f), new Vector2(2.2f, 2.2f));
        c.Platform("Zig 3", new Vector3(2.0f, 2.4f, -43.5f), new Vector2(2.2f, 2.2f));
        c.Platform("Checkpoint 3 Ground", new Vector3(0f, 2.8f, -48.5f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 2.8f, -48.5f), 3);

        // A path between two traps: red blocks that send the player back.
        c.Platform("Trap Path", new Vector3(0f, 2.8f, -57f), new Vector2(3.4f, 12f));
        c.Trap("Trap Block 1", new Vector3(-0.8f, 3.4f, -54.5f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Trap("Trap Block 2", new Vector3(0.8f, 3.4f, -59.5f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Platform("Checkpoint 4 Ground", new Vector3(0f, 3.2f, -66f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 3.2f, -66f), 4);

        // Long jumps: sprint for these.
        c.Platform("Long 1", new Vector3(0f, 3.6f, -73f), new Vector2(2.6f, 2.6f));
        c.Platform("Long 2", new Vector3(0f, 4.0f, -79.6f), new Vector2(2.6f, 2.6f));
        c.Platform("Checkpoint 5 Ground", new Vector3(0f, 4.4f, -86.5f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(0f, 4.4f, -86.5f), 5);
        c.Sign(new Vector3(-1.8f, 4.4f, -84.6f), "Hold Shift\nto sprint", yaw: 0f);

        // A stair of blocks, each a jump higher, turning right.
        c.Platform("Stair 1", new Vector3(3.6f, 5.3f, -89.5f), new Vector2(2f, 2f), grass: false);
        c.Platform("Stair 2", new Vector3(6.6f, 6.2f, -91f), new Vector2(2f, 2f), grass: false);
        c.Platform("Stair 3", new Vector3(9.6f, 7.1f, -92.5f), new Vector2(2f, 2f), grass: false);
        c.Platform("Checkpoint 6 Ground", new Vector3(13.5f, 8f, -94.5f), new Vector2(5f, 5f));
        c.CheckPoint(new Vector3(13.5f, 8f, -94.5f), 6);

        // A last narrow beam to the lookout.
        c.Platform("Beam", new Vector3(13.5f, 8f, -102.5f), new Vector2(1.2f, 11f), grass: false);
        c.Platform("Lookout", new Vector3(13.5f, 8.4f, -112f), new Vector2(7f, 7f));
        c.CheckPoint(new Vector3(13.5f, 8.4f, -112f), 7);
        c.Tree(new Vector3(11f, 8.4f, -114f), 0.9f);
        c.Sign(new Vector3(15.6f, 8.4f, -110.2f), "Well done!\nMore to come", yaw: 0f);

        // The lava sea under it all.
        c.LavaSea(new Vector3(5f, -3f, -55f), new Vector2(120f, 200f));
    }

    /// <summary>A route through this stretch for the autopilot: the platforms in order, with the take-offs.</summary>
    public static List<W> Route() => new()
    {
        new(new(0f, 0f, -3.6f), JumpHere: true),
        new(new(0f, 0.3f, -6.6f)),
        new(new(-0.3f, 0.3f, -7.2f), JumpHere: true),
        new(new(-0.8f, 0.6f, -10f)),
        new(new(-0.4f, 0.6f, -10.7f), JumpHere: true),
        new(new(0.6f, 0.9f, -13.5f)),
        new(new(0.5f, 0.9f, -14.2f), JumpHere: true),
        new(new(0f, 1.2f, -18.5f)),
        new(new(0f, 1.2f, -24.3f), JumpHere: true),
        new(new(0f, 2.0f, -25.5f)),
        new(new(0f, 1.2f, -30f)),
        new(new(0.8f, 1.2f, -32.6f), JumpHere: true),
        new(new(2.5f, 1.6f, -35.5f)),
        new(new(1.8f, 1.6f, -36.3f), JumpHere: true),
        new(new(-1.0f, 2.0f, -39.5f)),
        new(new(-0.3f, 2.0f, -40.3f), JumpHere: true),
        new(new(2.0f, 2.4f, -43.5f)),
        new(new(1.6f, 2.4f, -44.4f), JumpHere: true),
        new(new(0f, 2.8f, -48.5f)),
        new(new(0.8f, 2.8f, -52.5f)),
        new(new(0.8f, 2.8f, -56.5f)),
        new(new(-0.8f, 2.8f, -57.5f)),
        new(new(-0.8f, 2.8f, -62.5f)),
        new(new(0f, 3.2f, -66f)),
        new(new(0f, 3.2f, -68.1f), JumpHere: true, Sprint: true),
        new(new(0f, 3.6f, -73f), Sprint: true),
        new(new(0f, 3.6f, -73.9f), JumpHere: true, Sprint: true),
        new(new(0f, 4.0f, -79.6f), Sprint: true),
        new(new(0f, 4.0f, -80.5f), JumpHere: true, Sprint: true),
        new(new(0f, 4.4f, -86.5f)),
        new(new(2.2f, 4.4f, -88.9f), JumpHere: true),
        new(new(3.6f, 5.3f, -89.5f)),
        new(new(4.4f, 5.3f, -89.9f), JumpHere: true),
        new(new(6.6f, 6.2f, -91f)),
        new(new(7.4f, 6.2f, -91.4f), JumpHere: true),
        new(new(9.6f, 7.1f, -92.5f)),
        new(new(10.4f, 7.1f, -92.9f), JumpHere: true),
        new(new(13.5f, 8f, -94.5f)),
        new(new(13.5f, 8f, -106.5f)),
        new(new(13.5f, 8.4f, -112f)),
    };
}
