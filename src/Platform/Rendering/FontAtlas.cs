using Raylib_cs;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// The game font's glyphs rasterised into one atlas image. Rasterising a hundred-pixel atlas of some three hundred
/// glyphs is the slowest part of opening the window, and it is CPU work only (no GL), so it runs on a worker thread
/// while the window and its GL context come up; the texture upload then happens on the window's thread.
/// </summary>
internal sealed unsafe class FontAtlas
{
    static readonly object gate = new();
    static Task<FontAtlas?>? pending;

    GlyphInfo* glyphs;
    Rectangle* recs;
    int count, width, height;
    MipChain pixels;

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
        a.height = image.Height;
        a.pixels = new MipChain(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 2), image.Width, image.Height, channels: 2);
        Raylib.UnloadImage(image);
        return a;
    }

    /// <summary>Uploads the atlas with its mipmaps (needs the GL context) and returns the font that draws from it.</summary>
    public Font Upload()
    {
        int levels = pixels.Levels;
        uint id = Rlgl.LoadTexture(pixels.Data, width, height, PixelFormat.UncompressedGrayAlpha, levels);
        pixels.Dispose();
        pixels = default;
        var font = new Font
        {
            BaseSize = TextMetrics.AtlasSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = PixelFormat.UncompressedGrayAlpha },
        };
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Pixels of space around each glyph in the atlas (raylib's own default for TTF fonts).</summary>
    const int Padding = 4;

    static readonly int[] ExtraCodepoints = ['…', '•', '€', '×', '÷', '←', '↑', '→', '↓', '★', '☆', '✓', '✔', '♥', '–', '—', '‘', '’', '“', '”'];
}
