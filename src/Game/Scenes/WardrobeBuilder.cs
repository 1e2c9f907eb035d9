/*
 * Builds the player's wardrobe as switched-off scene objects, which the ChangeSkins component can
 * later show. Build makes one ChangeSkins up front and passes it through the helpers: each
 * garment, hat and pet adds itself to its pieces list through Wearable, while the skins and the
 * coat go into fields of their own. Shapes are gathered in a MeshKit whose slot numbers index a
 * material list, and Piece turns the pair into a renderer. Skins draw with the player's own body
 * materials and recolour them through WornTint, as shirts and trousers do; hats, shirt extras, the
 * coat and pets get fresh materials from Colours. The component joins the player's root only after
 * everything is filled in.
 */
using SummitRun.Game.Catalog;
using SummitRun.Game.Art;
using SummitRun.Game.Economy;
using SummitRun.Platform.Rendering;
using static SummitRun.Game.Scenes.PlayerBuilder;

namespace SummitRun.Game.Scenes;

/// <summary>
/// Dresses the player figure with everything it can wear, all from primitives: the six skin models (a chest piece
/// with the head piece as its first child, and the body colours they bring), the hats on the head, the shirts and
/// trousers (body colours and extra pieces), the default clothes, the seasonal coat, and the pets on a follower
/// that trails the player. Puts <see cref="ChangeSkins"/> on the player with every holder wired.
/// </summary>
public static class WardrobeBuilder
{
    /// <summary>What was built: the wearer and the pet follower.</summary>
    public sealed class Parts
    {
        /// <summary>
        /// The same instance that sits on the player's root. The null! only quiets the nullable
        /// check; Build sets both fields as it creates the object.
        /// </summary>
        public ChangeSkins Wearer = null!;
        /// <summary>
        /// Sits on the follower object above all the pets, so moving that one object carries
        /// whichever pet is showing.
        /// </summary>
        public PetFollow Pet = null!;
    }

    /// <summary>
    /// Needs a finished player: it reads the face, hips, head, root and body materials. Pieces are
    /// registered in build order: default trousers, hat and shirt, then the catalogue's hats,
    /// shirts, trousers and pets, and the default pet last.
    /// </summary>
    public static Parts Build(Engine engine, PlayerBuilder.Parts player)
    {
        // Indexed by the slot constants imported from PlayerBuilder. Skins, shirts and trousers
        // all aim at materials in this one list, so recolouring an entry shows on each mesh that
        // draws with it.
        var body = player.SkinMaterials;
        var wearer = new ChangeSkins { face = player.Face };

        var skins = engine.CreateObject("Skins", player.Hips);
        var models = new SceneObject[WardrobeCatalog.Skins.Length];
        // Index i here is index i in WardrobeCatalog.Skins, so the catalogue's order decides which
        // model a skin number means.
        for (int i = 0; i < models.Length; i++) models[i] = Skin(engine, skins.Transform, WardrobeCatalog.Skins[i], body);
        wearer.skins = models;

        // The default clothes: the jeans, the cap and the tee.
        var defaults = engine.CreateObject("DefaultCostume", player.Head);
        // A default garment is only a colour change with no mesh, so hanging it under the head has
        // no visible effect. The default hat does have a mesh and needs the head as its parent.
        Tint(engine, wearer, "DefaultTrousers", defaults.Transform, WardrobeCatalog.DefaultTrousers, body[Trousers],
            ClothTextures.Plain("Jeans", WardrobeCatalog.DefaultTrousers.Main));
        Hat(engine, wearer, defaults.Transform, WardrobeCatalog.DefaultHat);
        // The PlayerBuilder prefix is required: inside this class the bare name Shirt finds the
        // method below before the imported slot constant.
        Tint(engine, wearer, "DefaultShirt", defaults.Transform, WardrobeCatalog.DefaultShirt, body[PlayerBuilder.Shirt],
            ClothTextures.Plain("Tee", WardrobeCatalog.DefaultShirt.Main));

        // Hats hang from the head and use coordinates relative to it, whereas skins, shirts and
        // the coat are measured from the hips.
        var hats = engine.CreateObject("Hats", player.Head);
        foreach (var look in WardrobeCatalog.Hats) Hat(engine, wearer, hats.Transform, look);

        var shirts = engine.CreateObject("Shirts", player.Hips);
        foreach (var look in WardrobeCatalog.Shirts) Shirt(engine, wearer, shirts.Transform, look, body[PlayerBuilder.Shirt]);

        var trousers = engine.CreateObject("Trousers", player.Hips);
        foreach (var look in WardrobeCatalog.Trousers)
        {
            // Only the check pattern uses the accent colour; for other trousers the texture is
            // made from the main colour alone.
            var texture = look.Shape == CostumeShape.CheckTrousers ? ClothTextures.Checks(look.Title, look.Main, look.Accent) : ClothTextures.Plain(look.Title, look.Main);
            Tint(engine, wearer, look.Title, trousers.Transform, look, body[Trousers], texture);
        }

        // The coat gets no ChangeCostume and is not in the pieces list; the wearer reaches it
        // through this field.
        wearer.coat = Coat(engine, player.Hips);

        // Made without the player as its parent, so it does not turn or move rigidly with the
        // body. PetFollow gets the player's root as its target instead.
        var follower = engine.CreateObject("Pet");
        var follow = follower.AddComponent(new PetFollow { target = player.Root.Transform });
        var pets = engine.CreateObject("Pets", follower.Transform);
        foreach (var look in WardrobeCatalog.Pets) Pet(engine, wearer, pets.Transform, look);
        // The default pet hangs straight from the follower, beside the "Pets" holder, so it is not
        // among that holder's children.
        Pet(engine, wearer, follower.Transform, WardrobeCatalog.DefaultPet);

        // Comes last so that the component meets the scene with its skins, pieces and coat already
        // set.
        player.Root.AddComponent(wearer);
        return new Parts { Wearer = wearer, Pet = follow };
    }

