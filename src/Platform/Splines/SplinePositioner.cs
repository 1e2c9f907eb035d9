using SummitRun.Platform.Core;

namespace SummitRun.Platform.Splines;

/// <summary>
/// Places its object along a <see cref="SplinePath"/>: at a distance from the path's start, facing along the path.
/// Rides (a mine cart on its rail) move by asking for a new distance every physics step; nothing is allocated.
/// </summary>
public sealed class SplinePositioner : Component
{
    /// <summary>The path to follow (set in the scene); with none, placing does nothing and the length is 0.</summary>
    public SplinePath? Path { get; set; }

    /// <summary>Whether placing also turns the object to face along the path (default true).</summary>
    public bool FollowRotation { get; set; } = true;

    /// <summary>The distance along the path the object was last placed at.</summary>
    public float Distance { get; private set; }

    /// <summary>The length of the whole path in world units (0 without a path).</summary>
    public float Length => Path?.Length ?? 0f;

    /// <summary>
    /// Puts the object at <paramref name="distance"/> world units from the path's start (clamped to the path), in
    /// world space, turned along the path when <see cref="FollowRotation"/> is set.
    /// </summary>
    public void SetDistance(float distance)
    {
        var path = Path;
        if (path == null) return;
        Distance = Math.Clamp(distance, 0f, path.Length);
        if (FollowRotation) Transform.SetPositionAndRotation(path.PointAtDistance(Distance), path.RotationAtDistance(Distance));
        else Transform.Position = path.PointAtDistance(Distance);
    }
}
