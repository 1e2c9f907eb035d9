/*
 * Moves a transform along a polyline sampled from its waypoints. SetWaypoints must come before
 * Startup, which puts the current position in front of them and fills samples and lengths, two
 * parallel tables. Apply turns progress into a distance, finds the samples on either side of it
 * and interpolates between them. The arrays are kept for reuse and only grow, so the counts, not
 * the array sizes, tell how much is valid.
 */
using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>
/// Moves a transform along a path that starts at its position when the tween begins and runs through the waypoints.
/// The curve is sampled (resolution samples per segment) into a table of arc lengths, so eased progress maps to
/// distance along the path and the speed is even along it.
/// </summary>
internal sealed class PathTween : TweenCore
{
    internal Transform Subject = null!;
    internal bool Local, Orient;
    internal PathType Type;
    internal PathMode Mode;
    internal int Resolution = 10;

    Vector3[] waypoints = new Vector3[4];
    int waypointCount;
    Vector3[] points = new Vector3[5];
    int pointCount;
    Vector3[] samples = new Vector3[64];
    float[] lengths = new float[64];
    int sampleCount;

    internal void SetWaypoints(ReadOnlySpan<Vector3> source)
    {
        if (waypoints.Length < source.Length) waypoints = new Vector3[source.Length];
        source.CopyTo(waypoints);
        waypointCount = source.Length;
    }

    /// <summary>
    /// Zero until Startup has built the table.
    /// </summary>
    internal float Length => sampleCount > 0 ? lengths[sampleCount - 1] : 0f;

    protected override void Startup()
    {
        // Waypoints are taken to be in this same space, since Apply writes positions back to it.
        var start = Local ? Subject.LocalPosition : Subject.Position;
        pointCount = waypointCount + 1;
        if (points.Length < pointCount) points = new Vector3[pointCount];
        points[0] = start;
        for (int i = 0; i < waypointCount; i++)
        {
            var p = waypoints[i];
            if (Mode == PathMode.SideScroller2D) p.Z = start.Z;
            points[i + 1] = p;
        }

        int perSegment = Type == PathType.Linear ? 1 : Math.Max(1, Resolution);
        int segments = pointCount - 1;
        // Three waypoints at resolution 10 give 3 segments and 31 samples, the extra one being the
        // final point.
        sampleCount = segments * perSegment + 1;
        if (samples.Length < sampleCount)
        {
            samples = new Vector3[sampleCount];
            lengths = new float[sampleCount];
        }
        int k = 0;
        for (int s = 0; s < segments; s++)
            for (int j = 0; j < perSegment; j++)
                samples[k++] = Evaluate(s, (float)j / perSegment);
        samples[k] = points[pointCount - 1];

        lengths[0] = 0f;
        for (int i = 1; i < sampleCount; i++) lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
    }

    /// <summary>
    /// A Catmull-Rom curve: it passes through p1 at u = 0 and p2 at u = 1, with p0 and p3 shaping
    /// only the tangents there.
    /// </summary>
    Vector3 Evaluate(int segment, float u)
    {
        var p1 = points[segment];
        var p2 = points[segment + 1];
        if (Type == PathType.Linear) return p1 + (p2 - p1) * u;
        // Beyond the ends the curve continues straight, mirrored through the end point.
        var p0 = segment > 0 ? points[segment - 1] : 2f * p1 - p2;
        var p3 = segment + 2 < pointCount ? points[segment + 2] : 2f * p2 - p1;
        float u2 = u * u, u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    protected override void Apply(float progress)
    {
        if (sampleCount == 0) return;
        Vector3 position, direction;
        float total = lengths[sampleCount - 1];
        // With no waypoints, or all of them at the start, there is no length to divide, so the
        // object rests on the last sample.
        if (sampleCount == 1 || total <= 0f)
        {
            position = samples[sampleCount - 1];
            direction = Vector3.Zero;
        }
        else
        {
            // Clamping makes an overshooting ease stop at the path's end instead of running past
            // it.
            float d = MathUtil.Clamp01(progress) * total;
            int lo = 0, hi = sampleCount - 1;
            // Keeps lengths[lo] at or below d until lo and hi are neighbours. With lengths 0, 2, 6
            // and d = 3, lo ends at 1 and hi at 2, so f is 0.25.
            while (hi - lo > 1)
            {
                int mid = (lo + hi) >> 1;
                if (lengths[mid] <= d) lo = mid; else hi = mid;
            }
            float span = lengths[hi] - lengths[lo];
            // Repeated points give a span of zero, which must not be divided by.
            float f = span > 0f ? (d - lengths[lo]) / span : 0f;
            position = samples[lo] + (samples[hi] - samples[lo]) * f;
            direction = samples[hi] - samples[lo];
        }

        if (Local) Subject.LocalPosition = position; else Subject.Position = position;
        // Too short a step has no usable direction, so the rotation stays as it was.
        if (!Orient || direction.LengthSquared() < 1e-12f) return;
        Quaternion rotation = Mode == PathMode.SideScroller2D
            ? MathUtil.Euler(0f, 0f, MathF.Atan2(direction.Y, direction.X) * MathUtil.Rad2Deg)
            : Transform.LookRotation(direction, Vector3.UnitY);
        if (Local) Subject.LocalRotation = rotation; else Subject.Rotation = rotation;
    }

    protected override float MeasureDistance() => Length;

    protected override void OnRecycle()
    {
        Subject = null!;
        Local = Orient = false;
        Resolution = 10;
        waypointCount = pointCount = sampleCount = 0;
    }
}
