using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Art;

namespace SummitRun.Game.Course;

/// <summary>
/// Shared pieces of the course: platforms, checkpoints, hazards, lava and decoration, each a scene object with its
/// renderer and collider. Positions are the centre of a platform's top surface, so a level reads as "stand here".
/// </summary>
public sealed partial class CourseBuilder
{
    // One pad mesh for every course and engine; made once, from any thread.
    static readonly Lazy<Mesh> checkpointPadMesh = new(() =>
        new MeshKit(2).AddSplitTop(Mesh.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(2.4f, 0.12f, 2.4f), 0, 1).ToMesh("CheckpointPad"));

    public CourseBuilder(Engine engine, Palette palette)
    {
        Engine = engine;
        Palette = palette;
        Root = engine.CreateObject("Course").Transform;
    }

    public Engine Engine { get; }
    public Palette Palette { get; }
    public Transform Root { get; }

    /// <summary>The checkpoints in course order (their index is the saved checkpoint number).</summary>
    public List<Transform> CheckPoints { get; } = new();

    /// <summary>Everything in the course that kills on touch (traps wired to the player's trap handling).</summary>
    public List<TrapTouch> Traps { get; } = new();

    /// <summary>A solid box with its top centre at <paramref name="top"/>.</summary>
    public SceneObject Block(string name, Vector3 top, Vector3 size, Material material, Transform? parent = null)
    {
        var o = Engine.CreateObject(name, parent ?? Root);
        o.Layer = PhysicsLayers.Ground;
        o.Transform.LocalPosition = top - new Vector3(0f, size.Y / 2f, 0f);
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = material });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        return o;
    }

    /// <summary>A stone platform with a grass top: the safe ground of the course.</summary>
    public SceneObject Platform(string name, Vector3 top, Vector2 footprint, float depth = 1.2f, bool grass = true)
    {
        var o = Block(name, top - new Vector3(0f, grass ? 0.15f : 0f, 0f), new Vector3(footprint.X, depth, footprint.Y), Palette.Stone);
        if (grass)
        {
            var lawn = Engine.CreateObject(name + " Lawn", Root);
            lawn.Layer = PhysicsLayers.Ground;
            lawn.Transform.LocalPosition = top - new Vector3(0f, 0.075f, 0f);
            lawn.Transform.LocalScale = new Vector3(footprint.X - 0.02f, 0.15f, footprint.Y - 0.02f);
            lawn.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Grass });
            lawn.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        return o;
    }

    /// <summary>
    /// A checkpoint on a platform: a trigger over a round pad whose top (material slot 1) is the marker that turns
    /// gold when reached. The pad sits at child 0 → child 0, as the session object expects.
    /// </summary>
    public SceneObject CheckPoint(Vector3 top, int number)
    {
        var o = Engine.CreateObject($"CheckPoint {number}", Root);
        o.Transform.LocalPosition = top;
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1.2f, 0f), Size = new Vector3(2.6f, 2.4f, 2.6f) });
        var trigger = o.AddComponent(new CheckPoint());
        var marker = Engine.CreateObject("Marker", o.Transform);
        var pad = Engine.CreateObject("Pad", marker.Transform);
        pad.AddComponent(new MeshRenderer
        {
            Mesh = checkpointPadMesh.Value,
            Materials = new List<Material> { Palette.StoneDark, Palette.CheckpointIdle },
        });
        // A little flag with the checkpoint's number, so progress reads from afar.
        var pole = Engine.CreateObject("Pole", o.Transform);
        pole.Transform.LocalPosition = new Vector3(1.05f, 0.9f, 0f);
        pole.Transform.LocalScale = new Vector3(0.07f, 1.8f, 0.07f);
        pole.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = Palette.Wood });
        var flag = Engine.CreateObject("Flag", o.Transform);
        flag.Transform.LocalPosition = new Vector3(1.05f + 0.35f, 1.55f, 0f);
        flag.Transform.LocalScale = new Vector3(0.7f, 0.45f, 0.04f);
        flag.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.CheckpointIdle });
        var label = Engine.CreateObject("Number", o.Transform);
        label.Transform.LocalPosition = new Vector3(1.4f, 1.55f, 0.08f); // in front of the flag, towards the coming player
        label.AddComponent(new WorldText { Text = number.ToString(System.Globalization.CultureInfo.InvariantCulture), Size = 0.42f, Color = Color.White, OutlineColor = new Color(0.1f, 0.3f, 0.15f) });
        CheckPoints.Add(o.Transform);
        var t = o.Transform;
        trigger.OnCheckPoint.AddListener(() => GameManager.instance?.CheckLastCheckPoint(t));
        return o;
    }

    /// <summary>A red, glowing hazard that sends the player back to the checkpoint when touched.</summary>
    public SceneObject Trap(string name, Vector3 centre, Vector3 size, Mesh? mesh = null)
    {
        var o = Engine.CreateObject(name, Root);
        o.Tag = "Trap";
        o.Transform.LocalPosition = centre;
        o.Transform.LocalScale = size;
        o.AddComponent(new MeshRenderer { Mesh = mesh ?? Mesh.Box, Material = Palette.Hazard });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        Traps.Add(o.AddComponent(new TrapTouch()));
        return o;
    }

    /// <summary>The lava sea under the course: touching it is death.</summary>
    public SceneObject LavaSea(Vector3 centre, Vector2 extent)
    {
        var o = Engine.CreateObject("Lava Sea", Root);
        o.Tag = "YouDead";
        o.Transform.LocalPosition = centre - new Vector3(0f, 0.5f, 0f);
        o.Transform.LocalScale = new Vector3(extent.X, 1f, extent.Y);
        o.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Lava });
        o.AddComponent(new BoxCollider { Size = Vector3.One });
        return o;
    }

    /// <summary>A round tree: a trunk and two leafy balls.</summary>
    public void Tree(Vector3 ground, float scale = 1f)
    {
        var o = Engine.CreateObject("Tree", Root);
        o.Transform.LocalPosition = ground;
        o.Transform.LocalScale = new Vector3(scale);
        var trunk = Engine.CreateObject("Trunk", o.Transform);
        trunk.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        trunk.Transform.LocalScale = new Vector3(0.3f, 1.6f, 0.3f);
        trunk.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = Palette.Wood });
        trunk.AddComponent(new CylinderCollider());
        for (int i = 0; i < 2; i++)
        {
            var crown = Engine.CreateObject("Crown", o.Transform);
            crown.Transform.LocalPosition = new Vector3(i * 0.25f, 2.0f + i * 0.55f, -i * 0.15f);
            crown.Transform.LocalScale = new Vector3(1.5f - i * 0.45f);
            crown.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, Material = Palette.Leaves });
        }
    }

    /// <summary>A sign post with a board of text facing down the course.</summary>
    public void Sign(Vector3 ground, string text, float yaw = 0f)
    {
        var o = Engine.CreateObject("Sign", Root);
        o.Transform.LocalPosition = ground;
        o.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        var post = Engine.CreateObject("Post", o.Transform);
        post.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        post.Transform.LocalScale = new Vector3(0.1f, 1.2f, 0.1f);
        post.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Wood });
        var board = Engine.CreateObject("Board", o.Transform);
        board.Transform.LocalPosition = new Vector3(0f, 1.35f, 0f);
        board.Transform.LocalScale = new Vector3(1.6f, 0.6f, 0.08f);
        board.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Palette.Panel });
        // Labels read from behind their forward axis: turned round, the text faces whoever walks down the course.
        var label = Engine.CreateObject("Text", o.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 1.35f, 0.06f);
        label.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);
        label.AddComponent(new WorldText { Text = text, Size = 0.22f, Color = new Color(0.15f, 0.15f, 0.2f), FaceCamera = false });
    }
}
