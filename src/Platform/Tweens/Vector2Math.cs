/*
 * Componentwise Vector2 arithmetic that ValueTween calls through its TMath parameter.
 */
using System.Numerics;

namespace SummitRun.Platform.Tweens;

internal struct Vector2Math : ITweenMath<Vector2>
{
    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
    public static Vector2 Add(Vector2 start, Vector2 by) => start + by;
    /// <summary>
    /// Halves round to even: (0.5, 1.5) becomes (0, 2).
    /// </summary>
    public static Vector2 Round(Vector2 value) => new(MathF.Round(value.X), MathF.Round(value.Y));
    public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
}
