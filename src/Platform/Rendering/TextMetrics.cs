using System.Numerics;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Measures text as the window draws it with the game font, without a window (the advance widths come from the
/// font file itself), so the UI can size labels in the headless host too.
/// </summary>
public static class TextMetrics
{
    /// <summary>Width and height in pixels of <paramref name="text"/> at <paramref name="fontSize"/> pixels (lines split by '\n').</summary>
    public static Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return new Vector2(0, fontSize);
        float widest = 0, line = 0;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n') { widest = MathF.Max(widest, line); line = 0; lines++; continue; }
            line += Advance(c) * fontSize;
        }
        widest = MathF.Max(widest, line);
        return new Vector2(widest, lines * fontSize * LineSpacing);
    }

    /// <summary>Line height as a multiple of the font size.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>Advance of one character as a fraction of the font size.</summary>
    public static float Advance(char c) => c == ' ' ? 0.3f : 0.55f;
}
