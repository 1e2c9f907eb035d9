using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Props along the course (trees, pines, signs, gears, columns, balloons, stars, the way arrow) and the coins on the
/// side routes.
/// </summary>
public static class CourseProps
{
    /// <summary>A round tree: a trunk and two leafy balls.</summary>
    public static void Tree(this CourseBuilder c, Vector3 ground, float scale = 1f)
    {
        var o = c.Engine.CreateObject("Tree", c.Root);
        o.Transform.LocalPosition = ground;
        o.Transform.LocalScale = new Vector3(scale);
        var trunk = c.Engine.CreateObject("Trunk", o.Transform);
        trunk.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.3f, 1.6f, 0.3f);
        trunk.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = c.Palette.Wood });
        trunk.AddComponent(new CylinderCollider());
        for (int i = 0; i < 2; i++)
        {
            var crown = c.Engine.CreateObject("Crown", o.Transform);
            crown.Transform.LocalPosition = new Vector3(i * 0.25f, 2.0f + i * 0.55f, -i * 0.15f);
            crown.Transform.LocalScale = new Vector3(1.5f - i * 0.45f);
            crown.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, Material = c.Palette.Leaves });
            // Solid, so the camera stops outside the leaves rather than showing them from within.
            crown.AddComponent(new SphereCollider());
        }
    }

    /// <summary>A sign on a post whose board turns to face the camera.</summary>
    public static void Sign(this CourseBuilder c, Vector3 ground, string text) => ScenicKit.CameraSign(c, ground, text);

    /// <summary>A prop of one primitive, no collider.</summary>
    internal static SceneObject Prop(this CourseBuilder c, string name, Transform parent, Mesh mesh, Material material, Vector3 position, Vector3 scale, Vector3 euler = default)
    {
        var o = c.Engine.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = scale;
        if (euler != default) o.Transform.LocalRotation = MathUtil.Euler(euler);
        o.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return o;
    }

    /// <summary>A gear wheel standing on edge: a disc with teeth round its rim (works decoration).</summary>
    public static SceneObject Gear(this CourseBuilder c, Vector3 centre, float radius, float yaw = 0f)
    {
        var o = c.Engine.CreateObject("Gear", c.Root);
        o.Transform.LocalPosition = centre;
        o.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        c.Prop("Disc", o.Transform, Mesh.Cylinder, c.Look.Trim, Vector3.Zero, new Vector3(radius * 2f, 0.2f, radius * 2f), new Vector3(90f, 0f, 0f));
        c.Prop("Hub", o.Transform, Mesh.Cylinder, c.Look.Accent, Vector3.Zero, new Vector3(radius * 0.5f, 0.3f, radius * 0.5f), new Vector3(90f, 0f, 0f));
        int teeth = Math.Max(8, (int)(radius * 6f));
        for (int i = 0; i < teeth; i++)
        {
            float a = i * 360f / teeth;
            float r = a * MathUtil.Deg2Rad;
            c.Prop("Tooth", o.Transform, Mesh.Box, c.Look.Trim, new Vector3(MathF.Cos(r) * radius, MathF.Sin(r) * radius, 0f),
                new Vector3(radius * 0.3f, radius * 0.3f, 0.36f), new Vector3(0f, 0f, a));
        }
        return o;
    }

    /// <summary>A temple column with a gold capital, standing at <paramref name="ground"/> (solid).</summary>
    public static SceneObject Column(this CourseBuilder c, Vector3 ground, float height = 4f)
    {
        var o = c.Engine.CreateObject("Column", c.Root);
        o.Transform.LocalPosition = ground;
        var shaft = c.Prop("Shaft", o.Transform, Mesh.Cylinder, c.Look.Trim, new Vector3(0f, height / 2f, 0f), new Vector3(0.7f, height / 2f, 0.7f));
        shaft.AddComponent(new CylinderCollider());
        c.Prop("Capital", o.Transform, Mesh.Box, c.Look.Accent, new Vector3(0f, height + 0.15f, 0f), new Vector3(1f, 0.3f, 1f));
        c.Prop("Base", o.Transform, Mesh.Box, c.Look.Side, new Vector3(0f, 0.15f, 0f), new Vector3(1f, 0.3f, 1f));
        return o;
    }

    /// <summary>A bunch of balloons tied above <paramref name="ground"/> (sky decoration).</summary>
    public static void Balloons(this CourseBuilder c, Vector3 ground, int seed)
    {
        var o = c.Engine.CreateObject("Balloons", c.Root);
        o.Transform.LocalPosition = ground;
        Color[] tints = [new(1f, 0.45f, 0.55f), new(0.45f, 0.75f, 1f), new(1f, 0.85f, 0.35f), new(0.6f, 0.95f, 0.55f)];
        c.Prop("String", o.Transform, Mesh.Box, c.Look.Trim, new Vector3(0f, 1.5f, 0f), new Vector3(0.03f, 3f, 0.03f));
        for (int i = 0; i < 3; i++)
        {
            var tint = new Material("Balloon") { Color = tints[(seed + i) % tints.Length], EmissionColor = new Color(0.08f, 0.08f, 0.08f) };
            c.Prop("Balloon", o.Transform, Mesh.Sphere, tint, new Vector3((i - 1) * 0.45f, 3.2f + (i % 2) * 0.35f, 0f), new Vector3(0.6f, 0.75f, 0.6f));
        }
    }

    /// <summary>A snowy pine at <paramref name="ground"/> (summit decoration).</summary>
    public static void Pine(this CourseBuilder c, Vector3 ground, float scale = 1f)
    {
        var o = c.Engine.CreateObject("Pine", c.Root);
        o.Transform.LocalPosition = ground;
        o.Transform.LocalScale = new Vector3(scale);
        c.Prop("Trunk", o.Transform, Mesh.Cylinder, c.Look.Trim, new Vector3(0f, 0.5f, 0f), new Vector3(0.3f, 0.5f, 0.3f));
        for (int i = 0; i < 3; i++)
            c.Prop("Boughs", o.Transform, Mesh.Sphere, c.Look.Accent, new Vector3(0f, 1.2f + i * 0.8f, 0f), new Vector3(1.8f - i * 0.5f, 1.0f, 1.8f - i * 0.5f));
        c.Prop("Snow", o.Transform, Mesh.Sphere, c.Look.Top, new Vector3(0f, 3.2f, 0f), new Vector3(0.5f));
    }

    /// <summary>A star floating at <paramref name="centre"/> that pops in and stays upright.</summary>
    public static LockRotation Star(this CourseBuilder c, Vector3 centre) => ScenicKit.Star(c, centre);

    /// <summary>The gold arrow that springs up on a newly reached checkpoint, pointing on to the next.</summary>
    public static WayPointer WayArrow(this CourseBuilder c)
    {
        var holder = c.Engine.CreateObject("Way Arrow", c.Root);
        var arrow = c.Engine.CreateObject("Arrow", holder.Transform);
        // Rests above the pad, a little ahead; springs in from the ground further on.
        arrow.Transform.LocalPosition = new Vector3(0f, 2.2f, 1.2f);
        c.Prop("Shaft", arrow.Transform, Mesh.Box, c.Palette.CheckpointReached, new Vector3(0f, 0f, -0.3f), new Vector3(0.25f, 0.12f, 1.0f));
        c.Prop("Head L", arrow.Transform, Mesh.Box, c.Palette.CheckpointReached, new Vector3(-0.2f, 0f, 0.3f), new Vector3(0.18f, 0.12f, 0.7f), new Vector3(0f, 40f, 0f));
        c.Prop("Head R", arrow.Transform, Mesh.Box, c.Palette.CheckpointReached, new Vector3(0.2f, 0f, 0.3f), new Vector3(0.18f, 0.12f, 0.7f), new Vector3(0f, -40f, 0f));
        arrow.AddComponent(new SummitRun.Game.UI.ArrowAnim());
        return holder.AddComponent(new WayPointer { checkPoints = c.CheckPoints.ToArray(), arrow = arrow });
    }

    static readonly Lazy<Material> coinGold = new(() => new Material("Coin Gold") { Color = new Color(1f, 0.82f, 0.2f), EmissionColor = new Color(0.45f, 0.32f, 0.02f) });

    /// <summary>A spinning gold coin floating at <paramref name="centre"/>, taken by touching it.</summary>
    public static SummitRun.Game.Economy.Coin Coin(this CourseBuilder c, Vector3 centre)
    {
        int number = c.Coins.Count + 1;
        var o = c.Engine.CreateObject($"Coin {number}", c.Root);
        o.Transform.LocalPosition = centre;
        o.AddComponent(new SphereCollider { IsTrigger = true, Radius = 0.6f });
        var look = c.Engine.CreateObject("Look", o.Transform);
        var disc = c.Prop("Disc", look.Transform, Mesh.Cylinder, coinGold.Value, Vector3.Zero, new Vector3(0.6f, 0.05f, 0.6f), new Vector3(90f, 0f, 0f));
        c.Prop("Face", disc.Transform, Mesh.Cylinder, c.Palette.CheckpointReached, Vector3.Zero, new Vector3(0.7f, 1.3f, 0.7f));
        look.AddComponent(new Rotation_script { _rotation = new Vector3(0f, 150f, 0f) });
        var sparkle = c.Engine.CreateObject("Burst", o.Transform);
        var burst = sparkle.AddComponent(new ParticleEffect
        {
            PlayOnEnable = false, Looping = false, BurstCount = 18, StartColor = new Color(1f, 0.9f, 0.35f), EndColor = new Color(1f, 0.7f, 0.1f, 0f),
            StartSize = 0.16f, EndSize = 0.03f, StartSpeed = 3f, Gravity = 4f, Lifetime = 0.6f, SpreadAngle = 180f, Additive = true,
        });
        var coin = o.AddComponent(new SummitRun.Game.Economy.Coin { number = number, look = look, burst = burst });
        c.Coins.Add(coin);
        return coin;
    }

    /// <summary>
    /// An optional side route off the way: small pads (not on the route the way up takes) with a coin over each.
    /// </summary>
    public static void SideRoute(this CourseBuilder c, string name, params Vector3[] pads)
    {
        for (int i = 0; i < pads.Length; i++)
        {
            c.Platform($"{name} {i + 1}", pads[i], new Vector2(1.6f, 1.6f), depth: 0.4f, grass: false);
            c.Coin(pads[i] + new Vector3(0f, 1.1f, 0f));
        }
    }
}
