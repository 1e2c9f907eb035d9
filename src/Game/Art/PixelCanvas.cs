using System.Collections.Concurrent;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>
/// Paints the game's icons into a texture from signed distance shapes, each edge smoothed over one pixel.
/// Coordinates are in pixels, origin top-left, y down. The canvas only notes its strokes; the texture it makes
/// paints them when its pixels are first read, so a picture that is never shown costs no painting and no buffers.
/// </summary>
public sealed partial class PixelCanvas
{
    readonly List<Stroke> strokes = [];

    public PixelCanvas(int size) : this(size, size) { }

    public PixelCanvas(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A canvas needs a positive size.");
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>A shape: signed distance in pixels from its edge (negative inside).</summary>
    public delegate float Shape(Vector2 p);

    readonly record struct Stroke(Shape Shape, Color Top, Color Bottom, bool Erase);

    /// <summary>Lays <paramref name="color"/> over the pixels inside <paramref name="shape"/>.</summary>
    public PixelCanvas Fill(Shape shape, Color color) => Add(new Stroke(shape, color, color, Erase: false));

    /// <summary>Lays a vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the shape.</summary>
    public PixelCanvas FillGradient(Shape shape, Color top, Color bottom) => Add(new Stroke(shape, top, bottom, Erase: false));

    /// <summary>Makes the pixels inside the shape transparent again (holes).</summary>
    public PixelCanvas Erase(Shape shape) => Add(new Stroke(shape, Color.Clear, Color.Clear, Erase: true));

    PixelCanvas Add(Stroke stroke)
    {
        strokes.Add(stroke);
        return this;
    }

    /// <summary>
    /// The picture as a texture (clamped edges, smooth sampling), painted from the strokes so far on the first read
    /// of its pixels. Strokes added afterwards do not reach it.
    /// </summary>
    public Texture ToTexture(string name)
    {
        var painting = strokes.ToArray();
        int width = Width, height = Height;
        var texture = new Texture(name, width, height, () => Paint(painting, width, height)) { Repeat = false, Smooth = true };
        if (PaintAhead) QueueAhead(new Ahead(texture, painting, width, height));
        return texture;
    }

    /// <summary>
    /// When set, each picture made from then on is also painted soon after on a background thread, in the order
    /// made, so the frame that first shows it (a checkpoint's cheer, the shop's wares) finds it ready instead of
    /// stopping to paint. The pictures wait packed in runs of equal pixels, unpacked when first read. A game in a
    /// window sets it; a headless run leaves it off and paints nothing it never reads.
    /// </summary>
    public static bool PaintAhead { get; set; }

    readonly record struct Ahead(Texture Texture, Stroke[] Painting, int Width, int Height);

    static readonly ConcurrentQueue<Ahead> ahead = new();
    static int aheadRunning;
    // The pixels of the picture being painted ahead, before they are packed: one buffer for them all.
    static byte[]? aheadPixels;

    static void QueueAhead(Ahead picture)
    {
        ahead.Enqueue(picture);
        if (Interlocked.CompareExchange(ref aheadRunning, 1, 0) == 0) ThreadPool.UnsafeQueueUserWorkItem(_ => PaintQueued(), null);
    }

    static void PaintQueued()
    {
        while (true)
        {
            while (ahead.TryDequeue(out var picture))
            {
                // A painter that fails here fails again, in the open, when the picture is first drawn.
                try { PaintAheadPacked(picture); }
                catch (Exception) { }
            }
            Volatile.Write(ref aheadRunning, 0);
            // The working buffers wait for the next picture only while pictures are being painted ahead.
            Volatile.Write(ref spare, null);
            aheadPixels = null;
            // A picture queued between the last look and the flag going down would wait for the next one.
            if (ahead.IsEmpty || Interlocked.CompareExchange(ref aheadRunning, 1, 0) != 0) return;
        }
    }

    /// <summary>
    /// The float working buffer of the last picture painted, for the next one: while pictures are painted ahead one
    /// after another it saves a large short-lived buffer per picture. It is kept only while painting ahead is under
    /// way (for the largest canvas, a checkpoint title, it takes 1.8 MB); each painting takes it for itself.
    /// </summary>
    static float[]? spare;

    static void PaintAheadPacked(Ahead picture)
    {
        var (texture, painting, width, height) = picture;
        if (texture.IsPainted) return;
        int n = width * height * 4;
        if (aheadPixels == null || aheadPixels.Length < n) aheadPixels = new byte[n];
        PaintInto(aheadPixels, painting, width, height);
        var runs = PackedPixels.Pack(aheadPixels.AsSpan(0, n));
        if (runs != null) texture.AdoptPacked(runs);
        // A picture that packs poorly waits whole.
        else _ = texture.Pixels;
    }

    static byte[] Paint(Stroke[] painting, int width, int height)
    {
        var bytes = new byte[width * height * 4];
        PaintInto(bytes, painting, width, height);
        return bytes;
    }

    /// <summary>Paints the strokes into the first width × height × 4 bytes of <paramref name="bytes"/>.</summary>
    static void PaintInto(byte[] bytes, Stroke[] painting, int width, int height)
    {
        int n = width * height * 4;
        var rgba = Interlocked.Exchange(ref spare, null);
        if (rgba == null || rgba.Length < n) rgba = new float[n];
        Array.Clear(rgba, 0, n);
        foreach (var stroke in painting) Paint(rgba, width, height, stroke);
        for (int i = 0; i < n; i += 4)
        {
            float a = rgba[i + 3];
            // Stored premultiplied while painting; the texture carries straight alpha.
            float inv = a > 1e-5f ? 1f / a : 0f;
            bytes[i] = ToByte(rgba[i] * inv);
            bytes[i + 1] = ToByte(rgba[i + 1] * inv);
            bytes[i + 2] = ToByte(rgba[i + 2] * inv);
            bytes[i + 3] = ToByte(a);
        }
        if (Volatile.Read(ref aheadRunning) != 0) Volatile.Write(ref spare, rgba);
    }

    static void Paint(float[] rgba, int width, int height, Stroke stroke)
    {
        var (shape, top, bottom, erase) = stroke;
        // Rows are independent, so they are painted side by side; the picture is the same whatever the order.
        Parallel.For(0, height, y =>
        {
            var c = Color.Lerp(top, bottom, height <= 1 ? 0f : y / (float)(height - 1));
            for (int x = 0; x < width; x++)
            {
                float d = shape(new Vector2(x + 0.5f, y + 0.5f));
                float cover = Math.Clamp(0.5f - d, 0f, 1f);
                if (cover <= 0f) continue;
                int i = (y * width + x) * 4;
                if (erase)
                {
                    float keep = 1f - cover;
                    rgba[i] *= keep; rgba[i + 1] *= keep; rgba[i + 2] *= keep; rgba[i + 3] *= keep;
                }
                else Blend(rgba, i, c, cover);
            }
        });
    }

    static void Blend(float[] rgba, int i, Color c, float cover)
    {
        float a = c.A * cover;
        float keep = 1f - a;
        rgba[i] = c.R * a + rgba[i] * keep;
        rgba[i + 1] = c.G * a + rgba[i + 1] * keep;
        rgba[i + 2] = c.B * a + rgba[i + 2] * keep;
        rgba[i + 3] = a + rgba[i + 3] * keep;
    }

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
