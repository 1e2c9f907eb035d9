/*
 * Checks when the sun's shadow map is drawn, where it points, how strong its shadows are and which
 * objects cast into it. Some tests run whole frames through RenderFixture and read the frame
 * record; others call SunShadow directly to look at its strength or its placement. Down turns a
 * sun height into a light direction, LookAlong turns that into a rotation, and Sun puts a light
 * with that rotation into the scene. OnTexelGrid measures map movement in texels across the light.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public class SunShadowTests
{
    [Theory]
    // Sun height (the sine of its elevation) → whether the map is drawn.
    [InlineData(1.0f, true)]
    [InlineData(0.5f, true)]
    [InlineData(0.2f, true)]
    [InlineData(0.01f, false)]
    [InlineData(-0.3f, false)]
    [InlineData(-1.0f, false)]
    public void The_shadow_map_is_drawn_only_while_the_sun_is_above_the_horizon(float height, bool drawn)
    {
        var f = new RenderFixture();
        var sun = Sun(f, height, intensity: 2f);
        f.Box("Crate", new Vector3(0f, 0f, 6f), RenderFixture.Solid("Wood", Color.White));
        var frame = f.Frame();
        Assert.Equal(drawn, frame.ShadowMapDrawn);
        // A sun too low must leave no trace: zero strength and an empty caster list, not just a
        // skipped map. No direction is checked then.
        if (!drawn) { Assert.Equal(0f, frame.ShadowStrength); Assert.Empty(frame.ShadowCasters); return; }
        // Both vectors have unit length, so the dot product is the cosine of the angle between
        // them; 0.9999 allows about 0.8 degrees.
        Assert.True(Vector3.Dot(frame.ShadowDirection, Vector3.Normalize(sun.Direction)) > 0.9999f, $"looks along {frame.ShadowDirection}, the sun along {sun.Direction}");
    }

    [Fact]
    public void Shadows_fade_in_as_the_sun_rises_and_a_dim_sun_casts_weaker_ones()
    {
        // Starting from zero makes the first pass demand a strength above zero at height 0.03;
        // after that each height must beat the one before.
        float previous = 0f;
        foreach (float h in new[] { 0.03f, 0.08f, 0.14f, 0.2f })
        {
            float s = SunShadow.StrengthFor(Down(h), 2f);
            Assert.True(s > previous, $"strength {s} at height {h} is not above {previous}");
            previous = s;
        }
        Assert.Equal(1f, SunShadow.StrengthFor(Down(0.9f), 2f), 3);
        Assert.True(SunShadow.StrengthFor(Down(0.9f), 0.3f) < 0.6f);
        Assert.Equal(0f, SunShadow.StrengthFor(Down(0.9f), 0f));
    }

    [Fact]
    public void The_map_follows_the_sun_as_it_turns()
    {
        var f = new RenderFixture();
        var sun = Sun(f, 0.9f, 2f);
        f.Box("Crate", new Vector3(0f, 0f, 6f), RenderFixture.Solid("Wood", Color.White));
        var first = f.Frame().ShadowDirection;
        // The sun turns from Down(0.9), about (0.26, -0.90, 0.35), to about (0.74, -0.62, 0.25).
        // Their dot product is near 0.84, well under the 0.95 limit below.
        sun.Transform.LocalRotation = LookAlong(Vector3.Normalize(new Vector3(0.6f, -0.5f, 0.2f)));
        var second = f.Frame().ShadowDirection;
        Assert.True(Vector3.Dot(first, second) < 0.95f, "the map did not turn with the sun");
        Assert.True(Vector3.Dot(second, Vector3.Normalize(sun.Direction)) > 0.9999f);
    }

    [Fact]
    public void The_map_stands_still_while_the_camera_moves_within_a_texel_and_steps_by_whole_texels()
    {
        var shadow = new SunShadow();
        var settings = new RenderSettings { ShadowExtent = 40f, ShadowMapSize = 1000 };
        var f = new RenderFixture();
        var sun = Sun(f, 0.7f, 2f);
        // Extent over map size gives the width of one texel in world units, here 0.04.
        float texel = 40f / 1000f;
        shadow.Update(settings, sun, new Vector3(3f, 2f, 1f), Vector3.UnitZ);
        var centre = shadow.Centre;
        var matrix = shadow.ViewProjection;
        // A camera drifting by less than a texel, in any direction, leaves the map where it is.
        for (int i = 1; i <= 8; i++)
        {
            // Eight angles from 0.7 to 5.6 radians go most of the way round a circle whose radius
            // is 0.3 texel, or 0.012 units.
            float a = i * 0.7f;
            shadow.Update(settings, sun, new Vector3(3f, 2f, 1f) + new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * texel * 0.3f, Vector3.UnitZ);
            // Even a tiny drift can cross a rounding boundary, so a changed centre is accepted if
            // it moved by whole texels. An unchanged centre must come with an identical matrix.
            if (shadow.Centre == centre) Assert.Equal(matrix, shadow.ViewProjection);
            else Assert.True(OnTexelGrid(shadow, centre, texel), $"moved by {shadow.Centre - centre}");
        }
        // Far moves land on the same grid of texels, so edges never crawl.
        shadow.Update(settings, sun, new Vector3(9.37f, 2f, -4.11f), Vector3.UnitZ);
        Assert.True(OnTexelGrid(shadow, centre, texel));
    }

    [Fact]
    public void Unlit_and_far_surfaces_stay_out_of_the_map_and_the_near_lit_ones_cast()
    {
        var f = new RenderFixture();
        Sun(f, 0.9f, 2f);
        // The far plane has to lie beyond the box at 200, because the test also needs the camera
        // to draw that box while the shadow map leaves it out.
        f.Camera.FarClip = 1000f;
        var near = f.Box("Near", new Vector3(0f, 0f, 8f), RenderFixture.Solid("Wood", Color.White));
        var glow = f.Box("Glow", new Vector3(1f, 0f, 8f), new Material("Glow", MaterialShader.Unlit));
        var far = f.Box("Far", new Vector3(0f, 0f, 200f), RenderFixture.Solid("Wood", Color.White), Mesh.Box);
        far.Transform.LocalScale = new Vector3(4f);
        var frame = f.Frame();
        Assert.Contains(frame.ShadowCasters, c => c.Object == near.Object);
        Assert.DoesNotContain(frame.ShadowCasters, c => c.Object == glow.Object);
        Assert.DoesNotContain(frame.ShadowCasters, c => c.Object == far.Object);
        Assert.True(frame.Drew(far.Object));
    }

    [Fact]
    public void Shadows_switched_off_draw_no_map()
    {
        var f = new RenderFixture();
        Sun(f, 0.9f, 2f);
        f.Box("Crate", new Vector3(0f, 0f, 6f), RenderFixture.Solid("Wood", Color.White));
        f.Engine.Render.Shadows = false;
        Assert.False(f.Frame().ShadowMapDrawn);
    }

    static bool OnTexelGrid(SunShadow shadow, Vector3 reference, float texel)
    {
        // Across the light, the centre moved by whole texels.
        var d = shadow.Centre - reference;
        // Movement along the light does not shift the map sideways, so that part is removed before
        // texels are counted.
        d -= shadow.Direction * Vector3.Dot(d, shadow.Direction);
        // The light must not be vertical here: its cross product with UnitY would be zero and
        // could not be normalised.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, shadow.Direction));
        var up = Vector3.Cross(shadow.Direction, axis);
        float x = Vector3.Dot(d, axis) / texel, y = Vector3.Dot(d, up) / texel;
        // Rounding noise of up to a hundredth of a texel is tolerated: 3.004 texels passes, 3.3
        // does not.
        return MathF.Abs(x - MathF.Round(x)) < 1e-2f && MathF.Abs(y - MathF.Round(y)) < 1e-2f;
    }

    /// <summary>A direction of light from a sun at <paramref name="height"/> (sine of its elevation), from the south-east.</summary>
    static Vector3 Down(float height)
    {
        // The horizontal part follows from unit length: height 0.6 leaves 0.8, giving (0.48, -0.6,
        // 0.64). Max keeps the root from seeing a negative number.
        float flat = MathF.Sqrt(MathF.Max(0f, 1f - height * height));
        return Vector3.Normalize(new Vector3(flat * 0.6f, -height, flat * 0.8f));
    }

    static Light Sun(RenderFixture f, float height, float intensity)
    {
        var o = f.Engine.CreateObject("Sun");
        o.Transform.LocalRotation = LookAlong(Down(height));
        return o.AddComponent(new Light { Intensity = intensity });
    }

    /// <summary>The rotation that turns +Z to <paramref name="d"/>.</summary>
    static Quaternion LookAlong(Vector3 d)
    {
        var axis = Vector3.Cross(Vector3.UnitZ, d);
        float dot = Vector3.Dot(Vector3.UnitZ, d);
        // When d is parallel or opposite to +Z the cross product is almost zero and gives no
        // usable axis. The parallel case needs no turn; the opposite one takes a half turn about
        // X.
        if (axis.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        // Rounding can push the dot product just past 1, where Acos would return NaN, hence the
        // clamp.
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(dot, -1f, 1f)));
    }
}
