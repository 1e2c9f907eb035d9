using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// The lava's two layers, painted in code, both seamless: a crust of dark plates split by glowing cracks, and a
/// molten flow of bright swirls over black (black lets the crust show through where the two are laid together).
/// </summary>
public static class LavaTextures
{
    const int Size = 128;

    /// <summary>Dark red crust plates with bright orange cracks between them.</summary>
    public static Texture Crust()
    {
        var tex = new Texture("lava crust", Size, Size) { Anisotropic = true };
        const int cells = 6;
        var rng = new Random(17);
        var px = new float[cells, cells];
        var py = new float[cells, cells];
        for (int y = 0; y < cells; y++)
            for (int x = 0; x < cells; x++) { px[x, y] = (x + 0.15f + 0.7f * (float)rng.NextDouble()) / cells; py[x, y] = (y + 0.15f + 0.7f * (float)rng.NextDouble()) / cells; }
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float u = (x + 0.5f) / Size, v = (y + 0.5f) / Size;
                // Distances to the nearest and second nearest plate centres, wrapping round the edges.
                float d1 = 9f, d2 = 9f, shade = 0f;
                int cx = (int)(u * cells), cy = (int)(v * cells);
                for (int oy = -1; oy <= 1; oy++)
                {
                    for (int ox = -1; ox <= 1; ox++)
                    {
                        int gx = cx + ox, gy = cy + oy;
                        int wx = (gx % cells + cells) % cells, wy = (gy % cells + cells) % cells;
                        float qx = px[wx, wy] + (gx - wx) / (float)cells, qy = py[wx, wy] + (gy - wy) / (float)cells;
                        float d = MathF.Sqrt((qx - u) * (qx - u) + (qy - v) * (qy - v));
                        if (d < d1) { d2 = d1; d1 = d; shade = ((wx * 7 + wy * 13) % 5) / 5f; }
                        else if (d < d2) d2 = d;
                    }
                }
                // The crack's glow falls off over about three texels from the border between two plates.
                float border = (d2 - d1) * Size;
                float glow = MathF.Exp(-border * border / 9f);
                float r = 0.36f + 0.10f * shade, g = 0.07f + 0.03f * shade, b = 0.03f;
                r += (1.00f - r) * glow;
                g += (0.62f - g) * glow;
                b += (0.12f - b) * glow;
                tex.SetPixel(x, y, (byte)(r * 255f), (byte)(g * 255f), (byte)(b * 255f));
            }
        }
        tex.MarkChanged();
        return tex;
    }

    /// <summary>Bright yellow-orange molten swirls over black.</summary>
    public static Texture Flow()
    {
        var tex = new Texture("lava flow", Size, Size) { Anisotropic = true };
        var rng = new Random(29);
        const int grid = 8;
        var lattice = new float[grid, grid];
        for (int y = 0; y < grid; y++) for (int x = 0; x < grid; x++) lattice[x, y] = (float)rng.NextDouble();
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float n = 0f, amplitude = 0.6f;
                for (int octave = 1; octave <= 4; octave *= 2)
                {
                    n += amplitude * Smooth(lattice, x * octave * grid / (float)Size, y * octave * grid / (float)Size);
                    amplitude *= 0.5f;
                }
                // A band through the middle of the noise's range: winding ribbons of melt.
                float ribbon = 1f - MathF.Abs(n - 0.55f) * 9f;
                float t = Math.Clamp(ribbon, 0f, 1f);
                t = t * t * (3f - 2f * t);
                tex.SetPixel(x, y, (byte)(255f * t), (byte)(200f * t * t), (byte)(50f * t * t * t));
            }
        }
        tex.MarkChanged();
        return tex;
    }

    /// <summary>Value noise on a wrapping lattice, smoothly interpolated.</summary>
    static float Smooth(float[,] lattice, float fx, float fy)
    {
        int n = lattice.GetLength(0);
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float tx = fx - ix, ty = fy - iy;
        tx = tx * tx * (3f - 2f * tx);
        ty = ty * ty * (3f - 2f * ty);
        int x0 = (ix % n + n) % n, y0 = (iy % n + n) % n, x1 = (x0 + 1) % n, y1 = (y0 + 1) % n;
        float a = lattice[x0, y0] + (lattice[x1, y0] - lattice[x0, y0]) * tx;
        float b = lattice[x0, y1] + (lattice[x1, y1] - lattice[x0, y1]) * tx;
        return a + (b - a) * ty;
    }
}
