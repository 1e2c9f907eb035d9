using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// The game font's glyphs rasterised into one atlas image. Rasterising a hundred-pixel atlas of some three hundred
/// glyphs is the slowest part of opening the window, and it is CPU work only (no GL), so it runs on a worker thread
/// while the window and its GL context come up; the texture upload then happens on the window's thread.
/// </summary>
/// <remarks>
/// raylib makes a square power-of-two grey-alpha atlas whose grey is always white and whose rows are filled only
/// part of the way down. Only the coverage (alpha) is kept, and only the rows that hold glyphs: the texture is one
/// channel read back as white with that coverage as alpha, so drawing samples exactly what the grey-alpha atlas
/// gave, at under a quarter of its memory (the driver keeps every texture with its mipmaps in main memory).
/// </remarks>
internal sealed unsafe class FontAtlas
{
    static readonly object gate = new();
    static Task<FontAtlas?>? pending;

    GlyphInfo* glyphs;
    Rectangle* recs;
    int count, width, height;
    MipChain pixels;

    /// <summary>
    /// The glyphs' outline distances, measured on a worker thread of their own after the atlas (they take some
    /// tens of milliseconds, which the window's first frames need not wait for).
    /// </summary>
    public Task<OutlineField>? Field { get; private set; }

    /// <summary>Starts rasterising on a worker thread, once; <see cref="Take"/> waits for it.</summary>
    public static void Prepare()
    {
        lock (gate) pending ??= Task.Factory.StartNew(Rasterise, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    /// <summary>The rasterised atlas (started now when nothing prepared it), or null when the font file is missing.</summary>
    public static FontAtlas? Take()
    {
        Task<FontAtlas?>? task;
        lock (gate) { task = pending; pending = null; }
        return task != null ? task.GetAwaiter().GetResult() : Rasterise();
    }

    static FontAtlas? Rasterise()
    {
        var path = TextMetrics.FontPath;
        if (!File.Exists(path)) return null;
        var codepoints = new List<int>();
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        for (int c = 160; c < 384; c++) if (TextMetrics.CanDraw(c)) codepoints.Add(c);
        foreach (int c in ExtraCodepoints) if (TextMetrics.CanDraw(c)) codepoints.Add(c);
        var data = File.ReadAllBytes(path);
        var a = new FontAtlas { count = codepoints.Count };
        fixed (byte* d = data)
        fixed (int* cps = codepoints.ToArray())
            a.glyphs = Raylib.LoadFontData(d, data.Length, TextMetrics.AtlasSize, cps, a.count, FontType.Default);
        if (a.glyphs == null) return null;
        Rectangle* r = null;
        var image = Raylib.GenImageFontAtlas(a.glyphs, &r, a.count, TextMetrics.AtlasSize, Padding, 0);
        a.recs = r;
        // Text is drawn from the atlas texture only: the glyphs' own little images are not needed.
        for (int i = 0; i < a.count; i++)
        {
            Raylib.UnloadImage(a.glyphs[i].Image);
            a.glyphs[i].Image = default;
        }
        a.width = image.Width;
        a.height = UsedHeight(r, a.count, image.Height);
        // Coverage only, packed in place over the first quarter of the grey-alpha pixels (each read before it is overwritten).
        byte* px = (byte*)image.Data;
        for (int i = 0, n = a.width * a.height; i < n; i++) px[i] = px[2 * i + 1];
        var coverage = new ReadOnlySpan<byte>(px, a.width * a.height);
        var cells = new (int X, int Y, int W, int H)[a.count];
        for (int i = 0; i < a.count; i++)
        {
            var rec = r[i];
            cells[i] = ((int)rec.X - Padding, (int)rec.Y - Padding, (int)rec.Width + 2 * Padding, (int)rec.Height + 2 * Padding);
        }
        a.Field = OutlineField.Start(coverage.ToArray(), a.width, a.height, cells);
        a.pixels = new MipChain(coverage, a.width, a.height, channels: 1);
        Raylib.UnloadImage(image);
        return a;
    }

    /// <summary>Rows down to the lowest glyph's padding, rounded up to whole blocks so the first mip levels halve evenly.</summary>
    static int UsedHeight(Rectangle* recs, int count, int height)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = MathF.Max(bottom, recs[i].Y + recs[i].Height);
        int rows = (int)MathF.Ceiling(bottom) + Padding;
        return Math.Min(height, (rows + RowBlock - 1) / RowBlock * RowBlock);
    }

    /// <summary>Uploads the atlas with its mipmaps (needs the GL context) and returns the font that draws from it.</summary>
    public Font Upload()
    {
        int levels = pixels.Levels;
        var format = PixelFormat.UncompressedGrayscale;
        uint id;
        if (SystemGl.TexParameteri != null)
        {
            id = Rlgl.LoadTexture(pixels.Data, width, height, format, levels);
            CoverageAsAlpha(id);
        }
        else
        {
            // No way to reach the GL call here: upload white plus coverage, as raylib's own atlas is.
            format = PixelFormat.UncompressedGrayAlpha;
            id = UploadGreyAlpha(levels);
        }
        pixels.Dispose();
        pixels = default;
        var font = new Font
        {
            BaseSize = TextMetrics.AtlasSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = format },
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Has texture <paramref name="id"/> (one channel) sampled as white with its channel as alpha (needs <see cref="SystemGl.TexParameteri"/>).</summary>
    static void CoverageAsAlpha(uint id)
    {
        var texParameter = SystemGl.TexParameteri;
        Rlgl.EnableTexture(id);
        texParameter(SystemGl.Texture2D, SystemGl.SwizzleR, SystemGl.One);
        texParameter(SystemGl.Texture2D, SystemGl.SwizzleG, SystemGl.One);
        texParameter(SystemGl.Texture2D, SystemGl.SwizzleB, SystemGl.One);
        texParameter(SystemGl.Texture2D, SystemGl.SwizzleA, SystemGl.Red);
        Rlgl.DisableTexture();
    }

    /// <summary>Uploads the levels as white plus coverage, two bytes a pixel.</summary>
    uint UploadGreyAlpha(int levels)
    {
        nuint n = 0;
        for (int w = width, h = height, l = 0; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) n += (nuint)(w * h);
        var grey = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc(2 * n);
        try
        {
            for (nuint i = 0; i < n; i++) { grey[2 * i] = 255; grey[2 * i + 1] = pixels.Data[i]; }
            return Rlgl.LoadTexture(grey, width, height, PixelFormat.UncompressedGrayAlpha, levels);
        }
        finally { System.Runtime.InteropServices.NativeMemory.Free(grey); }
    }

    /// <summary>Pixels of space around each glyph in the atlas (raylib's own default for TTF fonts).</summary>
    const int Padding = 4;

    /// <summary>The kept height is a multiple of this many rows.</summary>
    const int RowBlock = 32;

    static readonly int[] ExtraCodepoints = ['…', '•', '€', '×', '÷', '←', '↑', '→', '↓', '★', '☆', '✓', '✔', '♥', '–', '—', '‘', '’', '“', '”'];
}
