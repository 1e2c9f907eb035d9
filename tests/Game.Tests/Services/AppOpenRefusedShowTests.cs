using SummitRun.Platform.Hosting;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

/// <summary>
/// Both app-open paths built as the game builds them (the mediation network's and the second network's, one
/// presenter between them): a show that is refused must not stop the second network's adverts for the run.
/// </summary>
public sealed class AppOpenRefusedShowTests : IDisposable
{
    readonly HeadlessHost host = new(frameDuration: 0.05f);
    readonly HeadlessAdPresenter presenter = new() { Behaviour = HeadlessAdBehaviour.Manual };
    readonly TempFolder folder = new();
    readonly LogCapture log;
    readonly OpenAppAds second;

    public AppOpenRefusedShowTests()
    {
        var settings = new ServiceSettings
        {
            Sandbox = new SandboxNetworkSettings { InitLatencySeconds = 0.1f, LoadLatencySeconds = 0.2f, FillRate = 1, CloseDelaySeconds = 0.5f },
        };
        GameServices.InstallLocal(host.Engine, folder.Path, presenter, settings);
        var facade = ServiceScene.BuildAds(host.Engine);
        second = facade.Object.GetComponent<OpenAppAds>()!;
        GameServices.AppOpenSdk!.Initialize(() => { });
        // The mediation network's first app-open load runs six seconds after it starts.
        host.RunSeconds(8);
        log = new LogCapture("pp open ad");
    }

    public void Dispose()
    {
        log.Dispose();
        folder.Dispose();
    }

    /// <summary>The window minimised long enough for an app-open advert, then shown again.</summary>
    void Resume()
    {
        host.Engine.SetWindowState(focused: false, shown: false);
        host.RunSeconds(31);
        host.Engine.SetWindowState(focused: true, shown: true);
        host.RunSeconds(0.5);
    }

    [Theory]
    [InlineData("the other network's advert is on screen")]
    [InlineData("the display fails")]
    public void A_refused_show_ends_in_a_fresh_load_and_the_next_foreground_shows_an_advert(string refusal)
    {
        Resume(); // the second network loads its first advert; the mediation network shows its own
        Assert.NotNull(second.HeldAd);
        if (refusal == "the display fails")
        {
            Assert.True(presenter.CloseCurrent());
            host.RunSeconds(0.5);
            ((LocalAppOpenAdSdk)GameServices.AppOpenSdk!).Network.FailNextDisplays(1);
            // Keeps the mediation path from taking the screen first on the next foreground.
            IntergrateMediation.openAdsAvailable = true;
        }
        else Assert.Equal(AdFormat.AppOpen, presenter.Current?.Format);

        log.Clear();
        Resume(); // the second network's show is refused
        Assert.Contains("error: App open ad failed to open full screen content with error : ", string.Join("\n", log.Lines));
        Assert.Contains("Destroying app open ad.", log.Lines);
        Assert.Contains(log.Lines, l => l.StartsWith("App open ad loaded with response : ", StringComparison.Ordinal));
        Assert.NotNull(second.HeldAd);

        while (presenter.CloseCurrent()) host.RunSeconds(0.5);
        int shownBefore = presenter.Shown.Count;
        log.Clear();
        Resume();
        Assert.Contains("Showing app open ad.", log.Lines);
        Assert.DoesNotContain("error: App open ad is not ready yet.", log.Lines);
        Assert.True(presenter.Shown.Count > shownBefore, "an advert of the second network is on screen");
    }
}
