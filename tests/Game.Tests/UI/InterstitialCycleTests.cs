/*
 * Drives the advert cycle of the play screen through UiFixture: a delay counts down during play,
 * an alert covers its last five seconds, then an offer popup opens, and leaving that popup shows
 * an interstitial that pays. The tests click the real buttons and follow the cycle through
 * delayInter, availableInterAds and the objects switched on and off. The popup that starts the
 * game is the same object as the offer, so several tests tell the two uses apart. Playing() takes
 * a fixture past the menu and that first popup.
 */
using SummitRun.Game.Core;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

public class InterstitialCycleTests
{
    [Fact]
    public void Play_shows_the_alert_then_the_offer_then_an_interstitial_that_pays_30_and_the_coins_once()
    {
        var f = new UiFixture(minInterval: 30).Playing();
        Assert.Equal(30f, f.Ui.delayInter);
        Assert.False(f.Offer.ActiveSelf);

        // The alert takes the last 5 of the 30 seconds, so it comes after 25 and the offer 5
        // later.
        Assert.Equal(25.0, f.SecondsUntil(() => f.Alert.ActiveSelf, 40, "alert shown"), 1);
        Assert.Equal(5.0, f.SecondsUntil(() => f.Offer.ActiveSelf, 10, "offer shown"), 1);
        Assert.False(f.Alert.ActiveSelf);
        Assert.True(f.Ui.availableInterAds);
        // An infinite delay stays infinite whatever is subtracted, so no second alert can come
        // while the offer waits.
        Assert.Equal(float.PositiveInfinity, f.Ui.delayInter);
        Assert.Equal(100f, f.Game.money);

        f.Screens.StartGame.Go.Click();
        Assert.False(f.Offer.ActiveSelf);
        // The click closes the popup at once, but the interstitial is up only after a frame has
        // run.
        f.Host.Step();
        Assert.NotNull(f.Presenter.Current);
        Assert.False(f.Screens.PlayScreen.Control.ActiveSelf);

        f.SecondsUntil(() => f.Presenter.Current == null, 10, "interstitial closed");
        // The reward gets up to a second of its own after the advert closes: 30 on top of 100,
        // before any coin lands.
        f.SecondsUntil(() => f.Game.money > 100f, 1, "interstitial paid");
        Assert.Equal(130f, f.Game.money);
        // The next delay is five seconds longer than the interval of 30 the first one started
        // from.
        Assert.Equal(35f, f.Ui.delayInter, 1);
        Assert.False(f.Ui.availableInterAds);
        Assert.True(f.Screens.PlayScreen.Control.ActiveSelf);

        // The effect removes itself with its last coin, so its absence means that the further 10
        // are paid: 130 + 10 = 140.
        f.SecondsUntil(() => f.Engine.Find("FlyingMoney") == null, 5, "coins landed");
        Assert.Equal(140f, f.Game.money);
        Assert.Equal("140", f.Screens.PlayScreen.MoneyText.Text);
        // Three more seconds would reveal a reward paid twice.
        f.Run(3);
        Assert.Equal(140f, f.Game.money);
        Assert.Equal(140f, f.Prefs.GetFloat(SaveKeys.Money));
        // Comparing the whole filtered list pins the order and also that each event was sent once.
        Assert.Equal(
            ["show_interstitial_ads", "interstitial_ads_success"],
            f.Analytics.Events().Where(r => r.Name.Contains("interstitial")).Select(r => r.Name));
    }

    [Fact]
    public void The_offer_the_cycle_opens_says_from_its_first_frame_that_an_advert_follows_and_the_first_start_popup_does_not()
    {
        // Playing() is left out so that the test itself meets the first start popup, which shares
        // its object with the later offer.
        var f = new UiFixture(minInterval: 10);
        var notice = f.Screens.StartGame.AdvertNext;
        f.Screens.MainMenu.PlayButton.Click();
        f.Host.Step();
        Assert.True(f.Offer.ActiveSelf);
        Assert.False(notice.ActiveSelf);
        f.Screens.StartGame.Go.Click();
        Assert.Null(f.Presenter.Current);

        f.SecondsUntil(() => f.Offer.ActiveSelf, 20, "offer shown");
        Assert.True(notice.ActiveSelf);
        Assert.Equal("An advert plays next", notice.Transform.Find("Text")!.Object.GetComponent<SummitRun.Platform.UI.UiText>()!.Text);
        // Close leads to the advert just as Go does, so neither way out of the offer avoids it.
        f.Screens.StartGame.Close.Click();
        f.Host.Step();
        Assert.NotNull(f.Presenter.Current);
    }

