using System.Numerics;

namespace SummitRun.Platform.Splines;

/// <summary>
/// A smooth path through control points in world space: a centripetal Catmull-Rom curve, which passes through every
/// point and never loops or overshoots at sharp corners. The path is measured once when it is made, so that asking for
/// the point at a distance costs a table search and one curve evaluation and allocates nothing.
/// </summary>
public sealed class SplinePath
{
    /// <summary>Samples per segment in the length table: enough for centimetre accuracy on rails of tens of metres.</summary>
    const int SamplesPerSegment = 32;

    readonly Vector3[] points;
    readonly float[] distances;

    /// <summary>
    /// Makes a path through <paramref name="controlPoints"/> (at least one; the first is the start at distance 0 and
    /// the last the end). Consecutive duplicate points are dropped, as they would make a segment of no length.
    /// </summary>
    public SplinePath(ReadOnlySpan<Vector3> controlPoints)
    {
        if (controlPoints.Length == 0) throw new ArgumentException("A path needs at least one control point.", nameof(controlPoints));
        var kept = new List<Vector3>(controlPoints.Length);
        for (int i = 0; i < controlPoints.Length; i++)
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], controlPoints[i]) > 1e-10f) kept.Add(controlPoints[i]);
        points = kept.ToArray();
        int segments = Math.Max(points.Length - 1, 0);
        distances = new float[segments * SamplesPerSegment + 1];
        var previous = points[0];
        for (int s = 0; s < segments; s++)
            for (int k = 1; k <= SamplesPerSegment; k++)
            {
                var p = EvaluateSegment(s, k / (float)SamplesPerSegment);
                int at = s * SamplesPerSegment + k;
                distances[at] = distances[at - 1] + Vector3.Distance(previous, p);
                previous = p;
            }
        Length = distances[^1];
    }

    /// <summary>The path's length in world units, from its start to its end.</summary>
    public float Length { get; }

    /// <summary>Number of control points the curve passes through.</summary>
    public int PointCount => points.Length;

    /// <summary>Control point <paramref name="index"/>.</summary>
    public Vector3 GetPoint(int index) => points[index];

    /// <summary>
    /// The point at <paramref name="distance"/> world units from the start, measured along the curve; distances
    /// outside 0 to <see cref="Length"/> give the start or the end.
    /// </summary>
    public Vector3 PointAtDistance(float distance) => Evaluate(ParameterAt(distance));

    /// <summary>The unit direction of travel at <paramref name="distance"/> (forward along the path).</summary>
    public Vector3 DirectionAtDistance(float distance)
    {
        if (points.Length < 2) return Vector3.UnitZ;
        float u = ParameterAt(distance);
        float h = 0.5f / SamplesPerSegment;
        float a = MathF.Max(u - h, 0f), b = MathF.Min(u + h, points.Length - 1);
        var d = Evaluate(b) - Evaluate(a);
        float len = d.Length();
        return len > 1e-6f ? d / len : Vector3.Normalize(points[^1] - points[0]);
    }

    /// <summary>
    /// The rotation of something travelling along the path at <paramref name="distance"/>: its forward (+Z) axis along
    /// the path, its up axis as close to world up as the slope allows.
    /// </summary>
    public Quaternion RotationAtDistance(float distance)
    {
        var f = DirectionAtDistance(distance);
        var up = MathF.Abs(Vector3.Dot(f, Vector3.UnitY)) > 0.999f ? Vector3.UnitZ : Vector3.UnitY;
        return Core.Transform.LookRotation(f, up);
    }

    /// <summary>The curve parameter (segment index plus fraction) at a distance along the path.</summary>
    float ParameterAt(float distance)
    {
        if (points.Length < 2 || distance <= 0f) return 0f;
        if (distance >= Length) return points.Length - 1;
        int lo = 0, hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= distance) lo = mid; else hi = mid;
        }
        float span = distances[hi] - distances[lo];
        float f = span > 1e-9f ? (distance - distances[lo]) / span : 0f;
        return (lo + f) / SamplesPerSegment;
    }

    Vector3 Evaluate(float u)
    {
        if (points.Length < 2) return points[0];
        int s = Math.Clamp((int)u, 0, points.Length - 2);
        return EvaluateSegment(s, u - s);
    }

    /// <summary>Barry and Goldman's pyramid for the centripetal curve between points s and s + 1.</summary>
    Vector3 EvaluateSegment(int s, float t)
    {
        var p1 = points[s];
        var p2 = points[s + 1];
        // The ends are extended by mirroring, so the curve starts and ends heading along its first and last chord.
        var p0 = s > 0 ? points[s - 1] : 2f * p1 - p2;
        var p3 = s + 2 < points.Length ? points[s + 2] : 2f * p2 - p1;
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float tt = t1 + (t2 - t1) * t;
        var a1 = Mix(p0, p1, t0, t1, tt);
        var a2 = Mix(p1, p2, t1, t2, tt);
        var a3 = Mix(p2, p3, t2, t3, tt);
        var b1 = Mix(a1, a2, t0, t2, tt);
        var b2 = Mix(a2, a3, t1, t3, tt);
        return Mix(b1, b2, t1, t2, tt);
    }

    static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float t) =>
        (tb - t) / (tb - ta) * a + (t - ta) / (tb - ta) * b;
}
