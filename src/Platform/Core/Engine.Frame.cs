namespace SummitRun.Platform.Core;

public sealed partial class Engine
{
    /// <summary>
    /// Runs one frame of <paramref name="realDelta"/> seconds of real time: poll the devices → route the pointer →
    /// feed the player's input state → systems' start of frame → first-frame calls → fixed
    /// physics steps (physics-step methods, physics tweens, world step and its events, routines waiting for the step)
    /// → frame methods → routines and timed calls → frame tweens → late frame methods → systems' end of frame.
    /// Drawing is the host's, after this returns.
    /// </summary>
    public void RunFrame(float realDelta)
    {
        MakeCurrent();
        if (FrameDriver != null) realDelta = FrameDriver.BeginFrame(this, realDelta);
        if (realDelta < 0f) realDelta = 0f;
        var t = Time;
        t.FrameCount++;
        t.UnscaledDelta = realDelta;
        t.RealElapsed += realDelta;
        float scaled = MathF.Min(realDelta, t.MaxDelta) * t.Scale;
        t.FrameDelta = scaled;
        t.Delta = scaled;
        t.Elapsed += scaled;

        DrainMainThreadQueue();
        // The input feed, in the order it depends on: the on-screen controls learn of this frame's press when the
        // pointer is routed, and the player's input state reads them, so every component sees this frame's input.
        Input.PollDevices();
        Ui.RouteFramePointer();
        Input.FeedInputStates();
        for (int i = 0; i < systems.Count; i++) systems[i].BeginFrame(this);

        RunFirstFrameCalls();

        t.PhysicsAccumulator += scaled;
        float step = t.FixedDelta;
        while (t.PhysicsAccumulator + 1e-7 >= step)
        {
            t.PhysicsAccumulator -= step;
            RunPhysicsStep(step);
        }
        t.Delta = scaled;

        RunList(FrameList, FrameCall.Frame);
        Scheduler.RunFramePhase();
        Tweens.Update(t.Delta, t.UnscaledDelta);
        RunList(LateList, FrameCall.LateFrame);
        RunDelayedDestroys();

        for (int i = 0; i < systems.Count; i++) systems[i].EndFrame(this);

        FrameList.Compact();
        PhysicsList.Compact();
        LateList.Compact();

        if (pendingSceneLoad >= 0) LoadSceneNow(pendingSceneLoad);
    }

    void RunPhysicsStep(float step)
    {
        var t = Time;
        t.InPhysicsStep = true;
        t.Delta = step;
        t.PhysicsElapsed += step;
        PhysicsStepCount++;
        RunList(PhysicsList, FrameCall.PhysicsStep);
        Tweens.UpdatePhysics(step);
        for (int i = 0; i < systems.Count; i++) systems[i].PhysicsStep(this, step);
        Scheduler.RunPhysicsPhase(PhysicsStepCount);
        t.InPhysicsStep = false;
    }

    void RunFirstFrameCalls()
    {
        // Components queued while these run (created by a first-frame call) wait for the next frame.
        if (startQueue.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(startQueue);
        startQueue.Clear();
        for (int i = 0; i < startBatch.Count; i++)
        {
            var c = startBatch[i];
            c.IsStartQueued = false;
            if (!c.IsLive || c.IsStarted) continue;
            c.IsStarted = true;
            if ((c.Callbacks & ComponentCallbacks.FirstFrame) != 0)
            {
                try { c.OnFirstFrame(); }
                catch (Exception ex) { ReportError(ex, c, "OnFirstFrame"); }
            }
            if (c.IsLive) Register(c);
        }
        startBatch.Clear();
    }

    void RunList(ComponentList list, FrameCall call)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var c = list[i];
            if (c == null) continue;
            try
            {
                switch (call)
                {
                    case FrameCall.Frame: c.OnFrame(); break;
                    case FrameCall.PhysicsStep: c.OnPhysicsStep(); break;
                    default: c.OnLateFrame(); break;
                }
            }
            catch (Exception ex)
            {
                ReportError(ex, c, call switch { FrameCall.Frame => "OnFrame", FrameCall.PhysicsStep => "OnPhysicsStep", _ => "OnLateFrame" });
            }
        }
    }

    void RunDelayedDestroys()
    {
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.Elapsed + 1e-6 < delayedDestroys[i].At) continue;
            var obj = delayedDestroys[i].Obj;
            delayedDestroys.RemoveAt(i);
            Destroy(obj);
        }
    }

    void DrainMainThreadQueue()
    {
        int wanted = FrameDriver?.MainThreadWork ?? -1;
        MainThreadWorkRun = 0;
        if (wanted == 0) return;
        if (wanted > 0) WaitForMainThreadWork(wanted);
        lock (mainThreadGate)
        {
            if (mainThreadQueue.Count == 0) return;
            int take = wanted < 0 ? mainThreadQueue.Count : Math.Min(wanted, mainThreadQueue.Count);
            for (int i = 0; i < take; i++) mainThreadBatch.Add(mainThreadQueue[i]);
            mainThreadQueue.RemoveRange(0, take);
        }
        MainThreadWorkRun = mainThreadBatch.Count;
        for (int i = 0; i < mainThreadBatch.Count; i++)
        {
            try { mainThreadBatch[i](); }
            catch (Exception ex) { ReportError(ex, null, "main-thread callback"); }
        }
        mainThreadBatch.Clear();
    }

    /// <summary>A replayed frame runs the outside work its recording ran: wait for it to arrive (it is work already started).</summary>
    void WaitForMainThreadWork(int wanted)
    {
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var spin = new SpinWait();
        while (true)
        {
            lock (mainThreadGate)
                if (mainThreadQueue.Count >= wanted) return;
            if (System.Diagnostics.Stopwatch.GetElapsedTime(started) > MainThreadWaitLimit)
            {
                Log.Warn($"a replayed frame waited {MainThreadWaitLimit.TotalSeconds:0} s for {wanted} pieces of outside work and goes on without them");
                return;
            }
            spin.SpinOnce();
        }
    }
}