    /// <summary>
    /// Makes a garment that is a texture for one body material. It returns the object, already
    /// registered and switched off, so that Shirt can hang an extra mesh beneath it.
    /// </summary>
    static SceneObject Tint(Engine engine, ChangeSkins wearer, string name, Transform parent, CostumeLook look, Material target, Texture texture)
    {
        // Made switched off: the colours apply when the wearer puts the piece on.
        var o = engine.CreateObject(name, parent);
        // Keep this ahead of the next step. Many garments aim at the same material, so tints that
        // applied while being built would overwrite one another and leave the body in the last
        // one's colours.
        o.SetActive(false);
        // Targets and textures are matched by position; here there is one of each.
        o.AddComponent(new WornTint { targets = [target], textures = [texture] });
        Wearable(wearer, o, look);
        return o;
    }

    /// <summary>Makes <paramref name="o"/> the piece the wearer shows for <paramref name="look"/>.</summary>
    static void Wearable(ChangeSkins wearer, SceneObject o, CostumeLook look) => wearer.pieces.Add(o.AddComponent(new ChangeCostume { item = look }));

    /// <summary>
    /// Slot numbers used in the kit pick entries of the materials list, so the list must be in slot
    /// order and long enough. The object is left switched on; the caller turns it off.
    /// </summary>
    static MeshRenderer Piece(Engine engine, string name, Transform parent, MeshKit kit, List<Material> materials)
    {
        var o = engine.CreateObject(name, parent);
        return o.AddComponent(new MeshRenderer { Mesh = kit.ToMesh(name), Materials = materials });
    }

    /// <summary>
    /// Makes a new material per colour, in argument order, so colour i serves mesh slot i: two
    /// colours under the name "Coat" give "Coat0" and "Coat1". Being separate from the body's
    /// materials, they keep their colour when a skin or garment changes.
    /// </summary>
    static List<Material> Colours(string name, params Color[] colours)
    {
        var list = new List<Material>(colours.Length);
        for (int i = 0; i < colours.Length; i++) list.Add(new Material(name + i.ToString(System.Globalization.CultureInfo.InvariantCulture)) { Color = colours[i] });
        return list;
    }

    /// <summary>
    /// Where the head sits in hips space. Skin head pieces hang under the chest piece, not the
    /// head, so they must add this offset: the default hair lands at (0, 0.93, -0.025). Hats do
    /// without it.
    /// </summary>
    static readonly Vector3 HeadAt = new(0f, 0.86f, 0f);

