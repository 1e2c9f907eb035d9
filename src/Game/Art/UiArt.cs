/*
 * Builds the pictures for the game's screens out of layered shapes and hands them out as textures.
 * Constructing a UiArt runs its property initialisers; each reads a static Lazy, whose Paint
 * method runs on the first read, and then asks the painted texture for a shared one. The first
 * instance therefore bears the cost of painting the whole set, and later instances only share.
 * Inside the Paint methods order is depth: later fills cover earlier ones, so a dark, grown
 * silhouette goes down before the face it outlines, and ToTexture ends the chain under a name.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using static SummitRun.Game.Art.PixelCanvas;

namespace SummitRun.Game.Art;

/// <summary>
/// The game's icons and titles, painted in code (128 × 128 unless said otherwise). The pixels are painted once per
/// process and shared; every <see cref="UiArt"/> hands out its own texture objects over them, so each renderer
/// uploads its own copy.
/// </summary>
public sealed class UiArt
{
    const int S = 128;
    /// <summary>
    /// Centre of the 128-pixel canvas, (64, 64). It is wrong for a canvas of another size, so
    /// PaintStickBase and PaintRibbon work out their own centres.
    /// </summary>
    static readonly Vector2 C = new(S / 2f, S / 2f);

    /// <summary>
    /// A Lazy built from a factory alone runs it once even when several threads ask together. It
    /// also keeps an exception from the factory and throws it again on later reads, so a failed
    /// painting is not retried.
    /// </summary>
    static readonly Lazy<Texture> paintedCoin = new(PaintCoin);
    static readonly Lazy<Texture> paintedGear = new(PaintGear);
    static readonly Lazy<Texture> paintedCart = new(PaintCart);
    static readonly Lazy<Texture> paintedPlay = new(PaintPlay);
    static readonly Lazy<Texture> paintedClose = new(PaintClose);
    static readonly Lazy<Texture> paintedSpeaker = new(PaintSpeaker);
    static readonly Lazy<Texture> paintedNote = new(PaintNote);
    static readonly Lazy<Texture> paintedOffSlash = new(PaintOffSlash);
    static readonly Lazy<Texture> paintedArrowUp = new(PaintArrowUp);
    static readonly Lazy<Texture> paintedBolt = new(PaintBolt);
    static readonly Lazy<Texture> paintedHeart = new(PaintHeart);
    static readonly Lazy<Texture> paintedHome = new(PaintHome);
    static readonly Lazy<Texture> paintedVideo = new(PaintVideo);
    static readonly Lazy<Texture> paintedStar = new(PaintStar);
    static readonly Lazy<Texture> paintedFlag = new(PaintFlag);
    static readonly Lazy<Texture> paintedShirt = new(PaintShirt);
    static readonly Lazy<Texture> paintedStick = new(PaintStick);
    static readonly Lazy<Texture> paintedStickBase = new(PaintStickBase);
    /// <summary>
    /// The position in this list is the index callers use in Titles, so inserting or reordering
    /// entries changes which ribbon a checkpoint shows. The four cheers are plain; the three
    /// specials wear the crown and so sit lower on their canvas.
    /// </summary>
    static readonly Lazy<Texture[]> paintedTitles = new(() =>
    [
        PaintRibbon("title-cheer-green", UiTheme.Green, UiTheme.GreenDark, 1, false),
        PaintRibbon("title-cheer-sky", UiTheme.Sky, UiTheme.SkyDark, 2, false),
        PaintRibbon("title-cheer-orange", UiTheme.Orange, UiTheme.OrangeDark, 2, false),
        PaintRibbon("title-cheer-purple", UiTheme.Purple, UiTheme.PurpleDark, 3, false),
        PaintRibbon("title-special-7", UiTheme.Gold, UiTheme.GoldDark, 3, true),
        PaintRibbon("title-special-10", UiTheme.Red, UiTheme.RedDark, 4, true),
        PaintRibbon("title-special-15", UiTheme.PurpleDark, UiTheme.Ink, 5, true),
    ]);

    public Texture Coin { get; } = Share(paintedCoin);
    public Texture Gear { get; } = Share(paintedGear);
    public Texture Cart { get; } = Share(paintedCart);
    public Texture Play { get; } = Share(paintedPlay);
    public Texture Close { get; } = Share(paintedClose);
    public Texture Speaker { get; } = Share(paintedSpeaker);
    public Texture Note { get; } = Share(paintedNote);
    public Texture OffSlash { get; } = Share(paintedOffSlash);
    public Texture ArrowUp { get; } = Share(paintedArrowUp);
    public Texture Bolt { get; } = Share(paintedBolt);
    public Texture Heart { get; } = Share(paintedHeart);
    public Texture Home { get; } = Share(paintedHome);
    public Texture Video { get; } = Share(paintedVideo);
    public Texture Star { get; } = Share(paintedStar);
    public Texture Flag { get; } = Share(paintedFlag);
    public Texture Shirt { get; } = Share(paintedShirt);
    public Texture Stick { get; } = Share(paintedStick);
    public Texture StickBase { get; } = Share(paintedStickBase);

    /// <summary>Checkpoint titles: four cheers (0–3), then the specials for checkpoints 7, 10 and 15.</summary>
    public Texture[] Titles { get; } = ShareAll(paintedTitles);

    static Texture Share(Lazy<Texture> painted) => Share(painted.Value);

    static Texture Share(Texture t) => t.Share();

    /// <summary>
    /// Fills a new array with a shared texture for each painted one, in the same order. Handing out
    /// the painted array itself would let a write through one instance's Titles show up in the
    /// others.
    /// </summary>
    static Texture[] ShareAll(Lazy<Texture[]> painted)
    {
        var all = painted.Value;
        var copies = new Texture[all.Length];
        for (int i = 0; i < all.Length; i++) copies[i] = Share(all[i]);
        return copies;
    }

    /// <summary>
    /// The two GoldDark discs, one 4 lower than the other, merge into a rim that is thicker below:
    /// the face of radius 50 ends at y 114 while the lower disc reaches 126, leaving 12 at the
    /// bottom against 8 at the sides.
    /// </summary>
    static Texture PaintCoin() => new PixelCanvas(S)
        .Fill(Circle(C + new Vector2(0, 4), 58), UiTheme.GoldDark)
        .Fill(Circle(C, 58), UiTheme.GoldDark)
        .FillGradient(Circle(C, 50), UiTheme.GoldLight, UiTheme.Gold)
        .Fill(Ring(C, 38, 5), UiTheme.GoldDark.WithAlpha(0.55f))
        .Fill(RoundBox(C, new Vector2(9, 24), 8), UiTheme.GoldDark)
        .Fill(RoundBox(C - new Vector2(2, 2), new Vector2(6, 21), 6), UiTheme.GoldLight)
        .Fill(Rotate(RoundBox(C + new Vector2(-24, -26), new Vector2(12, 5), 5), C + new Vector2(-24, -26), -40), Color.White.WithAlpha(0.7f))
        .ToTexture("icon-coin");

    static Texture PaintGear()
    {
        // RoundBox takes half sizes, so this bar reaches 56 from the centre each way and sticks
        // out 12 beyond the hub of radius 44. One bar makes two teeth; four bars at 0, 45, 90 and
        // 135 degrees make eight. The outline adds 5, giving 61, which still fits the 64
        // available.
        Shape teeth = RoundBox(C, new Vector2(12, 56), 5);
        for (int i = 1; i < 4; i++) teeth = Union(teeth, Rotate(RoundBox(C, new Vector2(12, 56), 5), C, i * 45f));
        var gear = Union(teeth, Circle(C, 44));
        // Erase comes last because it has to cut through the outline and the face alike. It leaves
        // a see-through hole of radius 13 inside a dark ring that runs out to 20.
        return new PixelCanvas(S)
            .Fill(Offset(gear, 5), UiTheme.Outline)
            .FillGradient(gear, Color.FromHex("#E9EEF5"), Color.FromHex("#A9B4C6"))
            .Fill(Circle(C, 20), UiTheme.Outline)
            .Erase(Circle(C, 13))
            .ToTexture("icon-gear");
    }

    static Texture PaintCart()
    {
        // The basket narrows from 92 wide at the top to 64 at the bottom. The handle runs down its
        // left edge to the lower corner and is filled first, so the basket covers the part they
        // share; the outer bars lean inwards to follow the sloping sides.
        var basket = Polygon(new(22, 36), new(114, 36), new(100, 84), new(36, 84));
        return new PixelCanvas(S)
            .Fill(Capsule(new(6, 22), new(22, 26), 10), UiTheme.Outline)
            .Fill(Capsule(new(22, 26), new(36, 84), 10), UiTheme.Outline)
            .Fill(Offset(basket, 5), UiTheme.Outline)
            .FillGradient(basket, UiTheme.Orange, UiTheme.OrangeDark)
            .Fill(Capsule(new(50, 46), new(54, 74), 6), Color.White.WithAlpha(0.6f))
            .Fill(Capsule(new(70, 46), new(70, 74), 6), Color.White.WithAlpha(0.6f))
            .Fill(Capsule(new(90, 46), new(86, 74), 6), Color.White.WithAlpha(0.6f))
            .Fill(Capsule(new(36, 96), new(102, 96), 8), UiTheme.Outline)
            .Fill(Circle(new(46, 110), 11), UiTheme.Outline).Fill(Circle(new(46, 110), 5), UiTheme.TextLight)
            .Fill(Circle(new(94, 110), 11), UiTheme.Outline).Fill(Circle(new(94, 110), 5), UiTheme.TextLight)
            .ToTexture("icon-cart");
    }

    static Texture PaintPlay()
    {
        var tri = Polygon(new(40, 24), new(40, 104), new(106, 64));
        return new PixelCanvas(S)
            .Fill(Offset(tri, 8), UiTheme.GreenDark)
            .FillGradient(tri, Color.White, Color.FromHex("#E6FFE9"))
            .ToTexture("icon-play");
    }

    static Texture PaintClose()
    {
        // Both strokes are joined into one shape and filled once, so their crossing looks the same
        // as the arms.
        var x = Union(Capsule(new(36, 36), new(92, 92), 22), Capsule(new(92, 36), new(36, 92), 22));
        return new PixelCanvas(S)
            .Fill(Circle(C, 60), UiTheme.RedDark)
            .FillGradient(Circle(C, 54), UiTheme.Red, UiTheme.RedDark)
            .Fill(x, UiTheme.TextLight)
            .ToTexture("icon-close");
    }

    static Texture PaintSpeaker()
    {
        // Arc angles are in degrees with 0 to the right, so -50 to 50 opens the waves away from
        // the cone. Each wave is drawn twice, 19 thick in the dark colour and 9 in the light. The
        // dark layers all precede the light ones, so no outline can cut into a light part.
        var body = Union(RoundBox(new(34, 64), new(14, 18), 4), Polygon(new(34, 46), new(68, 20), new(68, 108), new(34, 82)));
        return new PixelCanvas(S)
            .Fill(Offset(body, 5), UiTheme.Outline)
            .Fill(Arc(new(66, 64), 22, 19, -50, 50), UiTheme.Outline)
            .Fill(Arc(new(66, 64), 42, 19, -50, 50), UiTheme.Outline)
            .Fill(body, UiTheme.TextLight)
            .Fill(Arc(new(66, 64), 22, 9, -50, 50), UiTheme.TextLight)
            .Fill(Arc(new(66, 64), 42, 9, -50, 50), UiTheme.TextLight)
            .ToTexture("icon-speaker");
    }

    static Texture PaintNote()
    {
        // Heads, stems and slanted beam are united before the outline is taken. Outlining them one
        // by one would draw dark lines where the parts meet.
        var note = Union(Union(Circle(new(38, 96), 18), Circle(new(94, 84), 18)),
            Union(Union(Capsule(new(54, 96), new(54, 28), 10), Capsule(new(110, 84), new(110, 18), 10)),
                Polygon(new(50, 24), new(114, 12), new(114, 34), new(50, 46))));
        return new PixelCanvas(S)
            .Fill(Offset(note, 5), UiTheme.Outline)
            .Fill(note, UiTheme.TextLight)
            .ToTexture("icon-note");
    }

    /// <summary>
    /// The light stroke is wider than the red one over the same two points, which leaves a pale
    /// border that separates the slash from whatever lies under it.
    /// </summary>
    static Texture PaintOffSlash() => new PixelCanvas(S)
        .Fill(Capsule(new(22, 22), new(106, 106), 24), UiTheme.TextLight)
        .Fill(Capsule(new(22, 22), new(106, 106), 14), UiTheme.Red)
        .ToTexture("icon-off");

    static Texture PaintArrowUp()
    {
        // The circle of radius 1 on the tip blunts the sharp corner slightly, extending it from y
        // 12 to 11.
        var arrow = Union(Polygon(new(64, 12), new(112, 62), new(84, 62), new(84, 112), new(44, 112), new(44, 62), new(16, 62)), Circle(new(64, 12), 1));
        return new PixelCanvas(S)
            .Fill(Offset(arrow, 6), UiTheme.Outline)
            .FillGradient(arrow, Color.White, Color.FromHex("#DDEBFF"))
            .ToTexture("icon-arrow-up");
    }

    static Texture PaintBolt()
    {
        var bolt = Polygon(new(74, 8), new(26, 72), new(60, 72), new(48, 120), new(102, 50), new(68, 50), new(84, 8));
        return new PixelCanvas(S)
            .Fill(Offset(bolt, 6), UiTheme.Outline)
            .FillGradient(bolt, UiTheme.GoldLight, UiTheme.Gold)
            .ToTexture("icon-bolt");
    }

    static Texture PaintHeart()
    {
        // The triangle's upper corners sit where the lobes end at that height: at y 58 a circle of
        // radius 28 centred on y 48 is about 26 wide to each side, so the left lobe reaches x 18
        // and the right one x 110. Moving a lobe without the triangle puts a step in the outline.
        var heart = Union(Union(Circle(new(44, 48), 28), Circle(new(84, 48), 28)), Polygon(new(18, 58), new(110, 58), new(64, 112)));
        return new PixelCanvas(S)
            .Fill(Offset(heart, 6), UiTheme.RedDark)
            .FillGradient(heart, Color.FromHex("#FF8A8E"), UiTheme.Red)
            .Fill(Circle(new(40, 40), 8), Color.White.WithAlpha(0.7f))
            .ToTexture("icon-heart");
    }

    static Texture PaintHome()
    {
        // The walls span x 26 to 102 and start at y 52, inside the roof, so no gap shows under the
        // eaves. The door's half height of 20 around y 96 ends it at 116, level with the bottom of
        // the walls.
        var house = Union(Polygon(new(64, 14), new(118, 62), new(10, 62)), RoundBox(new(64, 84), new(38, 32), 6));
        return new PixelCanvas(S)
            .Fill(Offset(house, 5), UiTheme.Outline)
            .FillGradient(house, Color.White, Color.FromHex("#E3E9F5"))
            .Fill(RoundBox(new(64, 96), new(12, 20), 5), UiTheme.SkyDark)
            .ToTexture("icon-home");
    }

    static Texture PaintVideo()
    {
        // The lens triangle has its point at x 90, inside the body that ends at x 94, so the two
        // join without a seam.
        var cam = Union(RoundBox(new(54, 64), new(40, 30), 10), Polygon(new(90, 64), new(120, 40), new(120, 88)));
        return new PixelCanvas(S)
            .Fill(Offset(cam, 5), UiTheme.Outline)
            .FillGradient(cam, Color.White, Color.FromHex("#EBDDFF"))
            .Fill(Polygon(new(44, 48), new(44, 80), new(70, 64)), UiTheme.Purple)
            .ToTexture("icon-video");
    }

    static Texture PaintStar()
    {
        var pts = new Vector2[10];
        // Ten corners, 36 degrees apart, alternate between tip and notch. The first is at -90
        // degrees, which is straight up because y grows downwards.
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            float r = i % 2 == 0 ? 58f : 26f;
            // A five-pointed star reaches further up than down from its centre. Moving it down by
            // 4 puts the top tip at y 10 and the lower tips near 115, where the unshifted star
            // would run from 6 to about 111.
            pts[i] = C + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r + new Vector2(0, 4);
        }
        var star = Polygon(pts);
        return new PixelCanvas(S)
            .Fill(Offset(star, 5), UiTheme.GoldDark)
            .FillGradient(star, UiTheme.GoldLight, UiTheme.Gold)
            .ToTexture("icon-star");
    }

    static Texture PaintFlag()
    {
        var cloth = Polygon(new(40, 16), new(112, 34), new(40, 66));
        return new PixelCanvas(S)
            .Fill(Capsule(new(36, 14), new(36, 116), 12), UiTheme.Outline)
            .Fill(Offset(cloth, 5), UiTheme.GreenDark)
            .FillGradient(cloth, Color.FromHex("#8AF29C"), UiTheme.Green)
            .ToTexture("icon-flag");
    }

    static Texture PaintShirt()
    {
        // The same ten corners are written out again for the shirts in WardrobePictures.PaintItem,
        // so a change of cut here does not carry over. The neck is erased after the outline and so
        // has no dark edge of its own.
        var shirt = Polygon(new(44, 16), new(84, 16), new(120, 40), new(104, 62), new(92, 54), new(92, 112), new(36, 112), new(36, 54), new(24, 62), new(8, 40));
        return new PixelCanvas(S)
            .Fill(Offset(shirt, 5), UiTheme.Outline)
            .FillGradient(shirt, UiTheme.Sky, UiTheme.SkyDark)
            .Erase(Circle(new(64, 14), 14))
            .ToTexture("icon-shirt");
    }

    /// <summary>
    /// Paints a 560 by 200 title: tails, band, optional crown, then a row of stars. The stars come
    /// last so that they lie on the band.
    /// </summary>
    static Texture PaintRibbon(string name, Color face, Color dark, int stars, bool crown)
    {
        const int W = 560, H = 200;
        var c = new PixelCanvas(W, H);
        // Everything but the crown hangs from this height. With a crown the band spans y 78 to
        // 182, and 188 with its outline, so there is little room left below; without one it spans
        // 48 to 152.
        float top = crown ? 70 : 40;
        // Folded tails behind the band.
        c.Fill(Polygon(new(10, top + 30), new(90, top + 30), new(90, top + 120), new(10, top + 120), new(40, top + 75)), dark);
        // Mirror image of the left tail about the middle. The tails run 20 under the band, which
        // spans x 70 to 490, and the corner at 40 from the edge cuts the notch in their ends.
        c.Fill(Polygon(new(W - 10, top + 30), new(W - 90, top + 30), new(W - 90, top + 120), new(W - 10, top + 120), new(W - 40, top + 75)), dark);
        var band = RoundBox(new(W / 2f, top + 60), new(210, 52), 22);
        c.Fill(Offset(band, 6), UiTheme.Outline);
        c.FillGradient(band, Color.Lerp(face, Color.White, 0.35f), face);
        if (crown)
        {
            // The tips use fixed heights that suit a top of 70. The base then lies at y 74, just
            // above the band, and the crown's outline, drawn over the band, closes the small gap.
            var crownShape = Polygon(new(W / 2f - 90, top + 4), new(W / 2f - 100, 14), new(W / 2f - 45, 44), new(W / 2f, 6), new(W / 2f + 45, 44), new(W / 2f + 100, 14), new(W / 2f + 90, top + 4));
            c.Fill(Offset(crownShape, 5), UiTheme.Outline);
            c.FillGradient(crownShape, UiTheme.GoldLight, UiTheme.Gold);
        }
        // Centres the row: three stars stand at x 210, 280 and 350, and a single one at 280. With
        // an outer radius of 30, six stars still fit on the band (75 to 485) but seven would stick
        // out at both ends.
        float spacing = 70f, start = W / 2f - (stars - 1) * spacing / 2f;
        for (int i = 0; i < stars; i++)
        {
            var star = StarShape(new(start + i * spacing, top + 62), 30, 13);
            c.Fill(Offset(star, 4), UiTheme.Outline).FillGradient(star, UiTheme.GoldLight, UiTheme.Gold);
        }
        return c.ToTexture(name);
    }

    /// <summary>
    /// Same corner scheme as PaintStar, with the centre and both radii given by the caller and no
    /// shift downwards.
    /// </summary>
    static Shape StarShape(Vector2 centre, float outer, float inner)
    {
        var pts = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = (-90f + i * 36f) * MathF.PI / 180f;
            pts[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return Polygon(pts);
    }

    /// <summary>
    /// The faint disc of radius 60 under the nearly solid one of 52 shows only as a soft rim 8
    /// wide.
    /// </summary>
    static Texture PaintStick() => new PixelCanvas(S)
        .Fill(Circle(C, 60), Color.White.WithAlpha(0.35f))
        .FillGradient(Circle(C, 52), Color.White.WithAlpha(0.95f), Color.FromHex("#D7DDF0").WithAlpha(0.95f))
        .ToTexture("icon-stick");

    /// <summary>
    /// Twice the usual canvas, hence the centre written as (128, 128). The disc of radius 124
    /// leaves a margin of 4.
    /// </summary>
    static Texture PaintStickBase() => new PixelCanvas(256)
        .Fill(Circle(new(128, 128), 124), Color.Black.WithAlpha(0.22f))
        .Fill(Ring(new(128, 128), 118, 8), Color.White.WithAlpha(0.6f))
        .ToTexture("icon-stick-base");
}
