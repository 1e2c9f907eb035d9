using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

public sealed partial class TweenRunner
{
    internal IRandomSource Random => engine.Random;

    /// <summary>
    /// Punches the local position by <paramref name="punch"/> and lets it spring back: <paramref name="vibrato"/>
    /// half swings dying away over the duration; <paramref name="elasticity"/> (0–1) scales the swings past the start.
    /// Ends exactly where it began. Linear timing unless an ease is set.
    /// </summary>
    public Tween PunchPosition(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        StartOscillation(transform, OscillationTween.Channel.Position, punch, duration, vibrato, elasticity, shake: false);

    /// <summary>As <see cref="PunchPosition"/> on the local scale (a button or icon pulse).</summary>
    public Tween PunchScale(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        StartOscillation(transform, OscillationTween.Channel.Scale, punch, duration, vibrato, elasticity, shake: false);

    /// <summary>As <see cref="PunchPosition"/> on the local rotation, <paramref name="punch"/> in Euler degrees.</summary>
    public Tween PunchRotation(Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        StartOscillation(transform, OscillationTween.Channel.Rotation, punch, duration, vibrato, elasticity, shake: false);

    /// <summary>
    /// Shakes the local position by up to <paramref name="strength"/> per axis (zero an axis to keep it still),
    /// through <paramref name="vibrato"/> seeded random offsets, dying away and ending where it began.
    /// </summary>
    public Tween ShakePosition(Transform transform, Vector3 strength, float duration, int vibrato = 10) =>
        StartOscillation(transform, OscillationTween.Channel.Position, strength, duration, vibrato, 1f, shake: true);

    /// <summary>As <see cref="ShakePosition"/> on the local rotation, <paramref name="strength"/> in Euler degrees.</summary>
    public Tween ShakeRotation(Transform transform, Vector3 strength, float duration, int vibrato = 10) =>
        StartOscillation(transform, OscillationTween.Channel.Rotation, strength, duration, vibrato, 1f, shake: true);

    Tween StartOscillation(Transform transform, OscillationTween.Channel kind, Vector3 amount, float duration, int vibrato, float elasticity, bool shake)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var c = Start<OscillationTween>(duration, transform);
        c.Subject = transform;
        c.Kind = kind;
        c.Amount = amount;
        c.Vibrato = Math.Max(1, vibrato);
        c.Elasticity = MathUtil.Clamp01(elasticity);
        c.Shake = shake;
        c.Ease = Ease.Linear;
        return new Tween(c);
    }
}
