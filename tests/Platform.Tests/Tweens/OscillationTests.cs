/*
 * Checks that punch and shake tweens displace a transform by a bounded amount and bring it back to
 * its exact starting value.
 */
using System.Numerics;

namespace SummitRun.Platform.Tests.Tweens;

public class OscillationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Punch_and_shake_move_away_and_end_exactly_where_they_began(bool shake)
    {
        var f = new TweenFixture();
        var start = new Vector3(1, 2, 3);
        f.T.LocalPosition = start;
        float furthest = 0f;
        var amount = new Vector3(0.5f, 1f, 0f);
        var tween = shake
            ? f.Tweens.ShakePosition(f.T, amount, 0.5f, vibrato: 8)
            : f.Tweens.PunchPosition(f.T, amount, 0.5f, vibrato: 6);
        // The motion ends where it began, so the final position says nothing about the way there.
        // The largest distance is therefore recorded on each update.
        tween.OnUpdate(() => furthest = MathF.Max(furthest, Vector3.Distance(start, f.T.LocalPosition)));
        // 0.5 s is 30 frames; the extra one makes sure the tween has finished.
        f.Frames(31);
        Assert.False(tween.IsActive);
        Assert.True(furthest > 0.1f, $"moved at most {furthest}");
        // The offset may not exceed the length of the amount vector, here √1.25 ≈ 1.118, plus a
        // small rounding allowance.
        Assert.True(furthest <= amount.Length() + 1e-4f);
        Assert.Equal(start, f.T.LocalPosition);
    }

    [Fact]
    public void Punch_scale_first_swells_along_the_punch()
    {
        var f = new TweenFixture();
        f.Tweens.PunchScale(f.T, new Vector3(0.25f), 1f, vibrato: 2);
        f.Frames(15); // a quarter through: the top of the first swing
        Assert.True(f.T.LocalScale.X > 1.15f, $"scale {f.T.LocalScale.X}");
    }
}
