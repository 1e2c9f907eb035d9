using System.Numerics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class VertexFogTests
{
    static float Fog(float distance, float density) => 1f - MathF.Exp(-density * distance);

    /// <summary>
    /// The largest gap, along an edge from <paramref name="a"/> to <paramref name="b"/> seen from the origin, between
    /// the fog worked out at the two ends and blended (as the vertices hand it on) and the fog worked out there.
    /// </summary>
    static float ExactStray(Vector3 a, Vector3 b, float density)
    {
        float fa = Fog(a.Length(), density), fb = Fog(b.Length(), density), worst = 0f;
        for (int i = 0; i <= 1000; i++)
        {
            float t = i / 1000f;
            worst = MathF.Max(worst, MathF.Abs(fa + (fb - fa) * t - Fog(Vector3.Lerp(a, b, t).Length(), density)));
        }
        return worst;
    }

    [Theory]
    // Edge length, distance of its nearest point, fog density: from small pieces close by to slabs and far peaks.
    [InlineData(1f, 1f, 0.005f)]
    [InlineData(10f, 2f, 0.005f)]
    [InlineData(20f, 1f, 0.005f)]
    [InlineData(12f, 30f, 0.004f)]
    [InlineData(100f, 60f, 0.005f)]
    [InlineData(107f, 500f, 0.005f)]
    [InlineData(960f, 1f, 0.005f)]
    [InlineData(40f, 10f, 0.05f)]
    public void The_estimate_of_the_stray_is_never_below_the_stray_itself(float edge, float near, float density)
    {
        float estimate = RaylibShaders.VertexFogStray(edge, near, density);
        // Passing the eye square on, and running away from it from its nearest point.
        var across = ExactStray(new Vector3(-edge / 2f, near, 0f), new Vector3(edge / 2f, near, 0f), density);
        var away = ExactStray(new Vector3(0f, near, 0f), new Vector3(edge, near, 0f), density);
        Assert.True(estimate >= across && estimate >= away, $"estimate {estimate} below the stray ({across} across, {away} away)");
    }

    [Theory]
    [InlineData(2f, 3f, true)]      // a small block near the player
    [InlineData(107f, 500f, true)]  // a far peak's face
    [InlineData(20f, 1f, false)]    // the start platform's top, under the camera
    [InlineData(960f, -300f, false)] // the lava sea, with the camera inside its bounds
    public void Small_and_far_surfaces_take_the_fog_per_vertex_and_broad_near_ones_do_not(float edge, float near, bool perVertex)
    {
        Assert.Equal(perVertex, RaylibShaders.VertexFogStray(edge, near, 0.005f) <= RaylibShaders.VertexFogTolerance);
    }
}
