namespace SummitRun.Platform.Rendering;

/// <summary>
/// A picture made in code: RGBA8 pixels, row 0 at the top. The renderer uploads it on first use and again whenever
/// <see cref="Version"/> changes. Used by materials and UI images alike. A texture may be made over a painter instead
/// of pixels: it paints on the first read of <see cref="Pixels"/> (the renderer's upload, or code that looks at them),
/// so a picture never shown is never painted. Such a texture lets go of its pixels once the window renderer has
/// uploaded them and paints them again if they are ever read afterwards; pixels changed by code are kept.
/// </summary>
public sealed class Texture
{
    /// <summary>
    /// A texture of <paramref name="width"/> × <paramref name="height"/> pixels (both positive) over
    /// <paramref name="pixels"/> (RGBA8, width × height × 4 bytes, kept, not copied), or over a new transparent black
    /// buffer when null.
    /// </summary>
    public Texture(string name, int width, int height, byte[]? pixels = null)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels ?? new byte[width * height * 4];
        if (this.pixels.Length != width * height * 4) throw new ArgumentException("Pixel buffer size does not match width × height × 4.", nameof(pixels));
    }

    /// <summary>
    /// A texture of <paramref name="width"/> × <paramref name="height"/> pixels (both positive) whose pixels
    /// <paramref name="paint"/> makes on their first read (RGBA8, width × height × 4 bytes, kept). The painter runs
    /// once, whichever thread reads first; it must give the same pixels whenever it runs.
    /// </summary>
    public Texture(string name, int width, int height, Func<byte[]> paint)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        ArgumentNullException.ThrowIfNull(paint);
        Name = name;
        Width = width;
        Height = height;
        painter = paint;
    }

    byte[]? pixels;
    // The painted pixels in runs, when packed: read back instead of painting again.
    uint[]? packed;
    // Packing runs beside the frame; it, letting go and keeping changed pixels take turns.
    static readonly Lock gate = new();
    // Kept after painting, so pixels let go after an upload can be painted again; cleared once code changes them.
    Func<byte[]>? painter;
    // The texture a shared copy reads its pixels from, and how many of its copies still want those pixels.
    Texture? source;
    int copiesWaiting;
    bool copyDone;

    /// <summary>Name for logs and debugging.</summary>
    public string Name { get; }
    /// <summary>Width in pixels; fixed for the texture's life.</summary>
    public int Width { get; }
    /// <summary>Height in pixels; fixed for the texture's life.</summary>
    public int Height { get; }

    /// <summary>RGBA8 pixels, row-major from the top-left; painted on the first read when made over a painter.</summary>
    public byte[] Pixels => Volatile.Read(ref pixels) ?? Paint();

    /// <summary>Whether the pixels exist yet, whole or packed (false for a painter's texture not painted or let go).</summary>
    public bool IsPainted => Volatile.Read(ref pixels) != null || Volatile.Read(ref packed) != null;

    /// <summary>
    /// A new texture over the same pixels (painted once, for both, on the first read of either). The original lets go
    /// of the pixels they share once every copy made of it has let go of them.
    /// </summary>
    public Texture Share()
    {
        Interlocked.Increment(ref copiesWaiting);
        return new(Name, Width, Height, () => Pixels) { Repeat = Repeat, Smooth = Smooth, Anisotropic = Anisotropic, source = this };
    }

    byte[] Paint()
    {
        var paint = Volatile.Read(ref painter);
        if (paint == null) return Volatile.Read(ref pixels)!;
        var runs = PackedRuns();
        var painted = runs != null ? PackedPixels.Unpack(runs, Width * Height * 4) : Checked(paint());
        return Interlocked.CompareExchange(ref pixels, painted, null) ?? painted;
    }

    // The runs a read can unpack from: this texture's own, or a shared copy's original's while it holds no whole
    // pixels (so every copy unpacks its own instead of the original keeping a whole picture for them).
    uint[]? PackedRuns()
    {
        var runs = Volatile.Read(ref packed);
        if (runs != null || source == null || Volatile.Read(ref source.pixels) != null) return runs;
        return Volatile.Read(ref source.packed);
    }

    /// <summary>
    /// Writes the pixels into <paramref name="into"/> (width × height × 4 bytes) straight from their packed form when
    /// they are held packed and not whole, making no whole copy; false (and nothing written) otherwise.
    /// </summary>
    public bool TryUnpackInto(Span<byte> into)
    {
        if (Volatile.Read(ref pixels) != null || Volatile.Read(ref painter) == null) return false;
        var runs = PackedRuns();
        if (runs == null) return false;
        PackedPixels.Unpack(runs, into[..(Width * Height * 4)]);
        return true;
    }

    byte[] Checked(byte[]? painted)
    {
        if (painted == null || painted.Length != Width * Height * 4)
            throw new InvalidOperationException($"The painter of texture '{Name}' gave {painted?.Length ?? 0} bytes for {Width} × {Height} pixels.");
        return painted;
    }

    /// <summary>
    /// Drops the pixels of a painter's texture whose pixels no code has changed (the renderer calls it once they are
    /// uploaded); a later read unpacks them when they were packed, or else paints them again, the same. A shared copy letting go for the first time lets its
    /// original go too when it was the last copy holding on.
    /// </summary>
    public void LetGoOfPixels()
    {
        lock (gate)
        {
            if (Volatile.Read(ref painter) == null) return;
            Volatile.Write(ref pixels, null);
        }
        if (source == null || copyDone) return;
        copyDone = true;
        if (Interlocked.Decrement(ref source.copiesWaiting) == 0) source.LetGoOfPixels();
    }

    /// <summary>Repeat (tiling) or clamp at the edges.</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Smooth (bilinear) or pixelated sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>
    /// Whether a smooth texture is also filtered along the slant of surfaces seen at a grazing angle, so a floor's
    /// pattern stays sharp into the distance instead of fading to its average colour. It costs more to draw: for
    /// large floors that must read far off.
    /// </summary>
    public bool Anisotropic { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the renderer re-uploads when it differs.</summary>
    public int Version { get; private set; }

    /// <summary>The renderer's upload of this texture (owned by the renderer).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>Call after changing <see cref="Pixels"/>; from then on the pixels are kept, never painted again.</summary>
    public void MarkChanged()
    {
        Keep();
        Version++;
    }

    void Keep()
    {
        lock (gate)
        {
            var kept = Pixels;
            Volatile.Write(ref painter, null);
            Volatile.Write(ref packed, null);
            Volatile.Write(ref pixels, kept);
        }
    }

    /// <summary>
    /// Takes the painter's pixels already packed (by <see cref="PackedPixels.Pack"/>, e.g. painted ahead into a reused
    /// buffer) when the texture holds none yet; the next read unpacks them.
    /// </summary>
    public void AdoptPacked(uint[] runs)
    {
        if (PackedPixels.Count(runs) != (long)Width * Height || (runs.Length & 1) != 0)
            throw new ArgumentException($"The packed pixels do not cover texture '{Name}' ({Width} × {Height}).", nameof(runs));
        lock (gate)
        {
            if (Volatile.Read(ref painter) == null || Volatile.Read(ref pixels) != null || Volatile.Read(ref packed) != null) return;
            Volatile.Write(ref packed, runs);
        }
    }

    /// <summary>
    /// Paints a painter's texture now (when it has not been) and keeps its pixels packed instead of whole, where
    /// that saves more than half: for pictures painted ahead of their first showing. The next read unpacks them, the
    /// same pixels; pixels that code changed or that were given are left as they are.
    /// </summary>
    public void Pack()
    {
        var paint = Volatile.Read(ref painter);
        if (paint == null || Volatile.Read(ref packed) != null) return;
        // Painted here without being handed out, so the whole pixels are garbage at once unless someone reads them.
        var whole = Volatile.Read(ref pixels) ?? Checked(paint());
        var runs = PackedPixels.Pack(whole);
        if (runs == null) return;
        lock (gate)
        {
            if (Volatile.Read(ref painter) == null) return;
            Volatile.Write(ref packed, runs);
            // Pixels read meanwhile (a renderer's upload) stay with their reader; a later read unpacks.
            Interlocked.CompareExchange(ref pixels, null, whole);
        }
    }

    /// <summary>Sets one pixel (no bounds check beyond the array's).</summary>
    public void SetPixel(int x, int y, byte r, byte g, byte b, byte a = 255)
    {
        if (Volatile.Read(ref painter) != null) Keep();
        int i = (y * Width + x) * 4;
        Pixels[i] = r; Pixels[i + 1] = g; Pixels[i + 2] = b; Pixels[i + 3] = a;
    }
}
