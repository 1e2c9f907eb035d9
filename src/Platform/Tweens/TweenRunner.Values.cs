using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>Tweens any float property from its current value to <paramref name="end"/> over <paramref name="duration"/> seconds.</summary>
    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        ToDelegate<float, FloatMath>(getter, setter, end, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        ToDelegate<Vector2, Vector2Math>(getter, setter, end, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        ToDelegate<Vector3, Vector3Math>(getter, setter, end, duration);

    /// <summary>Tweens any rotation property the shortest way to <paramref name="end"/>.</summary>
    public Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        ToDelegate<Quaternion, QuaternionMath>(getter, setter, end, duration);

    /// <inheritdoc cref="To(Func{float}, Action{float}, float, float)"/>
    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        ToDelegate<Color, ColorMath>(getter, setter, end, duration);

    /// <summary>
    /// Tweens a float property of <paramref name="target"/>, which becomes the tween's target (kill by target; a
    /// destroyed scene object, transform or component ends it). Pass static lambdas and starting the tween allocates
    /// nothing: <c>To(image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, 1f, 6f)</c>.
    /// </summary>
    public Tween To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float end, float duration)
        where TTarget : class => ToTarget<TTarget, float, FloatMath>(target, getter, setter, end, duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 end, float duration)
        where TTarget : class => ToTarget<TTarget, Vector2, Vector2Math>(target, getter, setter, end, duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 end, float duration)
        where TTarget : class => ToTarget<TTarget, Vector3, Vector3Math>(target, getter, setter, end, duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Quaternion> getter, Action<TTarget, Quaternion> setter, Quaternion end, float duration)
        where TTarget : class => ToTarget<TTarget, Quaternion, QuaternionMath>(target, getter, setter, end, duration);

    /// <inheritdoc cref="To{TTarget}(TTarget, Func{TTarget, float}, Action{TTarget, float}, float, float)"/>
    public Tween To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color end, float duration)
        where TTarget : class => ToTarget<TTarget, Color, ColorMath>(target, getter, setter, end, duration);

    /// <summary>An empty sequence to fill with tweens and callbacks; it starts with the next tween update.</summary>
    public Sequence Sequence(object? target = null)
    {
        var c = Start<TweenSequenceCore>(0f, target);
        c.Ease = Ease.Linear;
        return new Sequence(c);
    }

    /// <summary>A tween that changes nothing and completes after <paramref name="seconds"/>: a timer for <c>OnComplete</c>.</summary>
    public Tween Timer(float seconds, object? target = null) => new(Start<TimerTween>(seconds, target));

    Tween ToDelegate<T, TMath>(Func<T> getter, Action<T> setter, T end, float duration)
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Start<DelegateTween<T, TMath>>(duration, null);
        c.Getter = getter;
        c.Setter = setter;
        c.EndValue = end;
        return new Tween(c);
    }

    internal Tween ToTarget<TTarget, T, TMath>(TTarget target, Func<TTarget, T> getter, Action<TTarget, T> setter, T end, float duration)
        where TTarget : class
        where T : struct
        where TMath : struct, ITweenMath<T>
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var c = Start<TargetTween<TTarget, T, TMath>>(duration, target);
        c.Subject = target;
        c.Getter = getter;
        c.Setter = setter;
        c.EndValue = end;
        return new Tween(c);
    }
}