    /// <summary>
    /// A skin: the chest piece on the body and, as its first child, the head piece; both draw with the body's shared
    /// materials, whose skin-tone, hair, shoe and the skin's own two colours the skin brings when put on.
    /// </summary>
    static SceneObject Skin(Engine engine, Transform parent, SkinLook look, List<Material> body)
    {
        // Both kits have a slot for each body material because they draw with the whole body list,
        // not a list of their own.
        var chest = new MeshKit(MaterialCount);
        var head = new MeshKit(MaterialCount);
        // Starting values for cases that set only some colours: the default skin sets main alone,
        // so it keeps a white accent and takes its hair from the catalogue. A kind with no case
        // would add no shapes and keep all three.
        Color main = Color.White, accent = Color.White, hair = look.HeadPiece;
        switch (look.Kind)
        {
            case SkinKind.Default:
                chest.Add(Mesh.Cylinder, new(0f, 0.6f, 0f), new(0.3f, 0.03f, 0.26f), SkinMain);
                head.Add(Mesh.Sphere, HeadAt + new Vector3(0f, 0.07f, -0.025f), new(0.45f, 0.34f, 0.44f), Hair)
                    .Add(Mesh.Box, HeadAt + new Vector3(0f, 0.15f, 0.16f), new(0.3f, 0.07f, 0.1f), Hair, new(-20f, 0f, 0f));
                main = Color.FromHex("#FFE7CF");
                break;
            case SkinKind.Leaper:
                // A frog suit: a green hood with big eyes on top and a yellow belly.
                chest.Add(Mesh.Sphere, new(0f, 0.28f, 0.11f), new(0.34f, 0.42f, 0.16f), SkinAccent);
                // The hood uses the skin-tone slot, so it always matches the colour this skin
                // gives the body.
                head.Add(Mesh.Sphere, HeadAt + new Vector3(0f, 0.03f, -0.02f), new(0.47f, 0.44f, 0.46f), SkinTone);
                // Runs for s = -1 and s = 1 to mirror the eye at x = -0.11 and x = 0.11. Each eye
                // is three spheres, each smaller and further forward than the last: lid, white and
                // pupil.
                for (int s = -1; s <= 1; s += 2)
                {
                    head.Add(Mesh.Sphere, HeadAt + new Vector3(0.11f * s, 0.21f, 0.05f), new(0.18f), SkinTone)
                        .Add(Mesh.Sphere, HeadAt + new Vector3(0.11f * s, 0.23f, 0.11f), new(0.12f), SkinMain)
                        .Add(Mesh.Sphere, HeadAt + new Vector3(0.11f * s, 0.23f, 0.165f), new(0.055f), Hair);
                }
                head.Add(Mesh.Capsule, HeadAt + new Vector3(0f, -0.06f, 0.225f), new(0.18f, 0.025f, 0.02f), Hair, new(0f, 0f, 90f));
                // The main slot holds the whites of the eyes here, so this skin ignores the
                // catalogue's main colour.
                main = Color.White;
                accent = Color.FromHex("#F7E05A");
                hair = Color.FromHex("#1E3A16");
                break;
            case SkinKind.Sprinter:
                // Race kit: a white bib with a red stripe, a red sweatband with tails and dark shades.
                chest.Add(Mesh.Box, new(0f, 0.3f, 0.165f), new(0.26f, 0.22f, 0.02f), SkinAccent)
                    .Add(Mesh.Box, new(0f, 0.3f, 0.178f), new(0.27f, 0.05f, 0.01f), SkinMain);
                // The shades borrow the Shoes slot, so their colour follows this skin's shoes;
                // changing one changes both.
                head.Add(Mesh.Sphere, HeadAt + new Vector3(0f, 0.08f, -0.03f), new(0.44f, 0.3f, 0.43f), Hair)
                    .Add(Mesh.Cylinder, HeadAt + new Vector3(0f, 0.07f, 0f), new(0.45f, 0.04f, 0.45f), SkinMain)
                    .Add(Mesh.Box, HeadAt + new Vector3(0.05f, 0.02f, -0.27f), new(0.05f, 0.18f, 0.03f), SkinMain, new(20f, 0f, 15f))
                    .Add(Mesh.Box, HeadAt + new Vector3(-0.05f, 0.02f, -0.27f), new(0.05f, 0.18f, 0.03f), SkinMain, new(20f, 0f, -15f))
                    .Add(Mesh.Box, HeadAt + new Vector3(0f, 0.02f, 0.195f), new(0.32f, 0.07f, 0.04f), Shoes);
                main = look.Main;
                accent = Color.White;
                hair = Color.FromHex("#2B1A10");
                break;
            case SkinKind.Robot:
                // A boxy metal head with a glowing visor and an antenna, and a chest panel with lights.
                chest.Add(Mesh.Box, new(0f, 0.3f, 0.15f), new(0.36f, 0.36f, 0.08f), SkinMain)
                    .Add(Mesh.Sphere, new(-0.08f, 0.36f, 0.195f), new(0.06f), SkinAccent)
                    .Add(Mesh.Sphere, new(0.08f, 0.36f, 0.195f), new(0.06f), SkinAccent)
                    .Add(Mesh.Box, new(0f, 0.22f, 0.195f), new(0.2f, 0.04f, 0.01f), Hair);
                // There is no hair on this head: the Hair slot colours the antenna rod and the ear
                // discs, as it does the bar on the chest. The visor, antenna tip and chest lights
                // share the accent.
                head.Add(Mesh.Box, HeadAt, new(0.5f, 0.46f, 0.46f), SkinMain)
                    .Add(Mesh.Box, HeadAt + new Vector3(0f, 0.03f, 0.232f), new(0.38f, 0.12f, 0.02f), SkinAccent)
                    .Add(Mesh.Cylinder, HeadAt + new Vector3(0f, 0.32f, 0f), new(0.035f, 0.1f, 0.035f), Hair)
                    .Add(Mesh.Sphere, HeadAt + new Vector3(0f, 0.44f, 0f), new(0.09f), SkinAccent)
                    .Add(Mesh.Cylinder, HeadAt + new Vector3(0.27f, 0f, 0f), new(0.08f, 0.03f, 0.08f), Hair, new(0f, 0f, 90f))
                    .Add(Mesh.Cylinder, HeadAt + new Vector3(-0.27f, 0f, 0f), new(0.08f, 0.03f, 0.08f), Hair, new(0f, 0f, 90f));
                main = look.Main;
                accent = Color.FromHex("#4FF0FF");
                hair = Color.FromHex("#39424E");
                break;
            case SkinKind.Knight:
                // Armour: a steel helmet with a visor slit and a red plume, and a breastplate.
                chest.Add(Mesh.Box, new(0f, 0.33f, 0.06f), new(0.48f, 0.5f, 0.3f), SkinMain)
                    .Add(Mesh.Box, new(0f, 0.33f, 0.215f), new(0.06f, 0.36f, 0.01f), SkinAccent);
                // The visor slit is drawn in the Hair slot, which is why this case sets a dark
                // hair colour although no hair shows.
                head.Add(Mesh.Sphere, HeadAt + new Vector3(0f, 0.02f, 0f), new(0.48f, 0.5f, 0.48f), SkinMain)
                    .Add(Mesh.Box, HeadAt + new Vector3(0f, 0.02f, 0.235f), new(0.3f, 0.045f, 0.03f), Hair)
                    .Add(Mesh.Capsule, HeadAt + new Vector3(0f, 0.3f, -0.05f), new(0.08f, 0.17f, 0.22f), SkinAccent, new(-25f, 0f, 0f));
                main = look.Main;
                accent = Color.FromHex("#D92B3A");
                hair = Color.FromHex("#2A2E36");
                break;
            case SkinKind.Explorer:
                // A pith helmet with a wide brim, and a satchel on a strap.
                chest.Add(Mesh.Box, new(0f, 0.32f, 0.16f), new(0.06f, 0.62f, 0.02f), SkinAccent, new(0f, 0f, 40f))
                    .Add(Mesh.Box, new(0.25f, 0.04f, 0.06f), new(0.12f, 0.17f, 0.16f), SkinAccent);
                head.Add(Mesh.Sphere, HeadAt + new Vector3(0f, 0.13f, 0f), new(0.47f, 0.32f, 0.5f), SkinMain)
                    .Add(Mesh.Cylinder, HeadAt + new Vector3(0f, 0.1f, 0f), new(0.72f, 0.015f, 0.72f), SkinMain)
                    .Add(Mesh.Cylinder, HeadAt + new Vector3(0f, 0.13f, 0f), new(0.48f, 0.04f, 0.48f), SkinAccent);
                main = look.Main;
                accent = Color.FromHex("#7A5230");
                hair = Color.FromHex("#4A2E18");
                break;
        }
        // Neither piece is given a position, so the head's coordinates are still hips space even
        // though it is a child. Being a child also means that switching the chest off hides both.
        var model = Piece(engine, look.Name, parent, chest, body);
        Piece(engine, look.Name + " Head", model.Transform, head, body);
        // Off before the tint is added, for the same reason as in Tint: skins share the body
        // materials.
        model.Object.SetActive(false);
        // Entry n of targets takes entry n of textures, so the two lists must change together. The
        // shirt and trousers slots are left out because the garments colour those.
        model.Object.AddComponent(new WornTint
        {
            targets = [body[SkinTone], body[Hair], body[Shoes], body[SkinMain], body[SkinAccent]],
            textures =
            [
                ClothTextures.Plain(look.Name + " Skin", look.SkinTone), ClothTextures.Plain(look.Name + " Hair", hair),
                ClothTextures.Plain(look.Name + " Shoes", look.Shoes), ClothTextures.Plain(look.Name + " Main", main),
                ClothTextures.Plain(look.Name + " Accent", accent),
            ],
        });
        model.Object.SetActive(false);
        return model.Object;
    }

