/*
 * Builds each picture from shapes layered on a PixelCanvas and turns the result into a texture.
 * Later fills cover earlier ones, so the order of the fills is part of the drawing: an outline is
 * a larger shape filled first, with the smaller one laid on top. Static Lazy fields keep the
 * painted results, and the properties pass them through Share while an instance is being
 * constructed, so the first instance pays for painting all ten pictures.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using static SummitRun.Game.Art.PixelCanvas;

namespace SummitRun.Game.Art;

/// <summary>
/// The pictures of the boosters, the fortune wheel, the pumpkin hunt and the shop's marks, painted in code
/// (128 × 128 unless said otherwise), once per process; each instance hands out its own texture objects.
/// </summary>
public sealed class EconomyArt
{
    /// <summary>
    /// The paint methods write their coordinates out for a 128-texel canvas, so changing S alone
    /// would resize the canvas without scaling the drawings.
    /// </summary>
    const int S = 128;
    static readonly Vector2 C = new(S / 2f, S / 2f);

    static readonly Lazy<Texture> paintedHighJump = new(PaintHighJump);
    static readonly Lazy<Texture> paintedDoubleJump = new(PaintDoubleJump);
    static readonly Lazy<Texture> paintedBalloon = new(PaintBalloon);
    static readonly Lazy<Texture> paintedPumpkin = new(PaintPumpkin);
    static readonly Lazy<Texture> paintedLock = new(PaintLock);
    static readonly Lazy<Texture> paintedCheck = new(PaintCheck);
    static readonly Lazy<Texture> paintedGift = new(PaintGift);
    /// <summary>
    /// The delay matters here: static fields are initialised in textual order, and PaintWheel reads
    /// SectorColors, which is declared further down. Painting directly in this initialiser would
    /// find that array still null.
    /// </summary>
    static readonly Lazy<Texture> paintedWheel = new(PaintWheel);
    static readonly Lazy<Texture> paintedPointer = new(PaintPointer);
    static readonly Lazy<Texture> paintedBat = new(PaintBat);

    public Texture HighJump { get; } = Share(paintedHighJump);
    public Texture DoubleJump { get; } = Share(paintedDoubleJump);
    public Texture Balloon { get; } = Share(paintedBalloon);
    public Texture Pumpkin { get; } = Share(paintedPumpkin);
    public Texture Lock { get; } = Share(paintedLock);
    public Texture Check { get; } = Share(paintedCheck);
    public Texture Gift { get; } = Share(paintedGift);
    /// <summary>The wheel's face: eight coloured sectors, the first one centred straight up (256 × 256).</summary>
    public Texture Wheel { get; } = Share(paintedWheel);
    public Texture Pointer { get; } = Share(paintedPointer);
    public Texture Bat { get; } = Share(paintedBat);

    /// <summary>The booster picture of booster id 1, 2 or 3.</summary>
    public Texture Booster(int id) => id switch { 1 => HighJump, 2 => DoubleJump, _ => Balloon };

    /// <summary>The eight sector colours of the wheel, in wheel order.</summary>
    public static readonly Color[] SectorColors =
    [
        UiTheme.Gold, UiTheme.Sky, UiTheme.Red, UiTheme.Green, UiTheme.Purple, UiTheme.Orange, Color.FromHex("#FF7AC8"), Color.FromHex("#3ED6C4"),
    ];

    /// <summary>
    /// The first read of Value runs the painter and later reads return the same stored texture. If
    /// a painter throws, Lazy keeps the exception and throws it again on later reads, so later
    /// instances would fail too.
    /// </summary>
    static Texture Share(Lazy<Texture> painted)
    {
        return painted.Value.Share();
    }

    static Texture PaintHighJump()
    {
        // A spring with an arrow shooting up out of it.
        var arrow = Polygon(new(64, 6), new(100, 44), new(78, 44), new(78, 70), new(50, 70), new(50, 44), new(28, 44));
        var c = new PixelCanvas(S);
        for (int i = 0; i < 3; i++)
        {
            // The coils start at y = 84, 97 and 110, and each drops 6 towards the right, which
            // gives the spring its slant.
            float y = 84 + i * 13;
            c.Fill(Capsule(new(34, y), new(94, y + 6), 12), UiTheme.Outline);
            c.Fill(Capsule(new(34, y), new(94, y + 6), 6), Color.FromHex("#D7DEE8"));
        }
        return c.Fill(Offset(arrow, 6), UiTheme.Outline)
            .FillGradient(arrow, UiTheme.GoldLight, UiTheme.Gold)
            .ToTexture("icon-high-jump");
    }

    static Texture PaintDoubleJump()
    {
        // Two chevrons, one above the other, with little wings.
        Shape Chevron(float y) => Union(Capsule(new(26, y + 26), new(64, y), 18), Capsule(new(64, y), new(102, y + 26), 18));
        // The right wing mirrors the left about the middle column, x becoming 128 - x: 8 and 120,
        // 40 and 88, 28 and 100. Move a point in both or the icon turns lopsided.
        var wingL = Polygon(new(8, 70), new(40, 84), new(28, 98));
        var wingR = Polygon(new(120, 70), new(88, 84), new(100, 98));
        var wings = Union(wingL, wingR);
        // The wings go first so that the lower chevron covers their inner ends. Each chevron is a
        // union of two arms, so its offset outline runs round the joined shape and not across the
        // bend.
        return new PixelCanvas(S)
            .Fill(Offset(wings, 4), UiTheme.Outline)
            .Fill(wings, Color.White)
            .Fill(Offset(Chevron(20), 5), UiTheme.Outline)
            .FillGradient(Chevron(20), Color.FromHex("#B5F0FF"), UiTheme.Sky)
            .Fill(Offset(Chevron(62), 5), UiTheme.Outline)
            .FillGradient(Chevron(62), Color.FromHex("#B5F0FF"), UiTheme.SkyDark)
            .ToTexture("icon-double-jump");
    }

    static Texture PaintBalloon()
    {
        // Joining the circle and the tapering neck into one shape lets a single outline and a
        // single gradient run over both without a seam.
        var ball = Union(Circle(new(64, 52), 40), Polygon(new(38, 78), new(90, 78), new(64, 100)));
        // The string is filled before the ball and knot, which hide its upper end. The highlight
        // is rotated about its own centre, so it tilts in place, and its partial opacity lets the
        // red show through.
        return new PixelCanvas(S)
            .Fill(Capsule(new(64, 100), new(56, 124), 4), UiTheme.Outline)
            .Fill(Offset(ball, 5), UiTheme.RedDark)
            .FillGradient(ball, Color.FromHex("#FF8A8E"), UiTheme.Red)
            .Fill(Polygon(new(58, 98), new(70, 98), new(64, 108)), UiTheme.RedDark)
            .Fill(Rotate(RoundBox(new(48, 34), new(7, 14), 7), new(48, 34), 30), Color.White.WithAlpha(0.75f))
            .ToTexture("icon-balloon");
    }

    static Texture PaintPumpkin()
    {
        var body = Union(Union(Circle(new(44, 74), 36), Circle(new(84, 74), 36)), Circle(new(64, 72), 40));
        var face = Union(Union(Polygon(new(38, 62), new(54, 62), new(46, 48)), Polygon(new(74, 62), new(90, 62), new(82, 48))),
            Polygon(new(36, 82), new(92, 82), new(84, 100), new(72, 92), new(64, 102), new(56, 92), new(44, 100)));
        // The stem comes before the body, which covers its foot. Offsetting the face by -4 shrinks
        // the yellow inside the dark cut-outs and leaves a rim. The eye triangles have an
        // inscribed radius of only about 4.6, so a slightly deeper inset would leave no yellow in
        // them.
        return new PixelCanvas(S)
            .Fill(Capsule(new(64, 36), new(72, 16), 12), Color.FromHex("#3F7A2A"))
            .Fill(Offset(body, 5), Color.FromHex("#A04A0A"))
            .FillGradient(body, Color.FromHex("#FFA43A"), Color.FromHex("#E2660E"))
            .Fill(Capsule(new(64, 40), new(64, 108), 3), Color.FromHex("#C4560C").WithAlpha(0.6f))
            .Fill(face, Color.FromHex("#3A1A08"))
            .Fill(Offset(face, -4), Color.FromHex("#FFD64A"))
            .ToTexture("icon-pumpkin");
    }

    static Texture PaintLock()
    {
        // The shackle is a full ring whose lower part the body hides, so it has to be filled
        // first. Its two rings share one radius but differ in thickness, which leaves outline on
        // both the inner and outer edge.
        return new PixelCanvas(S)
            .Fill(Ring(new(64, 50), 26, 14), UiTheme.Outline)
            .Fill(Ring(new(64, 50), 26, 7), Color.FromHex("#C9D1DC"))
            .Fill(RoundBox(new(64, 84), new(44, 34), 10), UiTheme.Outline)
            .FillGradient(RoundBox(new(64, 84), new(38, 28), 8), UiTheme.GoldLight, UiTheme.Gold)
            .Fill(Circle(new(64, 80), 8), UiTheme.Outline)
            .Fill(Capsule(new(64, 82), new(64, 98), 6), UiTheme.Outline)
            .ToTexture("icon-lock");
    }

    static Texture PaintCheck()
    {
        // Both strokes share the point (54, 92), so they join without a gap at the tick's corner.
        var tick = Union(Capsule(new(30, 66), new(54, 92), 18), Capsule(new(54, 92), new(100, 38), 18));
        return new PixelCanvas(S)
            .Fill(Circle(C, 60), UiTheme.GreenDark)
            .FillGradient(Circle(C, 54), UiTheme.Green, UiTheme.GreenDark)
            .Fill(tick, Color.White)
            .ToTexture("icon-check");
    }

    static Texture PaintGift()
    {
        // The lid follows the box so that it overlaps the box's top, and the gold ribbon follows
        // both so that it crosses them unbroken. The bow's loops sit 16 either side of the middle
        // column.
        return new PixelCanvas(S)
            .Fill(RoundBox(new(64, 82), new(48, 38), 8), UiTheme.Outline)
            .FillGradient(RoundBox(new(64, 82), new(42, 32), 6), UiTheme.Purple, UiTheme.PurpleDark)
            .Fill(RoundBox(new(64, 48), new(54, 12), 6), UiTheme.Outline)
            .FillGradient(RoundBox(new(64, 48), new(48, 8), 4), UiTheme.Purple, UiTheme.PurpleDark)
            .Fill(RoundBox(new(64, 80), new(9, 40), 3), UiTheme.Gold)
            .Fill(Ring(new(48, 30), 12, 7), UiTheme.Gold)
            .Fill(Ring(new(80, 30), 12, 7), UiTheme.Gold)
            .ToTexture("icon-gift");
    }

    static Texture PaintWheel()
    {
        const int W = 256;
        // The wheel's canvas is twice as wide as the others, so it needs its own centre, (128,
        // 128), and not the shared C.
        var c = new Vector2(W / 2f);
        var canvas = new PixelCanvas(W).Fill(Circle(c, 126), UiTheme.Outline);
        int n = SectorColors.Length;
        for (int i = 0; i < n; i++)
        {
            // Sector i is centred on i × 45° clockwise from straight up.
            float mid = i * 360f / n;
            // Angle 0 points right and y grows downwards, so subtracting 90 puts straight up at
            // zero and makes rising angles run clockwise. With eight sectors, sector 0 spans
            // -112.5° to -67.5° and sector 2 is centred on 0°, to the right.
            float a0 = (mid - 180f / n - 90f) * MathF.PI / 180f, a1 = (mid + 180f / n - 90f) * MathF.PI / 180f;
            // The wedge reaches past the coloured disc: its outer edges come no nearer the centre
            // than about 157, so the circle of 116 alone shapes the sector's rim.
            var wedge = Polygon(c, c + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * 160f, c + new Vector2(MathF.Cos((a0 + a1) / 2), MathF.Sin((a0 + a1) / 2)) * 160f,
                c + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * 160f);
            // Subtracting the wedge from a circle larger than the canvas gives everything outside
            // the wedge. Growing that by 2 and cutting it from the disc trims 2 off each side of
            // the sector, so about 4 of the dark backing shows between neighbours.
            canvas.Fill(Subtract(Circle(c, 116), Offset(Subtract(Circle(c, 300), wedge), 2)), SectorColors[i]);
        }
        for (int i = 0; i < 16; i++)
        {
            // Studs sit every 22.5°, so even ones fall on sector centres and odd ones on the
            // borders. At radius 121 with size 3.5 they cover 117.5 to 124.5, inside the dark band
            // from 116 to 126.
            float a = (i * 22.5f - 90f) * MathF.PI / 180f;
            canvas.Fill(Circle(c + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 121f, 3.5f), UiTheme.GoldLight);
        }
        // The hub goes last because it has to cover the point where the wedges meet.
        return canvas.Fill(Circle(c, 26), UiTheme.Outline)
            .FillGradient(Circle(c, 20), UiTheme.GoldLight, UiTheme.Gold)
            .ToTexture("wheel-face");
    }

    static Texture PaintPointer()
    {
        // The triangle's tip faces down, at y = 116, and its two upper corners lie 28 either side
        // of the middle column.
        var tip = Polygon(new(36, 20), new(92, 20), new(64, 116));
        return new PixelCanvas(S)
            .Fill(Offset(tip, 6), UiTheme.Outline)
            .FillGradient(tip, Color.White, Color.FromHex("#DDE4EE"))
            .Fill(Circle(new(64, 26), 12), UiTheme.Red)
            .ToTexture("wheel-pointer");
    }

    static Texture PaintBat()
    {
        var bat = Union(Union(Circle(new(64, 64), 16),
            Polygon(new(60, 58), new(10, 40), new(22, 60), new(12, 78), new(34, 72), new(44, 88), new(60, 72))),
            Polygon(new(68, 58), new(118, 40), new(106, 60), new(116, 78), new(94, 72), new(84, 88), new(68, 72)));
        // The ears join the body and wings in one shape, so a single fill gives one flat
        // silhouette. The right half mirrors the left as x = 128 - x, for example 10 and 118 at
        // the wing tips.
        bat = Union(bat, Union(Polygon(new(54, 52), new(58, 38), new(62, 52)), Polygon(new(66, 52), new(70, 38), new(74, 52))));
        return new PixelCanvas(S)
            .Fill(bat, Color.FromHex("#2A1838"))
            .Fill(Circle(new(58, 62), 3), UiTheme.Orange)
            .Fill(Circle(new(70, 62), 3), UiTheme.Orange)
            .ToTexture("icon-bat");
    }
}
