using System.Numerics;
using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Course;

/// <summary>
/// The first stretch of the climb. Checkpoints 0–3 teach one idea at a time on a straight line down the course, so
/// that holding forward and jumping at each edge gets there: wide slabs over short gaps, a low wall, steps up, then
/// longer gaps. After checkpoint 3 it gets harder: a narrow path between two traps, long sprint jumps and a stair of
/// blocks up to a lookout (checkpoints 4–7).
/// </summary>
public static class MeadowStage
{
    /// <summary>Where checkpoint 3 stands: the end of the teaching stretch and the start of the harder one.</summary>
    public static readonly Vector3 CheckPoint3 = new(0f, 2.8f, -87.6f);

    // The harder stretch was laid out from a checkpoint 3 at (0, 2.8, -53.5); it keeps its shape from the new one.
    static readonly Vector3 Onward = CheckPoint3 - new Vector3(0f, 2.8f, -53.5f);

    // Slabs float thin over the lava, so each gap shows the glow beneath it from the start view instead of the
    // next slab's side.
    const float SlabDepth = 0.3f;

    public static void Build(CourseBuilder c)
    {
        FirstStretch(c);
        HarderStretch(c);

        // Skin offers beside the path, and the ten pumpkins of the Halloween hunt.
        c.SkinOffer(new Vector3(-1.9f, 1.2f, -23.6f), 1);
        c.SkinOffer(new Vector3(17.2f, 8.4f, -123.6f), 3);
        c.Pumpkin(new Vector3(-3f, 0f, -3f), "Pumpkin Start");
        c.Pumpkin(new Vector3(-1.8f, 0.6f, -11.2f), "Pumpkin Stone");
        c.Pumpkin(new Vector3(2f, 1.2f, -20.5f), "Pumpkin Meadow");
        c.Pumpkin(new Vector3(-1.5f, 1.2f, -26f), "Pumpkin Wall");
        c.Pumpkin(new Vector3(-2f, 2f, -43f), "Pumpkin Zigzag");
        c.Pumpkin(new Vector3(1.9f, 2.8f, -52f), "Pumpkin Lava View");
        c.Pumpkin(new Vector3(1.3f, 2.8f, -67f), "Pumpkin Trap Path");
        c.Pumpkin(new Vector3(-1.9f, 4.4f, -95f), "Pumpkin Long Jumps");
        c.Pumpkin(new Vector3(10f, 7.1f, -102f), "Pumpkin Stair");
        c.Pumpkin(new Vector3(12.5f, 8.4f, -119.5f), "Pumpkin Lookout");

        // The lava sea under it all.
        c.LavaSea(new Vector3(5f, -3f, -85f), new Vector2(140f, 280f));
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
        c.Sign(new Vector3(2.6f, 0f, -3.6f), "Summit Run\nclimb to the top!");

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

        // Longer gaps, the slabs a little to either side.
        c.Platform("Zig 1", new Vector3(0.7f, 2.0f, -64.2f), new Vector2(3.5f, 5f), SlabDepth);
        c.Platform("Zig 2", new Vector3(-0.7f, 2.3f, -72.0f), new Vector2(3.5f, 5f), SlabDepth);
        c.Platform("Zig 3", new Vector3(0.6f, 2.6f, -80.0f), new Vector2(3.5f, 5f), SlabDepth);
        c.Platform("Checkpoint 3 Ground", CheckPoint3, new Vector2(5f, 5f));
        c.CheckPoint(CheckPoint3, 3);
    }