    /// <summary>A hat on the head; made of its own two colours.</summary>
    static SceneObject Hat(Engine engine, ChangeSkins wearer, Transform parent, CostumeLook look)
    {
        // Slot 0 is the look's main colour and slot 1 its accent, matching the order given to
        // Colours below.
        var kit = new MeshKit(2);
        switch (look.Shape)
        {
            case CostumeShape.Cap:
                kit.Add(Mesh.Sphere, new(0f, 0.1f, -0.01f), new(0.45f, 0.3f, 0.45f), 0)
                    .Add(Mesh.Box, new(0f, 0.07f, 0.22f), new(0.3f, 0.025f, 0.2f), 0, new(-8f, 0f, 0f))
                    .Add(Mesh.Sphere, new(0f, 0.25f, 0f), new(0.06f), 1);
                break;
            case CostumeShape.TopHat:
                // The band is 0.31 wide against the hat's 0.3, so it shows just outside the
                // surface.
                kit.Add(Mesh.Cylinder, new(0f, 0.34f, 0f), new(0.3f, 0.17f, 0.3f), 0)
                    .Add(Mesh.Cylinder, new(0f, 0.17f, 0f), new(0.5f, 0.015f, 0.5f), 0)
                    .Add(Mesh.Cylinder, new(0f, 0.22f, 0f), new(0.31f, 0.035f, 0.31f), 1);
                break;
            case CostumeShape.Crown:
                kit.Add(Mesh.Cylinder, new(0f, 0.2f, 0f), new(0.36f, 0.06f, 0.36f), 0);
                for (int i = 0; i < 6; i++)
                {
                    // Six points at 60-degree steps on a circle of radius 0.16. For i = 1 the
                    // point is at x 0.139, z 0.08 and turned 105 degrees; the extra 45 puts a
                    // corner of the box outwards.
                    float a = i * MathF.Tau / 6f;
                    var at = new Vector3(MathF.Sin(a) * 0.16f, 0.3f, MathF.Cos(a) * 0.16f);
                    kit.Add(Mesh.Box, at, new(0.07f, 0.12f, 0.07f), 0, new(0f, a * MathUtil.Rad2Deg + 45f, 0f))
                        .Add(Mesh.Sphere, at + new Vector3(0f, 0.08f, 0f), new(0.05f), 1);
                }
                kit.Add(Mesh.Sphere, new(0f, 0.2f, 0.18f), new(0.07f), 1);
                break;
            case CostumeShape.WizardHat: // a brim and a pointed stack, a little bent
                kit.Add(Mesh.Cylinder, new(0f, 0.15f, 0f), new(0.6f, 0.015f, 0.6f), 0);
                for (int i = 0; i < 6; i++)
                {
                    // Each ring is narrower, higher and further back: the last, i = 5, is 0.075
                    // wide at y 0.625, z -0.06, just under the tip placed at y 0.72. Two more
                    // rings would make the width negative, so change the count and step together.
                    float r = 0.4f - i * 0.065f;
                    kit.Add(Mesh.Cylinder, new(0f, 0.2f + i * 0.085f, -i * 0.012f), new(r, 0.045f, r), 0);
                }
                kit.Add(Mesh.Sphere, new(0f, 0.72f, -0.08f), new(0.08f), 1)
                    .Add(Mesh.Cylinder, new(0f, 0.2f, 0f), new(0.41f, 0.03f, 0.41f), 1);
                break;
            default: // CostumeShape.PropellerCap
                // Any shape not named above also ends up here. The two blades share a height and
                // are turned to 30 and 120 degrees, so they cross at right angles, one in each
                // colour.
                kit.Add(Mesh.Sphere, new(0f, 0.1f, -0.01f), new(0.45f, 0.3f, 0.45f), 0)
                    .Add(Mesh.Box, new(0f, 0.07f, 0.22f), new(0.3f, 0.025f, 0.2f), 1, new(-8f, 0f, 0f))
                    .Add(Mesh.Cylinder, new(0f, 0.3f, 0f), new(0.03f, 0.05f, 0.03f), 1)
                    .Add(Mesh.Box, new(0f, 0.35f, 0f), new(0.5f, 0.015f, 0.08f), 1, new(0f, 30f, 0f))
                    .Add(Mesh.Box, new(0f, 0.35f, 0f), new(0.5f, 0.015f, 0.08f), 0, new(0f, 120f, 0f));
                break;
        }
        var hat = Piece(engine, look.Title, parent, kit, Colours(look.Title, look.Main, look.Accent));
        Wearable(wearer, hat.Object, look);
        hat.Object.SetActive(false);
        return hat.Object;
    }

