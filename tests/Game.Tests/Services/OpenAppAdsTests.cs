using SummitRun.Platform.Hosting;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.AppState;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

public sealed class OpenAppAdsTests : IDisposable
{
    readonly HeadlessHost host = new(frameDuration: 0.05f);
    readonly HeadlessAdPresenter presenter = new();
    readonly LocalAppOpenAdSdk sdk;
    readonly OpenAppAds ads;
    readonly LogCapture log;
    DateTime now = new(2026, 12, 29, 20, 0, 0);

    public OpenAppAdsTests()
    {
        var settings = new SandboxNetworkSettings { InitLatencySeconds = 0, LoadLatencySeconds = 0.2f, FillRate = 1, CloseDelaySeconds = 0.5f };
        sdk = new LocalAppOpenAdSdk(host.Engine, settings, presenter);
        GameServices.AppOpenSdk = sdk;
        GameServices.AppState = new EngineApplicationStateNotifier(host.Engine);
        ads = host.Engine.CreateObject("AppOpen").AddComponent(new OpenAppAds());
        ads.Clock = () => now;
        sdk.Initialize(() => { });
        host.RunFrames(2);
        log = new LogCapture();
    }

    public void Dispose() => log.Dispose();

    void Resume()
    {
        host.Engine.SetApplicationPaused(true);
        host.Engine.SetApplicationPaused(false);
        host.RunSeconds(0.5);
    }

    [Fact]
    public void The_first_foreground_only_loads_and_the_next_one_shows_the_advert()
    {
        Resume();
        Assert.Empty(presenter.Shown);
        Assert.NotNull(ads.HeldAd);
        Assert.Equal(["App State changed to : Background", "App State changed to : Foreground", "error: App open ad is not ready yet.",
                      "Loading app open ad."], log.Lines.Take(4).ToList());
        Assert.Equal(GameServices.Settings.Ads.AppOpenNetworkUnitId, ads.id_ad);
        Resume();
        Assert.Equal(AdFormat.AppOpen, Assert.Single(presenter.Shown).Format);
        Assert.Contains("Showing app open ad.", log.Lines);
        Assert.Contains("App open ad full screen content opened.", log.Lines);
        host.RunSeconds(1);
        Assert.Contains("App open ad full screen content closed.", log.Lines);
        Assert.Equal(2, log.Lines.Count(l => l == "Loading app open ad."));
    }

    [Fact]
    public void A_seen_and_closed_advert_is_replaced_without_a_destroy_line()
    {
        Resume();
        Resume();
        host.RunSeconds(1);
        var lines = log.Lines.ToList();
        int closed = lines.IndexOf("App open ad full screen content closed.");
        Assert.True(closed >= 0, "the advert was shown and closed");
        Assert.Equal("Loading app open ad.", lines[closed + 1]);
        Assert.DoesNotContain("Destroying app open ad.", lines);
    }

    [Fact]
    public void A_foreground_during_an_interstitial_or_rewarded_advert_shows_nothing_and_reloads()
    {
        Resume();
        IntergrateMediation.openAdsAvailable = false;
        log.Clear();
        Resume();
        Assert.Empty(presenter.Shown);
        Assert.Equal(["App State changed to : Background", "App State changed to : Foreground", "error: App open ad is not ready yet.",
                      "Destroying app open ad.", "Loading app open ad."], log.Lines.Take(5).ToList());
    }

    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void An_advert_is_shown_only_while_it_is_younger_than_four_hours(int ticksPastFourHours, bool shown)
    {
        Resume();
        now += ads.TIMEOUT + TimeSpan.FromTicks(ticksPastFourHours);
        Resume();
        Assert.Equal(shown, presenter.Shown.Count == 1);
    }

    [Fact]
    public void A_load_request_makes_at_most_three_attempts()
    {
        sdk.Network.Settings.FillRate = 0;
        Resume();
        host.RunSeconds(2);
        Assert.Equal(3, log.Lines.Count(l => l == "Loading app open ad."));
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("error: App open ad failed to load an ad with error : ", StringComparison.Ordinal)));
        Assert.Equal(0, ads.FailedLoads);
        Assert.Null(ads.HeldAd);
    }
}
