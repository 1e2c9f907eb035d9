using System.Numerics;

namespace SummitRun.Game.Course;

/// <summary>
/// Stage 1, meadow steps (checkpoints 0–5): from the start lawn, stepping stones, a low wall, a zig-zag over the
/// lava, then the stage's idea, things that carry you: a belt of crates and a turntable, with windmills turning
/// and a villager watching.
/// </summary>
public static class MeadowStage
{
    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Meadow;

        // Start: a wide lawn with trees; checkpoint 0 under the player's feet.
        c.Start(new Vector3(0f, 0f, 0f), new Vector2(9f, 9f));
        c.Tree(new Vector3(-3.3f, 0f, 2.8f));
        c.Tree(new Vector3(3.4f, 0f, 3.1f), 0.8f);
        c.Tree(new Vector3(3.6f, 0f, -2.2f), 0.7f);
        c.Sign(new Vector3(2.4f, 0f, -3.4f), "Summit Run\nclimb to the top!");

        // Stepping stones, rising gently.
        c.Pad("Stone 1", new Vector3(0f, 0.3f, -7.5f), new Vector2(3f, 3f));
        c.Pad("Stone 2", new Vector3(-0.8f, 0.6f, -12f), new Vector2(3f, 3f));
        c.Pad("Stone 3", new Vector3(0.6f, 0.9f, -16.5f), new Vector2(3f, 3f));
        c.CheckPointPad(new Vector3(0f, 1.2f, -22f), 1);

        // A long lawn with a low wall to jump.
        c.Floor("Wall Path", new Vector3(0f, 1.2f, -30f), new Vector2(4f, 11f));
        c.Block("Low Wall", new Vector3(0f, 2.0f, -29f), new Vector3(4f, 0.8f, 0.6f), c.Palette.StoneDark);
        c.JumpOver(new Vector3(0f, 1.2f, -28.1f), new Vector3(0f, 1.2f, -31f));
        c.Walk(new Vector3(0f, 1.2f, -33.5f));
        c.CheckPoint(new Vector3(0f, 1.2f, -33.5f), 2);

        // Zig-zag over the lava.
        c.Walk(new Vector3(1.2f, 1.2f, -34.6f));
        c.Pad("Zig 1", new Vector3(2.5f, 1.6f, -39f), new Vector2(3f, 3f));
        c.Pad("Zig 2", new Vector3(-1.0f, 2.0f, -43.5f), new Vector2(3f, 3f));
        c.Pad("Zig 3", new Vector3(2.0f, 2.4f, -48f), new Vector2(3f, 3f));
        c.CheckPointPad(new Vector3(0f, 2.8f, -53.5f), 3);

        // The belt: it runs back towards the player, carrying crates; walk against it between them.
        c.Belt("Crate Belt", new Vector3(0f, 2.8f, -62.5f), new Vector2(3f, 13f), carry: new Vector3(0f, 0f, 1.2f));
        c.Crate(new Vector3(1.05f, 2.8f, -59f), 0.7f);
        c.Crate(new Vector3(-1.05f, 2.8f, -63f), 0.7f);
        c.Crate(new Vector3(1.05f, 2.8f, -67f), 0.7f);
        c.Walk(new Vector3(0f, 2.8f, -68.4f));
        c.CheckPointPad(new Vector3(0f, 3.2f, -72.5f), 4);
        c.Villager(new Vector3(-1.7f, 3.2f, -74f), c.Palette.Flag);
        c.Sign(new Vector3(1.9f, 3.2f, -71f), "Hop on the\nturntable!");

        // The turntable, with windmills on islands either side.
        c.Turntable("Turntable", new Vector3(0f, 3.6f, -79.5f), 3f, degreesPerSecond: 30f);
        c.Platform("Windmill Isle West", new Vector3(-9f, 1f, -80f), new Vector2(5f, 5f), depth: 6f);
        c.Windmill(new Vector3(-9f, 1f, -80f), yaw: 90f);
        c.Platform("Windmill Isle East", new Vector3(9f, 1.5f, -86f), new Vector2(5f, 5f), depth: 6f);
        c.Windmill(new Vector3(9f, 1.5f, -86f), yaw: -90f);
        c.Tree(new Vector3(-10.5f, 1f, -78.5f), 0.8f);
        c.CheckPointPad(new Vector3(0f, 4.0f, -86.5f), 5);
        c.Tree(new Vector3(-1.6f, 4.0f, -88f), 0.7f);
    }
}