    /// <summary>A shirt: the body's shirt colour (or pattern) and, for most, an extra piece.</summary>
    static void Shirt(Engine engine, ChangeSkins wearer, Transform parent, CostumeLook look, Material shirtMaterial)
    {
        var texture = look.Shape == CostumeShape.SailorTop ? ClothTextures.Stripes(look.Title, look.Main, look.Accent) : ClothTextures.Plain(look.Title, look.Main);
        // Registers the garment once. The mesh added below is its child and needs no ChangeCostume
        // of its own, since it shows and hides with this object.
        var item = Tint(engine, wearer, look.Title, parent, look, shirtMaterial, texture);
        // The extras use slot 1 only, but both colours are still passed to Colours so that the
        // accent lands on slot 1.
        var kit = new MeshKit(2);
        switch (look.Shape)
        {
            case CostumeShape.SailorTop: // a sailor's collar
                kit.Add(Mesh.Box, new(0f, 0.56f, -0.14f), new(0.36f, 0.18f, 0.05f), 1, new(-12f, 0f, 0f))
                    .Add(Mesh.Box, new(0f, 0.5f, 0.165f), new(0.12f, 0.1f, 0.02f), 1, new(0f, 0f, 45f));
                break;
            case CostumeShape.Hoodie: // a hood and a front pocket
                kit.Add(Mesh.Sphere, new(0f, 0.6f, -0.17f), new(0.36f, 0.24f, 0.2f), 1)
                    .Add(Mesh.Box, new(0f, 0.14f, 0.16f), new(0.24f, 0.1f, 0.03f), 1);
                break;
            case CostumeShape.StarTee: // a star on the chest
                // Two squares, one turned 45 degrees, make an eight-pointed star. The 0.002
                // difference in z keeps their front faces out of the same plane.
                kit.Add(Mesh.Box, new(0f, 0.33f, 0.17f), new(0.14f, 0.14f, 0.02f), 1)
                    .Add(Mesh.Box, new(0f, 0.33f, 0.172f), new(0.14f, 0.14f, 0.02f), 1, new(0f, 0f, 45f));
                break;
            default: // CostumeShape.HeroCape: a cape and an emblem
                kit.Add(Mesh.Box, new(0f, 0.18f, -0.21f), new(0.5f, 0.78f, 0.025f), 1, new(10f, 0f, 0f))
                    .Add(Mesh.Sphere, new(0f, 0.35f, 0.165f), new(0.13f, 0.13f, 0.03f), 1);
                break;
        }
        Piece(engine, look.Title + " Piece", item.Transform, kit, Colours(look.Title, look.Main, look.Accent));
        item.SetActive(false);
    }

