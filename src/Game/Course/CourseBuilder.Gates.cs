using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The quiz temple's gates. A picture gate: two answer pads over the lava under a big screen that asks the
/// question (the wrong pad slides away once answered). A door gate: three door pads, each with a sum's answer over
/// it (the two wrong ones vanish for a moment when the count runs out). The way runs along −Z through a gate.
/// </summary>
public sealed partial class CourseBuilder
{
    /// <summary>The picture gates: their two answer pads (left, right) and which one is right.</summary>
    public List<(SceneObject Left, SceneObject Right, bool RightIsCorrect, SceneObject Screen)> QuizGates { get; } = new();

    /// <summary>The door gates: their three door pads (left to right) and the index of the right one.</summary>
    public List<(SceneObject[] Doors, int Correct)> DoorGates { get; } = new();

    /// <summary>A picture gate centred on <paramref name="centre"/> (the pads' tops), its pads <paramref name="spread"/> either side.</summary>
    public void QuizGate(string name, Vector3 centre, string question, bool rightIsCorrect, float spread = 2f)
    {
        var screen = Screen(name + " Screen", centre + new Vector3(0f, 5.4f, -2.6f), new Vector2(5.5f, 2.6f), question);
        var left = Platform(name + " Left", centre - new Vector3(spread, 0f, 0f), new Vector2(3f, 3f), grass: false);
        var right = Platform(name + " Right", centre + new Vector3(spread, 0f, 0f), new Vector2(3f, 3f), grass: false);
        var target = centre + new Vector3(rightIsCorrect ? spread : -spread, 0f, 0f);
        LineUp(target);
        Route.Jump(target, new Vector2(3f, 3f));
        QuizGates.Add((left, right, rightIsCorrect, screen));
    }

    /// <summary>A door gate of three pads <paramref name="spacing"/> apart, each under a frame showing its answer.</summary>
    public void DoorGate(string name, Vector3 centre, string question, string[] answers, int correct, float spacing = 3f)
    {
        Screen(name + " Screen", centre + new Vector3(0f, 4.6f, -2.4f), new Vector2(5f, 1.6f), question);
        var doors = new SceneObject[3];
        for (int i = 0; i < 3; i++)
        {
            var top = centre + new Vector3((i - 1) * spacing, 0f, 0f);
            doors[i] = Platform($"{name} Door {i + 1}", top, new Vector2(2.4f, 2.4f), grass: false);
            var frame = Doorway($"{name} Frame {i + 1}", top + new Vector3(0f, 0f, -0.9f), 1.6f);
            var label = Engine.CreateObject("Answer", frame.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 2.6f, 0.35f);
            label.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
            label.AddComponent(new WorldText { Text = answers[i], Size = 0.55f, Color = new Color(0.12f, 0.12f, 0.16f), OutlineColor = Color.White, FaceCamera = false });
        }
        var target = centre + new Vector3((correct - 1) * spacing, 0f, 0f);
        LineUp(target);
        Route.Jump(target, new Vector2(2.4f, 2.4f));
        // Through the frame before jumping on, so no jump clips its posts.
        Route.Walk(target + new Vector3(0f, 0f, -0.9f));
        DoorGates.Add((doors, correct));
    }

    /// <summary>A white board with big dark text, facing back down the way (+Z).</summary>
    public SceneObject Screen(string name, Vector3 centre, Vector2 size, string text)
    {
        var o = Engine.CreateObject(name, Root);
        o.Transform.LocalPosition = centre;
        var board = Engine.CreateObject("Board", o.Transform);
        board.Transform.LocalScale = new Vector3(size.X, size.Y, 0.15f);
        board.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Panel });
        var frame = Engine.CreateObject("Frame", o.Transform);
        frame.Transform.LocalPosition = new Vector3(0f, 0f, -0.05f);
        frame.Transform.LocalScale = new Vector3(size.X + 0.3f, size.Y + 0.3f, 0.12f);
        frame.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Accent });
        var label = Engine.CreateObject("Text", o.Transform);
        // Labels read from behind their forward axis: turned round, the text faces the coming player.
        label.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        label.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        label.AddComponent(new WorldText { Text = text, Size = 0.4f, Color = new Color(0.12f, 0.12f, 0.16f), FaceCamera = false });
        return o;
    }

    /// <summary>Before a jump to a gate pad off to one side, walk across the ground stood on to face it.</summary>
    void LineUp(Vector3 target)
    {
        var at = Route.Standing;
        float dx = Math.Clamp(target.X - at.X, -1.6f, 1.6f);
        if (MathF.Abs(dx) > 0.2f) Route.Walk(at + new Vector3(dx, 0f, -0.8f));
    }
}
