namespace SummitRun.Platform.Tweens;

/// <summary>
/// A value tween over a getter and a setter that take the target, so static lambdas serve every tween of a kind
/// and starting one allocates nothing.
/// </summary>
internal sealed class TargetTween<TTarget, T, TMath> : ValueTween<T, TMath>
    where TTarget : class
    where T : struct
    where TMath : struct, ITweenMath<T>
{
    internal TTarget Subject = null!;
    internal Func<TTarget, T> Getter = null!;
    internal Action<TTarget, T> Setter = null!;

    protected override T Read() => Getter(Subject);
    protected override void Write(T value) => Setter(Subject, value);

    protected override void ReleaseAccessors()
    {
        Subject = null!;
        Getter = null!;
        Setter = null!;
    }
}
