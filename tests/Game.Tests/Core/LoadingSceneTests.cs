using SummitRun.Game.Tests.Support;

namespace SummitRun.Game.Tests.Core;

public class LoadingSceneTests
{
    [Fact]
    public void The_bar_shows_after_the_logo_grows_in_and_the_play_scene_follows_after_seven_seconds()
    {
        var play = new PlayFixture(loadScene: false);
        var e = play.Engine;
        e.LoadSceneNow(0);
        var loading = e.Objects.First(o => o.Name == "Loading");
        var logo = e.Find("Logo")!.Transform;
        play.Host.RunSeconds(0.5);
        Assert.False(loading.ActiveSelf);
        play.Host.RunSeconds(0.55);
        Assert.True(loading.ActiveSelf);
        Assert.Equal(60, e.TargetFrameRate);

        play.Host.RunUntil(() => e.CurrentSceneIndex == 1, 7 * 60, "the play scene");
        Assert.InRange(e.Time.Elapsed, 6.9, 7.1);
        Assert.True(logo.Object.IsDestroyed);
        Assert.Equal(0, e.Tweens.Kill(logo)); // the endless pulses were stopped when the scene went away
    }
}
