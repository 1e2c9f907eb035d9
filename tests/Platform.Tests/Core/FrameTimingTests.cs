/*
 * Checks how frame lengths turn into game time, real time and fixed physics steps. A headless host
 * plays frames of a set length, so the step counts can be worked out exactly. The last test covers
 * work handed over from another thread, which waits for the next frame.
 */
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

public sealed class FrameTimingTests
{
    [Fact]
    public void Sixty_frames_a_second_run_fifty_physics_steps_a_second()
    {
        var host = new HeadlessHost(frameDuration: 1f / 60f);
        host.RunFrames(600);
        // 600 frames of 1/60 s make 10 s, and at 0.02 s a step that is 500 steps: five steps in
        // six frames.
        Assert.Equal(500, host.Engine.PhysicsStepCount);
        Assert.Equal(10.0, host.Engine.Time.Elapsed, 3);
    }

    [Fact]
    public void A_long_frame_is_cut_so_physics_never_runs_more_than_the_largest_frame_allows()
    {
        var host = new HeadlessHost(frameDuration: 2f);
        host.Step();
        var t = host.Engine.Time;
        Assert.Equal(t.MaxDelta, t.Delta, 5);
        Assert.Equal(2.0, t.RealElapsed, 5);
        // Rounding is needed because the float quotient may fall just below a whole number, and
        // the cast alone would cut it down.
        Assert.Equal((long)Math.Round(t.MaxDelta / t.FixedDelta), host.Engine.PhysicsStepCount);
    }

    [Fact]
    public void Time_scale_slows_game_time_and_physics_but_not_real_time()
    {
        var host = new HeadlessHost(frameDuration: 1f / 60f);
        host.Engine.Time.Scale = 0.5f;
        host.RunFrames(120);
        var t = host.Engine.Time;
        Assert.Equal(1.0, t.Elapsed, 3);
        Assert.Equal(2.0, t.RealElapsed, 3);
        // 120 frames are 2 s of real time but 1 s of game time, hence 50 steps.
        Assert.Equal(50, host.Engine.PhysicsStepCount);
        Assert.Equal(1f / 60f, t.UnscaledDelta, 5);
        Assert.Equal(0.5f / 60f, t.Delta, 5);
    }

    [Fact]
    public void Work_queued_from_another_thread_runs_on_the_frame_thread_at_the_start_of_the_next_frame()
    {
        var host = new HeadlessHost(frameDuration: 1f / 60f);
        var probe = host.Engine.CreateObject("p").AddComponent(new Probe { Calls = new List<string>(), Id = "P" });
        host.Step();
        probe.Calls.Clear();
        int frameThread = Environment.CurrentManagedThreadId;
        int ranOn = -1;
        var other = new Thread(() => host.Engine.RunOnMainThread(() =>
        {
            ranOn = Environment.CurrentManagedThreadId;
            probe.Calls.Add("queued");
        }));
        other.Start();
        other.Join();
        // The other thread has ended by now, so -1 shows that the action was only queued.
        Assert.Equal(-1, ranOn);

        host.Step();

        Assert.Equal(frameThread, ranOn);
        Assert.Equal("queued", probe.Calls[0]);
    }
}
