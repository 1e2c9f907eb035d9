/*
 * Supplies the Vector3 arithmetic for tweens of positions, scales and Euler angles.
 */
using System.Numerics;

namespace SummitRun.Platform.Tweens;

internal struct Vector3Math : ITweenMath<Vector3>
{
    /// <summary>
    /// t is unclamped: from 0 to 10, 1.1 gives 11.
    /// </summary>
    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
    public static Vector3 Add(Vector3 start, Vector3 by) => start + by;
    public static Vector3 Round(Vector3 value) => new(MathF.Round(value.X), MathF.Round(value.Y), MathF.Round(value.Z));
    public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
}
