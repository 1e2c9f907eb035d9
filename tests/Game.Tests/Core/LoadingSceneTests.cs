/*
 * Plays the loading scene on a stepped clock and checks its timing, its hand-over to the play
 * scene and the end of its pulses when it is disabled.
 */
using SummitRun.Game.Tests.Support;

namespace SummitRun.Game.Tests.Core;

public class LoadingSceneTests
{
    [Fact]
    public void The_bar_shows_after_the_logo_grows_in_and_the_play_scene_follows_after_seven_seconds()
    {
        var play = new PlayFixture(loadScene: false);
        var e = play.Engine;
        e.TargetFrameRate = 24; // whatever ran before: the loading screen asks for its own rate
        e.LoadSceneNow(0);
        var loading = e.Objects.First(o => o.Name == "Loading");
        var logo = e.Find("Logo")!.Transform;
        // The bar is still hidden at 0.5 s and must be showing at 0.5 + 0.55 = 1.05 s.
        play.Host.RunSeconds(0.5);
        Assert.False(loading.ActiveSelf);
        play.Host.RunSeconds(0.55);
        Assert.True(loading.ActiveSelf);
        Assert.Equal(60, e.TargetFrameRate);

        play.Host.RunUntil(() => e.CurrentSceneIndex == 1, 7 * 60, "the play scene");
        // The 1.05 s already run count towards the seven.
        Assert.InRange(e.Time.Elapsed, 6.9, 7.1);
        Assert.True(logo.Object.IsDestroyed);
    }

    [Fact]
    public void Switching_the_loading_screen_off_stops_the_endless_pulses_of_the_logo_and_its_glow()
    {
        var play = new PlayFixture(loadScene: false);
        var e = play.Engine;
        e.LoadSceneNow(0);
        var logo = e.Find("Logo")!.Transform;
        var screen = e.FindComponent<SummitRun.Game.Core.LoadingScene>()!;
        var glow = screen.Effect!;
        play.Host.RunSeconds(1.5);
        Assert.NotEqual(1f, logo.LocalScale.X); // pulsing

        screen.Enabled = false;
        // Both scales are taken after the switch-off, so any later difference means a pulse is
        // still running.
        var logoScale = logo.LocalScale;
        var glowScale = glow.LocalScale;
        play.Host.RunSeconds(1.0);

        // A destroyed logo would keep its scale too, which would make the next check prove
        // nothing.
        Assert.False(logo.Object.IsDestroyed);
        Assert.Equal(logoScale, logo.LocalScale);
        Assert.Equal(glowScale, glow.LocalScale);
    }
}
