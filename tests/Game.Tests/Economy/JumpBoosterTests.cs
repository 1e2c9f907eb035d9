/*
 * Follows the jump boosters with ids 1 to 3 from a click, through their countdown, to the time
 * out. A click uses an owned booster first, then pays the in-play price, and offers an advert only
 * when money is short. BoosterFixture records the order of things in Events, as "start2 count=1"
 * or "timeout2", where the count is the one seen at the moment of the start. Counts, purchases and
 * money live in the preferences, so tests seed or reread them there, while a running countdown is
 * not kept across a restart. Time moves only when the test runs frames, 32 to a second by default.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Economy;

public class JumpBoosterTests
{
    /// <summary>
    /// Indexed by booster id. The entry at index 0 only fills the gap, so that CountKeys[id] and
    /// BoughtKeys[id] work without subtracting one.
    /// </summary>
    static readonly string[] CountKeys = ["", SaveKeys.HighJumpCount, SaveKeys.DoubleJumpCount, SaveKeys.BalloonCount];
    static readonly string[] BoughtKeys = ["", SaveKeys.BoughtTimeHigh, SaveKeys.BoughtTimeDouble, SaveKeys.BoughtTimeBalloon];

    /// <summary>
    /// The count is written before the fixture exists, so the boosters find it as a saved value
    /// when they load.
    /// </summary>
    static MemoryPreferences Owning(int id, int count)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(CountKeys[id], count);
        return prefs;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Using_an_owned_booster_raises_its_start_before_the_count_drops_and_saves_the_new_count(int id)
    {
        var f = new BoosterFixture(Owning(id, 2));
        Assert.Equal(2, f.Boosters.Count(id));
        Assert.True(f.CountBadge(id).ActiveSelf);

        f.Button(id).Click();

        // The start event still sees 2, because it is raised before the deduction. Swapping the
        // two steps would give listeners a count of 1.
        Assert.Equal([$"start{id} count=2"], f.Events);
        Assert.Equal(1, f.Boosters.Count(id));
        Assert.Equal(1, f.Ui.Prefs.GetInt(CountKeys[id], -1));
        Assert.Equal(100f, f.Ui.Game.money);
        Assert.True(f.Boosters.IsRunning(id));
        Assert.False(f.Button(id).Interactable);
        // The first display is the running countdown and the second the idle look, so a start
        // swaps them and a time out swaps them back.
        Assert.Equal((true, false), f.Displays(id));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Using_the_last_one_hides_the_count_badge_and_shows_the_advert_badge_when_money_is_short(int id)
    {
        var f = new BoosterFixture(Owning(id, 1));
        // 10 is below all three prices. While one booster is owned the advert badge still stays
        // hidden, because the owned one would be used first.
        f.SetMoney(10f);
        f.Boosters.UpdateUI();
        Assert.True(f.CountBadge(id).ActiveSelf);
        Assert.False(f.AdvertBadge(id).ActiveSelf);

        f.Button(id).Click();

        Assert.False(f.CountBadge(id).ActiveSelf);
        Assert.True(f.AdvertBadge(id).ActiveSelf);
        Assert.Equal("0", f.Boosters.Count(id).ToString());
    }

    [Fact]
    public void The_advert_badges_follow_the_money_whoever_changes_it()
    {
        // Base prices 120, 150 and 180; nothing owned. Each step changes the money by another route than a booster.
        var prefs = new MemoryPreferences();
        prefs.SetFloat(SaveKeys.Money, 160f);
        var f = new BoosterFixture(prefs);
        // The money goes 160, 60, 90, 140, 180. At 140 only the first booster is affordable, and
        // at 180 the third price is met exactly, so equality hides the badge as well.
        bool[] Badges() => [f.AdvertBadge(1).ActiveSelf, f.AdvertBadge(2).ActiveSelf, f.AdvertBadge(3).ActiveSelf];

        Assert.Equal([false, false, true], Badges()); // the saved money, as loaded
        f.Ui.Game.UpdateMoney(-100f); // spent in the shop, say
        Assert.Equal([true, true, true], Badges());
        f.Ui.Ui.PopUPAfterInter(); // a watched interstitial pays 30
        Assert.Equal([true, true, true], Badges());
        f.Ui.Game.UpdateMoney(50f); // the wheel pays
        Assert.Equal([false, true, true], Badges());
        f.Ui.Game.UpdateMoney(40f);
        Assert.Equal([false, false, false], Badges());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void With_none_owned_and_money_exactly_the_price_the_click_buys_with_money_and_the_next_price_rises_by_50(int id)
    {
        var f = new BoosterFixture();
        // Read before the click, because the purchase itself moves the price: the in-play price is
        // the base plus 50 for each earlier money purchase.
        float price = f.Boosters.InPlayPrice(id);
        f.SetMoney(price);
        f.Boosters.UpdateUI();
        Assert.False(f.AdvertBadge(id).ActiveSelf);

        f.Button(id).Click();

        Assert.Equal(0f, f.Ui.Game.money);
        Assert.Equal(0f, f.Ui.Prefs.GetFloat(SaveKeys.Money, -1f));
        Assert.Equal(1, f.Ui.Prefs.GetInt(BoughtKeys[id], -1));
        Assert.Equal(price + 50f, f.Boosters.InPlayPrice(id));
        // A count of 0 shows that a money purchase starts the booster directly and does not pass
        // through the owned count.
        Assert.Equal([$"start{id} count=0"], f.Events);
        Assert.Equal(0, f.Boosters.Count(id));
        Assert.True(f.AdvertBadge(id).ActiveSelf);
    }

    [Fact]
    public void Each_money_purchase_raises_the_play_price_while_owned_uses_shop_purchases_and_rewards_leave_it()
    {
        var f = new BoosterFixture();
        f.SetMoney(10000f);
        float basePrice = f.Boosters.priceDoubleJump;
        f.Button(2).Click();
        // 41 × 32 frames are 41 seconds, just past this booster's 40, so its button can be clicked
        // again. It is not interactable while the booster runs.
        f.Ui.Host.RunFrames(41 * 32);
        f.Button(2).Click();
        f.Ui.Host.RunFrames(41 * 32);
        Assert.Equal(basePrice + 100f, f.Boosters.InPlayPrice(2));
        // With a base of 150 the two clicks cost 150 and 200, leaving 9650, and the next price is
        // 250.
        Assert.Equal(10000f - basePrice - (basePrice + 50f), f.Ui.Game.money);

        // The shop purchase and the free grant bring the owned count to 2. The click below then
        // uses one of them, so one remains and neither the price nor the bought key moves.
        f.Boosters.HandleOnBuyItem(2, basePrice, 1);
        f.Boosters.HandleOnBuyItem(2, 0f, 1);
        f.Button(2).Click();
        Assert.Equal(basePrice + 100f, f.Boosters.InPlayPrice(2));
        Assert.Equal(2, f.Ui.Prefs.GetInt(SaveKeys.BoughtTimeDouble, -1));
        Assert.Equal(1, f.Boosters.Count(2));
    }

    [Theory]
    [InlineData(1, "rv_ingame_highjump")]
    [InlineData(2, "rv_ingame_doublejump")]
    [InlineData(3, "rv_ingame_balloon")]
    public void With_money_short_the_click_offers_an_advert_that_starts_the_booster_without_money_or_count(int id, string placement)
    {
        var f = new BoosterFixture();
        f.SetMoney(5f);
        f.RewardReady();
        f.Button(id).Click();
        f.Ui.Host.Step();
        Assert.NotNull(f.Ui.Presenter.Current);
        Assert.Equal(placement, f.LastRewardPlacement());
        // The advert is only on screen at this point. The booster starts once it has been watched
        // and closed, not when it is requested.
        Assert.Empty(f.Events);

        f.UntilAdvertClosed();

        Assert.Equal([$"start{id} count=0"], f.Events);
        Assert.Equal(5f, f.Ui.Game.money);
        Assert.Equal(0, f.Ui.Prefs.GetInt(BoughtKeys[id], 0));
        Assert.True(f.Boosters.IsRunning(id));
    }

    [Fact]
    public void A_skipped_or_missing_advert_starts_nothing()
    {
        // The advert does open but closes early, so no reward arrives and the booster must stay
        // idle.
        var f = new BoosterFixture(behaviour: SummitRun.LocalServices.Ads.HeadlessAdBehaviour.CloseEarly);
        f.SetMoney(5f);
        f.RewardReady();
        f.Button(1).Click();
        f.UntilAdvertClosed();
        Assert.Empty(f.Events);
        Assert.False(f.Boosters.IsRunning(1));
        Assert.Equal(5f, f.Ui.Game.money);
    }

    [Fact]
    public void Money_short_and_no_advert_facade_the_click_does_nothing()
    {
        var f = new BoosterFixture();
        f.SetMoney(5f);
        // Removing the facade's object clears AdsManager.instance after a frame, and the click
        // then has to cope with null.
        f.Ui.Engine.Destroy(f.Ui.Ads.Object);
        f.Ui.Host.Step();
        Assert.Null(AdsManager.instance);
        f.Button(3).Click();
        f.Ui.Host.RunFrames(10);
        Assert.Empty(f.Events);
        Assert.False(f.Boosters.IsRunning(3));
        Assert.Equal(5f, f.Ui.Game.money);
    }

    [Theory]
    [InlineData(1, "24s", 25)]
    [InlineData(2, "39s", 40)]
    [InlineData(3, "9s", 10)]
    public void The_countdown_shows_whole_seconds_left_and_times_out_the_frame_after_it_reaches_zero(int id, string first, int seconds)
    {
        var f = new BoosterFixture(Owning(id, 1));
        f.Button(id).Click();
        f.Ui.Host.Step();
        // One frame takes 1/32 of a second off, so 25 becomes 24.97 and the label cuts it to 24.
        Assert.Equal(first, f.Label(id).Text);

        // 32 frames a second: the countdown reaches exactly 0 after seconds × 32 frames.
        f.Ui.Host.RunFrames(seconds * 32 - 1);
        Assert.Equal("0s", f.Label(id).Text);
        Assert.True(f.Boosters.IsRunning(id));
        Assert.DoesNotContain($"timeout{id}", f.Events);

        f.Ui.Host.Step();
        Assert.Equal([$"start{id} count=1", $"timeout{id}"], f.Events);
        Assert.False(f.Boosters.IsRunning(id));
        Assert.True(f.Button(id).Interactable);
        Assert.Equal((false, true), f.Displays(id));
    }

    [Theory]
    [InlineData("settings")]
    [InlineData("shop")]
    [InlineData("wheel")]
    [InlineData("pause")]
    public void A_running_booster_stands_still_while_a_panel_holds_play(string panel)
    {
        var f = new BoosterFixture(Owning(2, 1));
        var ui = f.Ui.Ui;
        // Settings, shop and wheel use the same call to open and to close. Pause has two calls, so
        // its lambda picks one by the current state.
        Action toggle = panel switch
        {
            "settings" => ui.OpenSetting,
            "shop" => ui.OpenShop,
            "wheel" => ui.OpenWheel,
            _ => () => { if (ui.Paused) ui.Resume(); else ui.Pause(); },
        };
        f.Button(2).Click();
        f.Ui.Run(2);
        float before = f.Boosters.Remaining(2);
        Assert.Equal("38s", f.Label(2).Text);

        toggle();
        Assert.True(ui.HasModalOpen);
        // Nine seconds pass behind the open panel, and none of them may be taken off the 38 that
        // are left.
        f.Ui.Run(9);
        Assert.Equal(before, f.Boosters.Remaining(2));
        Assert.Equal("38s", f.Label(2).Text);

        toggle();
        Assert.False(ui.HasModalOpen);
        // Uses up the remaining 38 seconds exactly, which leaves 0 and a booster that still counts
        // as running. The time out falls in the second after it.
        f.Ui.Run(38);
        Assert.True(f.Boosters.IsRunning(2));
        f.Ui.Run(1);
        Assert.Equal(["start2 count=1", "timeout2"], f.Events);
    }

    [Fact]
    public void A_long_last_frame_shows_minus_one_seconds_then_times_out_on_the_next_frame()
    {
        var f = new BoosterFixture(Owning(1, 1));
        f.Boosters.timeHighJump = 0.5f;
        f.Button(1).Click();
        f.Ui.Host.FrameDuration = 2f;
        // The time step is capped by MaxDelta, so it is raised along with the frame length to let
        // the full 2 seconds through.
        f.Ui.Engine.Time.MaxDelta = 2f;
        f.Ui.Host.Step();
        // 0.5 - 2 is -1.5, and the label cuts the fraction towards zero. Rounding down would show
        // -2s.
        Assert.Equal("-1s", f.Label(1).Text);
        Assert.True(f.Boosters.IsRunning(1));
        f.Ui.Host.Step();
        Assert.False(f.Boosters.IsRunning(1));
        Assert.Equal(["start1 count=1", "timeout1"], f.Events);
    }

    [Fact]
    public void All_three_boosters_run_at_once_and_time_out_in_their_own_time()
    {
        var prefs = new MemoryPreferences();
        for (int id = 1; id <= 3; id++) prefs.SetInt(CountKeys[id], 1);
        var f = new BoosterFixture(prefs);
        for (int id = 1; id <= 3; id++) f.Button(id).Click();
        // The stops lie just past each duration: 10.1 seconds for booster 3, 25.1 for booster 1
        // and 40.1 for booster 2.
        f.Ui.Run(10.1);
        Assert.Equal(["start1 count=1", "start2 count=1", "start3 count=1", "timeout3"], f.Events);
        f.Ui.Run(15);
        Assert.Equal("timeout1", f.Events[^1]);
        f.Ui.Run(15);
        Assert.Equal("timeout2", f.Events[^1]);
    }

    [Theory]
    [InlineData(1, "rv_ingame_highjump")]
    [InlineData(2, "rv_ingame_doublejump")]
    [InlineData(3, "rv_ingame_balloon")]
    public void Watching_to_use_starts_the_booster_and_closes_the_start_game_popup(int id, string placement)
    {
        var f = new BoosterFixture(playing: false);
        f.RewardReady();
        f.Ui.Screens.MainMenu.PlayButton.Click();
        Assert.True(f.Ui.Offer.ActiveSelf);

        // The offer's buttons are counted from 0 and booster ids from 1.
        f.Ui.Screens.Boosters.OfferButtons[id - 1].Click();
        f.Ui.Host.Step();
        Assert.Equal(placement, f.LastRewardPlacement());
        f.UntilAdvertClosed();

        Assert.Equal([$"start{id} count=0"], f.Events);
        Assert.False(f.Ui.Offer.ActiveSelf);
        Assert.Equal(100f, f.Ui.Game.money);
        Assert.Equal(0, f.Boosters.Count(id));
    }

    [Fact]
    public void Watching_to_use_while_running_restarts_the_full_countdown_without_a_time_out()
    {
        var f = new BoosterFixture(Owning(2, 1));
        f.RewardReady();
        f.Button(2).Click();
        f.Ui.Run(20);
        Assert.True(f.Boosters.Remaining(2) < 21f);

        f.Boosters.HandleWatchAdsToUse(2);
        f.UntilAdvertClosed();

        Assert.Equal(["start2 count=1", "start2 count=0"], f.Events);
        // The bound is 27 seconds, which allows for time spent around the advert. Less than 21
        // were left before it, so only a restart from the full 40 can pass.
        Assert.True(f.Boosters.Remaining(2) > 39f - 6f * 2);
        Assert.True(f.Boosters.IsRunning(2));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void Watching_to_use_an_unknown_booster_asks_for_no_advert(int id)
    {
        var f = new BoosterFixture();
        // An advert is ready, so its absence cannot be the reason that nothing is shown for an
        // unknown id.
        f.RewardReady();
        f.Boosters.HandleWatchAdsToUse(id);
        f.Ui.Host.RunFrames(5);
        Assert.Null(f.Ui.Presenter.Current);
        Assert.Empty(f.Ui.Presenter.Shown);
        Assert.Empty(f.Events);
    }

    [Theory]
    [InlineData(1, 0f, 1, 100f, 1)]
    [InlineData(2, 100f, 1, 0f, 1)]
    [InlineData(3, 100.5f, 1, 100f, 0)]
    [InlineData(3, 0f, 100, 100f, 100)]
    [InlineData(7, 0f, 5, 100f, 0)]
    public void Buying_pays_and_adds_or_changes_nothing_when_money_is_short(int id, float price, int quantity, float moneyAfter, int countAfter)
    {
        var f = new BoosterFixture();
        // The fixture starts with 100. A price of 100 is accepted and leaves 0, while 100.5 is
        // refused whole: no money is taken and no booster added. Id 7 is ignored, and Count
        // answers 0 for it.
        f.Boosters.HandleOnBuyItem(id, price, quantity);
        Assert.Equal(moneyAfter, f.Ui.Game.money);
        Assert.Equal(countAfter, f.Boosters.Count(id));
        if (id <= 3) Assert.Equal(countAfter, f.Ui.Prefs.GetInt(CountKeys[id], 0));
        // The id is tested first, so the badge of an unknown booster is never looked up.
        Assert.Equal(countAfter > 0, id <= 3 && f.CountBadge(id).ActiveSelf);
    }

    [Theory]
    [InlineData(1, "rv_shop_screen_highjump")]
    [InlineData(2, "rv_shop_screen_doublejump")]
    [InlineData(3, "rv_shop_screen_balloon")]
    public void A_shop_advert_grants_one_booster_for_nothing(int id, string placement)
    {
        var f = new BoosterFixture();
        f.RewardReady();
        f.Boosters.HandleRewardOnBuyitem(id);
        f.Ui.Host.Step();
        Assert.Equal(placement, f.LastRewardPlacement());
        Assert.Equal(placement, f.Boosters.LastShopPlacement);
        f.UntilAdvertClosed();
        Assert.Equal(1, f.Boosters.Count(id));
        Assert.Equal(100f, f.Ui.Game.money);
        // The shop's advert adds to the owned count and starts nothing, unlike the in-play advert.
        Assert.Empty(f.Events);
    }

    [Fact]
    public void A_restart_keeps_counts_and_purchases_but_every_booster_starts_idle()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.HighJumpCount, 3);
        {
            var f = new BoosterFixture(prefs);
            f.SetMoney(1000f);
            f.Button(1).Click();
            f.Button(2).Click();
            Assert.True(f.Boosters.IsRunning(1) && f.Boosters.IsRunning(2));
        }
        // Sharing the same preferences object stands for a restart. Booster 1 went from 3 to 2 by
        // use, and booster 2 was bought with money, hence the extra 50 on its price.
        var again = new BoosterFixture(prefs);
        Assert.Equal(2, again.Boosters.Count(1));
        Assert.Equal(again.Boosters.priceDoubleJump + 50f, again.Boosters.InPlayPrice(2));
        for (int id = 1; id <= 3; id++)
        {
            Assert.False(again.Boosters.IsRunning(id));
            Assert.True(again.Button(id).Interactable);
            Assert.Equal((false, true), again.Displays(id));
        }
    }

    [Fact]
    public void Starting_a_booster_plays_the_booster_sound_when_sound_is_on()
    {
        var f = new BoosterFixture(Owning(3, 1));
        // The flag is static and shared between tests, so it is set here and not assumed.
        SoundManager.sound = true;
        // Drops whatever was played during setup, so that the list holds only what the click
        // causes.
        f.Ui.Audio.Clear();
        f.Button(3).Click();
        Assert.Equal([4], f.Ui.ClipsPlayed());
    }
}
