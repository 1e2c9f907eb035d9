/*
 * Checks how tweens end other than by simply running out: killed by target or all at once,
 * completed early, cut off by a destroyed object, or next to a callback that throws. The tests
 * start tweens, run a counted number of frames, end something, then run on long enough that a
 * surviving tween would have finished and shown itself. The nested component covers routines that
 * wait for a tween.
 */
using System.Collections;
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class TweenKillTests
{
    /// <summary>
    /// Thirty frames bring the one-second linear tween to 0.5. A plain kill leaves it there, while
    /// a completing kill jumps to 1 and runs the completion. The kill callback runs once in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0, 1)]
    [InlineData(true, 1f, 1, 1)]
    public void Kill_by_target_runs_the_completion_only_when_asked(bool complete, float expectedY, int completions, int kills)
    {
        var f = new TweenFixture();
        var bystander = f.Engine.CreateObject("bystander").Transform;
        int done = 0, killed = 0;
        f.Tweens.MoveLocalY(f.T, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => done++).OnKill(() => killed++);
        var other = f.Tweens.MoveLocalY(bystander, 1f, 1f);
        f.Frames(30);

        // The result counts the tweens that were ended: 1, because the bystander has another
        // target.
        Assert.Equal(1, f.Tweens.Kill(f.T, complete));

        Assert.Equal(expectedY, f.T.LocalPosition.Y, 3);
        Assert.Equal((completions, kills), (done, killed));
        Assert.False(f.Tweens.IsTweening(f.T));
        Assert.True(other.IsActive);
        // Sixty more frames would carry a surviving tween to 1 and run its completion.
        f.Frames(60);
        Assert.Equal(expectedY, f.T.LocalPosition.Y, 3);
        Assert.Equal(completions, done);
    }

    [Fact]
    public void Completing_a_tween_still_in_its_delay_jumps_to_the_end()
    {
        var f = new TweenFixture();
        bool done = false;
        // Two frames are far short of the five-second delay, so Complete has to skip both the
        // delay and the run.
        var tween = f.Tweens.Scale(f.T, 3f, 1f).SetDelay(5f).OnComplete(() => done = true);
        f.Frames(2);
        tween.Complete();
        Assert.True(done);
        Assert.Equal(new Vector3(3f), f.T.LocalScale);
    }

    [Fact]
    public void Kill_all_stops_every_tween_without_completing_them()
    {
        var f = new TweenFixture();
        int done = 0;
        f.Tweens.MoveLocalX(f.T, 1f, 1f).OnComplete(() => done++);
        // A timer has no target object, so KillAll must reach it without one.
        f.Tweens.Timer(0.5f).OnComplete(() => done++);
        f.Frames(10);
        f.Tweens.KillAll(false);
        f.Frames(60);
        Assert.Equal(0, done);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Fact]
    public void Tween_on_a_destroyed_object_ends_quietly()
    {
        var f = new TweenFixture();
        var child = f.Engine.CreateObject("child", f.T);
        bool done = false;
        var own = f.Tweens.MoveLocalX(f.T, 5f, 1f).OnComplete(() => done = true);
        // The child's tween runs on physics steps and targets another transform, yet destroying
        // the parent must end it too.
        var childs = f.Tweens.Scale(child.Transform, 2f, 1f).SetUpdate(TweenUpdate.Physics).OnComplete(() => done = true);
        f.Frames(10);
        f.Engine.Destroy(f.Obj);
        f.Frames(70);
        Assert.False(done);
        Assert.False(own.IsActive);
        Assert.False(childs.IsActive);
    }

    [Fact]
    public void An_old_handle_does_not_reach_the_tween_that_reuses_its_instance()
    {
        var f = new TweenFixture();
        float a = 0f, b = 0f;
        // Zero duration ends this tween within one frame, which frees its instance for the next
        // one.
        var first = f.Tweens.To(() => a, v => a = v, 1f, 0f);
        f.Frames(1);
        var second = f.Tweens.To(() => b, v => b = v, 1f, 1f);
        // If these calls reached the second tween, it would be dead, endless or paused, and could
        // not finish at 1 after its sixty frames.
        first.Kill();
        first.SetLoops(-1).Pause();
        Assert.False(first.IsActive);
        Assert.True(second.IsPlaying);
        f.Frames(60);
        Assert.Equal(1f, b);
        Assert.False(second.IsActive);
    }

    [Fact]
    public void A_failing_callback_is_reported_and_the_other_tweens_go_on()
    {
        // Strict errors are off here, so the exception is logged and the run goes on.
        var host = new Hosting.HeadlessHost(new EngineOptions { StrictErrors = false });
        const string marker = "failing tween callback";
        using var errors = new LogCapture(marker);
        float value = 0f;
        host.Engine.Tweens.Timer(0f).OnComplete(() => throw new InvalidOperationException(marker));
        host.Engine.Tweens.To(() => value, v => value = v, 1f, 0.5f);
        host.RunFrames(31);
        Assert.Single(errors.Lines);
        Assert.Equal(1f, value);
    }

    [Fact]
    public void A_routine_waiting_on_a_tween_resumes_only_after_it_ends()
    {
        var f = new TweenFixture();
        var waiter = f.Obj.AddComponent<Waiter>();
        var tween = f.Tweens.MoveLocalY(f.T, 1f, 0.5f);
        // This tween ends at 0.25 s, before the first one at 0.5 s, so the routine's second wait
        // starts on a tween that is already over and must still resume.
        var other = f.Tweens.MoveLocalX(f.T, 1f, 0.25f);
        waiter.Begin(tween, other);
        f.Host.RunUntil(() => waiter.Resumed == 2, 60);
        Assert.Equal(new[] { false, false }, waiter.ActiveWhenResumed);
    }

    sealed class Waiter : Component
    {
        public int Resumed;
        /// <summary>
        /// Sampled at the moment of resuming; read later, the tweens would be over in any case and
        /// prove nothing.
        /// </summary>
        public List<bool> ActiveWhenResumed = new();

        public void Begin(Tween first, Tween second) => StartRoutine(Run(first, second));

        /// <summary>
        /// Waits in two ways: by yielding the tween itself, then through WaitForCompletion.
        /// </summary>
        IEnumerator Run(Tween first, Tween second)
        {
            yield return first;
            Resumed++;
            ActiveWhenResumed.Add(first.IsActive);
            yield return second.WaitForCompletion();
            Resumed++;
            ActiveWhenResumed.Add(second.IsActive);
        }
    }
}
