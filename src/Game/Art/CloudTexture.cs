/*
 * Paint fills a lattice with random values, sums three octaves of Noise at each texel and turns
 * the sum into opacity and brightness. Each octave wraps at exactly the number of cells it spans
 * across the texture, so opposite edges meet. The constant seed gives the same clouds on each
 * call.
 */
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>The sky's cloud layer, painted in code and seamless: puffs of cover (alpha) with brighter tops (red).</summary>
public static class CloudTexture
{
    const int Size = 128, Grid = 6;

    public static Texture Paint()
    {
        var tex = new Texture("clouds", Size, Size);
        var rng = new Random(41);
        // The finest octave wraps at Grid * 4 cells, so the lattice must be that large; the first
        // octave reads just a 6 × 6 corner.
        var lattice = new float[Grid * 4, Grid * 4];
        for (int y = 0; y < Grid * 4; y++) for (int x = 0; x < Grid * 4; x++) lattice[x, y] = (float)rng.NextDouble();
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float n = 0f, amplitude = 0.55f;
                for (int octave = 1; octave <= 4; octave *= 2)
                {
                    n += amplitude * Noise(lattice, Grid * octave, x * Grid * octave / (float)Size, y * Grid * octave / (float)Size);
                    amplitude *= 0.5f;
                }
                // n stays below 0.9625 (0.55 + 0.275 + 0.1375): up to 0.48 the sky is clear, from
                // 0.70 cover is full.
                float cover = Math.Clamp((n - 0.48f) / 0.22f, 0f, 1f);
                cover = cover * cover * (3f - 2f * cover);
                float top = Math.Clamp((n - 0.5f) / 0.35f, 0f, 1f);
                byte light = (byte)(255f * (0.55f + 0.45f * top));
                tex.SetPixel(x, y, light, light, light, (byte)(255f * cover * 0.92f));
            }
        }
        tex.MarkChanged();
        return tex;
    }

    /// <summary>Value noise on the first <paramref name="period"/> cells of the lattice, wrapping at them.</summary>
    static float Noise(float[,] lattice, int period, float fx, float fy)
    {
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3f - 2f * tx);
        ty = ty * ty * (3f - 2f * ty);
        // The second modulo lifts a negative remainder into range: -1 with period 6 gives 5.
        int x0 = (ix % period + period) % period, y0 = (iy % period + period) % period;
        int x1 = (x0 + 1) % period, y1 = (y0 + 1) % period;
        float a = lattice[x0, y0] + (lattice[x1, y0] - lattice[x0, y0]) * tx;
        float b = lattice[x0, y1] + (lattice[x1, y1] - lattice[x0, y1]) * tx;
        return a + (b - a) * ty;
    }
}
