/*
 * Keeps a list of handles, each holding an iterator or an action together with the wait it is in,
 * and resumes those whose wait is over. Start runs a routine at once up to its first unmet wait,
 * while Invoke only files a deadline. After that RunFramePhase tests the waits and passes due
 * handles to Advance or RunInvoke; physics waits are left to RunPhysicsPhase. Stopping only clears
 * IsRunning, and entries leave the list solely at the end of RunFramePhase, so indexes hold while
 * callbacks start or stop others.
 */
using System.Collections;

namespace SummitRun.Platform.Core;

/// <summary>
/// Runs delayed routines (iterators yielding waits) and timed calls on the engine's clock, in the frame phases the
/// loop gives it. Nothing here allocates per frame; starting a routine allocates its handle once.
/// </summary>
public sealed class Scheduler
{
    readonly Engine engine;
    readonly List<RoutineHandle> entries = new();

    internal Scheduler(Engine engine) { this.engine = engine; }

    /// <summary>Number of routines and timed calls still running.</summary>
    public int RunningCount
    {
        get
        {
            // The list may still hold stopped entries awaiting removal, so its length would count
            // too many.
            int n = 0;
            for (int i = 0; i < entries.Count; i++) if (entries[i].IsRunning) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var h = new RoutineHandle(owner) { Top = routine };
        // The caller gets a stopped handle rather than null, so a routine that yields it simply
        // carries on.
        if (owner.Object == null || owner.IsRemoved || !owner.Object.ActiveInHierarchy)
        {
            h.IsRunning = false;
            Log.Warn($"Routine not started: '{owner.Object?.Name}' is inactive.");
            return h;
        }
        // Listed before its first step, so that a StopAll made from inside that step finds it.
        entries.Add(h);
        Advance(h);
        return h;
    }

    internal RoutineHandle Invoke(Component owner, Action action, float delay, float period)
    {
        // A negative delay counts as zero. LastFrame holds the current frame, so even a zero delay
        // fires in a later frame.
        var h = new RoutineHandle(owner)
        {
            Action = action,
            Period = period,
            Kind = WaitKind.Seconds,
            Deadline = engine.Time.Elapsed + Math.Max(0f, delay),
            LastFrame = engine.Time.FrameCount,
        };
        entries.Add(h);
        return h;
    }

    internal void StopAll(Component owner)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner == owner && !e.IsInvoke && e.IsRunning) e.IsRunning = false;
        }
    }

    internal void CancelInvokes(Component owner)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner == owner && e.IsInvoke && e.IsRunning) e.IsRunning = false;
        }
    }

    /// <summary>Ends routines and timed calls of a destroyed component.</summary>
    internal void ForgetOwner(Component owner)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Owner == owner && e.IsRunning) e.IsRunning = false;
        }
    }

    /// <summary>Frame phase: routines waiting for a frame, for (real) seconds, for a condition, and timed calls.</summary>
    internal void RunFramePhase()
    {
        var time = engine.Time;
        long frame = time.FrameCount;
        // Entries added by callbacks during the pass lie beyond this count and are first looked at
        // in the next pass.
        int count = entries.Count;
        int stopped = 0;
        for (int i = 0; i < count; i++)
        {
            var h = entries[i];
            if (!h.IsRunning) { stopped++; continue; }
            // Already advanced or filed in this frame; without this a routine yielding null could
            // run twice in one frame.
            if (h.LastFrame == frame) continue;
            bool due;
            try
            {
                // The 1e-6 forgives rounding: a deadline of 0.3 is due at 0.2999999. PhysicsStep
                // falls to the default and is never due here. A routine waiting on another resumes
                // in the same pass if the other ended at an earlier index, otherwise a frame
                // later.
                due = h.Kind switch
                {
                    WaitKind.NextFrame => true,
                    WaitKind.Seconds => time.Elapsed + 1e-6 >= h.Deadline,
                    WaitKind.RealSeconds => time.RealElapsed + 1e-6 >= h.Deadline,
                    WaitKind.Until => h.Until!(),
                    WaitKind.Custom => !h.Custom!.KeepWaiting,
                    WaitKind.Routine => !h.WaitFor!.IsRunning,
                    _ => false,
                };
            }
            catch (Exception ex)
            {
                // A wait condition that throws ends its routine like an exception in the routine itself.
                h.IsRunning = false;
                engine.ReportError(ex, h.Owner, "routine wait");
                continue;
            }
            if (!due) continue;
            if (h.IsInvoke) RunInvoke(h);
            else Advance(h);
        }
        // Sweeps only when it pays: 3 stopped of 12 are removed, 2 of 12 stay until more stop.
        if (stopped > 0 && (stopped >= 32 || stopped * 4 >= count)) entries.RemoveAll(static e => !e.IsRunning);
    }

    /// <summary>Physics phase: routines waiting for the physics step, after the world step.</summary>
    internal void RunPhysicsPhase(long step)
    {
        int count = entries.Count;
        for (int i = 0; i < count; i++)
        {
            var h = entries[i];
            // LastFrame is not tested, so a routine can resume on several physics steps within one
            // frame.
            if (!h.IsRunning || h.Kind != WaitKind.PhysicsStep || h.LastPhysicsStep == step) continue;
            Advance(h);
        }
    }

    void RunInvoke(RoutineHandle h)
    {
        h.LastFrame = engine.Time.FrameCount;
        var owner = h.Owner;
        if (owner.IsRemoved || owner.Object.IsDestroyed) { h.IsRunning = false; return; }
        // Counts from the old deadline, not from now, so late frames cause no drift: due at 1.0
        // with period 0.5 and run at 1.2, it is next due at 1.5. A period of zero or less means a
        // single call.
        if (h.Period > 0f) h.Deadline += h.Period;
        else { h.IsRunning = false; }
        try { h.Action!(); }
        catch (Exception ex) { engine.ReportError(ex, owner, "timed call"); }
    }

    void Advance(RoutineHandle h)
    {
        var time = engine.Time;
        // Both stamps are set before the routine runs, so whatever it yields next is not tested
        // again in this frame or step.
        h.LastFrame = time.FrameCount;
        h.LastPhysicsStep = engine.PhysicsStepCount;
        try
        {
            AdvanceToNextWait(h);
        }
        catch (Exception ex)
        {
            // Thrown by the routine or by a wait condition checked on the spot.
            h.IsRunning = false;
            engine.ReportError(ex, h.Owner, "routine");
        }
    }

    void AdvanceToNextWait(RoutineHandle h)
    {
        var time = engine.Time;
        while (true)
        {
            // Loops while waits are already met, so one call may pass several yields.
            bool moved = h.Top!.MoveNext();
            if (!h.IsRunning) return; // stopped from inside
            if (!moved)
            {
                // A finished nested iterator hands back to the one that yielded it, in the same
                // frame.
                if (h.Outer != null && h.Outer.Count > 0) { h.Top = h.Outer.Pop(); continue; }
                h.IsRunning = false;
                return;
            }
            switch (h.Top.Current)
            {
                case null:
                    h.Kind = WaitKind.NextFrame;
                    return;
                case WaitSeconds ws:
                    h.Kind = WaitKind.Seconds;
                    h.Deadline = time.Elapsed + ws.Seconds;
                    return;
                case WaitRealSeconds wr:
                    h.Kind = WaitKind.RealSeconds;
                    h.Deadline = time.RealElapsed + wr.Seconds;
                    return;
                case WaitPhysicsStep:
                    h.Kind = WaitKind.PhysicsStep;
                    return;
                case WaitUntil wu:
                    // Tested at once; if it already holds, the routine goes on without losing a
                    // frame.
                    if (wu.Condition()) continue;
                    h.Kind = WaitKind.Until;
                    h.Until = wu.Condition;
                    return;
                case IRoutineWait cw:
                    if (!cw.KeepWaiting) continue;
                    h.Kind = WaitKind.Custom;
                    h.Custom = cw;
                    return;
                case RoutineHandle other:
                    if (!other.IsRunning) continue;
                    h.Kind = WaitKind.Routine;
                    h.WaitFor = other;
                    return;
                // The yielding iterator is parked on the stack and the nested one starts
                // immediately, under the same handle, so stopping that handle ends both.
                case IEnumerator nested:
                    (h.Outer ??= new Stack<IEnumerator>()).Push(h.Top);
                    h.Top = nested;
                    continue;
                // Any other yielded value, such as a number, waits one frame like null.
                default:
                    h.Kind = WaitKind.NextFrame;
                    return;
            }
        }
    }
}
