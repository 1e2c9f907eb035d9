using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>
/// The pooled state of one tween: options, clock, callbacks and loop arithmetic. Subclasses capture their start
/// values when the tween begins (after its delay) and apply eased progress. Callers hold a <see cref="Tween"/>
/// handle, which stays harmless after the instance is recycled for another tween.
/// </summary>
internal abstract class TweenCore
{
    const double EndEpsilon = 1e-6;

    internal TweenRunner Runner = null!;
    internal int Version = 1;
    internal bool Alive, Paused, Started, Pooled;
    internal float Duration, Delay;
    internal int Loops = 1;
    internal LoopType LoopType;
    internal Ease Ease;
    internal Func<float, float>? CustomEase;
    internal TweenUpdate UpdateType;
    internal bool Relative, Snapping, SpeedBased;
    internal Action? CompletedAction, UpdatedAction, KilledAction, StepCompletedAction;
    internal TweenSequenceCore? Owner;

    /// <summary>Seconds since the tween was created, delay included.</summary>
    internal double Time;

    object? target;
    SceneObject? linkedObject;
    Component? linkedComponent;
    int completedLoops;

    internal object? Target => target;

    /// <summary>True when this tween (or, for a sequence, one of its members) works on <paramref name="obj"/>.</summary>
    internal virtual bool Targets(object obj) => ReferenceEquals(target, obj);

    /// <summary>True when the object the tween works on has been destroyed.</summary>
    internal bool TargetGone =>
        (linkedObject != null && linkedObject.IsDestroyed)
        || (linkedComponent != null && (linkedComponent.IsRemoved || linkedComponent.Object is { IsDestroyed: true }));

    internal void Init(TweenRunner runner, float duration)
    {
        Runner = runner;
        Alive = true;
        Paused = false;
        Started = false;
        Duration = duration;
        Delay = 0f;
        Loops = 1;
        LoopType = LoopType.Restart;
        Ease = runner.DefaultEase;
        CustomEase = null;
        UpdateType = TweenUpdate.Frame;
        Relative = Snapping = SpeedBased = false;
        Time = 0;
        completedLoops = 0;
        Owner = null;
    }

    /// <summary>Clears every reference (no leaks through the pool) and invalidates outstanding handles.</summary>
    internal void Recycle()
    {
        CompletedAction = UpdatedAction = KilledAction = StepCompletedAction = null;
        CustomEase = null;
        target = null;
        linkedObject = null;
        linkedComponent = null;
        Owner = null;
        Alive = false;
        OnRecycle();
        Version++;
    }

    /// <summary>Sets the object that kill-by-target finds; scene objects, transforms and components also end the tween when destroyed.</summary>
    internal void SetTarget(object? value)
    {
        target = value;
        switch (value)
        {
            case Transform t: linkedObject = t.Object; break;
            case SceneObject o: linkedObject = o; break;
            case Component c: linkedComponent = c; break;
        }
    }

    /// <summary>Ties the tween's life to an object without making it the target.</summary>
    internal void SetLink(SceneObject? obj) => linkedObject = obj;

    /// <summary>Total length in seconds without the delay; infinity for endless loops.</summary>
    internal double ActiveLength => Loops < 0 ? double.PositiveInfinity : (double)Duration * Loops;

    /// <summary>Moves the clock on; true when the tween has just finished.</summary>
    internal bool Advance(double dt) => Seek(Time + dt);

    /// <summary>Places the tween at <paramref name="time"/> seconds since its creation; true when it is finished there.</summary>
    internal bool Seek(double time)
    {
        Time = time;
        if (time < Delay) return false;
        if (!Started) Begin();
        return Render(time - Delay);
    }

    /// <summary>Captures start values; speed-based tweens turn their speed into a duration here.</summary>
    internal void Begin()
    {
        Started = true;
        Startup();
        if (SpeedBased)
        {
            float speed = Duration;
            Duration = speed > 0f ? MeasureDistance() / speed : 0f;
            SpeedBased = false;
        }
    }

    /// <summary>Applies the final state: the end of the last loop, or the end value of an endless tween.</summary>
    internal void RenderEnd()
    {
        if (!Started) Begin();
        if (Loops < 0)
        {
            Apply(Progress(1f));
            UpdatedAction?.Invoke();
        }
        else Render(double.MaxValue);
    }

    bool Render(double position)
    {
        bool finished = false;
        int loop;
        float t;
        if (Duration <= 0f || (Loops >= 0 && position >= (double)Duration * Loops - EndEpsilon))
        {
            finished = true;
            loop = Loops > 0 ? Loops - 1 : 0;
            t = 1f;
        }
        else
        {
            double cycles = position / Duration;
            loop = cycles <= 0 ? 0 : (int)Math.Floor(cycles);
            t = (float)(cycles - loop);
        }
        if (!finished && loop > completedLoops) CycleEnded(LoopType == LoopType.Yoyo && ((loop - 1) & 1) == 1);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(Progress(t));
        UpdatedAction?.Invoke();
        int done = finished ? Math.Max(Loops, 1) : loop;
        if (done > completedLoops)
        {
            completedLoops = done;
            StepCompletedAction?.Invoke();
        }
        return finished;
    }

    float Progress(float t) => CustomEase != null ? CustomEase(t) : Easing.Evaluate(Ease, t);

    /// <summary>Reads start values and works out end values (relative, from).</summary>
    protected abstract void Startup();

    /// <summary>Writes the state at eased progress <paramref name="progress"/> (0 start, 1 end; may overshoot).</summary>
    protected abstract void Apply(float progress);

    /// <summary>A loop cycle has just ended (before the next one is applied); <paramref name="backward"/> for a yoyo's return.</summary>
    protected virtual void CycleEnded(bool backward) { }

    /// <summary>Distance from start to end, for speed-based tweens.</summary>
    protected virtual float MeasureDistance() => 0f;

    /// <summary>Drops subclass references before the instance goes back to the pool.</summary>
    protected virtual void OnRecycle() { }
}
