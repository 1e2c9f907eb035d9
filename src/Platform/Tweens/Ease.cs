namespace SummitRun.Platform.Tweens;

/// <summary>The shape of a tween's motion over its duration; <see cref="OutQuad"/> unless a tween says otherwise.</summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,
    /// <summary>Starts slow, ends at full speed (quarter sine).</summary>
    InSine,
    /// <summary>Starts at full speed, slows gently to a stop (quarter sine).</summary>
    OutSine,
    /// <summary>Slow at both ends (half cosine).</summary>
    InOutSine,
    /// <summary>Accelerates from rest (t²).</summary>
    InQuad,
    /// <summary>Decelerates to rest; <see cref="TweenRunner.DefaultEase"/> unless changed.</summary>
    OutQuad,
    /// <summary>Accelerates through the first half, decelerates through the second (quadratic).</summary>
    InOutQuad,
    /// <summary>Accelerates from rest, more sharply than <see cref="InQuad"/> (t³).</summary>
    InCubic,
    /// <summary>Decelerates to rest, more sharply than <see cref="OutQuad"/>.</summary>
    OutCubic,
    /// <summary>Slow at both ends, fast in the middle (cubic).</summary>
    InOutCubic,
    /// <summary>Pulls back below the start (about 10 %) before moving to the end.</summary>
    InBack,
    /// <summary>Overshoots the end (about 10 %) and settles back: a pop-in.</summary>
    OutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    InOutBack,
    /// <summary>Reaches the end and bounces on it three times, each lower, like a dropped ball.</summary>
    OutBounce,
    /// <summary>Shoots past the end and wobbles about it with a decaying spring.</summary>
    OutElastic,
}
