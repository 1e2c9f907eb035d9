/*
 * Checks that tweens show the right value at the right frame: delays, loops, pauses, speed-based
 * durations and the three clocks (scaled, unscaled and physics). Each test builds its own fixture,
 * starts a tween, runs a counted number of frames and compares the value with one worked out by
 * hand. Most set a linear ease, so that the value is simply the share of the duration that has
 * passed.
 */
using System.Numerics;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class TweenTimingTests
{
    /// <summary>
    /// The start value is taken when the delay ends, not when the tween is created. After 45 frames
    /// the tween is half way from 4 to 10, which is 7; a start of 0 read at creation would give 5.
    /// </summary>
    [Fact]
    public void Start_delay_holds_the_tween_and_the_start_value_is_read_when_it_begins()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = Vector3.Zero;
        var tween = f.Tweens.MoveLocalY(f.T, 10f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        f.Frames(20);
        Assert.Equal(0f, f.T.LocalPosition.Y);
        Assert.Equal(0f, tween.Elapsed);
        f.T.LocalPosition = new Vector3(0, 4, 0); // moved by something else during the delay
        f.Frames(25); // 0.75 s since the start: half of the half-second tween has run
        Assert.Equal(7f, f.T.LocalPosition.Y, 3);
        // Frame 65 is past the end at frame 60, so the value must be exactly the target.
        f.Frames(20);
        Assert.Equal(10f, f.T.LocalPosition.Y);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// One pass is 30 frames. Outward passes give n/30 and returning ones 1 - n/30, where n is the
    /// frame within the pass: frame 29 gives 29/30 = 0.9667, and frame 100 is 10 frames into the
    /// fourth pass, so 1 - 10/30 = 0.6667.
    /// </summary>
    public static TheoryData<int, float> YoyoFrames => new()
    {
        { 15, 0.5f },  // 0.25 s: half way out
        { 29, 0.9667f },
        { 30, 1f },    // turns at the end
        { 40, 0.6667f }, // a third of the way back
        { 60, 0f },    // home again
        { 66, 0.2f },  // out again
        { 100, 0.6667f }, // 1.67 s: fourth pass, on the way back
    };

    [Theory]
    [MemberData(nameof(YoyoFrames))]
    public void Endless_yoyo_goes_out_and_back_on_the_frame(int frames, float expectedY)
    {
        var f = new TweenFixture();
        // A loop count of -1 means no end, so the tween must still be active after any of the
        // frame counts.
        var tween = f.Tweens.MoveLocalY(f.T, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        f.Frames(frames);
        Assert.Equal(expectedY, f.T.LocalPosition.Y, 3);
        Assert.True(tween.IsActive);
    }

    /// <summary>
    /// Three cycles of 30 frames. The step callback also runs for the last cycle, giving 3, while
    /// the completion runs once, at frame 90. The value then stays at the end instead of jumping
    /// back to the start.
    /// </summary>
    [Fact]
    public void Restart_loops_jump_back_each_cycle_and_complete_after_the_last()
    {
        var f = new TweenFixture();
        int cycles = 0, completions = 0;
        var tween = f.Tweens.MoveLocalY(f.T, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3)
            .OnStepComplete(() => cycles++).OnComplete(() => completions++);
        f.Frames(15);
        Assert.Equal(0.5f, f.T.LocalPosition.Y, 3);
        f.Frames(30); // 0.75 s: second cycle, half way again
        Assert.Equal(0.5f, f.T.LocalPosition.Y, 3);
        Assert.Equal(1, cycles);
        f.Frames(44); // 89 frames: near the end of the third
        Assert.Equal(0.9667f, f.T.LocalPosition.Y, 3);
        Assert.Equal(0, completions);
        f.Frames(1);
        Assert.Equal(1f, f.T.LocalPosition.Y);
        Assert.Equal((3, 1), (cycles, completions));
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Finite_yoyo_with_an_even_count_ends_where_it_started()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(0, 2, 0);
        bool done = false;
        // Out from 2 to 5 and back takes 2 × 0.25 s, or 30 frames; the 31st is a spare.
        f.Tweens.MoveLocalY(f.T, 5f, 0.25f).SetLoops(2, LoopType.Yoyo).OnComplete(() => done = true);
        f.Frames(31);
        Assert.True(done);
        Assert.Equal(2f, f.T.LocalPosition.Y);
    }

    [Fact]
    public void Physics_step_tweens_advance_only_in_physics_steps()
    {
        var f = new TweenFixture(frameDuration: 0.01f); // one 0.02 s step every second frame
        float value = 0f;
        f.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Physics);
        // Checking after single frames shows that the value holds still on frames without a
        // physics step. Over one second to 1, a step adds 0.02, so ten frames give 0.1.
        for (int frame = 1; frame <= 10; frame++)
        {
            f.Frames(1);
            Assert.Equal(f.Engine.PhysicsStepCount * 0.02f, value, 4);
        }
        Assert.Equal(5, f.Engine.PhysicsStepCount);
    }

    [Fact]
    public void Unscaled_tweens_run_while_time_stands_still_and_the_others_wait()
    {
        var f = new TweenFixture();
        float scaled = 0f, unscaled = 0f, physics = 0f;
        f.Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        f.Tweens.To(() => physics, v => physics = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Physics);
        f.Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(TweenUpdate.Unscaled);
        // Set after the tweens are created, so the scale acts on tweens already under way.
        f.Engine.Time.Scale = 0f;
        f.Frames(30);
        Assert.Equal((0f, 0f), (scaled, physics));
        Assert.Equal(0.5f, unscaled, 3);
        f.Engine.Time.Scale = 1f;
        // Six frames at normal speed add 0.1 s to both clocks: the scaled tween goes from 0 to
        // 0.1, the unscaled one from 0.5 to 0.6.
        f.Frames(6);
        Assert.Equal(0.1f, scaled, 3);
        Assert.Equal(0.6f, unscaled, 3);
    }

    [Fact]
    public void Paused_tween_keeps_its_value_and_goes_on_when_played()
    {
        var f = new TweenFixture();
        float value = 0f;
        var tween = f.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        f.Frames(15);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        // Paused time does not count. If it did, the tween would be at its end after the last 15
        // frames instead of at 0.5.
        f.Frames(30);
        Assert.Equal(0.25f, value, 3);
        tween.Play();
        f.Frames(15);
        Assert.Equal(0.5f, value, 3);
        Assert.True(tween.IsPlaying);
    }

    [Fact]
    public void Speed_based_tween_takes_distance_over_speed()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(0, 0, 0);
        // With SetSpeedBased the last argument is units per second, not seconds: a distance of 5
        // at speed 10 takes 0.5 s.
        var tween = f.Tweens.MoveLocal(f.T, new Vector3(3, 4, 0), 10f).SetSpeedBased().SetEase(Ease.Linear);
        f.Frames(15); // 0.25 s of a 0.5 s trip
        Assert.Equal(0.5f, tween.Duration, 4);
        Assert.Equal(2.5f, f.T.LocalPosition.Length(), 3);
    }
}
