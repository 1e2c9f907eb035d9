using System.Numerics;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Measures text exactly as the window draws it with the game font, without a window (the advance widths come
/// from the font file itself), so the UI can size labels in the headless host too.
/// </summary>
public static class TextMetrics
{
    /// <summary>Pixel size the font atlas is rasterised at; other sizes scale it.</summary>
    public const int AtlasSize = 96;

    /// <summary>Distance between line tops as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>The game font, relative to the program's folder.</summary>
    public static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "Content", "Fonts", "Comfortaa-Bold.ttf");

    static readonly float[] asciiAdvance = new float[256];
    static readonly FontFile? font = FontFile.TryLoad(FontPath);
    static readonly Dictionary<int, float> otherAdvance = new();

    static TextMetrics()
    {
        for (int c = 0; c < asciiAdvance.Length; c++) asciiAdvance[c] = Compute(c);
    }

    /// <summary>True when the font file was found (otherwise widths are estimates).</summary>
    public static bool HasFont => font != null;

    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels (lines split by '\n').</summary>
    public static Vector2 Measure(string? text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        float widest = 0, line = 0;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            line += Advance(c, fontSize);
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, fontSize + (lines - 1) * fontSize * LineSpacing);
    }

    /// <summary>Width in pixels of characters [start, end) of <paramref name="text"/> on one line.</summary>
    public static float MeasureRange(string text, int start, int end, float fontSize)
    {
        float w = 0;
        for (int i = start; i < end; i++) w += Advance(text[i], fontSize);
        return w;
    }

    /// <summary>Horizontal advance of one character in pixels at <paramref name="fontSize"/>.</summary>
    public static float Advance(int codepoint, float fontSize)
    {
        float a;
        if ((uint)codepoint < (uint)asciiAdvance.Length) a = asciiAdvance[codepoint];
        else
        {
            lock (otherAdvance)
            {
                if (!otherAdvance.TryGetValue(codepoint, out a)) otherAdvance[codepoint] = a = Compute(codepoint);
            }
        }
        return a * fontSize / AtlasSize;
    }

    /// <summary>Whether the font can draw the code point.</summary>
    public static bool CanDraw(int codepoint) => font == null ? codepoint is >= 32 and < 127 : font.Has(codepoint);

    // The rasteriser rounds each advance down to whole pixels at the atlas size; so do we.
    static float Compute(int c)
    {
        if (font == null) return MathF.Floor(AtlasSize * (c == ' ' ? 0.3f : 0.58f));
        return MathF.Floor(font.Advance(c) * (AtlasSize / (float)font.Height));
    }
}
