/*
 * Supplies colour arithmetic to value tweens, channel by channel with alpha included, and clamps
 * nothing itself.
 */
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

internal struct ColorMath : ITweenMath<Color>
{
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static Color Add(Color start, Color by) => new(start.R + by.R, start.G + by.G, start.B + by.B, start.A + by.A);
    public static Color Round(Color value) => value;

    /// <summary>
    /// Straight-line distance over four channels: a difference of 1 in each gives 2.
    /// </summary>
    public static float Distance(Color a, Color b) =>
        MathF.Sqrt((b.R - a.R) * (b.R - a.R) + (b.G - a.G) * (b.G - a.G) + (b.B - a.B) * (b.B - a.B) + (b.A - a.A) * (b.A - a.A));
}
