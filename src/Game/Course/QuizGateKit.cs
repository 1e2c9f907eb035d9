using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The quiz gates: a picture gate and a countdown door gate, each in its closed chamber over a lava pool. Placed by
/// the top of the walking surface, each piece returns its component.
/// </summary>
public static class QuizGateKit
{
    static readonly Lazy<Material> screenDark = new(() => new Material("QuizScreen") { Color = new Color(0.14f, 0.16f, 0.26f) });
    static readonly Color TextOutline = new(0.1f, 0.1f, 0.2f);

    /// <summary>Half the inside width of a quiz gate's chamber (its side walls stand beyond).</summary>
    public const float ChamberHalfWidth = 4.3f;

    /// <summary>Height of a quiz gate chamber's roof above its floors: over any jump, stops a balloon.</summary>
    public const float ChamberHeight = 7f;

    /// <summary>Top of the lava pool in a quiz gate chamber, below its floors.</summary>
    const float PoolTop = -1f;

    /// <summary>Lowest point of the way a gate keeps closed (a screen or an arch), just over the pool.</summary>
    const float WayBottom = -0.5f;

    /// <summary>
    /// A picture quiz gate (<see cref="PuzzleControl"/>) built along −Z from its start floor, whose top centre is
    /// <paramref name="floorTop"/> (a 5 × 4 m floor), inside a closed chamber over a lava pool: the barrier, two
    /// answer panels 3.5 m ahead (the wrong one slides out through a slot under the side wall, which scrapes its
    /// rider off into the lava), the big screen 1.7 m on, whose wall closes the way to the landing (5 × 5 m, 10 m on)
    /// until it is raised after the answer. The gate asks question <paramref name="idQuest"/> of <paramref name="data"/>.
    /// </summary>
    public static PuzzleControl PictureQuiz(CourseBuilder c, string name, Vector3 floorTop, PuzzleData data, int idQuest)
    {
        var e = c.Engine;
        var root = KitPieces.Root(c, name, floorTop);
        var local = root.Transform;
        c.Platform(name + " Start", floorTop, new Vector2(5f, 4f));
        c.Platform(name + " Landing", floorTop + new Vector3(0f, 0f, -10f), new Vector2(5f, 5f));
        // The chamber and the fixed lintel stand apart from the gate's moving parts, so they join the still scenery.
        var frame = KitPieces.Root(c, name + " Chamber", floorTop);
        Chamber(c, frame.Transform, front: 2f, back: -12.5f, slotFront: -3.6f, slotBack: -6.4f);

        // The barrier rises out of the pool at the floor's far edge while the question runs.
        var gate = e.CreateObject("Gate", local);
        gate.Transform.LocalPosition = new Vector3(0f, -2f, -2.2f);
        var bar = KitPieces.Look(e, "Bar", gate.Transform, Vector3.Zero, new Vector3(ChamberHalfWidth * 2f, 3.2f, 0.3f), c.Palette.Panel);
        bar.Layer = PhysicsLayers.Ground;
        bar.AddComponent(new BoxCollider { Size = Vector3.One });

        var labels = new WorldText[2];
        var panels = new Transform[2];
        for (int slot = 0; slot < 2; slot++)
        {
            float side = slot == 0 ? -1f : 1f;
            var holder = e.CreateObject(slot == 0 ? "Slot 0" : "Slot 1", local);
            holder.Transform.LocalPosition = new Vector3(side * 1.4f, 0f, -5f);
            var panel = e.CreateObject("Panel", holder.Transform);
            panel.Layer = PhysicsLayers.Ground;
            KitPieces.Look(e, "Deck", panel.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(2.4f, 0.5f, 2.6f), c.Palette.Panel);
            panel.AddComponent(new BoxCollider { Center = new Vector3(0f, -0.25f, 0f), Size = new Vector3(2.4f, 0.5f, 2.6f) });
            KitPieces.Look(e, "Board", panel.Transform, new Vector3(0f, 1.1f, -1.2f), new Vector3(2.2f, 1.2f, 0.1f), screenDark.Value);
            var label = e.CreateObject("Answer", panel.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 1.1f, -1.1f);
            label.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
            labels[slot] = label.AddComponent(new WorldText { Size = 0.6f, FaceCamera = false, OutlineColor = TextOutline });
            panels[slot] = panel.Transform;
        }

        // The big screen hangs in a wall across the chamber; the wall rises with it, under a fixed lintel behind it.
        var tv = e.CreateObject("Big Screen", local);
        tv.Transform.LocalPosition = new Vector3(0f, 1.7f, -6.7f);
        KitPieces.Look(e, "Frame", tv.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(4.6f, 2.6f, 0.2f), c.Palette.StoneDark);
        KitPieces.Look(e, "Face", tv.Transform, new Vector3(0f, 1.2f, 0.11f), new Vector3(4.4f, 2.4f, 0.02f), screenDark.Value);
        var picture = KitPieces.Look(e, "Picture", tv.Transform, new Vector3(0f, 1.45f, 0.13f), new Vector3(1.5f, 1.5f, 0.02f), new Material("QuizPicture", MaterialShader.Unlit) { Color = Color.White });
        var question = e.CreateObject("Question", tv.Transform);
        question.Transform.LocalPosition = new Vector3(0f, 0.3f, 0.14f);
        question.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var questionText = question.AddComponent(new WorldText { Size = 0.42f, FaceCamera = false, Color = Color.White, OutlineColor = TextOutline });
        // Down, the wall leaves 1.4 m over the pool, too low for anyone; raised, 3.2 m over the floors, clear of a jump.
        const float wallBottom = 0.4f, wallTop = 4.6f;
        Solid(e, "Screen Wall", tv.Transform, new Vector3(0f, (wallBottom + wallTop) / 2f - 1.7f, -0.25f), new Vector3(ChamberHalfWidth * 2f, wallTop - wallBottom, 0.2f), c.Look.Trim);
        Solid(e, "Lintel", frame.Transform, new Vector3(0f, (wallTop - 0.1f + ChamberHeight) / 2f, -7.2f), new Vector3(ChamberHalfWidth * 2f, ChamberHeight - wallTop + 0.1f, 0.2f), c.Look.Side);

        root.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0.4f), Size = new Vector3(4.6f, 2f, 2.8f) });
        return root.AddComponent(new PuzzleControl
        {
            puzzleData = data, idQuest = idQuest, QuestionTxt = questionText, QuestionImage = picture.GetComponent<MeshRenderer>(),
            bigTv = tv.Transform, anwser = labels, plane = panels, gate = gate.Transform,
        });
    }

    /// <summary>
    /// A countdown door gate (<see cref="WhichDoor"/>) along −Z from its start floor at <paramref name="floorTop"/>
    /// (8 × 4 m), inside a closed chamber over a lava pool: three white door tiles 3.5 m ahead (the true one at
    /// <paramref name="trueSlot"/>, 0 at −X to 2 at +X), and behind them the arch with the question and the
    /// countdown, whose wall closes the way to the landing (8 × 3 m, 9 m on) until the countdown ends and it
    /// vanishes with the wrong doors. The start floor's trigger stands apart from the arch, so a player can start a
    /// new countdown while the arch is gone. Its labels are returned for the course's <see cref="MathController"/>.
    /// </summary>
    public static WhichDoor DoorQuiz(CourseBuilder c, string name, Vector3 floorTop, int trueSlot, out PuzzleTxt labels)
    {
        var e = c.Engine;
        c.Platform(name + " Start", floorTop, new Vector2(8f, 4f));
        c.Platform(name + " Landing", floorTop + new Vector3(0f, 0f, -9f), new Vector2(8f, 3f));
        var frame = KitPieces.Root(c, name + " Chamber", floorTop);
        Chamber(c, frame.Transform, front: 2f, back: -10.5f);

        var arch = KitPieces.Root(c, name, floorTop);
        const float archZ = -6.9f;
        Solid(e, "Wall", arch.Transform, new Vector3(0f, (WayBottom + ChamberHeight) / 2f, archZ), new Vector3(ChamberHalfWidth * 2f, ChamberHeight - WayBottom, 0.3f), c.Look.Trim);
        KitPieces.Look(e, "Left Post", arch.Transform, new Vector3(-3.9f, 1.8f, archZ + 0.25f), new Vector3(0.4f, 3.6f, 0.2f), c.Palette.Panel);
        KitPieces.Look(e, "Right Post", arch.Transform, new Vector3(3.9f, 1.8f, archZ + 0.25f), new Vector3(0.4f, 3.6f, 0.2f), c.Palette.Panel);
        KitPieces.Look(e, "Board", arch.Transform, new Vector3(0f, 4.1f, archZ + 0.25f), new Vector3(8.2f, 1.2f, 0.2f), c.Palette.Panel);
        var q = e.CreateObject("Question", arch.Transform);
        q.Transform.LocalPosition = new Vector3(0f, 4.25f, archZ + 0.37f);
        q.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var question = q.AddComponent(new WorldText { Text = "?", Size = 0.55f, FaceCamera = false, Color = new Color(0.12f, 0.12f, 0.2f) });
        var t = e.CreateObject("Countdown", arch.Transform);
        t.Transform.LocalPosition = new Vector3(0f, 3.75f, archZ + 0.37f);
        t.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        var countdown = t.AddComponent(new WorldText { Size = 0.42f, FaceCamera = false, Color = new Color(0.85f, 0.2f, 0.15f) });

        var texts = new WorldText[3];
        var doors = new Transform[3];
        for (int slot = 0; slot < 3; slot++)
        {
            var door = KitPieces.Root(c, $"{name} Door {slot}", floorTop + new Vector3((slot - 1) * 2.7f, 0f, -5f));
            KitPieces.Look(e, "Tile", door.Transform, new Vector3(0f, -0.25f, 0f), new Vector3(2.3f, 0.5f, 2.6f), c.Palette.Panel);
            var tile = door.Transform.GetChild(0).Object;
            tile.Layer = PhysicsLayers.Ground;
            tile.AddComponent(new BoxCollider { Size = Vector3.One });
            KitPieces.Look(e, "Frame", door.Transform, new Vector3(0f, 2.6f, -1.2f), new Vector3(2.3f, 0.25f, 0.15f), c.Palette.Panel);
            var label = e.CreateObject("Answer", door.Transform);
            label.Transform.LocalPosition = new Vector3(0f, 1.9f, -1.2f);
            texts[slot] = label.AddComponent(new WorldText { Text = "?", Size = 0.8f, Color = new Color(0.12f, 0.12f, 0.2f), OutlineColor = Color.White });
            door.AddComponent(new VanishingDoor());
            doors[slot] = door.Transform;
        }
        int w1 = trueSlot == 0 ? 1 : 0, w2 = trueSlot == 2 ? 1 : 2;
        labels = new PuzzleTxt { QuestionTxt = question, trueDoor = texts[trueSlot], wrongDoor1 = texts[w1], wrongDoor2 = texts[w2] };
        var gate = arch.AddComponent(new WhichDoor { CDTxt = countdown, WrongDoor1 = doors[w1], WrongDoor2 = doors[w2] });

        var entry = e.CreateObject(name + " Entry", c.Root);
        entry.Transform.LocalPosition = floorTop;
        entry.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0.3f), Size = new Vector3(7f, 2f, 2.6f) });
        entry.AddComponent(new GateEntry { gate = gate });
        return gate;
    }

    /// <summary>
    /// The closed chamber of a quiz gate, from local Z <paramref name="front"/> back to <paramref name="back"/>, open
    /// at both ends: a lava pool under the floors, side walls and a roof topped with lava, so the only way through is
    /// the gate's. With
    /// a slot (between <paramref name="slotFront"/> and <paramref name="slotBack"/>), the side walls leave room at
    /// floor level for sliding answer panels, too low for anyone to pass.
    /// </summary>
    static void Chamber(CourseBuilder c, Transform parent, float front, float back, float slotFront = float.NaN, float slotBack = float.NaN)
    {
        var e = c.Engine;
        float length = front - back, middle = (front + back) / 2f;
        var pool = e.CreateObject("Lava Pool", parent);
        pool.Tag = "YouDead";
        pool.Transform.LocalPosition = new Vector3(0f, PoolTop - 0.25f, middle);
        pool.Transform.LocalScale = new Vector3(ChamberHalfWidth * 2f, 0.5f, length);
        pool.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = c.Palette.Lava });
        pool.AddComponent(new BoxCollider { Size = Vector3.One });

        const float thick = 0.4f, below = PoolTop - 0.5f, slotTop = 0.05f;
        float roofTop = ChamberHeight + thick;
        for (int s = -1; s <= 1; s += 2)
        {
            float x = s * (ChamberHalfWidth + thick / 2f);
            if (float.IsNaN(slotFront))
            {
                Solid(e, "Side Wall", parent, new Vector3(x, (below + ChamberHeight) / 2f, middle), new Vector3(thick, ChamberHeight - below, length), c.Look.Side);
                continue;
            }
            // Above the slot over the whole length; below it, and full height in front of and behind it.
            Solid(e, "Side Wall", parent, new Vector3(x, (slotTop + ChamberHeight) / 2f, middle), new Vector3(thick, ChamberHeight - slotTop, length), c.Look.Side);
            Solid(e, "Side Wall Foot", parent, new Vector3(x, (below + WayBottom) / 2f, middle), new Vector3(thick, WayBottom - below, length), c.Look.Side);
            Solid(e, "Side Wall Front", parent, new Vector3(x, (WayBottom + slotTop) / 2f, (front + slotFront) / 2f), new Vector3(thick, slotTop - WayBottom, front - slotFront), c.Look.Side);
            Solid(e, "Side Wall Back", parent, new Vector3(x, (WayBottom + slotTop) / 2f, (slotBack + back) / 2f), new Vector3(thick, slotTop - WayBottom, slotBack - back), c.Look.Side);
        }
        Solid(e, "Roof", parent, new Vector3(0f, (ChamberHeight + roofTop) / 2f, middle), new Vector3((ChamberHalfWidth + thick) * 2f, thick, length), c.Look.Trim);
        // Lava over the roof: whoever drops onto it from a popped balloon cannot walk along it past the gate.
        const float sheet = 0.1f;
        var lid = e.CreateObject("Roof Lava", parent);
        lid.Tag = "YouDead";
        lid.Transform.LocalPosition = new Vector3(0f, roofTop + sheet / 2f, middle);
        lid.Transform.LocalScale = new Vector3((ChamberHalfWidth + thick) * 2f, sheet, length);
        lid.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = c.Palette.Lava });
        lid.AddComponent(new BoxCollider { Size = Vector3.One });
    }

    /// <summary>A scaled box child that shows and blocks (on the ground layer).</summary>
    static SceneObject Solid(Engine engine, string name, Transform parent, Vector3 centre, Vector3 size, Material material)
    {
        var o = KitPieces.Look(engine, name, parent, centre, size, material);
        o.Layer = PhysicsLayers.Ground;
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        return o;
    }
}
