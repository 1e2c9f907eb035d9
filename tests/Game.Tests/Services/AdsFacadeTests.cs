/*
 * Tests the adverts facade against a sandbox network, from a request for an advert to its effects:
 * callbacks, analytics events, the delay before the next interstitial, the on-screen controls and
 * the app-open flag. Each test builds an AdsFixture with a fill rate and a viewer behaviour,
 * brings it to Ready or Started, makes a request and steps the host. With the Manual behaviour the
 * test closes the advert itself, which lets it look at the state while the advert is up. The
 * app-open flag is static, so it is not tied to one fixture.
 */
using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.Analytics;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

public class AdsFacadeTests
{
    /// <summary>
    /// Goes into the expected event texts unchanged, so the spelling has to stay the same on both
    /// sides.
    /// </summary>
    const string Placement = "rv_checkpoint_respawn_poup";

    /// <summary>
    /// After the events come the counts of complete calls, fail calls and impressions, then the
    /// delay left behind. Closing early calls neither callback but still counts as an impression. A
    /// display failure calls fail, has no impression, and still sets the delay to 70. When nothing
    /// is ready neither callback runs and the delay keeps the 12 the test put there.
    /// </summary>
    public static TheoryData<string, double, HeadlessAdBehaviour, string[], int, int, int, float> RewardedCases => new()
    {
        {
            "watched", 1.0, HeadlessAdBehaviour.WatchToEnd,
            [$"show_rewarded_ads(internet_availabe=True:Text, placement={Placement}:Text)", $"show_rewarded_ads(result=success:Text, placement={Placement}:Text)"],
            1, 0, 1, 70f
        },
        {
            "closed early", 1.0, HeadlessAdBehaviour.CloseEarly,
            [$"show_rewarded_ads(internet_availabe=True:Text, placement={Placement}:Text)", $"show_rewarded_ads(result=skip:Text, placement={Placement}:Text)"],
            0, 0, 1, 70f
        },
        {
            "failed to display", 1.0, HeadlessAdBehaviour.FailToDisplay,
            [$"show_rewarded_ads(internet_availabe=True:Text, placement={Placement}:Text)"],
            0, 1, 0, 70f
        },
        {
            "not ready", 0.0, HeadlessAdBehaviour.WatchToEnd,
            [$"show_rewarded_ads(internet_availabe=False:Text, placement={Placement}:Text)"],
            0, 0, 0, 12f
        },
    };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void A_rewarded_request_reports_and_calls_back_by_its_outcome(string outcome, double fill, HeadlessAdBehaviour behaviour,
        string[] events, int completes, int fails, int impressions, float delayAfter)
    {
        var f = new AdsFixture(fill, behaviour);
        // With a fill rate of 0 no advert loads, so there is no ready state to wait for.
        if (fill > 0) f.Ready(); else f.Started();
        // A marker unlike the 70 set after a request, so an untouched delay can be told apart.
        f.Ui.delayInter = 12f;
        int complete = 0, fail = 0;
        f.Ads.ShowReward(() => complete++, () => fail++, Placement);
        f.UntilClosed();
        // One more frame after closing, before the callbacks, controls and flag are checked.
        f.Host.Step();
        Assert.True(events.SequenceEqual(f.RequestEvents()), $"{outcome}: {string.Join(" | ", f.RequestEvents())}");
        Assert.Equal((completes, fails, impressions), (complete, fail, f.Impressions().Count));
        Assert.Equal(delayAfter, f.Ui.delayInter);
        Assert.True(f.Controls.ActiveSelf);
        Assert.True(IntergrateMediation.openAdsAvailable);
    }

    [Fact]
    public void The_controls_and_app_open_adverts_wait_while_a_rewarded_advert_is_on_screen()
    {
        var f = new AdsFixture(behaviour: HeadlessAdBehaviour.Manual).Ready();
        f.Ads.ShowReward(null, null, "spin");
        // Half a second in, the advert is showing but the reward is not yet earned; by 1.5 seconds
        // it is, with the advert still open. The controls and the flag return only after the
        // close.
        f.Host.RunSeconds(0.5);
        Assert.NotNull(f.Presenter.Current);
        Assert.False(f.Controls.ActiveSelf);
        Assert.False(IntergrateMediation.openAdsAvailable);
        Assert.False(f.Max.completeReward);
        f.Host.RunSeconds(1);
        Assert.True(f.Max.completeReward);
        f.Presenter.CloseCurrent();
        f.Host.Step();
        Assert.True(f.Controls.ActiveSelf);
        Assert.True(IntergrateMediation.openAdsAvailable);
    }

