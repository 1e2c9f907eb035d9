using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Things that move and carry: shuttling platforms, the belt and its crates, the turntable, windmills. Placed by the
/// top of the walking surface, each piece returns its component.
/// </summary>
public static class MovingPartsKit
{
    // One belt look for every course and engine, made once from any thread; belts scroll their own copy.
    static readonly Lazy<Material> beltMaterial = new(PaintBelt);

    /// <summary>
    /// A blue shuttling platform (<see cref="AnimObstacle"/>) whose top centre starts at <paramref name="top"/> and
    /// glides by <paramref name="move"/> and back, <paramref name="legSeconds"/> each way, after
    /// <paramref name="delay"/> seconds, resting <paramref name="pause"/> seconds at each end. It carries the player
    /// standing on it.
    /// </summary>
    public static AnimObstacle Shuttle(CourseBuilder c, string name, Vector3 top, Vector2 footprint, Vector3 move,
        float legSeconds, float delay = 0f, float depth = 0.5f, float pause = 0f)
    {
        var o = KitPieces.Root(c, name, top);
        KitPieces.Look(c.Engine, "Deck", o.Transform, new Vector3(0f, -depth / 2f, 0f), new Vector3(footprint.X, depth, footprint.Y), c.Palette.Moving);
        o.AddComponent(new BoxCollider { Center = new Vector3(0f, -depth / 2f, 0f), Size = new Vector3(footprint.X, depth, footprint.Y) });
        // The carrying zone: the air just above the deck.
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.6f, 0f), Size = new Vector3(footprint.X - 0.1f, 1.2f, footprint.Y - 0.1f) });
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return o.AddComponent(new AnimObstacle { MoveX = move.X, MoveY = move.Y, MoveZ = move.Z, time = legSeconds, delay = delay, pause = pause });
    }

    /// <summary>
    /// A conveyor belt (<see cref="ConveyorBelt_script"/>) with its top centre at <paramref name="top"/>, driving the
    /// bodies on it at <paramref name="speed"/> × <paramref name="direction"/>; its striped surface scrolls with it.
    /// </summary>
    public static ConveyorBelt_script Belt(CourseBuilder c, string name, Vector3 top, Vector2 footprint, Vector3 direction, float speed)
    {
        var o = c.Block(name, top, new Vector3(footprint.X, 0.4f, footprint.Y), c.Palette.StoneDark);
        var surface = KitPieces.Look(c.Engine, name + " Surface", c.Root, top + new Vector3(0f, 0.01f, 0f), new Vector3(footprint.X - 0.1f, 0.02f, footprint.Y), beltMaterial.Value);
        // The stripes run along the belt's length (texture V); scrolled so they travel with the goods.
        var along = MathF.Abs(direction.Z) >= MathF.Abs(direction.X) ? direction.Z : -direction.X;
        float length = MathF.Abs(direction.Z) >= MathF.Abs(direction.X) ? footprint.Y : footprint.X;
        surface.Transform.LocalRotation = MathF.Abs(direction.Z) >= MathF.Abs(direction.X) ? Quaternion.Identity : MathUtil.Euler(0f, 90f, 0f);
        if (surface.Transform.LocalRotation != Quaternion.Identity)
            surface.Transform.LocalScale = new Vector3(footprint.Y - 0.1f, 0.02f, footprint.X);
        var rend = surface.GetComponent<MeshRenderer>()!;
        rend.OwnMaterial!.TextureScale = new Vector2(1f, length / 2f);
        surface.AddComponent(new ScrollingTexture_script { ScrollX = 0f, ScrollY = along * speed / 2f });
        return o.AddComponent(new ConveyorBelt_script { speed = speed, direction = direction });
    }

    /// <summary>A wooden crate, a dynamic body for belts to carry (the player may ride on it).</summary>
    public static Rigidbody Crate(CourseBuilder c, Vector3 bottom, float size = 0.9f)
    {
        var o = c.Engine.CreateObject("Crate", c.Root);
        o.Layer = PhysicsLayers.Ground;
        o.Transform.LocalPosition = bottom + new Vector3(0f, size / 2f, 0f);
        o.Transform.LocalScale = new Vector3(size);
        o.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = c.Palette.Wood });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        return o.AddComponent(new Rigidbody { Mass = 20f });
    }

    /// <summary>
    /// A blue turntable (<see cref="Rotation_physics_script"/>) with its top centre at <paramref name="top"/>,
    /// turning 60° a second and carrying whoever stands on it.
    /// </summary>
    public static Rotation_physics_script Turntable(CourseBuilder c, string name, Vector3 top, float radius, float depth = 0.5f)
    {
        var o = KitPieces.Root(c, name, top);
        KitPieces.Look(c.Engine, "Disc", o.Transform, new Vector3(0f, -depth / 2f, 0f), new Vector3(radius * 2f, depth, radius * 2f), c.Palette.Moving, Mesh.Cylinder);
        // A white stripe across the disc shows it turning.
        KitPieces.Look(c.Engine, "Stripe", o.Transform, new Vector3(0f, 0.005f, 0f), new Vector3(radius * 1.8f, 0.02f, 0.35f), c.Palette.Panel);
        o.AddComponent(new CylinderCollider { Radius = radius, Height = depth, Center = new Vector3(0f, -depth / 2f, 0f) });
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return o.AddComponent(new Rotation_physics_script());
    }

    /// <summary>A windmill beside the course whose sails spin (<see cref="Rotation_script"/>), facing <paramref name="yaw"/>.</summary>
    public static Rotation_script Windmill(CourseBuilder c, Vector3 ground, float yaw = 0f, float scale = 1f, float degreesPerSecond = 45f)
    {
        var o = KitPieces.Root(c, "Windmill", ground);
        o.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        o.Transform.LocalScale = new Vector3(scale);
        KitPieces.Look(c.Engine, "Tower", o.Transform, new Vector3(0f, 1.6f, 0f), new Vector3(1.2f, 3.2f, 1.2f), c.Palette.Stone, Mesh.Cylinder);
        KitPieces.Look(c.Engine, "Roof", o.Transform, new Vector3(0f, 3.5f, 0f), new Vector3(1.4f, 0.6f, 1.4f), c.Palette.Flag, Mesh.Cylinder);
        var hub = c.Engine.CreateObject("Sails", o.Transform);
        hub.Transform.LocalPosition = new Vector3(0f, 3.0f, 0.75f);
        for (int i = 0; i < 4; i++)
        {
            var arm = KitPieces.Look(c.Engine, "Sail", hub.Transform, Vector3.Zero, new Vector3(0.35f, 2.6f, 0.05f), c.Palette.Panel);
            arm.Transform.LocalRotation = MathUtil.Euler(0f, 0f, i * 90f);
            arm.Transform.LocalPosition = Vector3.Transform(new Vector3(0f, 1.3f, 0f), arm.Transform.LocalRotation);
        }
        return hub.AddComponent(new Rotation_script { _rotation = new Vector3(0f, 0f, degreesPerSecond) });
    }

    /// <summary>White chevrons on dark rubber: the belt's surface.</summary>
    static Material PaintBelt()
    {
        const int size = 32;
        var tex = new Texture("BeltStripes", size, size);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int dx = Math.Abs(x - size / 2);
                bool chevron = ((y + dx) % size) < 6;
                byte v = chevron ? (byte)235 : (byte)52;
                tex.SetPixel(x, y, v, chevron ? (byte)200 : (byte)56, chevron ? (byte)40 : (byte)64);
            }
        tex.MarkChanged();
        return new Material("Belt") { Color = Color.White, Texture = tex };
    }
}
