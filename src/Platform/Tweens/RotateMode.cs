namespace SummitRun.Platform.Tweens;

/// <summary>How a rotation tween reaches its Euler target.</summary>
public enum RotateMode
{
    /// <summary>The shortest way from the current orientation to the target orientation.</summary>
    Shortest,

    /// <summary>
    /// Each Euler angle runs from its current value (0–360) to the given one, however far: 360 × 5 + 90 spins five
    /// whole turns before landing on 90 (fortune wheel).
    /// </summary>
    Full,
}