    [Fact]
    public void A_watched_interstitial_hides_the_controls_while_shown_then_completes_and_lengthens_the_delay()
    {
        var f = new AdsFixture(behaviour: HeadlessAdBehaviour.Manual).Ready();
        int complete = 0, fail = 0;
        f.Ads.ShowInter("Interstitial_show", () => complete++, () => fail++);
        // The advert is looked for one frame after the request, and both callbacks must still be
        // waiting for it to close.
        f.Host.Step();
        Assert.NotNull(f.Presenter.Current);
        Assert.Equal(AdFormat.Interstitial, f.Presenter.Current.Format);
        Assert.False(f.Controls.ActiveSelf);
        Assert.False(IntergrateMediation.openAdsAvailable);
        // The advert is left up for 0.6 seconds so that CloseCurrent succeeds, which the next line
        // asserts.
        f.Host.RunSeconds(0.6);
        Assert.True(f.Presenter.CloseCurrent());
        f.Host.Step();
        Assert.Equal((1, 0), (complete, fail));
        Assert.Equal(["show_interstitial_ads(internet_availabe=True:Text, placement=Interstitial_show:Text)",
                      "interstitial_ads_success(placement=Interstitial_show:Text)"], f.RequestEvents());
        // One step of five above the 30 that the not-ready test expects.
        Assert.Equal(35f, f.Ui.delayInter);
        Assert.True(f.Controls.ActiveSelf);
        Assert.True(IntergrateMediation.openAdsAvailable);
        // The closed advert has to be replaced by a new load without another request.
        f.Host.RunUntil(f.Max.CheckReadyInterAds, 100, "interstitial reloaded");
    }

    [Fact]
    public void An_interstitial_that_is_not_ready_fails_at_once_and_restarts_the_countdown()
    {
        var f = new AdsFixture(fillRate: 0).Started();
        // Infinity stands for a countdown that is not running, so the 30 below can only come from
        // the failed request.
        f.Ui.delayInter = float.PositiveInfinity;
        int complete = 0, fail = 0;
        f.Ads.ShowInter("Interstitial_show", () => complete++, () => fail++);
        // No frame is stepped after the request, so the failure has to be reported within the
        // ShowInter call.
        Assert.Equal((0, 1), (complete, fail));
        Assert.Equal(["show_interstitial_ads(internet_availabe=False:Text, placement=Interstitial_show:Text)"], f.RequestEvents());
        Assert.Equal(30f, f.Ui.delayInter);
        Assert.True(f.Controls.ActiveSelf);
    }

    [Fact]
    public void A_later_failed_interstitial_load_does_not_run_the_chain_of_a_request_that_has_ended()
    {
        var f = new AdsFixture(fillRate: 0).Started();
        int fail = 0;
        f.Ads.ShowInter("Interstitial_show", null, () => fail++);
        Assert.Equal(1, fail);
        // The request has ended by now, so a marker is put in the delay: if a later load failure
        // ran the request's failure steps again, it would be overwritten.
        f.Ui.delayInter = 999f;
        int failures = f.Max.interstitialRetryAttempt;
        // Waits for the retry counter to rise, which shows that a further load really did fail
        // before the checks.
        f.Host.RunUntil(() => f.Max.interstitialRetryAttempt > failures, 400, "next load failure");
        Assert.Equal(1, fail);
        Assert.Equal(999f, f.Ui.delayInter);
    }

