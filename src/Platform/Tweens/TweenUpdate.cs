namespace SummitRun.Platform.Tweens;

/// <summary>Which clock advances a tween.</summary>
public enum TweenUpdate
{
    /// <summary>Once per frame, by the frame duration (follows the time scale).</summary>
    Frame,

    /// <summary>In every fixed physics step, by the step (moving platforms that carry bodies).</summary>
    Physics,

    /// <summary>Once per frame, by the real frame duration, whatever the time scale (menus while the game is paused).</summary>
    Unscaled,
}
