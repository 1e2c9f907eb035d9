using System.Numerics;
using System.Runtime.CompilerServices;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// How far each texel round a glyph lies from the glyph, for text outlines: with it an outline pixel is one
/// texture read (is this pixel within the outline's width of the glyph?) instead of eight reads of shifted
/// copies of the glyph, the UI's costliest pixels on software GL. Distances are in atlas texels, measured from
/// the glyph's edge (where its coverage crosses one half), kept at half the atlas's resolution and up to
/// <see cref="Reach"/>. Each glyph has a cell of its own with room for the widest outline, so no neighbour in
/// the atlas reaches into it. Built on the CPU from the atlas's coverage; the renderer uploads
/// <see cref="Pixels"/> as a one-channel texture, where 255 stands for <see cref="Reach"/> or more.
/// </summary>
public sealed class OutlineField
{
    /// <summary>The widest outline the field measures, in atlas texels; wider ones are drawn from the glyph copies.</summary>
    public const int Reach = 24;

    /// <summary>Atlas texels per field texel along each axis.</summary>
    public const int Step = 2;

    const int FieldWidth = 512;
    // Farther than any distance a cell can hold, squared, yet small enough that a float adds whole squares to it exactly.
    const float Far = 1e6f;

    readonly Vector2[] corners;

    OutlineField(byte[] pixels, int width, int height, Vector2[] corners)
    {
        Pixels = pixels;
        Width = width;
        Height = height;
        this.corners = corners;
    }

    /// <summary>The field, a byte a texel, row by row; null once it has been handed to the graphics side.</summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Texels across.</summary>
    public int Width { get; }

    /// <summary>Texels down.</summary>
    public int Height { get; }

    /// <summary>The GL texture the field was uploaded to (0 before).</summary>
    public uint Texture { get; private set; }

    /// <summary>Where glyph <paramref name="glyph"/>'s padded atlas cell starts (its top-left corner), in field texels.</summary>
    public Vector2 Corner(int glyph) => corners[glyph];

    /// <summary>Records the texture the pixels went to and lets them go.</summary>
    public void Uploaded(uint texture)
    {
        Texture = texture;
        Pixels = null;
    }

    /// <summary>Starts <see cref="Build"/> on the thread pool.</summary>
    public static Task<OutlineField> Start(byte[] coverage, int atlasWidth, int atlasHeight, (int X, int Y, int W, int H)[] cells) =>
        Task.Run(() => Build(coverage, atlasWidth, atlasHeight, cells));

    /// <summary>
    /// Measures the field of every glyph of an atlas: <paramref name="coverage"/> holds a byte a texel, row by row,
    /// <paramref name="atlasWidth"/> across; <paramref name="cells"/> is each glyph's cell with its padding, in whole
    /// texels. Only a glyph's own cell counts for it.
    /// </summary>
    public static OutlineField Build(byte[] coverage, int atlasWidth, int atlasHeight, (int X, int Y, int W, int H)[] cells)
    {
        int count = cells.Length;
        var places = new (int X, int Y, int W, int H)[count];
        // Shelves of cells, tallest first; a texel of "far" between cells keeps bilinear reads from mixing them.
        var order = new int[count];
        for (int i = 0; i < count; i++) order[i] = i;
        Array.Sort(order, (a, b) => cells[b].H != cells[a].H ? cells[b].H.CompareTo(cells[a].H) : a.CompareTo(b));
        int x = 1, y = 1, shelf = 0;
        foreach (int i in order)
        {
            int w = (cells[i].W + 2 * Reach + Step - 1) / Step, h = (cells[i].H + 2 * Reach + Step - 1) / Step;
            if (x + w + 1 > FieldWidth)
            {
                x = 1;
                y += shelf + 1;
                shelf = 0;
            }
            places[i] = (x, y, w, h);
            x += w + 1;
            shelf = Math.Max(shelf, h);
        }
        int height = y + shelf + 1;
        var pixels = new byte[FieldWidth * height];
        Array.Fill(pixels, (byte)255);
        Parallel.For(0, count, i => Measure(coverage, atlasWidth, atlasHeight, cells[i], places[i], pixels));
        var corners = new Vector2[count];
        for (int i = 0; i < count; i++) corners[i] = new Vector2(places[i].X + Reach / (float)Step, places[i].Y + Reach / (float)Step);
        return new OutlineField(pixels, FieldWidth, height, corners);
    }

