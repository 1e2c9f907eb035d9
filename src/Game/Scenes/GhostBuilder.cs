/*
 * Assembles a translucent figure from primitive meshes and returns the GhostRunner that holds it.
 * Build creates the object tree from the root down, Part gives one object a merged mesh, and Limb
 * hangs such a part from a pivot at its joint. The pivots go into a CharacterRig on the root, and
 * the runner is added last, once the body it takes as its figure is complete.
 */
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Replays;
using SummitRun.Platform.Animation;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Scenes;

/// <summary>
/// The ghost of the best climb: the character's shape in one pale see-through blue, posed by the same rig, and
/// nothing else (no collider, no controller, no shadow, no sound).
/// </summary>
public static class GhostBuilder
{
    public static GhostRunner Build(Engine engine, ClimbClock clock)
    {
        var glow = new Material("Ghost") { Color = new Color(0.55f, 0.8f, 1f, 0.4f) };
        glow.MakeTransparent();
        // Each part merges its primitives into submesh 0 of a one-submesh kit, so this one-entry
        // list covers it. The same list goes to every renderer, so a change to the material shows
        // on the whole figure.
        var skin = new List<Material> { glow };

        var root = engine.CreateObject("Ghost");
        var body = engine.CreateObject("Body", root.Transform);
        // Torso, head and arms hang from the hips but the legs hang from the body, so moving the
        // hips carries the upper figure and leaves the legs where they are.
        var hips = engine.CreateObject("Hips", body.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        Part(engine, "Torso", hips.Transform, skin, new MeshKit(1)
            .Add(Mesh.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.46f, 0.34f, 0.32f), 0)
            .Add(Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.44f, 0.12f, 0.30f), 0));
        var head = engine.CreateObject("Head", hips.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.86f, 0f);
        Part(engine, "HeadMesh", head.Transform, skin, new MeshKit(1).Add(Mesh.Sphere, Vector3.Zero, new Vector3(0.42f, 0.40f, 0.40f), 0));
        var rig = new CharacterRig
        {
            Body = body.Transform,
            Hips = hips.Transform,
            Head = head.Transform,
            ArmL = Limb(engine, "ArmL", hips.Transform, new Vector3(-0.3f, 0.5f, 0f), skin, 0.5f, 0.12f),
            ArmR = Limb(engine, "ArmR", hips.Transform, new Vector3(0.3f, 0.5f, 0f), skin, 0.5f, 0.12f),
            LegL = Limb(engine, "LegL", body.Transform, new Vector3(-0.12f, 0.9f, 0f), skin, 0.82f, 0.16f),
            LegR = Limb(engine, "LegR", body.Transform, new Vector3(0.12f, 0.9f, 0f), skin, 0.82f, 0.16f),
        };
        root.AddComponent(new Animator());
        root.AddComponent(rig);
        // Only the body is switched off, so the figure starts hidden while the root, with its
        // runner, rig and animator, stays active.
        body.SetActive(false);
        // bestTrack looks up the current recording again on each call, while track is read once
        // here. With no current recording both give null.
        return root.AddComponent(new GhostRunner
        {
            clock = clock,
            settings = GameSettings.For(engine),
            figure = body,
            bestTrack = () => ClimbRecording.Current?.BestGhost(),
            track = ClimbRecording.Current?.BestGhost(),
        });
    }

    static void Part(Engine engine, string name, Transform parent, List<Material> materials, MeshKit kit)
    {
        var o = engine.CreateObject(name, parent);
        o.AddComponent(new MeshRenderer { Mesh = kit.ToMesh("Ghost" + name), Materials = materials });
    }

    /// <summary>
    /// The meshes lie below the pivot, so turning it swings the limb from its joint. For a leg of
    /// length 0.82 the capsule's centre is 0.369 down and the end sphere's 0.754 down, about 0.146
    /// above the body's origin with the joint at 0.9.
    /// </summary>
    static Transform Limb(Engine engine, string name, Transform parent, Vector3 joint, List<Material> skin, float length, float thickness)
    {
        var pivot = engine.CreateObject(name, parent);
        pivot.Transform.LocalPosition = joint;
        Part(engine, name + "Mesh", pivot.Transform, skin, new MeshKit(1)
            .Add(Mesh.Capsule, new Vector3(0f, -length * 0.45f, 0f), new Vector3(thickness, length * 0.5f, thickness), 0)
            .Add(Mesh.Sphere, new Vector3(0f, -length * 0.92f, 0f), new Vector3(thickness * 1.1f), 0));
        return pivot.Transform;
    }
}
