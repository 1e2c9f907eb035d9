namespace SummitRun.Platform.Tweens;

/// <summary>A tween of one value of type <typeparamref name="T"/>; lets the untyped handle set a typed start.</summary>
internal interface IValueTween<T> where T : struct
{
    void SetFrom(T value);
}
