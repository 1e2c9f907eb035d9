using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>
/// Runs the engine's tweens: frame tweens after routines and timed calls, physics tweens inside each fixed step,
/// unscaled tweens on real time. Tweens advance in the order they were started; one started during a frame before
/// the tween phase already advances by that frame's duration. Tween instances are pooled, and updating them
/// allocates nothing.
/// </summary>
public sealed partial class TweenRunner
{
    readonly Engine engine;
    readonly List<TweenCore> active = new();
    readonly Dictionary<Type, Stack<TweenCore>> pools = new();
    readonly List<TweenCore> releasing = new();
    int passDepth;
    bool hasDead;

    internal TweenRunner(Engine engine) { this.engine = engine; }

    /// <summary>The easing of tweens that do not set one.</summary>
    public Ease DefaultEase { get; set; } = Ease.OutQuad;

    /// <summary>Number of running tweens (sequence members count as part of their sequence).</summary>
    public int ActiveCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < active.Count; i++) if (active[i].Alive) n++;
            return n;
        }
    }

    /// <summary>Frame phase: tweens on scaled or unscaled time.</summary>
    internal void Update(float delta, float unscaledDelta) => RunPass(delta, unscaledDelta, physics: false);

    /// <summary>Physics phase: tweens that update in the physics step.</summary>
    internal void UpdatePhysics(float step) => RunPass(step, step, physics: true);

    /// <summary>Kills every tween; with <paramref name="complete"/> each jumps to its end and runs its completion.</summary>
    public void KillAll(bool complete)
    {
        passDepth++;
        try
        {
            int n = active.Count;
            for (int i = 0; i < n; i++)
                if (active[i].Owner == null) KillCore(active[i], complete);
        }
        finally { passDepth--; }
        if (passDepth == 0) Compact();
    }

    /// <summary>
    /// Kills the tweens whose target is <paramref name="target"/> (for transform shortcuts, the transform) and
    /// returns how many. Without <paramref name="complete"/> their completions never run; with it each jumps to its
    /// end value and runs its completion.
    /// </summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        int killed = 0;
        passDepth++;
        try
        {
            // Tweens started by the completions of these stay alive.
            int n = active.Count;
            for (int i = 0; i < n; i++)
            {
                var c = active[i];
                if (!c.Alive || c.Owner != null || !c.Targets(target)) continue;
                KillCore(c, complete);
                killed++;
            }
        }
        finally { passDepth--; }
        if (passDepth == 0) Compact();
        return killed;
    }

    /// <summary>True when a running tween has <paramref name="target"/> as its target.</summary>
    public bool IsTweening(object target)
    {
        for (int i = 0; i < active.Count; i++)
            if (active[i].Alive && active[i].Owner == null && active[i].Targets(target)) return true;
        return false;
    }

    /// <summary>Pauses (or with <paramref name="paused"/> false resumes) the tweens of <paramref name="target"/>; returns how many.</summary>
    public int Pause(object target, bool paused = true)
    {
        int n = 0;
        for (int i = 0; i < active.Count; i++)
        {
            var c = active[i];
            if (!c.Alive || c.Owner != null || !c.Targets(target)) continue;
            c.Paused = paused;
            n++;
        }
        return n;
    }

    void RunPass(float delta, float unscaledDelta, bool physics)
    {
        passDepth++;
        try
        {
            // Tweens started by callbacks during the pass join it.
            for (int i = 0; i < active.Count; i++)
            {
                var c = active[i];
                if (!c.Alive || c.Paused || c.Owner != null) continue;
                float dt;
                switch (c.UpdateType)
                {
                    case TweenUpdate.Physics:
                        if (!physics) continue;
                        dt = delta;
                        break;
                    case TweenUpdate.Unscaled:
                        if (physics) continue;
                        dt = unscaledDelta;
                        break;
                    default:
                        if (physics) continue;
                        dt = delta;
                        break;
                }
                Step(c, dt);
            }
        }
        finally { passDepth--; }
        if (passDepth == 0) Compact();
    }

    void Step(TweenCore c, float dt)
    {
        if (c.TargetGone)
        {
            KillCore(c, complete: false);
            return;
        }
        bool finished;
        try { finished = c.Advance(dt); }
        catch (Exception ex)
        {
            MarkDead(c);
            engine.ReportError(ex, null, "Tween update");
            return;
        }
        if (finished) Finish(c);
    }

    internal void KillCore(TweenCore c, bool complete)
    {
        if (!c.Alive) return;
        if (!complete)
        {
            MarkDead(c);
            Run(c.KilledAction, "Tween kill callback");
            return;
        }
        if (!c.TargetGone)
        {
            try { c.RenderEnd(); }
            catch (Exception ex)
            {
                MarkDead(c);
                engine.ReportError(ex, null, "Tween completion");
                return;
            }
        }
        Finish(c);
    }

    void Finish(TweenCore c)
    {
        MarkDead(c);
        Run(c.CompletedAction, "Tween completion callback");
        Run(c.KilledAction, "Tween kill callback");
    }

    void MarkDead(TweenCore c)
    {
        c.Alive = false;
        hasDead = true;
    }

    internal void RunCallback(Action? action) => Run(action, "Tween completion callback");

    void Run(Action? action, string what)
    {
        if (action == null) return;
        try { action(); }
        catch (Exception ex) { engine.ReportError(ex, null, what); }
    }

    void Compact()
    {
        if (!hasDead) return;
        hasDead = false;
        int w = 0;
        releasing.Clear();
        for (int r = 0; r < active.Count; r++)
        {
            var c = active[r];
            if (c.Owner != null) continue; // its sequence owns it now
            if (c.Alive) active[w++] = c;
            else releasing.Add(c);
        }
        active.RemoveRange(w, active.Count - w);
        // Released only once out of the list: a sequence releases its members along with itself.
        for (int i = 0; i < releasing.Count; i++) Release(releasing[i]);
        releasing.Clear();
    }

    internal void Release(TweenCore c)
    {
        if (c.Pooled) return;
        c.Recycle();
        c.Pooled = true;
        var type = c.GetType();
        if (!pools.TryGetValue(type, out var pool)) pools[type] = pool = new Stack<TweenCore>();
        pool.Push(c);
    }

    /// <summary>A fresh or recycled tween of kind <typeparamref name="T"/>, running, with the default options.</summary>
    internal T Start<T>(float duration, object? target) where T : TweenCore, new()
    {
        T c = pools.TryGetValue(typeof(T), out var pool) && pool.Count > 0 ? (T)pool.Pop() : new T();
        c.Pooled = false;
        c.Init(this, duration);
        c.SetTarget(target);
        active.Add(c);
        return c;
    }

    /// <summary>Hands a tween to a sequence, which drives it from now on; it leaves the runner's list at the end of the pass.</summary>
    internal void Adopt(TweenCore c, TweenSequenceCore owner)
    {
        c.Owner = owner;
        hasDead = true;
        if (passDepth == 0) Compact();
    }
}
