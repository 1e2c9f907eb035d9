/*
 * Checks how sequences place their members in time: appended tweens follow one another, joined
 * ones share a start, and intervals and callbacks take their own positions. The tests step a
 * fixture by whole frames of 1/60 s and compare values at moments worked out from the durations.
 * They also cover what a sequence does as a unit, namely completing, looping, being killed through
 * a member's target, and refusing a tween that has already started.
 */
using System.Numerics;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Popup_scales_past_full_size_then_settles_and_completes_once()
    {
        var f = new TweenFixture();
        f.T.LocalScale = Vector3.Zero;
        int done = 0, settled = 0;
        f.Tweens.Sequence()
            .Append(f.Tweens.Scale(f.T, 1.2f, 0.3f).SetEase(Ease.Linear))
            .Append(f.Tweens.Scale(f.T, 1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => settled++))
            .Tween.OnComplete(() => done++);
        // 9 frames are 0.15 s, half of the first leg, so the scale is half of 1.2.
        f.Frames(9);
        Assert.Equal(0.6f, f.T.LocalScale.X, 3);
        f.Frames(9); // 0.3 s: full overshoot
        Assert.Equal(1.2f, f.T.LocalScale.X, 3);
        f.Frames(6); // 0.4 s: half way back down
        Assert.Equal(1.1f, f.T.LocalScale.X, 3);
        // 34 frames in total, past the 0.5 s length, so both the member's and the sequence's
        // completion callbacks must have run once.
        f.Frames(10);
        Assert.Equal(Vector3.One, f.T.LocalScale);
        Assert.Equal((1, 1), (done, settled));
    }

    [Fact]
    public void Joined_tweens_run_together_and_callbacks_fire_at_their_place()
    {
        var f = new TweenFixture();
        float a = 0f, b = 0f;
        var calls = new List<(string, float)>();
        // The callback inserted at 0.25 s is added last but must fire first, since its time
        // decides and not the order of the calls. There a + b is 0.5 + 1 = 1.5; the appended one
        // fires at 1 s, when the sum is 1 + 2 = 3.
        f.Tweens.Sequence()
            .Append(f.Tweens.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear))
            .Join(f.Tweens.To(() => b, v => b = v, 2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => calls.Add(("end", a + b)))
            .InsertCallback(0.25f, () => calls.Add(("quarter", a + b)));
        f.Frames(15);
        Assert.Equal((0.5f, 1f), (a, b));
        f.Frames(60);
        Assert.Equal(2, calls.Count);
        Assert.Equal("quarter", calls[0].Item1);
        Assert.Equal(1.5f, calls[0].Item2, 3);
        Assert.Equal(("end", 3f), calls[1]);
    }

    [Fact]
    public void Killing_a_member_target_stops_the_whole_sequence_without_completing()
    {
        var f = new TweenFixture();
        bool done = false;
        var seq = f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalX(f.T, 1f, 0.5f))
            .Append(f.Tweens.MoveLocalX(f.T, 2f, 0.5f));
        seq.Tween.OnComplete(() => done = true);
        f.Frames(10);
        Assert.True(f.Tweens.IsTweening(f.T));
        // Two members target this transform, but the sequence ends as one unit and Kill counts 1.
        // The second member must not start later, so X stays put.
        Assert.Equal(1, f.Tweens.Kill(f.T));
        float x = f.T.LocalPosition.X;
        f.Frames(60);
        Assert.False(done);
        Assert.False(seq.IsActive);
        Assert.Equal(x, f.T.LocalPosition.X);
    }

    [Fact]
    public void Restart_looping_sequence_replays_its_members()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = Vector3.Zero;
        int done = 0;
        // A round lasts 15 frames. Frame 21 is 6 frames into the second, giving 6 / 15 = 0.4, and
        // the member's own callback has to fire once per round, three times in all.
        f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalY(f.T, 1f, 0.25f).SetEase(Ease.Linear).OnComplete(() => done++))
            .Tween.SetLoops(3);
        f.Frames(21); // 0.35 s: second round, 0.1 s in
        Assert.Equal(0.4f, f.T.LocalPosition.Y, 3);
        f.Frames(30);
        Assert.Equal(3, done);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart)]
    [InlineData(LoopType.Yoyo)]
    public void Out_and_back_sequence_keeps_its_shape_on_every_round(LoopType loop)
    {
        // A lift: up, rest, down, rest. The later leg has run once, yet must not pull the lift back to where it
        // starts while the first leg is playing the next round.
        var f = new TweenFixture();
        f.T.LocalPosition = Vector3.Zero;
        f.Tweens.Sequence()
            .Append(f.Tweens.MoveLocalY(f.T, 10f, 1f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .Append(f.Tweens.MoveLocalY(f.T, 0f, 1f).SetEase(Ease.Linear))
            .AppendInterval(1f)
            .Tween.SetLoops(-1, loop);
        var seen = new List<float>();
        // 16 samples half a second apart cover 8 s, which is two rounds of the four-second lift.
        for (int i = 0; i < 16; i++)
        {
            f.Frames(30); // half a second each
            seen.Add(MathF.Round(f.T.LocalPosition.Y, 2));
        }
        // Half-second marks: up, rest, down, rest. A yoyo plays its second round backwards.
        float[] once = [5, 10, 10, 10, 5, 0, 0, 0];
        // The yoyo tail mirrors time: the sample at 4.5 s equals the one at 3.5 s, which is 0, and
        // the one at 5.5 s equals 2.5 s, which is 5. Its last sample, at 8 s, is the start value
        // 0.
        float[] expected = loop == LoopType.Restart ? [.. once, .. once] : [.. once, 0, 0, 5, 10, 10, 10, 5, 0];
        Assert.Equal(string.Join(" ", expected), string.Join(" ", seen));
    }

    [Fact]
    public void A_running_tween_cannot_join_a_sequence()
    {
        var f = new TweenFixture();
        var running = f.Tweens.MoveLocalY(f.T, 1f, 1f);
        // One frame is enough to make the tween count as running. The other tests append their
        // tweens before any frame has passed.
        f.Frames(1);
        Assert.Throws<InvalidOperationException>(() => f.Tweens.Sequence().Append(running));
    }
}
