/*
 * Gives the physics tests a headless engine, short builders for boxes, bodies and characters, and
 * two components to attach to them. A test builds its objects first, then calls Frames or
 * RunUntilAsleep to let time pass, and reads transforms, queries or logs afterwards. Walker drives
 * a character from its frame callback, and EventLog turns physics callbacks into lines that tests
 * compare as plain strings.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Physics;

namespace SummitRun.Platform.Tests.Physics;

/// <summary>A headless engine with helpers to build small physics fixtures.</summary>
internal sealed class PhysicsScene
{
    /// <summary>
    /// At the default 0.02 s, 50 frames make one second and a body at 5 m/s covers 0.1 m a frame;
    /// the frame counts in the tests are worked out from this. StrictErrors is on for every scene
    /// built here.
    /// </summary>
    public PhysicsScene(float frameDuration = 0.02f)
    {
        Host = new HeadlessHost(new EngineOptions { StrictErrors = true }, frameDuration);
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public PhysicsWorld Physics => Engine.Physics;

    public SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null, Quaternion? rotation = null)
    {
        var o = Engine.CreateObject(name, parent);
        // The position is local, so with a parent it is an offset: a box at x = 0.5 under a cart
        // at x = -3 stands at x = -2.5.
        o.Transform.LocalPosition = position;
        if (rotation is { } r) o.Transform.LocalRotation = r;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    /// <summary>A 40 × 40 floor whose top is at y = 0.</summary>
    public SceneObject Floor(string name = "Floor") => Box(name, new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));

    public Rigidbody Body(SceneObject o, bool kinematic = false, float mass = 1f)
        => o.AddComponent(new Rigidbody { IsKinematic = kinematic, Mass = mass });

    /// <summary>The player-sized character with its feet at <paramref name="feet"/>.</summary>
    public CharacterController Character(Vector3 feet, string name = "Player", Transform? parent = null)
    {
        var o = Engine.CreateObject(name, parent);
        o.Layer = PhysicsLayers.Player;
        // This sets the world position, unlike Box, so a parent does not shift the feet.
        o.Transform.Position = feet;
        return o.AddComponent(new CharacterController { Radius = 0.28f, Height = 1.8f, Center = new Vector3(0f, 0.93f, 0f) });
    }

    public Walker Walk(CharacterController cc, Vector3 speed) => cc.Object.AddComponent(new Walker { Controller = cc, Speed = speed });

    public T Log<T>(SceneObject o) where T : Component, new() => o.AddComponent<T>();

    public void Frames(int n) => Host.RunFrames(n);

    public void RunUntilAsleep(Rigidbody body) => Host.RunUntil(() => body.IsSleeping, 600, body.Object.Name + " asleep");
}

/// <summary>Moves a character each frame at <see cref="Speed"/> with gravity, as a game's walker does.</summary>
internal sealed class Walker : Component
{
    public CharacterController Controller = null!;
    public Vector3 Speed;
    public float Gravity = -9.81f;
    public float VerticalSpeed;

    protected override void OnFrame()
    {
        // While grounded, the fall speed is held near -1 instead of growing each frame, which
        // keeps a slight downward push against the floor. With gravity added, a 0.02 s frame then
        // moves about 0.024 m down.
        if (Controller.IsGrounded && VerticalSpeed < 0f) VerticalSpeed = -1f;
        VerticalSpeed += Gravity * Time.Delta;
        Controller.Move((Speed + new Vector3(0f, VerticalSpeed, 0f)) * Time.Delta);
    }
}

/// <summary>Writes every physics callback of its object as "kind:other" lines.</summary>
internal sealed class EventLog : Component
{
    public readonly List<string> Lines = new();

    /// <summary>False: controller hits (one per move) are left out.</summary>
    public bool RecordHits = true;

    /// <summary>
    /// Compares whole lines, so the kind prefix must be given, as in "stay:Mover".
    /// </summary>
    public int Count(string line)
    {
        int n = 0;
        foreach (var l in Lines) if (l == line) n++;
        return n;
    }

    protected override void OnTriggerEnter(Collider other) => Lines.Add("enter:" + other.Object.Name);
    protected override void OnTriggerStay(Collider other) => Lines.Add("stay:" + other.Object.Name);
    protected override void OnTriggerExit(Collider other) => Lines.Add("exit:" + other.Object.Name);
    protected override void OnCollisionEnter(Collision collision) => Lines.Add("begin:" + collision.Object.Name);
    protected override void OnCollisionExit(Collision collision) => Lines.Add("end:" + collision.Object.Name);
    protected override void OnControllerHit(Collision hit)
    {
        if (RecordHits) Lines.Add("hit:" + hit.Object.Name);
    }

    /// <summary>The lines with runs of identical lines collapsed ("stay:x" ×5 → "stay:x").</summary>
    public List<string> Collapsed()
    {
        var result = new List<string>();
        // Only neighbours are merged, so leaving and entering again still shows as a longer list.
        // Two enters in a row would merge into one, so a test that cares about that must use
        // Count.
        foreach (var l in Lines) if (result.Count == 0 || result[^1] != l) result.Add(l);
        return result;
    }
}
