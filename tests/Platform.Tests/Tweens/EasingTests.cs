/*
 * Pins the easing curves by sampling Easing.Evaluate at chosen times, then checks through a
 * running tween which curve applies by default and that a custom function can replace it.
 */
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class EasingTests
{
    /// <summary>
    /// Rows are ease, time and expected value, compared to four decimals. In-out curves are sampled
    /// in both halves where these differ in formula: InOutQuad gives 2 * 0.25² = 0.125 at 0.25 and
    /// 1 - 2 * 0.25² = 0.875 at 0.75.
    /// </summary>
    public static TheoryData<Ease, float, float> Shape => new()
    {
        { Ease.Linear, 0.25f, 0.25f },
        { Ease.InSine, 0.5f, 0.292893f },
        { Ease.OutSine, 0.5f, 0.707107f },
        { Ease.InOutSine, 0.25f, 0.146447f },
        { Ease.InOutSine, 0.5f, 0.5f },
        { Ease.InQuad, 0.5f, 0.25f },
        { Ease.OutQuad, 0.5f, 0.75f },
        { Ease.InOutQuad, 0.25f, 0.125f },
        { Ease.InOutQuad, 0.75f, 0.875f },
        { Ease.InCubic, 0.5f, 0.125f },
        { Ease.OutCubic, 0.5f, 0.875f },
        { Ease.InOutCubic, 0.25f, 0.0625f },
        { Ease.OutBack, 0.6f, 1.099352f },   // overshoots before settling
        { Ease.InBack, 0.2f, -0.046451f },   // pulls back before leaving
        { Ease.OutBounce, 1f / 2.75f, 1f },  // first touch of the floor
        { Ease.OutBounce, 0.5f, 0.765625f },
    };

    [Theory]
    [MemberData(nameof(Shape))]
    public void Ease_has_its_shape(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_zero_and_ends_at_one()
    {
        // Walks the enum itself, so a newly added ease is tested here without a new table row.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        }
    }

    [Fact]
    public void Out_elastic_swings_past_the_end_and_comes_back()
    {
        float max = 0f;
        // Samples the inside of the range only, since the ends are covered above. The peak must
        // pass 1.05, and by 0.99 the swing must have died down to about 1.
        for (int i = 1; i < 100; i++) max = MathF.Max(max, Easing.Evaluate(Ease.OutElastic, i / 100f));
        Assert.True(max > 1.05f, $"peak {max}");
        Assert.Equal(1f, Easing.Evaluate(Ease.OutElastic, 0.99f), 2);
    }

    [Fact]
    public void A_tween_without_an_ease_uses_out_quad_and_a_custom_curve_replaces_it()
    {
        var f = new TweenFixture();
        float plain = 0f, custom = 0f;
        f.Tweens.To(() => plain, v => plain = v, 1f, 1f);
        f.Tweens.To(() => custom, v => custom = v, 1f, 1f).SetEase(static t => t * t * t);
        // 30 frames are half of the one-second tween: out-quad gives 1 - 0.5² = 0.75 and the cubic
        // function 0.5³ = 0.125.
        f.Frames(30);
        Assert.Equal(0.75f, plain, 3);
        Assert.Equal(0.125f, custom, 3);
    }
}
