/*
 * Plays the real scene with a NullRenderer in place of the host's renderer and inspects the last
 * frame it was handed. Each case sets the DayNightCycle to a time of day and steps the host,
 * because the frame's sun and shadow data are read after that step. One test checks when the
 * shadow map is drawn and what is in it; the other follows the shadow's strength towards evening.
 */
using System.Numerics;
using SummitRun.Game.Environment;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Tests.Environment;

/// <summary>The sun's shadow map in the play scene, as the day-night cycle turns the sun.</summary>
public class SunShadowInPlayTests
{
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.4f, true)]
    [InlineData(0.62f, true)]
    [InlineData(0.8f, false)]
    [InlineData(0f, false)]
    [InlineData(0.15f, false)]
    public void The_character_casts_a_sun_shadow_by_day_and_none_at_night(float timeOfDay, bool shadow)
    {
        var play = new PlayFixture();
        var renderer = new NullRenderer { ScreenWidth = 1280, ScreenHeight = 720 };
        play.Host.Renderer = renderer;
        play.StartPlaying();
        var cycle = play.Engine.FindComponent<DayNightCycle>()!;
        cycle.StartAt(timeOfDay);
        play.Host.Step();
        var frame = renderer.Last;
        var sun = frame.Sun!;
        var player = play.Engine.FindWithTag("Player")!;
        Assert.Equal(shadow, frame.ShadowMapDrawn);
        if (!shadow)
        {
            Assert.Empty(frame.ShadowCasters);
            return;
        }
        // Above 0.9999 the two directions agree to within about 0.8°, so the map is drawn along
        // this frame's sun.
        Assert.True(Vector3.Dot(frame.ShadowDirection, Vector3.Normalize(sun.Direction)) > 0.9999f);
        // The character, its pet and the pad under it are in the map; the lava gives its own light and is not.
        Assert.Contains(frame.ShadowCasters, c => c.Object.Transform.IsChildOf(player.Transform));
        var pet = play.Engine.Find("Pet")!.Transform;
        Assert.Contains(frame.ShadowCasters, c => c.Object.Transform.IsChildOf(pet));
        Assert.DoesNotContain(frame.ShadowCasters, c => c.Object.Name == "Lava Sea");
    }

    [Fact]
    public void The_shadow_fades_as_the_sun_sinks_towards_evening()
    {
        var play = new PlayFixture();
        var renderer = new NullRenderer();
        play.Host.Renderer = renderer;
        play.StartPlaying();
        var cycle = play.Engine.FindComponent<DayNightCycle>()!;
        // The largest float lets the first strength, at noon, pass whatever it is.
        float previous = float.MaxValue;
        foreach (float t in new[] { 0.5f, 0.72f, 0.735f, 0.745f })
        {
            cycle.StartAt(t);
            play.Host.Step();
            float s = renderer.Last.ShadowStrength;
            // The strength must fall strictly from one time to the next; equal values pass where
            // both are zero, once the shadow has gone.
            Assert.True(s < previous || s == previous && s == 0f, $"strength {s} at {t} after {previous}");
            previous = s;
        }
    }
}
