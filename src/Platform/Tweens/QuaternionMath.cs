/*
 * Blends, offsets and measures rotations for generic tweens, renormalizing results against
 * rounding drift.
 */
using System.Numerics;

namespace SummitRun.Platform.Tweens;

/// <summary>Rotations: spherical interpolation the short way round; relative means turning about the local axes.</summary>
internal struct QuaternionMath : ITweenMath<Quaternion>
{
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
    /// <summary>
    /// Concatenate applies its first argument first, which keeps the offset local.
    /// </summary>
    public static Quaternion Add(Quaternion start, Quaternion by) => Quaternion.Normalize(Quaternion.Concatenate(by, start));
    public static Quaternion Round(Quaternion value) => value;

    public static float Distance(Quaternion a, Quaternion b)
    {
        // Abs treats q and -q as one rotation; Min stops rounding above 1 from making Acos return
        // NaN.
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))));
        // The dot is the half-angle's cosine: 0.7071 gives 90 degrees.
        return 2f * MathF.Acos(dot) * (180f / MathF.PI);
    }
}
