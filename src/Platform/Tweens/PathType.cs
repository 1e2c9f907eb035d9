namespace SummitRun.Platform.Tweens;

/// <summary>The curve a path tween draws through its waypoints.</summary>
public enum PathType
{
    /// <summary>Straight segments between waypoints.</summary>
    Linear,

    /// <summary>A smooth curve that passes through every waypoint.</summary>
    CatmullRom,
}
