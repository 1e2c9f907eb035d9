/*
 * Checks the angle and smoothing helpers. Angles are in degrees, and smoothing is stepped as a
 * frame loop would do it, with the velocity passed back in by reference on each call.
 */
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Core;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(360f, 0f)]
    [InlineData(-90f, 270f)]
    [InlineData(725f, 5f)]
    [InlineData(-720f, 0f)]
    [InlineData(359.5f, 359.5f)]
    public void Wrap360_brings_an_angle_into_0_to_360(float angle, float expected) =>
        Assert.Equal(expected, MathUtil.Wrap360(angle), 3);

    /// <summary>
    /// Results lie above -180 and up to 180, so both half turns give +180. From 90 to 720 is 630,
    /// which less two full turns is -90.
    /// </summary>
    [Theory]
    [InlineData(10f, 30f, 20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, -180f, 180f)]
    [InlineData(90f, 720f, -90f)]
    public void Delta_angle_is_the_shortest_signed_turn(float from, float to, float expected) =>
        Assert.Equal(expected, MathUtil.DeltaAngle(from, to), 3);

    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(10f, -4f)]
    public void Smooth_damp_approaches_the_target_without_passing_it_and_settles(float start, float target)
    {
        float value = start, velocity = 0f;
        float last = Math.Abs(target - start);
        for (int i = 0; i < 120; i++)
        {
            value = MathUtil.SmoothDamp(value, target, ref velocity, 0.3f, float.PositiveInfinity, 1f / 60f);
            float gap = Math.Abs(target - value);
            Assert.True(gap <= last + 1e-5f, $"frame {i}: moved away from the target ({gap} > {last})");
            // The gap must not change sign from start to end. A gap of exactly 0 passes, since its
            // sign is 0.
            Assert.True(Math.Sign(target - value) != -Math.Sign(target - start), $"frame {i}: passed the target ({value})");
            last = gap;
        }
        Assert.Equal(target, value, 2);
    }

    [Fact]
    public void Smooth_damp_keeps_to_its_largest_speed()
    {
        float value = 0f, velocity = 0f;
        value = MathUtil.SmoothDamp(value, 100f, ref velocity, 0.1f, 5f, 0.1f);
        // At most 5 units a second for 0.1 s allows a move of 0.5.
        Assert.InRange(value, 0f, 0.5f + 1e-3f);
    }

    [Fact]
    public void Smooth_damp_angle_turns_the_short_way_round()
    {
        float angle = 350f, velocity = 0f;
        angle = MathUtil.SmoothDampAngle(angle, 10f, ref velocity, 0.2f, float.PositiveInfinity, 1f / 60f);
        // The short way from 350 to 10 is +20, so the angle must rise.
        Assert.True(angle > 350f, $"turned the long way: {angle}");
        Assert.True(velocity > 0f);
    }
}
