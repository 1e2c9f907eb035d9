using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>
    /// Moves <paramref name="transform"/> (world position) from where it stands when the tween begins through
    /// <paramref name="waypoints"/>, at even speed along the path. <paramref name="resolution"/> is the number of
    /// samples per segment of a curved path. Orientation along the path is off unless <see cref="Tween.SetOrientToPath"/>.
    /// </summary>
    public Tween Path(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D, int resolution = 10) =>
        StartPath(transform, waypoints, duration, type, mode, resolution, local: false);

    /// <summary>As <see cref="Path"/>, with waypoints in the parent's space (local position).</summary>
    public Tween LocalPath(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration,
        PathType type = PathType.CatmullRom, PathMode mode = PathMode.Full3D, int resolution = 10) =>
        StartPath(transform, waypoints, duration, type, mode, resolution, local: true);

    Tween StartPath(Transform transform, ReadOnlySpan<Vector3> waypoints, float duration, PathType type, PathMode mode, int resolution, bool local)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (waypoints.Length == 0) throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        var c = Start<PathTween>(duration, transform);
        c.Subject = transform;
        c.SetWaypoints(waypoints);
        c.Type = type;
        c.Mode = mode;
        c.Resolution = Math.Max(1, resolution);
        c.Local = local;
        return new Tween(c);
    }
}
