using SummitRun.Platform.Rendering;
using static SummitRun.Game.Art.PixelCanvas;

namespace SummitRun.Game.Art;

/// <summary>
/// The quiz gates' pictures, painted in code on a light card: counted dots, one clear shape, one coloured thing —
/// big and plain, so the question reads at a glance from the start of the gate.
/// </summary>
public static class QuizPictures
{
    const int Size = 128;
    static readonly Color Card = new(0.97f, 0.96f, 0.92f);
    static readonly Color Ink = new(0.16f, 0.18f, 0.26f);

    /// <summary><paramref name="count"/> (1–9) dark dots in a tidy grid.</summary>
    public static Texture Dots(int count)
    {
        var canvas = Blank();
        int cols = count <= 4 ? 2 : 3;
        int rows = (count + cols - 1) / cols;
        float cell = 96f / Math.Max(cols, rows);
        for (int i = 0; i < count; i++)
        {
            int r = i / cols, col = i % cols;
            int inRow = Math.Min(cols, count - r * cols);
            float x = Size / 2f + (col - (inRow - 1) / 2f) * cell;
            float y = Size / 2f + (r - (rows - 1) / 2f) * cell;
            canvas.Fill(Circle(new Vector2(x, y), cell * 0.32f), Ink);
        }
        return canvas.ToTexture($"Dots{count}");
    }

    /// <summary>A big blue triangle.</summary>
    public static Texture Triangle() =>
        Blank().Fill(Polygon(new Vector2(64, 18), new Vector2(112, 104), new Vector2(16, 104)), new Color(0.2f, 0.45f, 0.9f)).ToTexture("Triangle");

    /// <summary>A five-pointed star in <paramref name="colour"/>.</summary>
    public static Texture Star(Color colour, string name)
    {
        var p = new Vector2[10];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.PI / 5f;
            float r = i % 2 == 0 ? 52f : 22f;
            p[i] = new Vector2(64f + r * MathF.Cos(a), 68f + r * MathF.Sin(a));
        }
        return Blank().Fill(Polygon(p), colour).ToTexture(name);
    }

    /// <summary>A big circle on the left and a small one on the right.</summary>
    public static Texture BigAndSmall() =>
        Blank().Fill(Circle(new Vector2(42, 64), 30), new Color(0.9f, 0.3f, 0.25f)).Fill(Circle(new Vector2(98, 64), 14), new Color(0.9f, 0.3f, 0.25f)).ToTexture("BigAndSmall");

    static PixelCanvas Blank() =>
        new PixelCanvas(Size).Fill(RoundBox(new Vector2(Size / 2f), new Vector2(Size / 2f - 2f), 12f), Card);
}
