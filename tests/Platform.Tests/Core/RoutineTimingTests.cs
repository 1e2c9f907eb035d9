/*
 * Checks when waiting routines and timed calls resume, counted in frames of a HeadlessHost that
 * advances 1/60 s per frame. xUnit builds a new instance for each test case, so the constructor
 * gives each one its own engine and owner object. A test notes the current frame, starts work on
 * the owner, runs the host for a fixed number of frames and compares what the callbacks recorded.
 * Expected frames are seconds times 60, so 0.5 s is 30 frames after the noted start.
 */
using System.Collections;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

/// <summary>Routine and timed-call timing at 60 frames per second with the 0.02 s physics step.</summary>
public sealed class RoutineTimingTests
{
    readonly HeadlessHost host = new(frameDuration: 1f / 60f);
    readonly Quiet owner;

    public RoutineTimingTests()
    {
        owner = host.Engine.CreateObject("owner").AddComponent<Quiet>();
        // The object is past its first frames before a test begins, so tests must compare with a
        // noted start, not with absolute frame numbers.
        host.RunFrames(10);
    }

    Engine E => host.Engine;
    long Frame => E.Time.FrameCount;

    /// <summary>
    /// Yields the given waits in turn. The frame is noted after each yield, so the list holds the
    /// frames of resuming, not those in which the waits began.
    /// </summary>
    IEnumerator Record(List<long> frames, params object?[] waits)
    {
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Frame);
        }
    }

    /// <summary>
    /// A wait of 0 s still costs one frame, and 2.25 s is 2.25 × 60 = 135 frames.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(2.25f, 135)]
    public void Waiting_game_seconds_resumes_in_the_frame_that_much_game_time_later(float seconds, int frames)
    {
        var resumed = new List<long>();
        long start = Frame;
        owner.StartRoutine(Record(resumed, new WaitSeconds(seconds)));

        host.RunFrames(frames + 5);

        Assert.Equal([start + frames], resumed);
    }

    [Fact]
    public void Under_time_scale_zero_real_seconds_still_pass_while_game_seconds_stand_still()
    {
        var real = new List<long>();
        var game = new List<long>();
        long start = Frame;
        E.Time.Scale = 0f;
        owner.StartRoutine(Record(real, new WaitRealSeconds(1f)));
        owner.StartRoutine(Record(game, new WaitSeconds(1f)));

        // 200 frames are over 3 s of real time, so the 1 s real wait ends at frame 60 while the
        // game wait has not advanced at all.
        host.RunFrames(200);
        Assert.Equal([start + 60], real);
        Assert.Empty(game);

        E.Time.Scale = 1f;
        host.RunFrames(70);
        // The 200 frozen frames add nothing, so the full 60 frames of game time are still due: 200
        // + 60 = 260.
        Assert.Equal([start + 260], game);
    }

    [Fact]
    public void Waiting_for_the_physics_step_resumes_inside_the_next_step_after_the_world_has_stepped()
    {
        long stepsBefore = E.PhysicsStepCount;
        bool inStep = false;
        long atStep = -1;
        owner.StartRoutine(AfterStep());

        // One frame (0.0167 s) is shorter than a 0.02 s step and may hold none. Three frames make
        // 0.05 s, enough for a step to fall among them.
        host.RunFrames(3);

        Assert.True(inStep);
        // The step count has already gone up by one when the routine resumes, which places the
        // resume after the world's step and within the first step since the start.
        Assert.Equal(stepsBefore + 1, atStep);

        IEnumerator AfterStep()
        {
            yield return Wait.PhysicsStep;
            inStep = E.Time.InPhysicsStep;
            atStep = E.PhysicsStepCount;
        }
    }

    [Fact]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var log = new List<string>();
        long start = Frame;
        owner.StartRoutine(Outer());
        host.RunFrames(80);

        // The outer routine goes on in the same frame in which the inner one ends, +60, with no
        // extra frame for the hand-over.
        Assert.Equal([$"inner {start + 30}", $"inner {start + 60}", $"outer {start + 60}"], log[..3]);
        // The other routine ends in frame +61; the waiting one goes on in that frame or the next.
        Assert.True(log.Count == 4 && (log[3] == $"after other {start + 61}" || log[3] == $"after other {start + 62}"), string.Join(", ", log));

        IEnumerator Outer()
        {
            yield return Inner();
            log.Add($"outer {Frame}");
            // Here the yielded value is the handle of a separately started routine, not an
            // enumerator as above, so this covers the second way of waiting for another routine.
            yield return owner.StartRoutine(Other());
            log.Add($"after other {Frame}");
        }

        IEnumerator Inner()
        {
            for (int i = 0; i < 2; i++)
            {
                yield return new WaitSeconds(0.5f);
                log.Add($"inner {Frame}");
            }
        }

        IEnumerator Other()
        {
            yield return null;
        }
    }

    [Fact]
    public void A_routine_stopped_by_its_handle_never_resumes()
    {
        int ticks = 0;
        var handle = owner.StartRoutine(Counting(() => ticks++));
        host.RunFrames(5);
        owner.StopRoutine(handle);
        int stoppedAt = ticks;
        host.RunFrames(5);

        // StartRoutine runs the body up to its first yield at once, which gives one tick, and five
        // frames give five more: 6.
        Assert.Equal(6, stoppedAt);
        Assert.Equal(stoppedAt, ticks);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_routine_that_stops_its_own_handle_ends_at_that_yield()
    {
        int ticks = 0;
        RoutineHandle? handle = null;
        handle = owner.StartRoutine(SelfStopping());
        host.RunFrames(10);

        Assert.Equal(3, ticks);
        Assert.False(handle.IsRunning);

        IEnumerator SelfStopping()
        {
            while (true)
            {
                // The first tick happens inside StartRoutine, before handle is assigned, so
                // stopping at tick 1 would meet a null handle. By tick 3, two frames later, it is
                // set. The body still runs on to its yield after Stop and is then not resumed.
                if (++ticks == 3) handle!.Stop();
                yield return null;
            }
        }
    }

    /// <summary>
    /// Ticks once per resume without end, so the tick count shows exactly how often the routine was
    /// run.
    /// </summary>
    static IEnumerator Counting(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_routine_ends_when_its_object_is_destroyed_or_deactivated(bool destroy)
    {
        int ticks = 0;
        var handle = owner.StartRoutine(Counting(() => ticks++));
        host.RunFrames(3);

        if (destroy) E.Destroy(owner.Object);
        else owner.Object.SetActive(false);
        // Read after the destroy or deactivation, so a tick made during that call itself would not
        // fail the test; only later ones would.
        int at = ticks;
        host.RunFrames(5);

        Assert.False(handle.IsRunning);
        Assert.Equal(at, ticks);
    }

    [Fact]
    public void A_routine_is_not_started_on_an_inactive_object()
    {
        owner.Object.SetActive(false);
        int ticks = 0;
        var handle = owner.StartRoutine(Counting(() => ticks++));
        host.RunFrames(3);
        // The caller still gets a handle to ask. Zero ticks show that not even the stretch before
        // the first yield was run.
        Assert.False(handle.IsRunning);
        Assert.Equal(0, ticks);
    }

    [Fact]
    public void A_timed_call_runs_once_after_its_delay()
    {
        var calls = new List<long>();
        long start = Frame;
        owner.Invoke(() => calls.Add(Frame), 0.5f);
        // Four times the delay, so a call that wrongly repeated would add further entries.
        host.RunFrames(120);
        Assert.Equal([start + 30], calls);
    }

    [Fact]
    public void A_repeating_timed_call_runs_first_after_its_delay_then_every_period()
    {
        var calls = new List<long>();
        long start = Frame;
        var handle = owner.InvokeRepeating(() => calls.Add(Frame - start), 0.5f, 0.25f);
        // 0.25 s is 15 frames, so calls fall at 30, 45, 60 and 75. Stopping at 76 takes in the
        // fourth and stays clear of the fifth at 90.
        host.RunFrames(76);
        Assert.Equal([30L, 45, 60, 75], calls);

        owner.CancelInvokes();
        // Without the cancel, these 60 frames would bring calls at 90, 105, 120 and 135.
        host.RunFrames(60);
        Assert.Equal(4, calls.Count);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_timed_call_still_runs_while_its_object_is_inactive_but_never_after_the_object_is_destroyed()
    {
        int calls = 0;
        owner.InvokeRepeating(() => calls++, 0.5f, 0.5f);
        owner.Object.SetActive(false);
        // One frame past the first call at 30, and well before the second at 60.
        host.RunFrames(31);
        Assert.Equal(1, calls);

        E.Destroy(owner.Object);
        // This runs to frame 91, past the calls that would have been due at 60 and 90.
        host.RunFrames(60);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Timed_calls_stand_still_under_time_scale_zero()
    {
        var calls = new List<long>();
        long start = Frame;
        owner.InvokeRepeating(() => calls.Add(Frame - start), 0.5f, 0.5f);
        E.Time.Scale = 0f;
        host.RunFrames(100);
        Assert.Empty(calls);

        E.Time.Scale = 1f;
        host.RunFrames(60);
        // The delay starts counting only after the 100 frozen frames: 100 + 30 = 130, then 30 more
        // for 160.
        Assert.Equal([130L, 160], calls);
    }

    [Fact]
    public void A_wait_condition_that_throws_ends_its_routine_with_an_error_and_the_frame_goes_on()
    {
        // A separate host is needed because StrictErrors is set when the host is made, and this
        // test must let the frame go on after an error.
        var lenient = new HeadlessHost(new EngineOptions { StrictErrors = false }, 1f / 60f);
        var who = lenient.Engine.CreateObject("who").AddComponent<Quiet>();
        int later = 0;
        using var errors = new LogCapture("'who'");
        var bad = who.StartRoutine(Bad());
        var good = who.StartRoutine(Counting(() => later++));
        lenient.RunFrames(3);

        Assert.False(bad.IsRunning);
        Assert.True(good.IsRunning);
        // One tick at the start and one in each of three frames. This routine was started after
        // the failing one on the same component, so the failure did not cut off the rest.
        Assert.Equal(4, later);
        // One line over three frames: the broken condition is reported once and not tried again.
        Assert.Single(errors.Lines);

        static IEnumerator Bad()
        {
            yield return new WaitUntil(() => throw new InvalidOperationException("broken condition"));
        }
    }
}