    [Fact]
    public void The_countdown_alert_is_large_in_the_middle_of_the_width_between_the_banner_and_the_character()
    {
        var f = new UiFixture(minInterval: 10).Playing();
        f.SecondsUntil(() => f.Alert.ActiveSelf, 10, "alert shown");
        // Half a second into the alert 4.5 seconds remain, which the text rounds down to the "4s"
        // expected below.
        f.Run(0.5);
        var screen = f.Engine.Ui.ScreenSize;
        var r = f.Alert.GetComponent<SummitRun.Platform.UI.RectTransform>()!.GetScreenRect();
        Assert.Equal(screen.X / 2f, r.Center.X, 1);
        Assert.True(r.Width >= screen.X * 0.4f && r.Height >= screen.Y * 0.2f, $"alert {r.Width} x {r.Height} on a {screen.X} x {screen.Y} screen");
        // The banner size is in canvas units, and the interface scale turns it into the pixels
        // that GetScreenRect uses.
        float bannerBottom = SummitRun.LocalServices.Ads.UiAdPresenter.BannerSize.Y * f.Engine.Ui.Scale;
        Assert.InRange(r.Y, bannerBottom, screen.Y);
        Assert.True(r.Bottom <= screen.Y * 0.36f, $"the alert ends at {r.Bottom} px, above the character standing in the middle of the screen");
        string Text(string child) => f.Alert.Transform.Find(child)!.Object.GetComponent<SummitRun.Platform.UI.UiText>()!.Text;
        Assert.Equal(("Advert in", "4s"), (Text("Caption"), Text("CDText")));
    }

    [Fact]
    public void Without_an_interstitial_ready_the_offer_still_closes_pays_nothing_and_stays_armed()
    {
        // With a fill rate of 0 the network never has an interstitial to give.
        var f = new UiFixture(fillRate: 0).Playing();
        f.SecondsUntil(() => f.Offer.ActiveSelf, 40, "offer shown");
        f.Screens.StartGame.Go.Click();
        f.Run(3);
        Assert.False(f.Offer.ActiveSelf);
        Assert.Null(f.Presenter.Current);
        Assert.Equal(100f, f.Game.money);
        Assert.True(f.Ui.availableInterAds);
        // The delay starts again from 30 and three seconds have run, so it stands near 27; the
        // lower bound leaves 0.1 for frame rounding.
        Assert.InRange(f.Ui.delayInter, 26.9f, 30f);
    }

    [Fact]
    public void In_cheat_mode_leaving_the_offer_closes_it_without_an_advert_or_money()
    {
        var f = new UiFixture(minInterval: 5).Playing();
        f.SecondsUntil(() => f.Offer.ActiveSelf, 10, "offer shown");
        // Switched on only once the offer is open, because the countdown does not run in cheat
        // mode and the offer would never come.
        GameManager.CHEATMODEON = true;
        f.Screens.StartGame.Go.Click();
        f.Run(5);
        Assert.False(f.Offer.ActiveSelf);
        Assert.Null(f.Presenter.Current);
        Assert.Equal(100f, f.Game.money);
        Assert.True(f.Ui.availableInterAds);
        // The delay is not started again here, so no further alert follows.
        Assert.Equal(float.PositiveInfinity, f.Ui.delayInter);
        Assert.DoesNotContain(f.Analytics.Events(), r => r.Name == "show_interstitial_ads");
    }

    [Fact]
    public void The_first_start_popup_only_opens_and_closes_without_asking_for_an_advert()
    {
        var f = new UiFixture();
        f.Screens.MainMenu.PlayButton.Click();
        Assert.True(f.Offer.ActiveSelf);
        f.Screens.StartGame.Close.Click();
        f.Run(1);
        Assert.False(f.Offer.ActiveSelf);
        Assert.DoesNotContain(f.Analytics.Events(), r => r.Name == "show_interstitial_ads");
    }

