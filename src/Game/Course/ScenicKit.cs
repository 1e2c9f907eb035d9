using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Scenery that reacts: the villager who watches the player, signs that face the camera, floating stars. Placed by
/// the top of the walking surface, each piece returns its component.
/// </summary>
public static class ScenicKit
{
    static readonly Lazy<Material> shirt = new(() => new Material("VillagerShirt") { Color = new Color(0.25f, 0.6f, 0.75f) });
    static readonly Lazy<Material> skin = new(() => new Material("VillagerSkin") { Color = new Color(1f, 0.8f, 0.64f) });
    static readonly Lazy<Material> dark = new(() => new Material("VillagerDark") { Color = new Color(0.12f, 0.12f, 0.15f) });
    static readonly Lazy<Material> starGold = new(() => new Material("Star") { Color = new Color(1f, 0.85f, 0.2f), EmissionColor = new Color(0.5f, 0.38f, 0.05f) });
    static readonly Lazy<Mesh> starMesh = new(StarMesh);

    /// <summary>
    /// A villager standing at <paramref name="ground"/> who turns to watch the player within
    /// <paramref name="watchRadius"/> metres (<see cref="EnviLookat"/>) and turns back to <paramref name="defaultY"/>.
    /// It looks at the player's spot at height 0, so one standing high up looks down.
    /// </summary>
    public static EnviLookat Villager(CourseBuilder c, Vector3 ground, float defaultY, float watchRadius = 6f)
    {
        var e = c.Engine;
        var o = e.CreateObject("Villager", c.Root);
        o.Transform.LocalPosition = ground;
        o.Transform.Rotation = MathUtil.Euler(0f, defaultY, 0f);
        KitPieces.Look(e, "Body", o.Transform, new Vector3(0f, 0.75f, 0f), new Vector3(0.7f, 0.9f, 0.45f), shirt.Value);
        KitPieces.Look(e, "Legs", o.Transform, new Vector3(0f, 0.15f, 0f), new Vector3(0.55f, 0.3f, 0.35f), dark.Value);
        KitPieces.Look(e, "Head", o.Transform, new Vector3(0f, 1.45f, 0f), new Vector3(0.5f), skin.Value, Mesh.Sphere);
        for (int side = -1; side <= 1; side += 2)
            KitPieces.Look(e, "Eye", o.Transform, new Vector3(side * 0.1f, 1.5f, 0.23f), new Vector3(0.08f), dark.Value, Mesh.Sphere);
        KitPieces.Look(e, "Hat", o.Transform, new Vector3(0f, 1.72f, 0f), new Vector3(0.6f, 0.12f, 0.6f), c.Palette.Flag, Mesh.Cylinder);
        o.AddComponent(new SphereCollider { IsTrigger = true, Radius = watchRadius });
        return o.AddComponent(new EnviLookat { defaultY = defaultY });
    }

    /// <summary>A sign board on a post whose board keeps turned to the camera (<see cref="LookAtCamera"/>).</summary>
    public static LookAtCamera CameraSign(CourseBuilder c, Vector3 ground, string text, bool onlyAtStart = false)
    {
        var e = c.Engine;
        var o = e.CreateObject("Camera Sign", c.Root);
        o.Transform.LocalPosition = ground;
        KitPieces.Look(e, "Post", o.Transform, new Vector3(0f, 0.8f, 0f), new Vector3(0.1f, 1.6f, 0.1f), c.Palette.Wood);
        var board = e.CreateObject("Board", o.Transform);
        board.Transform.LocalPosition = new Vector3(0f, 1.9f, 0f);
        KitPieces.Look(e, "Panel", board.Transform, Vector3.Zero, new Vector3(1.8f, 0.8f, 0.08f), c.Palette.Panel);
        var label = e.CreateObject("Text", board.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 0f, 0.06f);
        label.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        label.AddComponent(new WorldText { Text = text, Size = 0.24f, Color = new Color(0.15f, 0.15f, 0.2f), FaceCamera = false });
        return board.AddComponent(new LookAtCamera { lookOnlyOnAwake = onlyAtStart });
    }

    /// <summary>
    /// A gold star at <paramref name="position"/> that pops in when shown and stays upright (<see cref="LockRotation"/>)
    /// even under a turning parent.
    /// </summary>
    public static LockRotation Star(CourseBuilder c, Vector3 position, Transform? parent = null)
    {
        var e = c.Engine;
        var o = e.CreateObject("Star", parent ?? c.Root);
        o.Transform.LocalPosition = position;
        KitPieces.Look(e, "Shape", o.Transform, Vector3.Zero, new Vector3(0.8f), starGold.Value, starMesh.Value);
        return o.AddComponent(new LockRotation());
    }

    /// <summary>A five-pointed star standing up, facing ±Z.</summary>
    static Mesh StarMesh()
    {
        var kit = new Art.MeshKit(1);
        for (int i = 0; i < 5; i++)
        {
            float a = i * 72f;
            var arm = Matrix4x4.CreateScale(0.22f, 0.5f, 0.15f) * Matrix4x4.CreateTranslation(0f, 0.25f, 0f) * Matrix4x4.CreateRotationZ(a * MathUtil.Deg2Rad);
            kit.Add(Mesh.Box, arm, 0);
        }
        kit.Add(Mesh.Sphere, Matrix4x4.CreateScale(0.35f, 0.35f, 0.18f), 0);
        return kit.ToMesh("Star");
    }
}
