using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// The faces of each stage's pads, painted in code. A face's picture spans the face once: the tops are light with
/// a subtle pattern (lawn tufts, tread plates with rivets, marble tiles, grating, snow), the sides darker with a
/// band of the stage's trim along their top (row 0 of the picture is the top of a side face).
/// </summary>
public static class SurfaceTextures
{
    const int Size = 64;

    /// <summary>Lawn: fresh green with darker and lighter tufts.</summary>
    public static Texture Lawn() => Paint("lawn", 3, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.60f, 0.87f, 0.42f), new Color(0.50f, 0.78f, 0.35f), n);
        // A tuft: a short upright stroke, lighter at its tip.
        if (r < 0.06f) c = new Color(0.62f, 0.88f, 0.42f);
        else if (r < 0.10f) c = new Color(0.36f, 0.62f, 0.26f);
        return c;
    });

    /// <summary>Meadow stone: warm light blocks in courses, a wooden trim along the top.</summary>
    public static Texture MeadowSide() => Courses("meadow side", new Color(0.70f, 0.66f, 0.58f), new Color(0.57f, 0.54f, 0.48f), new Color(0.55f, 0.38f, 0.22f), 5);

    /// <summary>Works plate: light steel tread with a diamond pattern and rivets at the corners.</summary>
    public static Texture WorksTop() => Paint("works plate", 7, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.84f, 0.82f, 0.76f), new Color(0.74f, 0.72f, 0.67f), n * 0.6f);
        int dx = (x + y) % 8, dy = (x - y + 64) % 8;
        if (dx == 0 || dy == 0) c = c * 0.9f;
        if (Rivet(x, y, 5, 5) || Rivet(x, y, Size - 6, 5) || Rivet(x, y, 5, Size - 6) || Rivet(x, y, Size - 6, Size - 6)) c = new Color(0.95f, 0.80f, 0.45f);
        return c;
    });

    /// <summary>Works steel: grey plates with a copper band and a row of rivets along the top.</summary>
    public static Texture WorksSide() => Paint("works side", 9, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.62f, 0.64f, 0.68f), new Color(0.52f, 0.54f, 0.58f), n * 0.7f);
        if (y < 9) c = new Color(0.82f, 0.50f, 0.26f) * (0.9f + 0.1f * n);
        if (y >= 3 && y <= 5 && x % 8 >= 3 && x % 8 <= 5) c = new Color(0.98f, 0.82f, 0.48f);
        if (x % 32 == 0) c = c * 0.85f;
        return c;
    });

    /// <summary>Temple marble: white tiles with faint grey veins.</summary>
    public static Texture TempleTop() => Paint("temple marble", 13, (x, y, n, r) =>
    {
        float vein = MathF.Abs(MathF.Sin((x * 0.21f + y * 0.09f) + n * 6f));
        var c = Color.Lerp(new Color(0.98f, 0.97f, 0.95f), new Color(0.86f, 0.86f, 0.88f), MathF.Pow(1f - vein, 8f) * 0.8f);
        if (x % 32 == 0 || y % 32 == 0) c = c * 0.9f;
        return c;
    });

    /// <summary>Temple sandstone: blocks in courses with a gold band along the top.</summary>
    public static Texture TempleSide() => Courses("temple side", new Color(0.92f, 0.82f, 0.62f), new Color(0.80f, 0.70f, 0.52f), new Color(0.98f, 0.78f, 0.28f), 15);

    /// <summary>Sky lift deck: pale blue metal grating.</summary>
    public static Texture SkyTop() => Paint("sky deck", 17, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.86f, 0.93f, 1.0f), new Color(0.76f, 0.86f, 0.97f), n * 0.6f);
        if (x % 8 == 0 || y % 8 == 0) c = c * 0.88f;
        return c;
    });

    /// <summary>Sky cloudstone: soft white puffs with a pale blue metal band along the top.</summary>
    public static Texture SkySide() => Paint("sky side", 19, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.84f, 0.87f, 0.94f), new Color(0.68f, 0.72f, 0.84f), n);
        if (y < 7) c = new Color(0.58f, 0.72f, 0.90f);
        return c;
    });

    /// <summary>Summit snow: white with blue-grey shading and a few glints of ice.</summary>
    public static Texture SummitTop() => Paint("summit snow", 23, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.98f, 0.99f, 1.0f), new Color(0.84f, 0.88f, 0.96f), n * 0.8f);
        if (r < 0.015f) c = new Color(0.80f, 0.92f, 1.0f);
        return c;
    });

    /// <summary>Summit rock: dark blue-grey stone with a band of snow along the top.</summary>
    public static Texture SummitSide() => Paint("summit side", 29, (x, y, n, r) =>
    {
        var c = Color.Lerp(new Color(0.50f, 0.52f, 0.60f), new Color(0.38f, 0.40f, 0.48f), n);
        if (y < 6 + (int)(3f * n)) c = new Color(0.94f, 0.96f, 1.0f);
        return c;
    });

    static bool Rivet(int x, int y, int cx, int cy) => (x - cx) * (x - cx) + (y - cy) * (y - cy) <= 4;

    /// <summary>Blocks laid in courses (each course's joints offset by half a block), a trim band on top.</summary>
    static Texture Courses(string name, Color light, Color dark, Color trim, int seed) => Paint(name, seed, (x, y, n, r) =>
    {
        if (y < 8) return trim * (0.92f + 0.08f * n);
        int course = (y - 8) / 14;
        int shift = course % 2 == 0 ? 0 : 16;
        bool joint = (y - 8) % 14 == 0 || (x + shift) % 32 == 0;
        var c = Color.Lerp(light, dark, n * 0.7f);
        return joint ? c * 0.82f : c;
    });

    /// <summary>
    /// A picture whose every pixel comes from <paramref name="pixel"/>, given its place, a soft seamless noise
    /// (0..1) and a fresh random number (0..1) for speckles.
    /// </summary>
    static Texture Paint(string name, int seed, Func<int, int, float, float, Color> pixel)
    {
        var tex = new Texture(name, Size, Size);
        var rng = new Random(seed);
        const int grid = 8;
        var lattice = new float[grid, grid];
        for (int y = 0; y < grid; y++) for (int x = 0; x < grid; x++) lattice[x, y] = (float)rng.NextDouble();
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float fx = x * grid / (float)Size, fy = y * grid / (float)Size;
                int ix = (int)fx, iy = (int)fy;
                float tx = fx - ix, ty = fy - iy;
                tx = tx * tx * (3f - 2f * tx);
                ty = ty * ty * (3f - 2f * ty);
                int x1 = (ix + 1) % grid, y1 = (iy + 1) % grid;
                float a = lattice[ix, iy] + (lattice[x1, iy] - lattice[ix, iy]) * tx;
                float b = lattice[ix, y1] + (lattice[x1, y1] - lattice[ix, y1]) * tx;
                float n = 0.75f * (a + (b - a) * ty) + 0.25f * (float)rng.NextDouble();
                var c = pixel(x, y, n, (float)rng.NextDouble());
                tex.SetPixel(x, y, ToByte(c.R), ToByte(c.G), ToByte(c.B));
            }
        }
        tex.MarkChanged();
        return tex;
    }

    static byte ToByte(float v) => (byte)(Math.Clamp(v, 0f, 1f) * 255f + 0.5f);
}
