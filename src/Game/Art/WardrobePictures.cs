/*
 * Turns wardrobe catalogue entries into shop pictures. Constructing a WardrobePictures reads the
 * static Lazy arrays, which on first use run PaintSkin or PaintItem over a whole catalogue list,
 * and fills the instance's own arrays with shared textures. PaintItem branches on the entry's slot
 * and passes pets on to PaintPet, which draws on the same canvas. Pictures keep the order of their
 * catalogue list, and both Skins and Item depend on that.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Catalog;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using static SummitRun.Game.Art.PixelCanvas;

namespace SummitRun.Game.Art;

/// <summary>
/// The shop's pictures of the wardrobe, painted from the same catalogue entries the character's models are built
/// from (128 × 128): each skin as a little figure, each hat, shirt, trousers and pet on its own.
/// </summary>
public sealed class WardrobePictures
{
    /// <summary>
    /// ConvertAll keeps length and order, so picture i belongs to entry i; using a skin id as index
    /// into Skins needs the catalogue to stand in id order from 0. The delay matters too: static
    /// fields are set from top to bottom, and painting at this point would run before Ink below has
    /// its value.
    /// </summary>
    static readonly Lazy<Texture[]> paintedSkins = new(() => Array.ConvertAll(WardrobeCatalog.Skins, PaintSkin));
    static readonly Lazy<Texture[]> paintedHats = new(() => Array.ConvertAll(WardrobeCatalog.Hats, PaintItem));
    static readonly Lazy<Texture[]> paintedShirts = new(() => Array.ConvertAll(WardrobeCatalog.Shirts, PaintItem));
    static readonly Lazy<Texture[]> paintedTrousers = new(() => Array.ConvertAll(WardrobeCatalog.Trousers, PaintItem));
    static readonly Lazy<Texture[]> paintedPets = new(() => Array.ConvertAll(WardrobeCatalog.Pets, PaintItem));

    /// <summary>Skin pictures by skin id.</summary>
    public Texture[] Skins { get; } = ShareAll(paintedSkins);

    /// <summary>The picture of item <paramref name="id"/> (from 1) of a slot, painted from that item's catalogue entry.</summary>
    public Texture Item(typeCostume slot, int id)
    {
        // Pairs the pictures with the list they were painted from, so one index serves both. Any
        // slot other than the first three falls to the pets, as it does in PaintItem.
        var (pictures, entries) = slot switch
        {
            typeCostume.hat => (hats, WardrobeCatalog.Hats),
            typeCostume.shirt => (shirts, WardrobeCatalog.Shirts),
            typeCostume.trouser => (trousers, WardrobeCatalog.Trousers),
            _ => (pets, WardrobeCatalog.Pets),
        };
        // The pictures stand in the order of the slot's entries; the entry with the id says which one it is.
        for (int i = 0; i < entries.Length; i++)
            if (entries[i].Id == id) return pictures[i];
        // Reached when no entry carries the id, such as 0 where ids start at 1. With ids 1, 2, 3
        // in order, a request for 3 would have matched at index 2.
        throw new ArgumentOutOfRangeException(nameof(id), id, "the wardrobe has no such item in slot " + slot.ToString());
    }

    readonly Texture[] hats = ShareAll(paintedHats);
    readonly Texture[] shirts = ShareAll(paintedShirts);
    readonly Texture[] trousers = ShareAll(paintedTrousers);
    readonly Texture[] pets = ShareAll(paintedPets);

    /// <summary>
    /// Each instance gets a new array and its own shared textures, so replacing an element in one
    /// leaves the painted originals alone.
    /// </summary>
    static Texture[] ShareAll(Lazy<Texture[]> painted)
    {
        var all = painted.Value;
        var copies = new Texture[all.Length];
        for (int i = 0; i < all.Length; i++) copies[i] = all[i].Share();
        return copies;
    }

    /// <summary>
    /// Takes the theme's Outline colour, not the theme's colour that is also called Ink.
    /// </summary>
    static readonly Color Ink = UiTheme.Outline;

    /// <summary>
    /// Paints a plain figure first, then lays the features of the skin's kind over it. A kind
    /// without a case keeps the bare figure, with no face. Shirt and trousers use the catalogue's
    /// default colours, since only the skin is on show.
    /// </summary>
    static Texture PaintSkin(SkinLook look)
    {
        var c = new PixelCanvas(128);
        var torso = RoundBox(new(64, 90), new(24, 22), 12);
        var head = Circle(new(64, 48), 22);
        Color shirt = WardrobeCatalog.DefaultShirt.Main;
        // The outline is taken from torso and head together, so no dark line crosses the neck. The
        // trousers span y 104 to 120 and go under the torso, which ends at 112, leaving a strip 8
        // high in view.
        c.Fill(Offset(Union(torso, head), 4), Ink)
            .Fill(RoundBox(new(64, 112), new(20, 8), 4), WardrobeCatalog.DefaultTrousers.Main)
            .Fill(torso, shirt)
            .Fill(head, look.SkinTone);
        switch (look.Kind)
        {
            case SkinKind.Default:
                // One circle minus a lower one leaves a cap of hair: on the centre line it covers
                // y 20 to 36, and it thins out down the sides. The arc from 20 to 160 degrees is
                // the lower part of a circle, which makes a smile.
                c.Fill(Subtract(Circle(new(64, 44), 24), Circle(new(64, 58), 22)), look.HeadPiece)
                    .Fill(Circle(new(56, 50), 3), Ink).Fill(Circle(new(72, 50), 3), Ink)
                    .Fill(Arc(new(64, 54), 8, 3, 20, 160), Ink);
                break;
            case SkinKind.Leaper:
                // The eyes sit on top of the head, centred on its upper edge at y 26. The pupils
                // are 1 lower than the whites.
                c.Fill(Circle(new(50, 26), 11), look.Main).Fill(Circle(new(78, 26), 11), look.Main)
                    .Fill(Circle(new(50, 26), 7), Color.White).Fill(Circle(new(78, 26), 7), Color.White)
                    .Fill(Circle(new(50, 27), 3), Ink).Fill(Circle(new(78, 27), 3), Ink)
                    .Fill(RoundBox(new(64, 92), new(13, 15), 10), Color.FromHex("#F7E05A"))
                    .Fill(Arc(new(64, 52), 10, 3, 20, 160), Ink);
                break;
            case SkinKind.Sprinter:
                // Same hair cap as the default skin but in a fixed dark colour. The headband in
                // the skin's main colour must follow it to lie on top, and the dark bar below it
                // covers the eyes.
                c.Fill(Subtract(Circle(new(64, 44), 24), Circle(new(64, 58), 22)), Color.FromHex("#2B1A10"))
                    .Fill(RoundBox(new(64, 38), new(23, 4), 3), look.Main)
                    .Fill(RoundBox(new(64, 50), new(15, 4), 3), Ink)
                    .Fill(RoundBox(new(64, 88), new(12, 10), 3), Color.White)
                    .Fill(RoundBox(new(64, 88), new(12, 2), 1), look.Main);
                break;
            case SkinKind.Robot:
                // The box spans 40 to 88 by 26 to 70 and so hides the round head completely; the
                // skin tone does not show on this kind.
                c.Fill(RoundBox(new(64, 48), new(24, 22), 4), look.Main)
                    .Fill(RoundBox(new(64, 48), new(17, 5), 3), Color.FromHex("#4FF0FF"))
                    .Fill(Capsule(new(64, 24), new(64, 14), 3), Ink).Fill(Circle(new(64, 12), 5), Color.FromHex("#4FF0FF"))
                    .Fill(RoundBox(new(64, 90), new(16, 14), 3), look.Main)
                    .Fill(Circle(new(58, 86), 3), Color.FromHex("#4FF0FF")).Fill(Circle(new(70, 86), 3), Color.FromHex("#4FF0FF"));
                break;
            case SkinKind.Knight:
                // A circle of 24, centred 1 higher, covers the head of radius 22, and a box does
                // the same for the torso. The slit, plume and stripe have to come after them.
                c.Fill(Circle(new(64, 47), 24), look.Main)
                    .Fill(RoundBox(new(64, 50), new(15, 2.5f), 1), Ink)
                    .Fill(Rotate(RoundBox(new(70, 20), new(6, 12), 6), new(70, 20), 30), Color.FromHex("#D92B3A"))
                    .Fill(RoundBox(new(64, 90), new(25, 22), 8), look.Main)
                    .Fill(RoundBox(new(64, 90), new(3, 16), 1), Color.FromHex("#D92B3A"));
                break;
            case SkinKind.Explorer:
                // The second shape is the crown of the hat: a circle whose part below y 38 is cut
                // off by the box, leaving a dome from 18 to 38 that stands on the brim.
                c.Fill(RoundBox(new(64, 34), new(36, 3), 3), look.Main)
                    .Fill(Subtract(Circle(new(64, 38), 20), RoundBox(new(64, 50), new(30, 12), 1)), look.Main)
                    .Fill(RoundBox(new(64, 32), new(19, 3), 1), Color.FromHex("#7A5230"))
                    .Fill(Circle(new(56, 50), 3), Ink).Fill(Circle(new(72, 50), 3), Ink)
                    .Fill(Rotate(RoundBox(new(64, 90), new(3, 26), 1), new(64, 90), 40), Color.FromHex("#7A5230"));
                break;
        }
        return c.ToTexture("skin-" + look.Name);
    }

    /// <summary>
    /// Serves all the costume lists, because the entry's own slot decides what is drawn. Main
    /// colours the body of the item and Accent its details.
    /// </summary>
    static Texture PaintItem(CostumeLook look)
    {
        var c = new PixelCanvas(128);
        Color m = look.Main, a = look.Accent;
        switch (look.Slot)
        {
            case typeCostume.hat:
                switch (look.Shape)
                {
                    case CostumeShape.TopHat:
                        // Cylinder and brim overlap between y 86 and 90, and their union gives one
                        // outline. The accent band ends at 85, just above the brim.
                        c.Fill(Offset(Union(RoundBox(new(64, 56), new(26, 34), 4), RoundBox(new(64, 92), new(46, 6), 6)), 4), Ink)
                            .Fill(RoundBox(new(64, 56), new(26, 34), 4), m).Fill(RoundBox(new(64, 92), new(46, 6), 6), m)
                            .Fill(RoundBox(new(64, 78), new(26, 7), 1), a);
                        break;
                    case CostumeShape.Crown:
                        var crown = Polygon(new(24, 96), new(24, 44), new(44, 66), new(64, 34), new(84, 66), new(104, 44), new(104, 96));
                        c.Fill(Offset(crown, 4), UiTheme.GoldDark).FillGradient(crown, UiTheme.GoldLight, m)
                            .Fill(Circle(new(64, 80), 8), a).Fill(Circle(new(40, 82), 5), UiTheme.Sky).Fill(Circle(new(88, 82), 5), UiTheme.Green);
                        break;
                    case CostumeShape.WizardHat:
                        var cone = Polygon(new(64, 10), new(96, 96), new(32, 96));
                        // The last accent circle sits over the cone's tip as a bobble; the other
                        // two are spots.
                        c.Fill(Offset(Union(cone, RoundBox(new(64, 98), new(50, 7), 7)), 4), Ink)
                            .Fill(cone, m).Fill(RoundBox(new(64, 98), new(50, 7), 7), m)
                            .Fill(Circle(new(60, 50), 6), a).Fill(Circle(new(72, 74), 4), a).Fill(Circle(new(64, 12), 6), a);
                        break;
                    default: // CostumeShape.PropellerCap
                        // Also catches any hat shape not named above. The box removes the circle
                        // below y 88, leaving a dome from 50 to 88; the peak sits on that cut edge
                        // and the stem rises from the top.
                        var dome = Subtract(Circle(new(64, 84), 34), RoundBox(new(64, 112), new(40, 24), 1));
                        c.Fill(Offset(dome, 4), Ink).Fill(dome, m)
                            .Fill(RoundBox(new(88, 88), new(20, 5), 4), a)
                            .Fill(Capsule(new(64, 50), new(64, 36), 4), Ink)
                            .Fill(Rotate(RoundBox(new(64, 34), new(36, 5), 5), new(64, 34), 8), a);
                        break;
                }
                break;
            case typeCostume.shirt:
                var shirt = Polygon(new(44, 16), new(84, 16), new(120, 40), new(104, 62), new(92, 54), new(92, 112), new(36, 112), new(36, 54), new(24, 62), new(8, 40));
                c.Fill(Offset(shirt, 4), Ink).Fill(shirt, m);
                // Stripes must stay inside the shirt, so this builds an intersection from two
                // subtractions: the radius-300 disc minus the stripe is everything on the canvas
                // but the stripe, and the shirt minus that is the stripe clipped to the shirt. The
                // loop gives six stripes, 8 high with gaps of 8, at y 30, 46, 62, 78, 94 and 110.
                if (look.Shape == CostumeShape.SailorTop)
                    for (int y = 30; y < 112; y += 16) c.Fill(Subtract(shirt, Offset(Subtract(Circle(new(64, 64), 300), RoundBox(new(64, y), new(80, 4), 1)), 0)), a);
                // The collar comes after the stripes so that it covers them.
                if (look.Shape == CostumeShape.SailorTop) c.Fill(Polygon(new(46, 16), new(82, 16), new(64, 44)), a);
                if (look.Shape == CostumeShape.Hoodie) c.Fill(Subtract(Circle(new(64, 18), 20), Circle(new(64, 26), 12)), a).Fill(RoundBox(new(64, 92), new(18, 8), 3), a);
                if (look.Shape == CostumeShape.StarTee)
                {
                    var pts = new Vector2[10];
                    for (int i = 0; i < 10; i++)
                    {
                        float ang = (-90f + i * 36f) * MathF.PI / 180f;
                        pts[i] = new Vector2(64, 66) + new Vector2(MathF.Cos(ang), MathF.Sin(ang)) * (i % 2 == 0 ? 20f : 9f);
                    }
                    c.Fill(Polygon(pts), a);
                }
                // The cape is laid over everything and the shirt is filled again on top, so the
                // cape shows only beside and below it. The emblem has to follow that second fill.
                if (look.Shape == CostumeShape.HeroCape) c.Fill(Polygon(new(40, 18), new(88, 18), new(110, 120), new(18, 120)), a.WithAlpha(0.85f)).Fill(shirt, m).Fill(Circle(new(64, 62), 12), a);
                // Cutting the neck last takes the hole out of collar, hood and cape as well as the
                // shirt.
                c.Erase(Circle(new(64, 12), 10));
                break;
            case typeCostume.trouser:
                // The corner at (64, 56) splits the legs, and the box adds a rounded waist.
                var legs = Union(Polygon(new(30, 20), new(98, 20), new(104, 116), new(72, 116), new(64, 56), new(56, 116), new(24, 116)), RoundBox(new(64, 24), new(34, 8), 3));
                c.Fill(Offset(legs, 4), Ink).Fill(legs, m);
                // Clips each square to the legs with the same double subtraction as the sailor
                // stripes. Cells are 12 wide and start at 20, so eight of them span 20 to 116 both
                // ways; cell (0, 0) is filled, (1, 0) is not.
                if (look.Shape == CostumeShape.CheckTrousers)
                    for (int y = 0; y < 8; y++)
                        for (int x = 0; x < 8; x++)
                            if ((x + y) % 2 == 0) c.Fill(Subtract(legs, Offset(Subtract(Circle(new(64, 64), 300), RoundBox(new(20 + x * 12 + 6, 20 + y * 12 + 6), new(6, 6), 0)), 0)), a);
                // Drawn after the checks so that the belt stays plain.
                c.Fill(RoundBox(new(64, 24), new(34, 4), 2), a);
                break;
            default:
                PaintPet(c, look);
                break;
        }
        // The invariant culture keeps the id's text the same under any regional setting: a hat
        // with id 2 becomes item-hat2.
        return c.ToTexture("item-" + look.Slot.ToString() + look.Id.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Draws on the caller's canvas and leaves ToTexture to PaintItem. Each shape paints its body
    /// and features, and the shared eyes follow.
    /// </summary>
    static void PaintPet(PixelCanvas c, CostumeLook look)
    {
        Color m = look.Main, a = look.Accent;
        switch (look.Shape)
        {
            case CostumeShape.Puppy:
                // The ears mirror each other about x 64 (26 and 102, turned 15 and -15 degrees)
                // and lie over the head.
                c.Fill(Offset(Circle(new(64, 68), 40), 4), Ink).Fill(Circle(new(64, 68), 40), m)
                    .Fill(Rotate(RoundBox(new(26, 66), new(12, 26), 12), new(26, 66), 15), a)
                    .Fill(Rotate(RoundBox(new(102, 66), new(12, 26), 12), new(102, 66), -15), a)
                    .Fill(RoundBox(new(64, 88), new(20, 14), 12), Color.FromHex("#F6E7D2"))
                    .Fill(Circle(new(64, 82), 7), Ink);
                break;
            case CostumeShape.Kitty:
                // The ears are part of the head's union, so one outline runs around both; the
                // accent triangles inside them are smaller.
                var head = Union(Circle(new(64, 72), 38), Union(Polygon(new(30, 60), new(34, 18), new(58, 40)), Polygon(new(98, 60), new(94, 18), new(70, 40))));
                c.Fill(Offset(head, 4), Ink).Fill(head, m)
                    .Fill(Polygon(new(38, 46), new(38, 28), new(52, 40)), a).Fill(Polygon(new(90, 46), new(90, 28), new(76, 40)), a)
                    .Fill(Circle(new(64, 84), 5), a)
                    .Fill(Capsule(new(28, 84), new(48, 86), 2), Ink).Fill(Capsule(new(80, 86), new(100, 84), 2), Ink);
                break;
            case CostumeShape.Parrot:
                c.Fill(Offset(Circle(new(64, 64), 38), 4), Ink).Fill(Circle(new(64, 64), 38), m)
                    .Fill(Rotate(RoundBox(new(30, 80), new(10, 26), 10), new(30, 80), 20), a)
                    .Fill(Polygon(new(80, 60), new(112, 70), new(82, 84)), Color.FromHex("#FFD23A"));
                break;
            default: // CostumeShape.Chick
                // Also used for any pet shape without a case of its own.
                c.Fill(Offset(Circle(new(64, 70), 38), 4), Ink).Fill(Circle(new(64, 70), 38), m)
                    .Fill(Polygon(new(56, 72), new(72, 72), new(64, 86)), a);
                break;
        }
        // Same eye positions for all pets, so a new body needs its face around (50, 62) and (78,
        // 62). They come last to stay on top, and the white glint sits 2 up and 2 left of each
        // centre.
        c.Fill(Circle(new(50, 62), 6), Ink).Fill(Circle(new(78, 62), 6), Ink)
            .Fill(Circle(new(48, 60), 2), Color.White).Fill(Circle(new(76, 60), 2), Color.White);
    }
}
