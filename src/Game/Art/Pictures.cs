/*
 * Computes textures pixel by pixel: a vertical gradient, a fan of rays and a mountain emblem. Each
 * public method works alone: it creates a texture with repeating off, works out a colour for every
 * pixel, converts the channels through B, then calls MarkChanged before returning. No state is
 * shared, so the methods can be called in any order, and each call builds a new texture.
 */
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>Pictures painted in code for screens that have no 3D scene behind them.</summary>
public static class Pictures
{
    /// <summary>A vertical gradient, top colour to bottom colour.</summary>
    public static Texture Gradient(string name, Color top, Color bottom, int height = 64)
    {
        var t = new Texture(name, 2, height) { Repeat = false };
        for (int y = 0; y < height; y++)
        {
            var c = Color.Lerp(top, bottom, y / (float)(height - 1));
            for (int x = 0; x < 2; x++) t.SetPixel(x, y, B(c.R), B(c.G), B(c.B), B(c.A));
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>Soft sun rays fanning out from the centre, fading at the rim.</summary>
    public static Texture Rays(string name, int size, int rays, Color colour)
    {
        var t = new Texture(name, size, size) { Repeat = false };
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Sampling at pixel centres keeps the fan symmetric: at size 64, dx runs from
                // -0.984 to 0.984.
                float dx = (x + 0.5f - half) / half, dy = (y + 0.5f - half) / half;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                float a = MathF.Atan2(dy, dx);
                // The cosine peaks once per ray around the circle; cubing narrows each peak, so
                // 0.5 drops to 0.125.
                float ray = MathF.Pow(MathF.Max(0f, MathF.Cos(a * rays)), 3f);
                float fade = MathF.Max(0f, 1f - r);
                // Halfway out, alpha is 0.25 on a ray and 0.0625 between rays. The added core can
                // push the centre to 1.525, hence the cap before colour.A scales it.
                float alpha = (0.25f + 0.75f * ray) * fade * fade + MathF.Max(0f, 0.35f - r) * 1.5f;
                t.SetPixel(x, y, B(colour.R), B(colour.G), B(colour.B), B(MathF.Min(1f, alpha) * colour.A));
            }
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>A mountain with a snow cap and a flag on the summit: the game's emblem.</summary>
    public static Texture Mountain(string name, int size)
    {
        var t = new Texture(name, size, size) { Repeat = false };
        var rock = new Color(0.42f, 0.48f, 0.62f);
        var shade = new Color(0.33f, 0.38f, 0.52f);
        var snow = new Color(0.97f, 0.98f, 1f);
        var grass = new Color(0.42f, 0.74f, 0.35f);
        var flag = new Color(0.98f, 0.35f, 0.25f);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = x / (float)size, v = y / (float)size; // v down
                float peak = 0.5f, top = 0.22f;
                float halfWidth = (v - top) / (1f - top) * 0.48f;
                Color c = Color.Clear;
                if (v >= top && MathF.Abs(u - peak) <= halfWidth)
                {
                    c = u < peak ? rock : shade;
                    // The sine makes the snow line waver between v 0.40 and 0.48.
                    if (v < top + 0.22f - 0.04f * MathF.Sin(u * 40f)) c = snow;
                    if (v > 0.86f) c = grass;
                }
                // The flag on the summit.
                if (MathF.Abs(u - peak) < 0.008f && v > 0.08f && v < top + 0.01f) c = new Color(0.3f, 0.25f, 0.2f);
                // The flag tapers from 0.07 high at the pole to nothing at u 0.62.
                if (u > peak && u < peak + 0.12f && v > 0.08f && v < 0.08f + 0.07f * (1f - (u - peak) / 0.12f)) c = flag;
                t.SetPixel(x, y, B(c.R), B(c.G), B(c.B), B(c.A));
            }
        }
        t.MarkChanged();
        return t;
    }

    /// <summary>
    /// Clamping before the cast stops out-of-range values wrapping: 1.2 gives 306, stored as 255.
    /// </summary>
    static byte B(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
