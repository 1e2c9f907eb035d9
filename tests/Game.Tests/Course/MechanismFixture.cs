using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Game.Course;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Course;

/// <summary>
/// A bare course in the headless host at one physics step a frame (0.02 s), with a floor far below and a player
/// stand-in: an object tagged "Player" with a capsule controller that stays where the test puts it.
/// </summary>
public sealed class MechanismFixture
{
    public const float Step = 0.02f;

    /// <summary>A fixture of its own, or one built into <paramref name="host"/> (the advert fixture's), run at 0.02 s a frame.</summary>
    public MechanismFixture(HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost(new EngineOptions { Preferences = new MemoryPreferences(), StrictErrors = true }, Step);
        Host.FrameDuration = Step;
        Course = new CourseBuilder(Engine, new Palette());
        Player = Engine.CreateObject("Player");
        Player.Tag = "Player";
        Player.Layer = PhysicsLayers.Player;
        Player.Transform.Position = new Vector3(50f, 0f, 50f);
        Capsule = Player.AddComponent(new CharacterController { Radius = 0.3f, Height = 1.8f, Center = new Vector3(0f, 0.9f, 0f) });
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public CourseBuilder Course { get; }
    public SceneObject Player { get; }
    public CharacterController Capsule { get; }

    public void Seconds(double s) => Host.RunSeconds(s);

    public void Frames(int n) => Host.RunFrames(n);

    /// <summary>Puts the player's feet at <paramref name="feet"/> (world).</summary>
    public void PlacePlayer(Vector3 feet) => Player.Transform.Position = feet;

    /// <summary>A small box with a kinematic body: something that is not the player.</summary>
    public SceneObject Thing(string name, Vector3 centre, string tag = "Untagged")
    {
        var o = Engine.CreateObject(name);
        o.Tag = tag;
        o.Transform.Position = centre;
        o.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
        o.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        return o;
    }
}
