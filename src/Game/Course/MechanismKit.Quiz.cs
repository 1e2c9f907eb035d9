using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

public static partial class MechanismKit
{
    static readonly Lazy<Material> screenDark = new(() => new Material("QuizScreen") { Color = new Color(0.14f, 0.16f, 0.26f) });
    static readonly Color TextOutline = new(0.1f, 0.1f, 0.2f);

    /// <summary>
    /// A picture quiz gate (<see cref="PuzzleControl"/>) built along −Z from its start floor, whose top centre is
    /// <paramref name="floorTop"/> (a 5 × 4 m floor): the barrier, two answer panels over the lava 3.5 m ahead (each
    /// sliding outward into a red fire bar when wrong), the big screen behind them and a landing 4 m further.
    /// The gate asks question <paramref name="idQuest"/> of <paramref name="data"/>.
    /// </summary>
    public static PuzzleControl PictureQuiz(CourseBuilder c, string name, Vector3 floorTop, PuzzleData data, int idQuest)
    {
        var e = c.Engine;
        var root = Root(c, name, floorTop);
        var local = root.Transform;
        c.Platform(name + " Start", floorTop + new Vector3(0f, 0f, 0f), new Vector2(5f, 4f));
        c.Platform(name + " Landing", floorTop + new Vector3(0f, 0f, -11f), new Vector2(5f, 3f));

        // The barrier rises out of the floor's far edge while the question runs.
        var gate = e.CreateObject("Gate", local);
        gate.Transform.LocalPosition = new Vector3(0f, -2f, -2.2f);
        var bar = Look(e, "Bar", gate.Transform, Vector3.Zero, new Vector3(5f, 3.2f, 0.3f), c.Palette.Panel);
        bar.Layer = PhysicsLayers.Ground;
        bar.AddComponent(new BoxCollider { Size = Vector3.One });

        var labels = new WorldText[2];
        var panels = new Transform[2];
        for (int slot = 0; slot < 2; slot++)
        {
            float side = slot == 0 ? -1f : 1f;
            var holder = e.CreateObject(slot == 0 ? "Left Slot" : "Right Slot", local);
            holder.Transform.LocalPosition = new Vector3(side * 1.4f, 0f, -5f);
            var panel = e.CreateObject("Panel", holder.Transform);
            panel.Layer = PhysicsLayers.Ground;
            Look(e, "Deck", panel.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(2.4f, 0.5f, 2.6f), c.Palette.Panel);
            panel.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.25f, 0f), Size = new Vector3(2.4f, 0.5f, 2.6f) });
            Look(e, "Board", panel.Transform, new Vector3(0f, 1.1f, -1.2f), new Vector3(2.2f, 1.2f, 0.1f), screenDark.Value);
            var label = e.CreateObject("Answer", panel.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 1.1f, -1.1f);
            label.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
            labels[slot] = label.AddComponent(new WorldText { Size = 0.6f, FaceCamera = false, OutlineColor = TextOutline });
            panels[slot] = panel.Transform;
            // Where a wrong panel ends up: a fire bar that sends its rider back.
            c.Trap($"{name} Fire Bar {slot}", floorTop + new Vector3(side * (1.4f + 6f + 1.6f), 1.1f, -5f), new Vector3(0.4f, 1.4f, 2.6f));
        }

        var tv = e.CreateObject("Big Screen", local);
        tv.Transform.LocalPosition = new Vector3(0f, 1.7f, -8.2f);
        Look(e, "Frame", tv.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(4.6f, 2.6f, 0.2f), c.Palette.StoneDark);
        Look(e, "Face", tv.Transform, new Vector3(0f, 1.2f, 0.11f), new Vector3(4.4f, 2.4f, 0.02f), screenDark.Value);
        var picture = Look(e, "Picture", tv.Transform, new Vector3(0f, 1.45f, 0.13f), new Vector3(1.5f, 1.5f, 0.02f), new Material("QuizPicture", MaterialShader.Unlit) { Color = Color.White });
        var question = e.CreateObject("Question", tv.Transform);
        question.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.14f);
        question.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var questionText = question.AddComponent(new WorldText { Size = 0.42f, FaceCamera = false, Color = Color.White, OutlineColor = TextOutline });

        root.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0.4f), Size = new Vector3(4.6f, 2f, 2.8f) });
        return root.AddComponent(new PuzzleControl
        {
            puzzleData = data, idQuest = idQuest, QuestionTxt = questionText, QuestionImage = picture.GetComponent<MeshRenderer>(),
            bigTv = tv.Transform, anwser = labels, plane = panels, gate = gate.Transform,
        });
    }

    /// <summary>
    /// A countdown door gate (<see cref="WhichDoor"/>) along −Z from its start floor at <paramref name="floorTop"/>:
    /// an arch with the question and the countdown, three white door tiles over the lava 3.5 m ahead (the true one at
    /// <paramref name="trueSlot"/>, 0 left to 2 right) and a landing beyond. Its labels are returned for the course's
    /// <see cref="MathController"/>.
    /// </summary>
    public static WhichDoor DoorQuiz(CourseBuilder c, string name, Vector3 floorTop, int trueSlot, out PuzzleTxt labels)
    {
        var e = c.Engine;
        c.Platform(name + " Start", floorTop, new Vector2(8f, 4f));
        c.Platform(name + " Landing", floorTop + new Vector3(0f, 0f, -9f), new Vector2(8f, 3f));
        var arch = Root(c, name, floorTop);
        Look(e, "Left Post", arch.Transform, new Vector3(-3.6f, 1.6f, -1.6f), new Vector3(0.4f, 3.2f, 0.4f), c.Palette.Panel);
        Look(e, "Right Post", arch.Transform, new Vector3(3.6f, 1.6f, -1.6f), new Vector3(0.4f, 3.2f, 0.4f), c.Palette.Panel);
        Look(e, "Board", arch.Transform, new Vector3(0f, 3.6f, -1.6f), new Vector3(7.6f, 1.2f, 0.2f), c.Palette.Panel);
        var q = e.CreateObject("Question", arch.Transform);
        q.Transform.LocalPosition = new Vector3(0f, 3.75f, -1.48f);
        q.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var question = q.AddComponent(new WorldText { Text = "?", Size = 0.55f, FaceCamera = false, Color = new Color(0.12f, 0.12f, 0.2f) });
        var t = e.CreateObject("Countdown", arch.Transform);
        t.Transform.LocalPosition = new Vector3(0f, 3.25f, -1.48f);
        t.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var countdown = t.AddComponent(new WorldText { Size = 0.42f, FaceCamera = false, Color = new Color(0.85f, 0.2f, 0.15f) });
        arch.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0.3f), Size = new Vector3(7f, 2f, 2.6f) });

        var texts = new WorldText[3];
        var doors = new Transform[3];
        for (int slot = 0; slot < 3; slot++)
        {
            var door = Root(c, $"{name} Door {slot}", floorTop + new Vector3((slot - 1) * 2.7f, 0f, -5f));
            Look(e, "Tile", door.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(2.3f, 0.5f, 2.6f), c.Palette.Panel);
            var tile = door.Transform.GetChild(0).Object;
            tile.Layer = PhysicsLayers.Ground;
            tile.AddComponent(new BoxCollider { Size = Vector3.One });
            Look(e, "Frame", door.Transform, new Vector3(0f, 2.6f, -1.2f), new Vector3(2.3f, 0.25f, 0.15f), c.Palette.Panel);
            var label = e.CreateObject("Answer", door.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 1.9f, -1.2f);
            texts[slot] = label.AddComponent(new WorldText { Text = "?", Size = 0.8f, Color = new Color(0.12f, 0.12f, 0.2f), OutlineColor = Color.White });
            doors[slot] = door.Transform;
        }
        int w1 = trueSlot == 0 ? 1 : 0, w2 = trueSlot == 2 ? 1 : 2;
        labels = new PuzzleTxt { QuestionTxt = question, trueDoor = texts[trueSlot], wrongDoor1 = texts[w1], wrongDoor2 = texts[w2] };
        return arch.AddComponent(new WhichDoor { CDTxt = countdown, WrongDoor1 = doors[w1], WrongDoor2 = doors[w2] });
    }
}
