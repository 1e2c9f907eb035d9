/*
 * Reaches the animated value through two delegates, while TMath supplies the arithmetic. Both are
 * dropped on release so the tween no longer keeps their captured objects alive.
 */
namespace SummitRun.Platform.Tweens;

/// <summary>A value tween over a getter and a setter.</summary>
internal sealed class DelegateTween<T, TMath> : ValueTween<T, TMath>
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal Func<T> Getter = null!;
    internal Action<T> Setter = null!;

    protected override T Read() => Getter();
    protected override void Write(T value) => Setter(value);

    protected override void ReleaseAccessors()
    {
        Getter = null!;
        Setter = null!;
    }
}
