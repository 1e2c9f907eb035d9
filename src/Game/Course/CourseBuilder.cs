using SummitRun.Game.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Art;
using SummitRun.Game.Economy;
using SummitRun.Game.UI;

namespace SummitRun.Game.Course;

/// <summary>
/// Shared pieces of the course: pads and floors, checkpoints, hazards, rides, lava and props, each a scene object
/// with its renderer and collider. Positions are the centre of a platform's top surface, so a level reads as
/// "stand here". Pads placed through the route helpers also write down the way onto them (<see cref="Route"/>),
/// and every piece takes the look of the stage being built (<see cref="Look"/>). The pieces come in families, each
/// its own type adding to the builder: <see cref="CoursePads"/>, <see cref="CourseHazards"/>, <see cref="CourseRides"/>,
/// <see cref="CourseGates"/>, <see cref="CourseProps"/> and <see cref="CourseEconomy"/>; the builder holds what they
/// make (checkpoints, traps, gates, coins, offers, pumpkins, elevator stops) for the scene to wire.
/// </summary>
public sealed class CourseBuilder
{
    // One pad mesh for every course and engine; made once, from any thread.
    static readonly Lazy<Mesh> checkpointPadMesh = new(() =>
        new MeshKit(2).AddSplitTop(Mesh.Cylinder, new Vector3(0f, 0.06f, 0f), new Vector3(2.4f, 0.12f, 2.4f), 0, 1).ToMesh("CheckpointPad"));

    public CourseBuilder(Engine engine, Palette palette)
    {
        Engine = engine;
        Palette = palette;
        Root = engine.CreateObject("Course").Transform;
        Look = palette.Meadow;
    }

    public Engine Engine { get; }

    /// <summary>The way up, recorded as the pads are placed.</summary>
    public CourseRoute Route { get; } = new();

    /// <summary>The look of the stage being built.</summary>
    public StageLook Look { get; set; } = null!;

    /// <summary>For each checkpoint, the index of the first route point after it (where a climb from there starts).</summary>
    public List<int> RouteFromCheckPoint { get; } = new();
    public Palette Palette { get; }
    /// <summary>The course's root object, where pieces go (at the world's origin: positions are the world's).</summary>
    public Transform Root { get; }

    /// <summary>The checkpoints in course order (their index is the saved checkpoint number).</summary>
    public List<Transform> CheckPoints { get; } = new();

    /// <summary>Everything in the course that kills on touch (traps wired to the player's trap handling).</summary>
    public List<TrapTouch> Traps { get; } = new();

    /// <summary>Names of the pumpkins placed so far (each must be unique), and their materials once made.</summary>
    internal readonly HashSet<string> pumpkinNames = new(StringComparer.Ordinal);
    internal Material? pumpkinSkin, pumpkinGlow, offerGift;

    /// <summary>The skin-offer zones in course order, with the skin each offers.</summary>
    public List<(ShowPopUp Zone, int SkinId)> SkinOffers { get; } = new();

    /// <summary>The pumpkins of the Halloween hunt in course order.</summary>
    public List<CollectPumpkins> Pumpkins { get; } = new();

    /// <summary>The picture gates in course order.</summary>
    public List<PuzzleControl> PictureGates { get; } = new();

    /// <summary>The door gates' labels in course order, for the one sum dealer of the course.</summary>
    public List<PuzzleTxt> DoorLabels { get; } = new();

    /// <summary>The airspaces over the quiz gates, where a balloon pops.</summary>
    public List<BalloonAirspace> Airspaces { get; } = new();

    /// <summary>The coins of the side routes, in course order.</summary>
    public List<SummitRun.Game.Economy.Coin> Coins { get; } = new();

    /// <summary>The elevator's car and stops in course order (for the game manager's stop list).</summary>
    public List<Transform> ElevatorStops { get; } = new();

    /// <summary>Size of the ground a checkpoint stands on.</summary>
    public static readonly Vector2 CheckPointGroundSize = new(5f, 5f);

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

    /// <summary>Width of the stone rim round a lawn (metres).</summary>
    public const float RimWidth = 0.22f;
    const float LawnProud = 0.005f;

    /// <summary>A platform of the stage's stone, with a layer of its top (grass in the meadow) unless told otherwise: the safe ground of the course.</summary>
    public SceneObject Platform(string name, Vector3 top, Vector2 footprint, float depth = 1.2f, bool grass = true)
    {
        // The stone comes up flush round the lawn as a light rim, so the pad's edge reads against the lava and the
        // sky from the play camera; the lawn lies a few millimetres proud of it.
        var size = new Vector3(footprint.X, depth, footprint.Y);
        var o = Block(name, top - new Vector3(0f, grass ? LawnProud : 0f, 0f), size, Look.Side);
        // Its edges bevelled, so they catch the light; it still collides as the plain box it was.
        o.GetComponent<MeshRenderer>()!.Mesh = BevelledBox.For(size);
        if (grass)
        {
            var lawn = Engine.CreateObject(name + " Lawn", Root);
            lawn.Layer = PhysicsLayers.Ground;
            lawn.Transform.LocalPosition = top - new Vector3(0f, 0.075f, 0f);
            lawn.Transform.LocalScale = new Vector3(MathF.Max(footprint.X - 2f * RimWidth, 0.2f), 0.15f, MathF.Max(footprint.Y - 2f * RimWidth, 0.2f));
            lawn.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = Look.Top });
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
        RouteFromCheckPoint.Add(Route.Points.Count);
        var t = o.Transform;
        trigger.OnCheckPoint.AddListener(() => GameManager.instance?.CheckLastCheckPoint(t));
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
}
