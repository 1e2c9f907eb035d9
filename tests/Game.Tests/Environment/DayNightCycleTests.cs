/*
 * Checks the day and night cycle's timing and what it does to the sun, ambient light, fog and sky.
 * Time of day is a fraction of a turn: 0 is midnight, 0.25 and 0.75 put the sun on the horizon,
 * 0.5 is noon. Scene builds a bare engine with one sun, and since the cycle acts only about every
 * five seconds, UntilUpdate runs the host to the next change before results are read. The play
 * scene's own settings come from Atmosphere.Build, where ApplyNow shows a chosen time without
 * waiting.
 */
using System.Numerics;
using SummitRun.Game.Environment;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Environment;

public class DayNightCycleTests
{
    /// <summary>
    /// The frame length shows up in the expected steps, because an update comes one frame after the
    /// five seconds: 5.02 s in all.
    /// </summary>
    const float Frame = 0.02f;

    static (HeadlessHost Host, DayNightCycle Cycle, Light Sun, Material Sky) Scene(float timeOfDay = 0.45f, Action<DayNightCycle>? tune = null)
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true }, Frame);
        var e = host.Engine;
        var sky = Material.CreateSky();
        e.Render.Skybox = sky;
        var o = e.CreateObject("Sun");
        var sun = o.AddComponent(new Light { Intensity = 7f });
        var cycle = new DayNightCycle { currentTimeOfDay = timeOfDay };
        // Tuning happens before the component is added, so the cycle never runs with settings a
        // test meant to replace.
        tune?.Invoke(cycle);
        o.AddComponent(cycle);
        return (host, cycle, sun, sky);
    }

    /// <summary>
    /// Detects an update by the time of day changing. The lighting that update applied belongs to
    /// the time before the change, so tests compare it with the time they started from.
    /// </summary>
    static void UntilUpdate(HeadlessHost host, DayNightCycle cycle)
    {
        float before = cycle.currentTimeOfDay;
        host.RunUntil(() => cycle.currentTimeOfDay != before, 400, "the next update");
    }

    [Fact]
    public void The_first_update_comes_after_five_seconds_and_moves_the_sun_about_fifteen_degrees()
    {
        var (host, cycle, sun, _) = Scene();
        host.RunSeconds(4.9);
        Assert.Equal(0.45f, cycle.currentTimeOfDay);
        // The light keeps the intensity Scene gave it until the first update, so nothing is
        // applied at the start.
        Assert.Equal(7f, sun.Intensity);
        UntilUpdate(host, cycle);
        // A full day lasts 120 s at normal pace: 0.45 + 5.02 / 120 is about 0.4918.
        Assert.Equal(0.45f + (Frame + 5f) / 120f, cycle.currentTimeOfDay, 5);
        // The sun was placed for the time before the step: 0.45 of a turn, less a quarter.
        var expected = MathUtil.Euler(0.45f * 360f - 90f, 170f, 0f);
        // The absolute value is needed because a quaternion and its negative are the same
        // rotation. The expected pitch is 0.45 * 360 - 90 = 72 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, sun.Transform.LocalRotation)) > 0.99999f);
        float placed = cycle.currentTimeOfDay;
        host.RunSeconds(4.9);
        Assert.Equal(placed, cycle.currentTimeOfDay);
        UntilUpdate(host, cycle);
        float degrees = (cycle.currentTimeOfDay - placed) * 360f;
        Assert.Equal(360f * (5f + Frame) / 120f, degrees, 2);
    }

    [Fact]
    public void The_time_of_day_wraps_to_exactly_zero()
    {
        var (host, cycle, _, _) = Scene(0.99f);
        UntilUpdate(host, cycle);
        // 0.99 + 0.0418 passes 1, and the surplus of about 0.03 is dropped instead of carried into
        // the new day.
        Assert.Equal(0f, cycle.currentTimeOfDay);
    }

    [Fact]
    public void O_halves_the_pace_and_P_after_it_restores_it()
    {
        var (host, cycle, _, _) = Scene();
        var keys = host.Engine.Input.Scripted;
        host.RunSeconds(1);
        keys.TapKey(Key.O);
        host.RunFrames(2);
        UntilUpdate(host, cycle);
        Assert.Equal(0.5f, cycle.timeMultiplier);
        // The interval in which the key was tapped is left out, and a whole one is measured from
        // here. Updates still come every 5.02 s; it is the step that halves, to about 0.0209.
        float t = cycle.currentTimeOfDay;
        UntilUpdate(host, cycle);
        Assert.Equal(0.5f * (Frame + 5f) / 120f, cycle.currentTimeOfDay - t, 5);
        keys.TapKey(Key.P);
        host.RunFrames(2);
        UntilUpdate(host, cycle);
        Assert.Equal(1f, cycle.timeMultiplier);
    }

    [Theory]
    // time of day, light and ambient factor (default points): midnight, the horizon, noon
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f / 6f)]
    [InlineData(0.75f, 1f / 6f)]
    [InlineData(0.5f, 1f)]
    public void The_light_follows_the_suns_height_with_the_default_points(float timeOfDay, float factor)
    {
        var (host, cycle, sun, sky) = Scene(timeOfDay);
        UntilUpdate(host, cycle);
        var render = host.Engine.Render;
        // At the horizon the factor is 1/6, which gives an intensity of 0.333, a bounce of 0.583
        // and a thickness of 0.87 - 0.47 / 6, about 0.792.
        Assert.Equal(0f + 2f * factor, sun.Intensity, 3);
        Assert.Equal(0.5f + 0.5f * factor, sun.BounceIntensity, 3);
        Assert.Equal(factor, render.AmbientIntensity, 3);
        float thickness = 0.87f + factor * (0.4f - 0.87f);
        Assert.Equal(thickness, sky.GetFloat("_AtmosphereThickness"), 3);
        // With the default multiplier the exposure equals the thickness; the next test sets a
        // multiplier that parts them.
        Assert.Equal(thickness, sky.GetFloat("_Exposure"), 3);
    }

    [Fact]
    public void Colours_and_fog_come_from_the_scene_gradients_and_curve_by_the_ambient_factor()
    {
        var night = new Color(0.1f, 0.1f, 0.4f);
        var day = new Color(1f, 1f, 0.9f);
        // Noon makes the factor 1, so each gradient returns its last key. Fog density is then 0.01
        // * 2 = 0.02, and exposure is the noon thickness 0.4 times 1.5.
        var (host, cycle, sun, sky) = Scene(0.5f, c =>
        {
            c.nightDayColor = new ColorGradient((0f, night), (1f, day));
            c.nightDayFogColor = new ColorGradient((0f, Color.Black), (1f, Color.White));
            c.fogDensityCurve = new FloatCurve((0f, 0.02f), (1f, 0.01f));
            c.fogScale = 2f;
            c.exposureMultiplier = 1.5f;
        });
        UntilUpdate(host, cycle);
        var render = host.Engine.Render;
        Assert.Equal(day, sun.Color);
        Assert.Equal(day, render.AmbientColor);
        Assert.Equal(Color.White, render.FogColor);
        Assert.Equal(0.02f, render.FogDensity, 5);
        Assert.Equal(0.4f * 1.5f, sky.GetFloat("_Exposure"), 4);
    }

    [Fact]
    public void The_play_scene_sky_starts_in_the_morning_and_its_midnight_keeps_the_course_readable()
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true }, Frame);
        var cycle = Atmosphere.Build(host.Engine);
        Assert.Equal(Atmosphere.MorningTimeOfDay, cycle.currentTimeOfDay);
        var render = host.Engine.Render;
        // Read without stepping the host, so Build itself must have applied the morning light.
        Assert.True(render.Sun!.Intensity > 0.5f, $"morning sun {render.Sun.Intensity}");
        cycle.currentTimeOfDay = 0f;
        cycle.ApplyNow();
        Assert.Equal(0f, render.Sun.Intensity);
        var ambient = render.AmbientColor * render.AmbientIntensity;
        // The sun gives nothing at midnight, so the course is lit by the ambient light alone; the
        // limit is on its three channels added together.
        Assert.True(ambient.R + ambient.G + ambient.B > 1.4f, $"midnight ambient {ambient}");
    }

    [Fact]
    public void The_play_scene_sunset_stays_bright_and_keeps_the_pads_colours()
    {
        var host = new HeadlessHost(new EngineOptions { StrictErrors = true }, Frame);
        var cycle = Atmosphere.Build(host.Engine);
        var render = host.Engine.Render;
        // Just before the horizon at 0.75: 0.74 * 360 - 90 = 176.4 degrees, which leaves the sun
        // 3.6 degrees up.
        cycle.currentTimeOfDay = 0.74f;
        cycle.ApplyNow();
        // The sun is low and orange; the sky's light stays warm but near white, so a green pad still reads green.
        var ambient = render.AmbientColor * render.AmbientIntensity;
        Assert.True(ambient.R + ambient.G + ambient.B > 1.8f, $"sunset ambient {ambient}");
        // These ratios limit the tint of the ambient light only. The sun's own colour is held to
        // the opposite rule below, with blue under 0.6 of red.
        Assert.True(ambient.G > 0.8f * ambient.R && ambient.B > 0.7f * ambient.R, $"sunset ambient {ambient} tints everything orange");
        Assert.True(render.Sun!.Color.B < 0.6f * render.Sun.Color.R, $"the low sun {render.Sun.Color} is not warm");
    }

    [Fact]
    public void Gradients_and_curves_hold_their_ends_and_blend_between_keys()
    {
        // The keys are given in reverse, so the results below also show that their order does not
        // matter.
        var g = new ColorGradient((1f, Color.White), (0f, Color.Black));
        Assert.Equal(Color.Black, g.Evaluate(-1f));
        Assert.Equal(Color.White, g.Evaluate(2f));
        Assert.Equal(0.25f, g.Evaluate(0.25f).R, 4);
        var c = new FloatCurve((0f, 0f), (1f, 10f));
        Assert.Equal(5f, c.Evaluate(0.5f), 4);
        Assert.Equal(10f, c.Evaluate(3f));
        // A straight line would give 1 here. The lower value shows that the curve eases away from
        // its key, which the midpoint of 5 cannot tell apart from a line.
        Assert.True(c.Evaluate(0.1f) < 1f);
    }
}
