/*
 * Supplies float arithmetic to value tweens; Lerp is unclamped, so 0 to 10 at 1.1 gives 11.
 */
namespace SummitRun.Platform.Tweens;

internal struct FloatMath : ITweenMath<float>
{
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;
    public static float Add(float start, float by) => start + by;
    /// <summary>
    /// Halves go to the even neighbour: 2.5 becomes 2.
    /// </summary>
    public static float Round(float value) => MathF.Round(value);
    public static float Distance(float a, float b) => MathF.Abs(b - a);
}
