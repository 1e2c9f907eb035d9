/*
 * Drives the OpenAppAds component in a headless host by minimising, refocusing and letting time
 * pass, then checks the adverts shown, the advert held and the order of the log lines. A show
 * normally takes two returns to the game: the first finds no advert and loads one, the second
 * shows it. Host time drives the loads and the time spent away, while an advert's age follows the
 * separate clock field, which moves only when a test changes it.
 */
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
        // Loads take 0.2 s, less than the 0.5 s that Leave runs after the window comes back, so a
        // load started by a return is finished when Leave ends.
        var settings = new SandboxNetworkSettings { InitLatencySeconds = 0, LoadLatencySeconds = 0.2f, FillRate = 1, CloseDelaySeconds = 0.5f };
        sdk = new LocalAppOpenAdSdk(host.Engine, settings, presenter);
        // The SDK and the state notifier are installed before the component is created, so both
        // are in place when it starts.
        GameServices.AppOpenSdk = sdk;
        GameServices.AppState = new EngineApplicationStateNotifier(host.Engine);
        ads = host.Engine.CreateObject("AppOpen").AddComponent(new OpenAppAds());
        // The lambda reads the field at each call, so a test can age an advert by changing now.
        // Time away does not come from this clock: adverts are earned while it stands still.
        ads.Clock = () => now;
        sdk.Initialize(() => { });
        host.RunFrames(2);
        // Opened last, so lines written during set-up stay out of the captured list.
        log = new LogCapture();
    }

    public void Dispose() => log.Dispose();

    /// <summary>The window minimised for long enough to earn an app-open advert, then shown again.</summary>
    void Resume() => Leave(minimised: true, seconds: 31);

    /// <summary>The window loses the focus (and is minimised, if so) for <paramref name="seconds"/>, then comes back.</summary>
    void Leave(bool minimised, double seconds)
    {
        host.Engine.SetWindowState(focused: false, shown: !minimised);
        host.RunSeconds(seconds);
        host.Engine.SetWindowState(focused: true, shown: true);
        host.RunSeconds(0.5);
    }

    /// <summary>
    /// Losing the focus for 40 s while still visible earns nothing. When minimised, 29 s is too
    /// short, exactly 30 s is enough, and 600 s still counts.
    /// </summary>
    [Theory]
    [InlineData(false, 40, false)]
    [InlineData(true, 29, false)]
    [InlineData(true, 30, true)]
    [InlineData(true, 600, true)]
    public void Only_a_return_after_at_least_30_seconds_minimised_shows_an_app_open_advert(bool minimised, double seconds, bool shown)
    {
        // Without a held advert, the rows that expect a show would fail whatever the time away.
        Resume(); // the first return loads an advert
        Assert.NotNull(ads.HeldAd);
        Assert.Empty(presenter.Shown);
        host.Engine.SetWindowState(focused: false, shown: !minimised);
        Assert.True(host.Engine.ApplicationPaused, "the game stops while the window is away or unfocused");
        Assert.Equal(minimised, host.Engine.ApplicationHidden);
        host.RunSeconds(seconds);
        host.Engine.SetWindowState(focused: true, shown: true);
        host.RunSeconds(0.5);
        Assert.False(host.Engine.ApplicationPaused);
        Assert.Equal(shown, presenter.Shown.Count == 1);
    }

    [Fact]
    public void Focus_changes_are_not_leaving_the_game_and_a_short_minimise_keeps_the_advert_for_later()
    {
        Resume();
        log.Clear();
        // Adds up to 360 s without focus, yet none of it counts as time in the background.
        for (int i = 0; i < 8; i++) Leave(minimised: false, seconds: 45);
        Assert.Empty(presenter.Shown);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("App State changed to", StringComparison.Ordinal));
        var held = ads.HeldAd;

        Leave(minimised: true, seconds: 5);
        Assert.Empty(presenter.Shown);
        Assert.Contains("Back after 5 s: too soon for an app open ad (it needs 30 s away).", log.Lines);
        // The same object shows that the short return neither dropped nor reloaded the advert.
        Assert.Same(held, ads.HeldAd);
        Resume();
        Assert.Single(presenter.Shown);
    }

    [Fact]
    public void A_short_first_return_already_loads_the_advert_for_the_next_one()
    {
        // The 30 s minimum limits showing only; with nothing held, even a return after 3 s starts
        // a load.
        Leave(minimised: true, seconds: 3);
        Assert.NotNull(ads.HeldAd);
        Assert.Empty(presenter.Shown);
        Resume();
        Assert.Single(presenter.Shown);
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
        // One load came from the first return and the other from the close, so the next advert is
        // already requested.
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
        // The load must follow the close line directly, with no destroy line between them, unlike
        // the path of a failed show.
        Assert.Equal("Loading app open ad.", lines[closed + 1]);
        Assert.DoesNotContain("Destroying app open ad.", lines);
    }

    [Fact]
    public void A_foreground_during_an_interstitial_or_rewarded_advert_shows_nothing_and_reloads()
    {
        Resume();
        // Set after the first Resume, so an advert is held and the flag alone blocks the show.
        IntergrateMediation.openAdsAvailable = false;
        log.Clear();
        Resume();
        Assert.Empty(presenter.Shown);
        // The blocked return is logged as not ready even though an advert was held; that advert is
        // destroyed and a new one requested.
        Assert.Equal(["App State changed to : Background", "App State changed to : Foreground", "error: App open ad is not ready yet.",
                      "Destroying app open ad.", "Loading app open ad."], log.Lines.Take(5).ToList());
    }

    /// <summary>
    /// The limit is exclusive: one tick under four hours still shows, while exactly four hours is
    /// already too old.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void An_advert_is_shown_only_while_it_is_younger_than_four_hours(int ticksPastFourHours, bool shown)
    {
        Resume();
        // The clock stood still during the load, so the advert's age on the next return is exactly
        // the timeout plus the row's ticks.
        now += ads.TIMEOUT + TimeSpan.FromTicks(ticksPastFourHours);
        Resume();
        Assert.Equal(shown, presenter.Shown.Count == 1);
    }

    [Fact]
    public void A_load_request_makes_at_most_three_attempts()
    {
        sdk.Network.Settings.FillRate = 0;
        Resume();
        // Three attempts at 0.2 s each need about 0.6 s, more than the 0.5 s Resume leaves. The
        // extra two seconds let the third finish and would reveal a fourth.
        host.RunSeconds(2);
        Assert.Equal(3, log.Lines.Count(l => l == "Loading app open ad."));
        Assert.Equal(3, log.Lines.Count(l => l.StartsWith("error: App open ad failed to load an ad with error : ", StringComparison.Ordinal)));
        // The counter is back at zero once the request has given up.
        Assert.Equal(0, ads.FailedLoads);
        Assert.Null(ads.HeldAd);
    }

    [Fact]
    public void A_shown_advert_reports_its_load_opening_impression_payment_click_and_close()
    {
        // Manual keeps the advert on screen until the test closes it, so the click is certain to
        // come before the close.
        presenter.Behaviour = HeadlessAdBehaviour.Manual;
        Resume();
        Assert.Single(log.Lines, l => l.StartsWith("App open ad loaded with response : { network: Sandbox ", StringComparison.Ordinal)
                                      && l.EndsWith(", format: app_open }", StringComparison.Ordinal));
        log.Clear();
        Resume();
        presenter.ClickCurrent();
        host.Step();
        // The result confirms that an advert was still there to close.
        Assert.True(presenter.CloseCurrent());
        host.Step();
        var lines = log.Lines.ToList();
        int opened = lines.IndexOf("App open ad full screen content opened.");
        Assert.True(opened > 0, string.Join("\n", lines));
        Assert.Equal("App open ad recorded an impression.", lines[opened + 1]);
        // Asks for a positive whole amount: 0 or 1.5 would not match. The opening, impression and
        // payment lines must be adjacent and in this order.
        Assert.Matches(@"^App open ad paid [1-9][0-9]* USD\.$", lines[opened + 2]);
        Assert.Contains("App open ad was clicked.", lines);
        Assert.True(lines.IndexOf("App open ad full screen content closed.") > lines.IndexOf("App open ad was clicked."));
    }

    [Fact]
    public void A_show_that_fails_reports_it_and_loads_again()
    {
        Resume();
        // Set after the first Resume, so the load succeeds and only the show on the next return
        // fails.
        sdk.Network.FailNextDisplays(1);
        log.Clear();
        Resume();
        Assert.Contains("error: App open ad failed to open full screen content with error : The advert could not be displayed.", log.Lines);
        var lines = log.Lines.ToList();
        int failed = lines.FindIndex(l => l.StartsWith("error: App open ad failed to open", StringComparison.Ordinal));
        Assert.Equal(["Destroying app open ad.", "Loading app open ad."], lines.Skip(failed + 1).Take(2));
        // The refused advert was destroyed, so this one is its replacement, loaded within the half
        // second after the return.
        Assert.NotNull(ads.HeldAd);
    }

    [Fact]
    public void A_load_answered_with_neither_an_advert_nor_an_error_is_an_unexpected_error_and_is_tried_again()
    {
        var empty = new EmptyAnswerSdk();
        // Swapping the SDK after the component exists works because the component uses the one
        // installed at the time of the load.
        GameServices.AppOpenSdk = empty;
        ads.LoadAd();
        // The answer arrives inside Load itself, so all three attempts are over when LoadAd
        // returns and no host time has to pass.
        Assert.Equal(3, empty.Loads);
        Assert.Equal(3, log.Lines.Count(l => l == "error: Unexpected error: App open ad load event fired with  null ad and null error."));
        Assert.Null(ads.HeldAd);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_test_switch_picks_the_test_unit_or_the_production_unit(bool isTest)
    {
        ads.isTest = isTest;
        // Called directly, since a load needs no change of application state.
        ads.LoadAd();
        var units = GameServices.Settings.Ads;
        Assert.Equal(isTest ? units.AppOpenNetworkTestUnitId : units.AppOpenNetworkUnitId, ads.id_ad);
        host.RunSeconds(0.5);
        Assert.NotNull(ads.HeldAd);
        Assert.True(sdk.Network.IsAppOpenAdReady(ads.id_ad), "the advert was loaded for that unit");
        // Readiness is kept per unit, so the unit that was not picked must have nothing loaded.
        Assert.False(sdk.Network.IsAppOpenAdReady(isTest ? units.AppOpenNetworkUnitId : units.AppOpenNetworkTestUnitId));
    }

    [Fact]
    public void A_destroyed_component_no_longer_hears_the_application_state()
    {
        host.Engine.Destroy(ads.Object);
        // Gives the destruction a frame to take effect before the log is cleared and the window is
        // minimised.
        host.Step();
        log.Clear();
        Resume();
        // The notifier outlives the component, so a subscription left behind would still log the
        // state changes and start a load.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("App State changed to", StringComparison.Ordinal));
        Assert.DoesNotContain("Loading app open ad.", log.Lines);
    }

    /// <summary>An app-open network that answers every load with neither an advert nor an error.</summary>
    sealed class EmptyAnswerSdk : IAppOpenAdSdk
    {
        public int Loads { get; private set; }
        public bool IsInitialized => true;
        public void Initialize(Action onComplete) => onComplete();

        public void Load(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> callback)
        {
            Loads++;
            // Answers before Load returns, so a retry made from the callback runs nested inside
            // this call.
            callback(null, null);
        }
    }
}
