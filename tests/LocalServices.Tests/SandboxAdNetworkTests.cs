/*
 * Drives SandboxAdNetwork through SandboxFixture on a headless host and compares the recorded
 * event strings, in order, with what a game should be told. A typical test initialises the
 * network, asks for a load, runs the host past the load latency, shows the advert and steps again
 * so that the outcome is raised. The presenter plays the part of the player: its Behaviour decides
 * how a shown advert ends, and Manual leaves clicking and closing to the test.
 */
using SummitRun.Platform.Core;
using SummitRun.LocalServices.Ads;

namespace SummitRun.LocalServices.Tests;

public class SandboxAdNetworkTests
{
    [Fact]
    public void A_load_reports_ready_only_after_the_simulated_latency()
    {
        var f = new SandboxFixture(loadLatency: 1f).Initialised();
        f.Network.LoadInterstitial(SandboxFixture.Unit);
        // At 0.9 s of a 1 s latency nothing may be ready yet; the later 0.2 s brings the total to
        // 1.1 s, so the test does not hinge on the exact 0.05 s frame in which the load completes.
        f.Host.RunSeconds(0.9);
        Assert.False(f.Network.IsInterstitialReady(SandboxFixture.Unit));
        Assert.Empty(f.Events);
        f.Host.RunSeconds(0.2);
        Assert.True(f.Network.IsInterstitialReady(SandboxFixture.Unit));
        Assert.Equal(["interstitial loaded"], f.Events);
    }

    /// <summary>
    /// Rates of 0 and 1 leave nothing to chance, so the result does not depend on the seed.
    /// </summary>
    [Theory]
    [InlineData(0.0, "interstitial load failed NoFill")]
    [InlineData(1.0, "interstitial loaded")]
    public void The_fill_rate_decides_whether_a_load_finds_an_advert(double fillRate, string expected)
    {
        var f = new SandboxFixture(fillRate).Initialised();
        f.Network.LoadInterstitial(SandboxFixture.Unit);
        f.Host.RunSeconds(1);
        Assert.Equal([expected], f.Events);
    }

    [Fact]
    public void A_load_before_initialisation_fails_as_not_initialised()
    {
        var f = new SandboxFixture();
        // Initialised() was not called, so the request ends in a failure event with its own code,
        // not in an exception or a NoFill.
        f.Network.LoadInterstitial(SandboxFixture.Unit);
        f.Host.RunSeconds(1);
        Assert.Equal(["interstitial load failed NotInitialized"], f.Events);
    }

    [Fact]
    public void Injected_load_failures_win_over_a_full_fill_rate_and_then_stop()
    {
        var f = new SandboxFixture(1.0).Initialised();
        // The first load uses up the injected count of 1 and fails despite the fill rate of 1; the
        // second load follows the fill rate again.
        f.Network.FailNextLoads(1);
        f.Network.LoadInterstitial(SandboxFixture.Unit);
        f.Host.RunSeconds(1);
        f.Network.LoadInterstitial(SandboxFixture.Unit);
        f.Host.RunSeconds(1);
        Assert.Equal(["interstitial load failed NoFill", "interstitial loaded"], f.Events);
    }

    /// <summary>
    /// Each row holds a behaviour, the events expected after the show and whether the unit is still
    /// ready afterwards. Revenue comes with the display, so closing early still earns it but brings
    /// no reward. A failed display earns nothing and leaves the loaded advert ready for another
    /// try.
    /// </summary>
    public static TheoryData<HeadlessAdBehaviour, string[], bool> RewardedOutcomes => new()
    {
        { HeadlessAdBehaviour.WatchToEnd, ["rewarded displayed", "rewarded revenue", "rewarded reward", "rewarded hidden"], false },
        { HeadlessAdBehaviour.CloseEarly, ["rewarded displayed", "rewarded revenue", "rewarded hidden"], false },
        { HeadlessAdBehaviour.FailToDisplay, ["rewarded display failed DisplayFailed"], true },
    };

    [Theory]
    [MemberData(nameof(RewardedOutcomes))]
    public void A_rewarded_advert_raises_the_events_of_how_the_player_treats_it(HeadlessAdBehaviour behaviour, string[] expected, bool readyAfter)
    {
        var f = new SandboxFixture(watch: 1f).Initialised();
        f.LoadRewarded();
        // Drops "rewarded loaded" so that the comparison starts at the show.
        f.Events.Clear();
        f.Presenter.Behaviour = behaviour;
        f.Network.ShowRewardedAd(SandboxFixture.Unit);
        // Three seconds leave room for the 1 s watch and the close that follows it.
        f.Host.RunSeconds(3);
        Assert.Equal(expected, f.Events);
        Assert.Null(f.Network.CurrentScreen);
        Assert.Equal(readyAfter, f.Network.IsRewardedAdReady(SandboxFixture.Unit));
    }

    [Fact]
    public void Showing_with_nothing_loaded_fails_to_display_as_not_ready()
    {
        var f = new SandboxFixture().Initialised();
        f.Network.ShowInterstitial(SandboxFixture.Unit);
        f.Host.Step();
        Assert.Equal(["interstitial display failed NotReady"], f.Events);
        // The request is refused before it reaches the presenter, so nothing was ever put on
        // screen.
        Assert.Empty(f.Presenter.Shown);
    }