    /// <summary>The Halloween coat: a long dark coat with an orange collar and buttons over the default tee.</summary>
    static SceneObject Coat(Engine engine, Transform hips)
    {
        // Drawn over the body with its own two materials and no WornTint, so wearing it leaves the
        // shirt's colour underneath untouched.
        var kit = new MeshKit(2)
            .Add(Mesh.Capsule, new(0f, 0.22f, 0f), new(0.52f, 0.44f, 0.38f), 0)
            .Add(Mesh.Cylinder, new(0f, 0.6f, 0f), new(0.4f, 0.05f, 0.34f), 1)
            .Add(Mesh.Sphere, new(0f, 0.4f, 0.19f), new(0.05f), 1)
            .Add(Mesh.Sphere, new(0f, 0.26f, 0.195f), new(0.05f), 1)
            .Add(Mesh.Sphere, new(0f, 0.12f, 0.19f), new(0.05f), 1);
        var coat = Piece(engine, "Coat", hips, kit, Colours("Coat", WardrobeCatalog.CoatColor, WardrobeCatalog.CoatTrim));
        coat.Object.SetActive(false);
        return coat.Object;
    }

    /// <summary>A pet, facing +Z: a chick, a puppy, a kitty or a parrot.</summary>
    static SceneObject Pet(Engine engine, ChangeSkins wearer, Transform parent, CostumeLook look)
    {
        // Slot numbers for the kit; the colours passed to Colours at the end must stay in this
        // order.
        const int Main = 0, Accent = 1, Ink = 2, Light = 3;
        var kit = new MeshKit(4);
        // Each case must set the eye height and depth or the eyes below will not compile. The
        // half-distance between the eyes has a default, which only the parrot narrows.
        float eyeY, eyeZ, eyeX = 0.07f;
        switch (look.Shape)
        {
            case CostumeShape.Chick:
                kit.Add(Mesh.Sphere, new(0f, 0.2f, 0f), new(0.36f), Main)
                    .Add(Mesh.Sphere, new(0f, 0.44f, 0.05f), new(0.26f), Main)
                    .Add(Mesh.Box, new(0f, 0.42f, 0.19f), new(0.08f, 0.05f, 0.1f), Accent, new(0f, 45f, 0f))
                    .Add(Mesh.Sphere, new(0.17f, 0.22f, -0.02f), new(0.08f, 0.16f, 0.2f), Main)
                    .Add(Mesh.Sphere, new(-0.17f, 0.22f, -0.02f), new(0.08f, 0.16f, 0.2f), Main)
                    .Add(Mesh.Box, new(0.07f, 0.02f, 0.04f), new(0.06f, 0.04f, 0.12f), Accent)
                    .Add(Mesh.Box, new(-0.07f, 0.02f, 0.04f), new(0.06f, 0.04f, 0.12f), Accent);
                eyeY = 0.48f; eyeZ = 0.16f;
                break;
            case CostumeShape.Puppy:
                // The 90-degree pitch lays the upright capsule along Z, so the body points the way
                // the pet faces.
                kit.Add(Mesh.Capsule, new(0f, 0.26f, 0f), new(0.26f, 0.22f, 0.26f), Main, new(90f, 0f, 0f))
                    .Add(Mesh.Sphere, new(0f, 0.44f, 0.24f), new(0.28f), Main)
                    .Add(Mesh.Sphere, new(0f, 0.4f, 0.37f), new(0.14f, 0.11f, 0.12f), Light)
                    .Add(Mesh.Sphere, new(0f, 0.42f, 0.43f), new(0.06f), Ink)
                    .Add(Mesh.Box, new(0.15f, 0.42f, 0.22f), new(0.05f, 0.2f, 0.1f), Accent, new(0f, 0f, 15f))
                    .Add(Mesh.Box, new(-0.15f, 0.42f, 0.22f), new(0.05f, 0.2f, 0.1f), Accent, new(0f, 0f, -15f))
                    .Add(Mesh.Capsule, new(0f, 0.36f, -0.26f), new(0.05f, 0.1f, 0.05f), Accent, new(-40f, 0f, 0f));
                // The parity of i picks the side and i < 2 the front pair: 0 is right front, 1
                // left front, 2 right back, 3 left back, taking +X as right.
                for (int i = 0; i < 4; i++)
                    kit.Add(Mesh.Cylinder, new(i % 2 == 0 ? 0.08f : -0.08f, 0.08f, i < 2 ? 0.12f : -0.12f), new(0.07f, 0.08f, 0.07f), Main);
                eyeY = 0.49f; eyeZ = 0.36f;
                break;
            case CostumeShape.Kitty:
                // The ears are boxes turned 45 degrees so that a corner points up; the smaller
                // accent ones sit slightly ahead to show as the inner ear.
                kit.Add(Mesh.Capsule, new(0f, 0.22f, 0f), new(0.22f, 0.2f, 0.22f), Main, new(90f, 0f, 0f))
                    .Add(Mesh.Sphere, new(0f, 0.42f, 0.2f), new(0.27f, 0.24f, 0.24f), Main)
                    .Add(Mesh.Box, new(0.08f, 0.56f, 0.2f), new(0.08f, 0.08f, 0.03f), Main, new(0f, 0f, 45f))
                    .Add(Mesh.Box, new(-0.08f, 0.56f, 0.2f), new(0.08f, 0.08f, 0.03f), Main, new(0f, 0f, 45f))
                    .Add(Mesh.Box, new(0.08f, 0.555f, 0.215f), new(0.045f, 0.045f, 0.01f), Accent, new(0f, 0f, 45f))
                    .Add(Mesh.Box, new(-0.08f, 0.555f, 0.215f), new(0.045f, 0.045f, 0.01f), Accent, new(0f, 0f, 45f))
                    .Add(Mesh.Sphere, new(0f, 0.4f, 0.325f), new(0.04f), Accent)
                    .Add(Mesh.Capsule, new(0f, 0.42f, -0.24f), new(0.04f, 0.17f, 0.04f), Main, new(-20f, 0f, 0f));
                for (int i = 0; i < 4; i++)
                    kit.Add(Mesh.Cylinder, new(i % 2 == 0 ? 0.07f : -0.07f, 0.07f, i < 2 ? 0.1f : -0.1f), new(0.06f, 0.07f, 0.06f), Light);
                eyeY = 0.45f; eyeZ = 0.31f;
                break;
            default: // CostumeShape.Parrot, flying a little higher
                // The height is built into the mesh, with the body at y 0.62 against about 0.2 for
                // the others, so the follower needs no special case for a flying pet.
                kit.Add(Mesh.Sphere, new(0f, 0.62f, 0f), new(0.26f, 0.36f, 0.26f), Main)
                    .Add(Mesh.Sphere, new(0f, 0.86f, 0.04f), new(0.22f), Main)
                    .Add(Mesh.Box, new(0f, 0.83f, 0.16f), new(0.07f, 0.1f, 0.1f), Light, new(30f, 0f, 0f))
                    .Add(Mesh.Box, new(0.15f, 0.64f, -0.02f), new(0.04f, 0.24f, 0.3f), Accent, new(0f, 0f, -25f))
                    .Add(Mesh.Box, new(-0.15f, 0.64f, -0.02f), new(0.04f, 0.24f, 0.3f), Accent, new(0f, 0f, 25f))
                    .Add(Mesh.Box, new(0f, 0.44f, -0.16f), new(0.08f, 0.3f, 0.04f), Accent, new(35f, 0f, 0f));
                eyeY = 0.9f; eyeZ = 0.13f; eyeX = 0.06f;
                break;
        }
        // Added after the switch so that one mirrored pair serves all the shapes.
        kit.Add(Mesh.Sphere, new(eyeX, eyeY, eyeZ), new(0.05f), Ink)
            .Add(Mesh.Sphere, new(-eyeX, eyeY, eyeZ), new(0.05f), Ink);
        // The Light slot is the parrot's beak, hence the yellow; on the puppy it is the muzzle and
        // on the kitty the legs. The chick has nothing in that slot.
        var light = look.Shape == CostumeShape.Parrot ? Color.FromHex("#FFD23A") : Color.FromHex("#F6E7D2");
        var pet = Piece(engine, look.Title, parent, kit, Colours(look.Title, look.Main, look.Accent, Color.FromHex("#1C1622"), light));
        Wearable(wearer, pet.Object, look);
        pet.Object.SetActive(false);
        return pet.Object;
    }
}