    /// <summary>Checkpoints 4–7: traps, sprint jumps, a stair and a beam.</summary>
    static void HarderStretch(CourseBuilder c)
    {
        var o = Onward;

        // A path between two traps: red blocks that send the player back.
        c.Platform("Trap Path", o + new Vector3(0f, 2.8f, -62f), new Vector2(3.4f, 12f));
        c.Trap("Trap Block 1", o + new Vector3(-0.8f, 3.4f, -59.5f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Trap("Trap Block 2", o + new Vector3(0.8f, 3.4f, -64.5f), new Vector3(1.6f, 1.2f, 1.2f));
        c.Platform("Checkpoint 4 Ground", o + new Vector3(0f, 3.2f, -71f), new Vector2(5f, 5f));
        c.CheckPoint(o + new Vector3(0f, 3.2f, -71f), 4);

        // Long jumps: sprint for these.
        c.Platform("Long 1", o + new Vector3(0f, 3.6f, -80f), new Vector2(3f, 3f));
        c.Platform("Long 2", o + new Vector3(0f, 4.0f, -88f), new Vector2(3f, 3f));
        c.Platform("Checkpoint 5 Ground", o + new Vector3(0f, 4.4f, -96f), new Vector2(5f, 5f));
        c.CheckPoint(o + new Vector3(0f, 4.4f, -96f), 5);
        c.Sign(o + new Vector3(-1.9f, 3.2f, -69.6f), "Long jumps ahead:\nhold Shift to sprint");

        // A stair of blocks, each a jump higher, turning right.
        c.Platform("Stair 1", o + new Vector3(4.2f, 5.3f, -99.5f), new Vector2(2.6f, 2.6f), grass: false);
        c.Platform("Stair 2", o + new Vector3(7.4f, 6.2f, -101f), new Vector2(2.6f, 2.6f), grass: false);
        c.Platform("Stair 3", o + new Vector3(10.6f, 7.1f, -102.5f), new Vector2(2.6f, 2.6f), grass: false);
        c.Platform("Checkpoint 6 Ground", o + new Vector3(14.5f, 8f, -104.5f), new Vector2(5f, 5f));
        c.CheckPoint(o + new Vector3(14.5f, 8f, -104.5f), 6);

        // A last narrow beam to the lookout.
        c.Platform("Beam", o + new Vector3(14.5f, 8f, -112.5f), new Vector2(1.2f, 11f), grass: false);
        c.Platform("Lookout", o + new Vector3(14.5f, 8.4f, -121.5f), new Vector2(7f, 7f));
        c.CheckPoint(o + new Vector3(14.5f, 8.4f, -121.5f), 7);
        c.Tree(o + new Vector3(12f, 8.4f, -123.5f), 0.9f);
        c.Sign(o + new Vector3(16.6f, 8.4f, -119.7f), "Well done!\nMore to come");
    }

    /// <summary>A route through this stretch for the autopilot: the platforms in order, with the take-offs.</summary>
    public static List<W> Route()
    {
        var o = Onward;
        return new()
        {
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
            new(o + new Vector3(0.8f, 2.8f, -57.5f)),
            new(o + new Vector3(0.8f, 2.8f, -61.5f)),
            new(o + new Vector3(-0.8f, 2.8f, -62.5f)),
            new(o + new Vector3(-0.8f, 2.8f, -67.2f), JumpHere: true),
            new(o + new Vector3(0f, 3.2f, -71f), Sprint: true),
            new(o + new Vector3(0f, 3.2f, -73.1f), JumpHere: true, Sprint: true),
            new(o + new Vector3(0f, 3.6f, -81.1f), JumpHere: true, Sprint: true),
            new(o + new Vector3(0f, 4.0f, -89.1f), JumpHere: true, Sprint: true),
            new(o + new Vector3(0f, 4.4f, -96f)),
            new(o + new Vector3(2.2f, 4.4f, -97.7f), JumpHere: true),
            new(o + new Vector3(5.0f, 5.3f, -99.9f), JumpHere: true),
            new(o + new Vector3(8.2f, 6.2f, -101.4f), JumpHere: true),
            new(o + new Vector3(11.4f, 7.1f, -102.9f), JumpHere: true),
            new(o + new Vector3(14.5f, 8f, -104.5f)),
            new(o + new Vector3(14.5f, 8f, -116f)),
            new(o + new Vector3(14.5f, 8.4f, -121.5f)),
        };
    }
}
