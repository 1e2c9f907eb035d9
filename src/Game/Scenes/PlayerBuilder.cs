using SummitRun.Platform.Animation;
using SummitRun.Platform.Input;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Player;
using SummitRun.Game.Art;

namespace SummitRun.Game.Scenes;

/// <summary>
/// The player character: a friendly figure of primitives (head with a face and hair, torso, arms, legs) on a
/// capsule controller. Children in order: 0 the body, 1 the camera target, 2 the balloon, 3 the ground marker.
/// All body parts share one list of materials (shirt, trousers, skin, hair, shoes, and the worn skin's own main and
/// accent colours), so the revive blink that changes the skin renderer's materials reaches the whole body. The
/// skins, costumes and pet are dressed on by <see cref="WardrobeBuilder"/>.
/// </summary>
public static class PlayerBuilder
{
    public const int Shirt = 0, Trousers = 1, SkinTone = 2, Hair = 3, Shoes = 4, SkinMain = 5, SkinAccent = 6, MaterialCount = 7;

    public sealed class Parts
    {
        public SceneObject Root = null!;
        public ThirdPersonController Controller = null!;
        public CharacterController Capsule = null!;
        public PlayerInputState Input = null!;
        public SceneObject CameraTarget = null!;
        public List<Material> SkinMaterials = null!;
        public Transform Hips = null!;
        public Transform Head = null!;
        public SceneObject Face = null!;
    }