    /// <summary>
    /// The situations in which the delay must not run: behind the main menu, in cheat mode, with
    /// the popup open, and with no alert object in the scene.
    /// </summary>
    public enum Hold { MainMenu, CheatMode, OfferOpen, NoAlert }

    [Theory]
    [InlineData(Hold.MainMenu)]
    [InlineData(Hold.CheatMode)]
    [InlineData(Hold.OfferOpen)]
    [InlineData(Hold.NoAlert)]
    public void The_countdown_stands_still(Hold hold)
    {
        var f = new UiFixture(withAlert: hold != Hold.NoAlert);
        // MainMenu needs no case, since a fixture that has not called Playing() is still in the
        // menu.
        switch (hold)
        {
            case Hold.CheatMode: f.Playing(); GameManager.CHEATMODEON = true; break;
            case Hold.OfferOpen: f.Screens.MainMenu.PlayButton.Click(); break;
            case Hold.NoAlert: f.Playing(); break;
        }
        // Longer than the whole interval of 30, so a countdown that ran at all would be noticed.
        f.Run(40);
        Assert.Equal(30f, f.Ui.delayInter);
        if (f.Ui.AlertInter != null) Assert.False(f.Alert.ActiveSelf);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(3)]
    public void An_interval_of_five_seconds_or_less_shows_the_alert_in_the_first_frame_of_play(int minInterval)
    {
        var f = new UiFixture(minInterval: minInterval).Playing();
        f.Host.Step();
        Assert.True(f.Alert.ActiveSelf);
        // The delay keeps its value while the alert is up, because the alert counts its seconds by
        // itself.
        Assert.Equal(minInterval, f.Ui.delayInter);
    }

    [Fact]
    public void The_alert_counts_whole_seconds_down_while_its_fill_empties()
    {
        var f = new UiFixture(minInterval: 5).Playing();
        f.Host.Step();
        var alert = f.Alert.GetComponent<CDInter>()!;
        var seen = new List<string>();
        var fills = new List<float>();
        while (f.Alert.ActiveSelf)
        {
            // The fill is sampled only in the frame where the text changes, which pairs each shown
            // second with the fill at its start.
            if (seen.Count == 0 || seen[^1] != alert.CDText!.Text)
            {
                seen.Add(alert.CDText!.Text);
                fills.Add(alert.fill!.FillAmount);
            }
            f.Host.Step();
        }
        // Seconds are rounded down, so "5s" lasts only for the full alert. "4s" follows with the
        // fill still near 1, "3s" at 0.8, and "0s" at 0.2 for the last second.
        Assert.Equal(["5s", "4s", "3s", "2s", "1s", "0s"], seen);
        // Each new second shows up as the fill passes the matching fifth.
        for (int i = 1; i < fills.Count; i++) Assert.Equal(1f - (i - 1) * 0.2f, fills[i], 0.02f);
        Assert.True(f.Offer.ActiveSelf);
    }

    [Fact]
    public void Switching_the_alert_off_early_keeps_the_delay_and_opens_no_offer_and_the_next_one_starts_at_five()
    {
        var f = new UiFixture(minInterval: 5).Playing();
        f.Host.Step();
        var alert = f.Alert.GetComponent<CDInter>()!;
        f.Run(2);
        // temp is the time the alert has left: 5 - 2 = 3.
        Assert.InRange(alert.temp, 2.9f, 3.1f);
        // The menu goes up first because it holds the countdown; with the delay still at 5, the
        // alert would otherwise come straight back.
        f.Ui.MainMenuUI!.SetActive(true);
        f.Alert.SetActive(false);
        f.Run(6);
        Assert.False(f.Offer.ActiveSelf);
        Assert.False(f.Ui.availableInterAds);
        Assert.Equal(5f, f.Ui.delayInter);

        // The untouched delay of 5 is within the alert's range, so a single frame of play is
        // enough to show it again.
        f.Ui.MainMenuUI.SetActive(false);
        f.Host.Step();
        Assert.True(f.Alert.ActiveSelf);
        Assert.Equal(1f, alert.fill!.FillAmount, 0.02f);
        // Close to 5 and not the 3 left earlier, so the alert starts afresh each time it is
        // switched on.
        Assert.InRange(alert.temp, 4.9f, 5f);
    }
}
