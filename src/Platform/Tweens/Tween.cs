using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>
/// A handle to a running tween, returned by every <see cref="TweenRunner"/> starter; its setters chain
/// (<c>tweens.Move(t, p, 1f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(done)</c>). Tween instances are pooled:
/// once a tween has ended its handle goes quiet (every call is a no-op, <see cref="IsActive"/> is false), so keeping
/// a handle after the tween ended is safe. The default handle is such a quiet handle. A routine may
/// <c>yield return</c> a tween to wait until it ends.
/// </summary>
public readonly struct Tween : IRoutineWait, IEquatable<Tween>
{
    readonly TweenCore? core;
    readonly int version;

    internal Tween(TweenCore core)
    {
        this.core = core;
        version = core.Version;
    }

    internal TweenCore? Core => core != null && core.Version == version ? core : null;

    TweenCore? Live => core != null && core.Version == version && core.Alive ? core : null;

    /// <summary>True until the tween completes or is killed.</summary>
    public bool IsActive => Live != null;

    /// <summary>True while the tween is active and not paused.</summary>
    public bool IsPlaying => Live is { Paused: false };

    /// <summary>The object kill-by-target finds (the transform for transform tweens), or null.</summary>
    public object? Target => Live?.Target;

    /// <summary>Duration of one loop in seconds.</summary>
    public float Duration => Live?.Duration ?? 0f;

    /// <summary>Seconds run since the start delay ended (0 while waiting).</summary>
    public float Elapsed => Live is { } c ? (float)Math.Max(0.0, c.Time - c.Delay) : 0f;

    bool IRoutineWait.KeepWaiting => IsActive;

    /// <summary>A wait for a routine: resumes once the tween has completed or been killed.</summary>
    public TweenWait WaitForCompletion() => new(this);

    /// <summary>Sets the easing (default: the runner's <see cref="TweenRunner.DefaultEase"/>, <see cref="Ease.OutQuad"/> unless changed).</summary>
    public Tween SetEase(Ease ease)
    {
        if (Live is { } c) { c.Ease = ease; c.CustomEase = null; }
        return this;
    }

    /// <summary>Sets a custom easing curve mapping t in [0, 1] to progress (0 → 0 and 1 → 1 expected).</summary>
    public Tween SetEase(Func<float, float> curve)
    {
        if (Live is { } c) c.CustomEase = curve;
        return this;
    }

    /// <summary>Waits this many seconds (on the tween's own clock) before starting; start values are read when it starts.</summary>
    public Tween SetDelay(float seconds)
    {
        if (Live is { Started: false } c) c.Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>
    /// Runs <paramref name="loops"/> cycles in all (−1: for ever), each restarting or going back (yoyo). The start
    /// delay comes once, before the first cycle. A tween of zero duration ends at once however it loops.
    /// </summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (Live is { } c)
        {
            c.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            c.LoopType = type;
        }
        return this;
    }

    /// <summary>Chooses the clock: frame (scaled, default), physics step, or unscaled real time.</summary>
    public Tween SetUpdate(TweenUpdate update)
    {
        if (Live is { } c) c.UpdateType = update;
        return this;
    }

    /// <summary>With true the end value is an offset from the start value (end = start + value).</summary>
    public Tween SetRelative(bool relative = true)
    {
        if (Live is { Started: false } c) c.Relative = relative;
        return this;
    }

    /// <summary>With true values are rounded to whole numbers as they change; off by default.</summary>
    public Tween SetSnapping(bool snapping = true)
    {
        if (Live is { } c) c.Snapping = snapping;
        return this;
    }

    /// <summary>With true the duration given is a speed in units per second; the duration follows from the distance.</summary>
    public Tween SetSpeedBased(bool speedBased = true)
    {
        if (Live is { Started: false } c) c.SpeedBased = speedBased;
        return this;
    }

    /// <summary>Sets the object kill-by-target finds; a transform, scene object or component also ends the tween when destroyed.</summary>
    public Tween SetTarget(object? target)
    {
        Live?.SetTarget(target);
        return this;
    }

    /// <summary>Ends the tween quietly when <paramref name="obj"/> is destroyed, without making it the target.</summary>
    public Tween SetLink(SceneObject obj)
    {
        Live?.SetLink(obj);
        return this;
    }

    /// <summary>For path tweens: turn the object along the path as it moves (2D paths turn about Z). Others ignore it.</summary>
    public Tween SetOrientToPath(bool orient = true)
    {
        if (Live is PathTween p) p.Orient = orient;
        return this;
    }

    /// <summary>Starts from <paramref name="value"/> instead of the current value; the value is applied at once.</summary>
    public Tween From(float value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector2 value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Vector3 value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Quaternion value) => SetFrom(value);

    /// <inheritdoc cref="From(float)"/>
    public Tween From(Color value) => SetFrom(value);

    Tween SetFrom<T>(T value) where T : struct
    {
        if (Live is not { } c) return this;
        if (c is not IValueTween<T> typed)
            throw new InvalidOperationException($"This tween does not animate a {typeof(T).Name}; From cannot set its start.");
        typed.SetFrom(value);
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween reaches its end (never for endless loops unless completed by a kill).</summary>
    public Tween OnComplete(Action? action)
    {
        if (Live is { } c) c.CompletedAction = action;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> after every update of the tween's values.</summary>
    public Tween OnUpdate(Action? action)
    {
        if (Live is { } c) c.UpdatedAction = action;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> each time a loop cycle ends (and at the end).</summary>
    public Tween OnStepComplete(Action? action)
    {
        if (Live is { } c) c.StepCompletedAction = action;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> when the tween ends for any reason: completed, killed, or its target destroyed.</summary>
    public Tween OnKill(Action? action)
    {
        if (Live is { } c) c.KilledAction = action;
        return this;
    }

    /// <summary>Stops the tween's clock; values stay where they are.</summary>
    public Tween Pause()
    {
        if (Live is { } c) c.Paused = true;
        return this;
    }

    /// <summary>Restarts the tween's clock after <see cref="Pause"/>.</summary>
    public Tween Play()
    {
        if (Live is { } c) c.Paused = false;
        return this;
    }

    /// <summary>
    /// Ends the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion;
    /// without, the completion never runs.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } c) c.Runner.KillCore(c, complete);
    }

    /// <summary>Jumps to the end and completes now (same as <c>Kill(complete: true)</c>).</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>True when both handles name the same run of the same pooled tween (a handle of an earlier run is not equal).</summary>
    public bool Equals(Tween other) => core == other.core && version == other.version;
    /// <inheritdoc/>
    public override bool Equals(object? obj) => obj is Tween t && Equals(t);
    /// <inheritdoc/>
    public override int GetHashCode() => HashCode.Combine(core, version);
    /// <summary>Same as <see cref="Equals(Tween)"/>.</summary>
    public static bool operator ==(Tween a, Tween b) => a.Equals(b);
    /// <summary>Negation of <see cref="Equals(Tween)"/>.</summary>
    public static bool operator !=(Tween a, Tween b) => !a.Equals(b);
}