    public static Parts Build(Engine engine, Palette palette)
    {
        var skin = new List<Material>
        {
            new("Shirt") { Color = Color.White },
            new("Trousers") { Color = Color.White },
            new("Skin") { Color = Color.White },
            new("Hair") { Color = Color.White },
            new("Shoes") { Color = Color.White },
            new("SkinMain") { Color = Color.White },
            new("SkinAccent") { Color = Color.White },
        };
        var tints = new[]
        {
            new Color(0.98f, 0.52f, 0.18f), new Color(0.22f, 0.32f, 0.62f), new Color(1f, 0.80f, 0.64f),
            new Color(0.36f, 0.22f, 0.12f), new Color(0.18f, 0.18f, 0.22f), Color.White, Color.White,
        };
        // Material colour is animated by the blink (white ↔ see-through white), so the part colours live in a
        // per-material texture tint: a 1×1 texture of each colour.
        for (int i = 0; i < skin.Count; i++) skin[i].Texture = Solid(skin[i].Name, tints[i]);

        var root = engine.CreateObject("Player");
        root.Tag = "Player";
        root.Layer = PhysicsLayers.Player;
        // Facing down the course (−Z), so the camera target starts looking the same way.
        root.Transform.LocalRotation = MathUtil.Euler(0f, 180f, 0f);

        // 0: body
        var body = engine.CreateObject("Body", root.Transform);
        var hips = engine.CreateObject("Hips", body.Transform);
        hips.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        var torso = Part(engine, "Torso", hips.Transform, Vector3.Zero, skin,
            new MeshKit(5)
                .Add(Mesh.Capsule, new Vector3(0f, 0.3f, 0f), new Vector3(0.46f, 0.34f, 0.32f), Shirt)
                .Add(Mesh.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(0.44f, 0.12f, 0.30f), Trousers)
                .Add(Mesh.Cylinder, new Vector3(0f, 0.62f, 0f), new Vector3(0.14f, 0.1f, 0.14f), SkinTone));
        var head = engine.CreateObject("Head", hips.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 0.86f, 0f);
        Part(engine, "HeadMesh", head.Transform, Vector3.Zero, skin,
            new MeshKit(5).Add(Mesh.Sphere, Vector3.Zero, new Vector3(0.42f, 0.40f, 0.40f), SkinTone)
                .Add(Mesh.Sphere, new Vector3(0f, -0.02f, 0.2f), new Vector3(0.07f), SkinTone));
        var faceMaterial = new Material("Face") { Color = Color.White, Texture = Solid("FaceInk", new Color(0.12f, 0.1f, 0.12f)) };
        var face = Part(engine, "Face", head.Transform, Vector3.Zero, new List<Material> { faceMaterial },
            new MeshKit(1)
                .Add(Mesh.Sphere, new Vector3(-0.075f, 0.03f, 0.185f), new Vector3(0.055f, 0.075f, 0.04f), 0)
                .Add(Mesh.Sphere, new Vector3(0.075f, 0.03f, 0.185f), new Vector3(0.055f, 0.075f, 0.04f), 0)
                .Add(Mesh.Capsule, new Vector3(0f, -0.075f, 0.19f), new Vector3(0.09f, 0.018f, 0.02f), 0, new Vector3(0f, 0f, 90f)));
        var armL = Limb(engine, "ArmL", hips.Transform, new Vector3(-0.3f, 0.5f, 0f), skin, Shirt, SkinTone, 0.5f, 0.12f);
        var armR = Limb(engine, "ArmR", hips.Transform, new Vector3(0.3f, 0.5f, 0f), skin, Shirt, SkinTone, 0.5f, 0.12f);
        var legL = Limb(engine, "LegL", body.Transform, new Vector3(-0.12f, 0.9f, 0f), skin, Trousers, Shoes, 0.82f, 0.16f);
        var legR = Limb(engine, "LegR", body.Transform, new Vector3(0.12f, 0.9f, 0f), skin, Trousers, Shoes, 0.82f, 0.16f);

        // 1: camera target at head height
        var cameraTarget = engine.CreateObject("PlayerCameraRoot", root.Transform);
        cameraTarget.Transform.LocalPosition = new Vector3(0f, 1.45f, 0f);

        // 2: balloon, shown while the balloon booster runs
        var balloon = engine.CreateObject("Balloon", root.Transform);
        var balloonBall = engine.CreateObject("Ball", balloon.Transform);
        balloonBall.Transform.LocalPosition = new Vector3(0.35f, 2.9f, -0.1f);
        balloonBall.Transform.LocalScale = new Vector3(0.8f, 0.95f, 0.8f);
        balloonBall.AddComponent(new MeshRenderer { Mesh = Mesh.Sphere, Material = new Material("Balloon") { Color = new Color(0.95f, 0.25f, 0.35f) } });
        var balloonString = engine.CreateObject("String", balloon.Transform);
        balloonString.Transform.LocalPosition = new Vector3(0.3f, 2.0f, -0.05f);
        balloonString.Transform.LocalScale = new Vector3(0.02f, 0.9f, 0.02f);
        balloonString.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = palette.Panel });
        balloon.SetActive(false);

        // 3: ground marker, shown while grounded
        var marker = engine.CreateObject("GroundMarker", root.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0.02f, 0f);
        marker.Transform.LocalScale = new Vector3(0.9f, 0.01f, 0.9f);
        marker.AddComponent(new MeshRenderer { Mesh = Mesh.Cylinder, Material = palette.GroundMarker });

        var capsule = root.AddComponent(new CharacterController
        {
            Radius = 0.28f,
            Height = 1.8f,
            Center = new Vector3(0f, 0.93f, 0f),
            StepOffset = 0.3f,
            // A jump that falls a few centimetres short of a pad's top is lifted onto it, as players expect.
            AirStepOffset = 0.15f,
            SlopeLimit = 45f,
            SkinWidth = 0.02f,
        });
        var input = root.AddComponent(new PlayerInputState());
        root.AddComponent(new Animator());
        var controller = root.AddComponent(new ThirdPersonController
        {
            MoveSpeed = 4.5f,
            SprintSpeed = 7f,
            // Look a little down on the character, so the next platforms and the gaps read clearly.
            CameraAngleOverride = 18f,
            GroundLayers = LayerMask.FromLayer(PhysicsLayers.Default) | LayerMask.FromLayer(PhysicsLayers.Ground),
            CameraTarget = cameraTarget,
            balloon = balloon,
            currentSkin = torso,
            face = face,
            eff = Burst("DeathEffect", new Color(1f, 0.45f, 0.1f), new Color(0.6f, 0.05f, 0.02f, 0f), 40, 5f, 2.5f),
            reviveEff = Burst("ReviveEffect", new Color(1f, 0.95f, 0.55f), new Color(1f, 0.8f, 0.2f, 0f), 36, 3.5f, 2f),
        });
        // After every child the game counts on by index: the landing dust at the feet, the sprint trail behind them.
        var dust = engine.CreateObject("Landing Dust", root.Transform);
        dust.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        var landingDust = dust.AddComponent(new ParticleEffect
        {
            PlayOnEnable = false,
            MaxParticles = 48,
            StartColor = new Color(0.92f, 0.88f, 0.80f, 0.75f),
            EndColor = new Color(0.92f, 0.88f, 0.80f, 0f),
            StartSize = 0.3f,
            EndSize = 0.75f,
            StartSpeed = 1.8f,
            SpreadAngle = 88f,
            Gravity = 1.2f,
            Lifetime = 0.55f,
        });
        var trail = engine.CreateObject("Sprint Trail", root.Transform);
        trail.Transform.LocalPosition = new Vector3(0f, 0.12f, -0.25f);
        var sprintTrail = trail.AddComponent(new ParticleEffect
        {
            Looping = true,
            BurstCount = 0,
            MaxParticles = 48,
            StartColor = new Color(1f, 1f, 1f, 0.55f),
            EndColor = new Color(0.85f, 0.92f, 1f, 0f),
            StartSize = 0.22f,
            EndSize = 0.55f,
            StartSpeed = 0.6f,
            SpreadAngle = 60f,
            Gravity = -0.4f,
            Lifetime = 0.45f,
        });
        root.AddComponent(new CharacterRig
        {
            Body = body.Transform,
            Hips = hips.Transform,
            Head = head.Transform,
            ArmL = armL,
            ArmR = armR,
            LegL = legL,
            LegR = legR,
            LandingDust = landingDust,
            SprintTrail = sprintTrail,
        });
        root.AddComponent(new BlobShadow { Radius = 0.45f, GroundMask = LayerMask.FromLayer(PhysicsLayers.Default) | LayerMask.FromLayer(PhysicsLayers.Ground) });

        return new Parts
        {
            Root = root,
            Controller = controller,
            Capsule = capsule,
            Input = input,
            CameraTarget = cameraTarget,
            SkinMaterials = skin,
            Hips = hips.Transform,
            Head = head.Transform,
            Face = face.Object,
        };
    }

    /// <summary>A one-off burst of sparks around the character that clears itself away.</summary>
    static ObjectTemplate Burst(string name, Color start, Color end, int count, float speed, float life) =>
        new(name, (engine, parent) =>
        {
            var o = engine.CreateObject(name, parent);
            o.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
            o.AddComponent(new ParticleEffect
            {
                BurstCount = count,
                StartColor = start,
                EndColor = end,
                StartSpeed = speed,
                StartSize = 0.22f,
                EndSize = 0.04f,
                Lifetime = 1.1f,
                Gravity = 2f,
                Additive = true,
            });
            engine.Destroy(o, life);
            return o;
        });

    static MeshRenderer Part(Engine engine, string name, Transform parent, Vector3 position, List<Material> materials, MeshKit kit)
    {
        var o = engine.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.AddComponent(new MeshRenderer { Mesh = kit.ToMesh(name), Materials = materials });
    }

    /// <summary>An arm or a leg hanging from a joint at <paramref name="joint"/>: a limb and its end (hand or shoe).</summary>
    static Transform Limb(Engine engine, string name, Transform parent, Vector3 joint, List<Material> skin, int limbSlot, int endSlot, float length, float thickness)
    {
        var pivot = engine.CreateObject(name, parent);
        pivot.Transform.LocalPosition = joint;
        var kit = new MeshKit(5).Add(Mesh.Capsule, new Vector3(0f, -length * 0.45f, 0f), new Vector3(thickness, length * 0.5f, thickness), limbSlot);
        if (endSlot == Shoes) kit.Add(Mesh.Sphere, new Vector3(0f, -length + 0.06f, 0.05f), new Vector3(thickness * 1.25f, 0.12f, thickness * 1.7f), endSlot);
        else kit.Add(Mesh.Sphere, new Vector3(0f, -length * 0.92f, 0f), new Vector3(thickness * 1.1f), endSlot);
        Part(engine, name + "Mesh", pivot.Transform, Vector3.Zero, skin, kit);
        return pivot.Transform;
    }

    public static Texture Solid(string name, Color c)
    {
        var t = new Texture(name, 2, 2) { Repeat = true, Smooth = false };
        for (int y = 0; y < 2; y++) for (int x = 0; x < 2; x++) t.SetPixel(x, y, (byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));
        t.MarkChanged();
        return t;
    }
}