    [Fact]
    public void An_interstitial_load_that_fails_while_a_rewarded_advert_is_on_screen_leaves_the_session_as_it_is()
    {
        var f = new AdsFixture(behaviour: HeadlessAdBehaviour.Manual).Ready();
        // Adverts already loaded stay usable, while loads from now on fail. So the interstitial
        // below can be shown but its reload cannot succeed.
        f.Settings.Sandbox.FillRate = 0;
        int interFail = 0;
        f.Ads.ShowInter("Interstitial_show", null, () => interFail++);
        f.Host.RunSeconds(0.6);
        Assert.True(f.Presenter.CloseCurrent());
        f.Host.Step();
        // The reload of the interstitial is under way, and fails while the rewarded advert plays.
        int failures = f.Max.interstitialRetryAttempt;
        // The failure counter is read before the rewarded advert opens, so the wait below ends on
        // a failure that comes during it.
        f.Ads.ShowReward(null, null, "spin");
        f.Host.Step();
        Assert.Equal(AdFormat.Rewarded, f.Presenter.Current?.Format);
        f.Ui.delayInter = 999f;
        f.Host.RunUntil(() => f.Max.interstitialRetryAttempt > failures, 400, "interstitial load failure");

        // The interstitial was shown and closed properly, so a failed load of its successor must
        // not reach its fail callback.
        Assert.Equal(0, interFail);
        Assert.False(f.Controls.ActiveSelf, "the controls stay hidden under the rewarded advert");
        Assert.False(IntergrateMediation.openAdsAvailable);
        Assert.Equal(999f, f.Ui.delayInter);

        Assert.True(f.Presenter.CloseCurrent());
        f.Host.Step();
        Assert.True(f.Controls.ActiveSelf);
        Assert.True(IntergrateMediation.openAdsAvailable);
        // The marker gives way to 70 only when the rewarded advert itself closes.
        Assert.Equal(70f, f.Ui.delayInter);
    }

    /// <summary>
    /// Each row is min, max, delta and the delays after successive adverts. They fit an interval
    /// that grows by delta from min while the delay grows by 5, both returning to min once the
    /// interval would pass max. For 30, 60, 10 the interval goes 40, 50, 60 (delays 35, 40, 45),
    /// then 70 is too much and the delay is 30. For 30, 35, 10 the first step already makes 40, so
    /// the delay stays at 30.
    /// </summary>
    public static TheoryData<int, int, int, float[]> DelaySequences => new()
    {
        { 30, 60, 10, [35, 40, 45, 30, 35] },
        { 30, 35, 10, [30, 30, 30] },
        { 20, 100, 50, [25, 20, 25] },
    };

    [Theory]
    [MemberData(nameof(DelaySequences))]
    public void Watched_interstitials_set_the_next_delay_growing_by_five_until_the_interval_wraps(int min, int max, int delta, float[] expected)
    {
        var f = new AdsFixture(interval: new Interstitial_Ads_Interval(min, max, delta)).Ready();
        var delays = new List<float>();
        foreach (var _ in expected)
        {
            // Each round has to wait for the reload, since an advert that is not ready would take
            // the failure path and set another delay.
            f.Host.RunUntil(f.Max.CheckReadyInterAds, 100, "interstitial ready");
            f.Ads.ShowInter("Interstitial_show", () => { }, () => { });
            f.UntilClosed();
            delays.Add(f.Ui.delayInter);
        }
        Assert.Equal(expected, delays);
    }

    [Fact]
    public void Paid_revenue_goes_to_analytics_and_attribution_with_every_parameter()
    {
        var f = new AdsFixture().Ready();
        AdInfo? paid = null;
        // Subscribed before the advert is shown, because the network name and revenue are known
        // only once it is paid. The expected values below come from this event rather than from
        // constants.
        f.Network.Rewarded.RevenuePaid += (_, info) => paid = info;
        f.Ads.ShowReward(null, null, "OnTakeSkin");
        f.UntilClosed();
        Assert.NotNull(paid);
        var impression = Assert.Single(f.Impressions());
        var ads = f.Settings.Ads;
        // The list is compared in order, so moving a parameter fails the test as surely as
        // changing one.
        Assert.Equal([
            new AnalyticsParameter("ad_platform", ads.ProviderName),
            new AnalyticsParameter("ad_source", paid.NetworkName),
            new AnalyticsParameter("ad_unit_name", ads.RewardedUnitId),
            new AnalyticsParameter("ad_format", "rewarded"),
            new AnalyticsParameter("value", paid.Revenue),
            new AnalyticsParameter("currency", "USD"),
        ], impression.Parameters);
        var record = Assert.Single(f.Attribution.Records);
        Assert.Equal((paid.NetworkName, paid.Revenue, "USD"), (record.NetworkName, record.Revenue, record.Currency));
        Assert.Equal([new("custom", "foo"), new("custom_2", "bar"), new("af_quantity", "1")], record.Extras);
    }

