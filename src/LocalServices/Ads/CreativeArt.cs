using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.LocalServices.Ads;

/// <summary>Paints the picture of a sandbox creative: soft diagonal bands and a few discs in its two colours.</summary>
public static class CreativeArt
{
    /// <summary>A texture of the right size for <see cref="Paint"/>.</summary>
    public static Texture NewCanvas() => new("advert-art", 480, 152) { Repeat = false };

    /// <summary>Repaints <paramref name="t"/> for <paramref name="creative"/> (one texture serves every advert).</summary>
    public static void Paint(Texture t, AdCreative creative)
    {
        int w = t.Width, h = t.Height;
        var bg = creative.Background;
        var ac = creative.Accent;
        int seed = creative.Title.Length * 7 + (int)(bg.R * 31);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                float band = 0.5f + 0.5f * MathF.Sin((x + y * 1.7f + seed) * 0.045f);
                var c = Color.Lerp(bg * 1.25f, bg, band);
                for (int i = 0; i < 3; i++)
                {
                    float cx = (seed * (i + 3) * 37 % w), cy = (seed * (i + 5) * 17 % h), r = 20 + i * 12;
                    float dx = x - cx, dy = y - cy;
                    if (dx * dx + dy * dy < r * r) c = Color.Lerp(c, ac, 0.75f);
                }
                t.SetPixel(x, y, ToByte(c.R), ToByte(c.G), ToByte(c.B));
            }
        }
        t.MarkChanged();
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