    [Fact]
    public void An_interstitial_cannot_be_closed_before_its_close_control_appears()
    {
        var f = new SandboxFixture(closeDelay: 1f).Initialised();
        f.Presenter.Behaviour = HeadlessAdBehaviour.Manual;
        f.Network.LoadInterstitial(SandboxFixture.Unit);
        f.Host.RunSeconds(1);
        f.Network.ShowInterstitial(SandboxFixture.Unit);
        f.Host.RunSeconds(0.5);
        // 0.5 s is short of the 1 s close delay, so CloseCurrent refuses and returns false; after
        // 1.1 s the same call closes the advert and returns true.
        Assert.False(f.Presenter.CloseCurrent());
        f.Host.RunSeconds(0.6);
        Assert.True(f.Presenter.CloseCurrent());
        f.Host.Step();
        Assert.Equal(["interstitial loaded", "interstitial displayed", "interstitial revenue", "interstitial hidden"], f.Events);
    }

    [Fact]
    public void A_click_on_the_advert_on_screen_is_reported_before_it_closes()
    {
        var f = new SandboxFixture().Initialised();
        f.Presenter.Behaviour = HeadlessAdBehaviour.Manual;
        f.LoadRewarded();
        f.Network.ShowRewardedAd(SandboxFixture.Unit);
        f.Host.Step();
        f.Presenter.ClickCurrent();
        // The advert closes after a single frame, well before the 1 s watch is over, so "rewarded
        // hidden" follows the click with no reward in between.
        f.Presenter.CloseCurrent();
        f.Host.Step();
        Assert.Equal(["rewarded loaded", "rewarded displayed", "rewarded revenue", "rewarded clicked", "rewarded hidden"], f.Events);
    }

    [Fact]
    public void The_banner_appears_at_the_top_centre_in_its_colour_once_loaded_and_shown()
    {
        var f = new SandboxFixture().Initialised();
        var colour = new Color(0.2f, 0.3f, 0.4f);
        // The show request comes before the banner exists and has to be remembered: the banner
        // appears once it has loaded, without a second ShowBanner. CreateBanner also starts the
        // load, as no load call is made here.
        f.Network.ShowBanner("banner-unit");
        f.Network.CreateBanner("banner-unit", BannerPosition.TopCenter);
        f.Network.SetBannerBackgroundColor("banner-unit", colour);
        f.Network.SetBannerPlacement("banner-unit", "top");
        Assert.Null(f.Presenter.Banner);
        f.Host.RunSeconds(1);
        var banner = Assert.IsType<BannerView>(f.Presenter.Banner);
        Assert.Equal((BannerPosition.TopCenter, colour, "top"), (banner.Position, banner.BackgroundColor, banner.Placement));
        f.Network.HideBanner("banner-unit");
        Assert.Null(f.Presenter.Banner);
        f.Network.ShowBanner("banner-unit");
        // Hiding keeps the loaded view, so showing again brings back the same object and adds no
        // second load or revenue event.
        Assert.Same(banner, f.Presenter.Banner);
        Assert.Equal(["banner loaded", "banner revenue"], f.Events);
    }

    [Fact]
    public void Two_networks_with_the_same_seed_fill_with_the_same_networks_and_revenue()
    {
        // Builds a new fixture and lists the outcome of eight loads, with a failed one entered as
        // "none" and no revenue. Each load uses a unit of its own, so no advert held from an
        // earlier round can affect it.
        static List<(string, double)> Run()
        {
            var f = new SandboxFixture(0.6).Initialised();
            var fills = new List<(string, double)>();
            f.Network.Interstitial.Loaded += (_, info) => fills.Add((info.NetworkName, info.Revenue));
            f.Network.Interstitial.LoadFailed += (_, _) => fills.Add(("none", 0));
            for (int i = 0; i < 8; i++)
            {
                f.Network.LoadInterstitial("u" + i);
                f.Host.RunSeconds(1);
            }
            return fills;
        }
        var first = Run();
        Assert.Equal(first, Run());
        // At a fill rate of 0.6 the eight loads must include both outcomes; otherwise two equal
        // lists made up of failures alone would pass as repeatable.
        Assert.Contains(first, x => x.Item1 == "none");
        Assert.Contains(first, x => x.Item1 != "none");
    }

    [Fact]
    public void Two_networks_sharing_one_screen_never_show_two_adverts_at_once()
    {
        var f = new SandboxFixture().Initialised();
        f.Presenter.Behaviour = HeadlessAdBehaviour.Manual;
        var other = new SandboxAdNetwork(f.Host.Engine, f.Settings, f.Presenter, new SeededRandom(9));
        AdError? refused = null;
        other.AppOpen.DisplayFailed += (_, e, _) => refused = e;
        other.Initialize();
        // This runs the host until the 0.5 s load is done, longer than the 0.1 s initialisation,
        // so the second network is initialised by the time it is asked to load below.
        f.LoadRewarded();
        other.LoadAppOpenAd("open");
        f.Host.RunSeconds(1);
        f.Network.ShowRewardedAd(SandboxFixture.Unit);
        f.Host.Step();
        other.ShowAppOpenAd("open");
        f.Host.Step();
        // The rewarded advert is still open under Manual, so the second network is refused with
        // DisplayFailed. The presenter has shown just the one advert, and the refused one stays
        // loaded for a later try.
        Assert.Equal(AdErrorCode.DisplayFailed, refused?.Code);
        Assert.Equal(AdFormat.Rewarded, Assert.Single(f.Presenter.Shown).Format);
        Assert.True(other.IsAppOpenAdReady("open"));
    }
}