    [Fact]
    public void The_banner_is_created_at_the_top_centre_in_the_scene_colour_and_shown_on_request()
    {
        var f = new AdsFixture().Ready();
        f.Max.ShowBanner();
        // Gives the banner time to load and appear before the presenter is asked for it.
        f.Host.RunSeconds(1);
        var banner = Assert.IsType<BannerView>(f.Presenter.Banner);
        Assert.Equal((BannerPosition.TopCenter, f.Max.colorBgBanner, f.Settings.Ads.BannerPlacement),
            (banner.Position, banner.BackgroundColor, banner.Placement));
        Assert.Equal("true", f.Network.BannerExtraParameter(f.Settings.Ads.BannerUnitId, "adaptive_banner"));
        // Index 3 is ad_format, in the order the paid revenue test lists the parameters.
        Assert.Equal("banner", Assert.Single(f.Impressions()).Parameters[3].Text);
        f.Ads.HideBanner();
        Assert.Null(f.Presenter.Banner);
    }

    [Fact]
    public void A_resume_shows_an_app_open_advert_only_when_no_other_advert_is_in_progress()
    {
        var f = new AdsFixture(behaviour: HeadlessAdBehaviour.Manual).Ready();
        // The app-open advert must be loaded first, which the next line confirms; otherwise its
        // absence later would prove nothing.
        f.Host.RunSeconds(7);
        Assert.True(f.Network.IsAppOpenAdReady(f.Settings.Ads.AppOpenUnitId));
        f.Ads.ShowInter("Interstitial_show", null, null);
        f.Host.Step();
        // 31 seconds are past the 30 second threshold, so the open interstitial is what keeps the
        // app-open advert away.
        Away(f, minimised: true, seconds: 31);
        Assert.Equal(AdFormat.Interstitial, f.Presenter.Current?.Format);
        Assert.Single(f.Presenter.Shown);
        f.Presenter.CloseCurrent();
        f.Host.Step();
        // The same absence again, now with nothing on screen, brings the advert up.
        Away(f, minimised: true, seconds: 31);
        Assert.Equal(AdFormat.AppOpen, f.Presenter.Current?.Format);
    }

    /// <summary>The window loses the focus (and is minimised, if so) for <paramref name="seconds"/>, then comes back.</summary>
    static void Away(AdsFixture f, bool minimised, double seconds)
    {
        // When not minimised the window stays shown and loses just the focus.
        f.Host.Engine.SetWindowState(focused: false, shown: !minimised);
        f.Host.RunSeconds(seconds);
        f.Host.Engine.SetWindowState(focused: true, shown: true);
        f.Host.Step();
    }

    /// <summary>
    /// The focus case lasts 60 seconds, twice the threshold, and still shows nothing. The pair of
    /// 29 and 30 seconds fixes the limit, with 30 itself counting as long enough.
    /// </summary>
    [Theory]
    [InlineData(false, 60, false)]
    [InlineData(true, 29, false)]
    [InlineData(true, 30, true)]
    public void The_mediation_app_open_advert_shows_only_after_30_seconds_minimised_not_after_a_focus_change(bool minimised, double seconds, bool shown)
    {
        var f = new AdsFixture(behaviour: HeadlessAdBehaviour.Manual).Ready();
        f.Host.RunSeconds(7);
        Assert.True(f.Network.IsAppOpenAdReady(f.Settings.Ads.AppOpenUnitId));
        Away(f, minimised, seconds);
        // With no advert on screen Current is null and the comparison gives false, so the same
        // line serves all three cases.
        Assert.Equal(shown, f.Presenter.Current?.Format == AdFormat.AppOpen);
    }
}
