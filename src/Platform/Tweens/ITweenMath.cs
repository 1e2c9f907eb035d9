namespace SummitRun.Platform.Tweens;

/// <summary>The arithmetic a value tween needs of its value type, as static members so nothing is boxed.</summary>
internal interface ITweenMath<T> where T : struct
{
    /// <summary>Unclamped interpolation (eases that overshoot go past the end).</summary>
    static abstract T Lerp(T a, T b, float t);

    /// <summary>The end of a relative tween: <paramref name="start"/> moved by <paramref name="by"/>.</summary>
    static abstract T Add(T start, T by);

    /// <summary>The value rounded to whole numbers (snapping).</summary>
    static abstract T Round(T value);

    /// <summary>How far apart two values are (speed-based durations).</summary>
    static abstract float Distance(T a, T b);
}
