using SummitRun.Game.Art;
using SummitRun.Game.Economy;
using SummitRun.Game.UI;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// The economy's spots on the course: skin-offer zones and the pumpkins of the Halloween hunt.
/// </summary>
public static class CourseEconomy
{
    // One pumpkin and one gift mesh for every course and engine; made once, from any thread.
    static readonly Lazy<Mesh> pumpkinMesh = new(PumpkinMesh);
    static readonly Lazy<Mesh> offerMesh = new(() => new MeshKit(2)
        .Add(Mesh.Box, Vector3.Zero, new Vector3(0.55f), 0)
        .Add(Mesh.Box, Vector3.Zero, new Vector3(0.58f, 0.58f, 0.12f), 1)
        .Add(Mesh.Box, Vector3.Zero, new Vector3(0.12f, 0.58f, 0.58f), 1)
        .Add(Mesh.Sphere, new Vector3(0f, 0.32f, 0f), new Vector3(0.2f, 0.12f, 0.2f), 1)
        .ToMesh("SkinOfferGift"));

    /// <summary>
    /// A skin-offer zone standing on the ground at <paramref name="ground"/>: a purple pad with a floating gift.
    /// Walking in opens the skin popup offering skin <paramref name="skinId"/>. Keep it beside the path, so only a
    /// player who wants the offer steps in.
    /// </summary>
    public static SceneObject SkinOffer(this CourseBuilder c, Vector3 ground, int skinId)
    {
        var o = c.Engine.CreateObject($"SkinOffer {skinId}", c.Root);
        o.Transform.LocalPosition = ground;
        o.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(1.3f, 2f, 1.3f) });
        var zone = o.AddComponent(new ShowPopUp());
        zone.OnEnterSkin.AddListener(() => UIManager.instance?.ShowTakeSkinPopUp(skinId));
        c.Prop("Pad", o.Transform, Mesh.Cylinder, c.Palette.Ride, new Vector3(0f, 0.04f, 0f), new Vector3(1.3f, 0.04f, 1.3f));
        var gift = c.Engine.CreateObject("Gift", o.Transform);
        gift.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        gift.AddComponent(new MeshRenderer
        {
            Mesh = offerMesh.Value,
            Materials = [c.Palette.Ride, c.offerGift ??= new Material("OfferRibbon") { Color = new Color(1f, 0.8f, 0.2f), EmissionColor = new Color(0.4f, 0.3f, 0.05f) }],
        });
        gift.AddComponent(new Rotation_script { _rotation = new Vector3(0f, 60f, 0f) });
        c.SkinOffers.Add((zone, skinId));
        return o;
    }

    /// <summary>
    /// A pumpkin of the Halloween hunt standing at <paramref name="ground"/>. Its <paramref name="name"/> keys the
    /// saved "picked up" mark, so every pumpkin of the course needs a name of its own.
    /// </summary>
    public static SceneObject Pumpkin(this CourseBuilder c, Vector3 ground, string name)
    {
        if (!c.pumpkinNames.Add(name)) throw new ArgumentException($"A pumpkin named '{name}' is already on the course.", nameof(name));
        var o = c.Engine.CreateObject(name, c.Root);
        o.Transform.LocalPosition = ground;
        o.Transform.LocalRotation = MathUtil.Euler(0f, 180f + c.pumpkinNames.Count * 37f % 60f - 30f, 0f);
        o.AddComponent(new SphereCollider { IsTrigger = true, Center = new Vector3(0f, 0.4f, 0f), Radius = 0.55f });
        c.pumpkinSkin ??= new Material("Pumpkin") { Color = new Color(1f, 0.5f, 0.08f) };
        c.pumpkinGlow ??= new Material("PumpkinGlow") { Color = new Color(1f, 0.85f, 0.3f), EmissionColor = new Color(1f, 0.7f, 0.2f) };
        var body = c.Engine.CreateObject("Body", o.Transform);
        body.AddComponent(new MeshRenderer
        {
            Mesh = pumpkinMesh.Value,
            Materials = [c.pumpkinSkin, c.Palette.Leaves, c.pumpkinGlow],
        });
        c.Pumpkins.Add(o.AddComponent(new CollectPumpkins()));
        return o;
    }

    /// <summary>Lobes round a core, a green stem, and a glowing face towards the coming player (+Z).</summary>
    static Mesh PumpkinMesh()
    {
        var kit = new MeshKit(3).Add(Mesh.Sphere, new Vector3(0f, 0.32f, 0f), new Vector3(0.62f, 0.56f, 0.62f), 0);
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.Tau / 6f;
            kit.Add(Mesh.Sphere, new Vector3(MathF.Sin(a) * 0.17f, 0.32f, MathF.Cos(a) * 0.17f), new Vector3(0.34f, 0.54f, 0.34f), 0);
        }
        kit.Add(Mesh.Cylinder, new Vector3(0f, 0.66f, 0f), new Vector3(0.07f, 0.09f, 0.07f), 1, new Vector3(0f, 0f, 12f))
            .Add(Mesh.Box, new Vector3(-0.11f, 0.4f, 0.32f), new Vector3(0.09f, 0.09f, 0.03f), 2, new Vector3(0f, 0f, 45f))
            .Add(Mesh.Box, new Vector3(0.11f, 0.4f, 0.32f), new Vector3(0.09f, 0.09f, 0.03f), 2, new Vector3(0f, 0f, 45f))
            .Add(Mesh.Box, new Vector3(0f, 0.23f, 0.33f), new Vector3(0.26f, 0.06f, 0.03f), 2);
        return kit.ToMesh("Pumpkin");
    }
}