    /// <summary>Fills one glyph's place in the field from its cell of the atlas.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Measure(byte[] atlas, int atlasWidth, int atlasHeight, (int X, int Y, int W, int H) cell, (int X, int Y, int W, int H) place, byte[] field)
    {
        // The stretch of atlas texels the place covers: the cell and the reach all round.
        int w = place.W * Step, h = place.H * Step, left = cell.X - Reach, top = cell.Y - Reach;
        var d = new float[w * h];
        bool any = false;
        for (int ry = 0; ry < h; ry++)
        {
            int ay = top + ry;
            for (int rx = 0; rx < w; rx++)
            {
                int ax = left + rx;
                bool inside = ax >= cell.X && ax < cell.X + cell.W && ay >= cell.Y && ay < cell.Y + cell.H
                    && (uint)ax < (uint)atlasWidth && (uint)ay < (uint)atlasHeight && atlas[ay * atlasWidth + ax] >= 128;
                d[ry * w + rx] = inside ? 0f : Far;
                any |= inside;
            }
        }
        if (!any) return;
        SquaredDistances(d, w, h);
        for (int fy = 0; fy < place.H; fy++)
            for (int fx = 0; fx < place.W; fx++)
            {
                float sum = 0f;
                for (int sy = 0; sy < Step; sy++)
                    for (int sx = 0; sx < Step; sx++)
                        sum += MathF.Max(0f, MathF.Sqrt(d[(fy * Step + sy) * w + fx * Step + sx]) - 0.5f);
                float distance = sum / (Step * Step);
                field[(place.Y + fy) * FieldWidth + place.X + fx] = (byte)MathF.Min(255f, MathF.Round(distance * (255f / Reach)));
            }
    }

    /// <summary>
    /// Turns <paramref name="d"/> (0 on the glyph, <see cref="Far"/> elsewhere) into each texel's squared distance
    /// to the nearest glyph texel: the exact transform done as two passes of lower envelopes of parabolas, down
    /// the columns and then along the rows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void SquaredDistances(float[] d, int w, int h)
    {
        int n = Math.Max(w, h);
        var f = new float[n];
        var result = new float[n];
        var v = new int[n];
        var z = new float[n + 1];
        for (int x = 0; x < w; x++)
        {
            for (int y = 0; y < h; y++) f[y] = d[y * w + x];
            Envelope(f, h, result, v, z);
            for (int y = 0; y < h; y++) d[y * w + x] = result[y];
        }
        for (int y = 0; y < h; y++)
        {
            Array.Copy(d, y * w, f, 0, w);
            Envelope(f, w, result, v, z);
            Array.Copy(result, 0, d, y * w, w);
        }
    }

    /// <summary>Where the parabolas rooted at <paramref name="q"/> and <paramref name="p"/> cross.</summary>
    static float Crossing(float[] f, int q, int p) => (f[q] + q * q - (f[p] + p * p)) / (2f * (q - p));

    /// <summary>One line of the transform: result[q] = min over p of (q − p)² + f[p].</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Envelope(float[] f, int n, float[] result, int[] v, float[] z)
    {
        int k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (int q = 1; q < n; q++)
        {
            // z[0] is minus infinity, so this stops at the first parabola at the latest.
            float s = Crossing(f, q, v[k]);
            while (s <= z[k]) s = Crossing(f, q, v[--k]);
            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }
        k = 0;
        for (int q = 0; q < n; q++)
        {
            while (z[k + 1] < q) k++;
            int p = v[k];
            result[q] = (q - p) * (q - p) + f[p];
        }
    }
}
