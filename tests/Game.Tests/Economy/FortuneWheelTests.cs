/*
 * Tests the fortune wheel from the weighted draw through the four-second spin to the reward, its
 * price and its buttons. WheelFixture builds a bare wheel with chosen weights and records the
 * winning sectors, while ShippedWheel opens the one from the play scene. A FixedDraw put in as the
 * engine's random source decides the winner, and it has to be in place before the turn starts,
 * because the sector is drawn at that moment. The reward follows when the wheel stops, so tests of
 * pay-outs run the scene until IsSpinning is false.
 */
using SummitRun.Game.Catalog;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Tests.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Economy;

public class FortuneWheelTests
{
    /// <summary>A random source that always draws the same value (for the wheel's weighted draw).</summary>
    sealed class FixedDraw(float value) : IRandomSource
    {
        public float Value => value;
        /// <summary>
        /// The whole-number draw gives the lower bound, so callers that pick an index get the first
        /// one.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => minInclusive;
        /// <summary>
        /// The bounds are ignored, so a test has to choose a value between 0 and the sum of the
        /// weights itself.
        /// </summary>
        public float Range(float min, float max) => value;
    }

    /// <summary>A wheel of its own with recorded rewards, on the play scene's screens.</summary>
    sealed class WheelFixture
    {
        /// <summary>
        /// The root is inactive while the parts are put together, and the wheel is added when its
        /// sectors are complete. Open then activates a finished wheel.
        /// </summary>
        public WheelFixture(float[] weights, float turnPrice = 40f)
        {
            Ui = new UiFixture();
            var e = Ui.Engine;
            var root = e.CreateObject("Wheel");
            root.SetActive(false);
            Wheel = new FortuneWheelManager
            {
                turnPrice = turnPrice,
                booster = Ui.Screens.Boosters.Inventory,
                Circle = e.CreateObject("Circle", root.Transform),
                FreeTurnButton = e.CreateObject("Free", root.Transform).AddComponent(new UiButton()),
                PaidTurnButton = e.CreateObject("Paid", root.Transform).AddComponent(new UiButton()),
                btnClose = e.CreateObject("Close", root.Transform).AddComponent(new UiButton()),
            };
            var sectors = new FortuneWheelSector[weights.Length];
            for (int i = 0; i < weights.Length; i++)
            {
                // The callback needs a copy of its own: the loop variable is shared by all passes,
                // and every reward would otherwise record the final count.
                int n = i;
                var label = e.CreateObject("Value" + i, root.Transform);
                label.AddComponent(new UiText());
                // Sector 0 is worth 10, sector 1 is worth 20, and so on up to 80 for the eighth.
                sectors[i] = new FortuneWheelSector { Probability = weights[i], RewardValue = 10f * (i + 1), ValueTextObject = label };
                sectors[i].RewardCallback.AddListener(() => Rewards.Add(n));
            }
            Wheel.Sectors = sectors;
            root.AddComponent(Wheel);
            Root = root;
        }

        public UiFixture Ui { get; }
        public FortuneWheelManager Wheel { get; }
        public SceneObject Root { get; }
        public List<int> Rewards { get; } = new();
        public float Money => Ui.Game.money;

        /// <summary>
        /// The step after activation lets the wheel do its opening work before a test looks at it.
        /// It also serves to open the wheel again after Root was switched off.
        /// </summary>
        public void Open() { Root.SetActive(true); Ui.Host.Step(); }

        /// <summary>
        /// Has to be called before the turn; a spin already under way keeps the sector it drew.
        /// </summary>
        public void Draw(float r) => Ui.Engine.Random = new FixedDraw(r);

        /// <summary>
        /// The limit of 6 seconds leaves room beyond the four that a spin takes.
        /// </summary>
        public void SpinToEnd() => Ui.SecondsUntil(() => !Wheel.IsSpinning, 6, "wheel stopped");
    }

    /// <summary>
    /// The weights add up to 8, so sector i wins for draws above i and up to i + 1.
    /// </summary>
    static readonly float[] Eight = [1, 1, 1, 1, 1, 1, 1, 1];

    /// <summary>
    /// The winner is the first sector whose running total reaches the draw. A draw of exactly 1
    /// still belongs to sector 0, 1.001 goes to sector 1, and 4.5 passes the total of 4 and ends in
    /// sector 4, where the total is 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 0)]
    [InlineData(1.001f, 1)]
    [InlineData(4.5f, 4)]
    [InlineData(8f, 7)]
    public void The_draw_walks_the_running_total_of_weights(float r, int winner)
    {
        var f = new WheelFixture(Eight);
        f.Open();
        f.Draw(r);
        f.Wheel.TurnWheel(true);
        Assert.Same(f.Wheel.Sectors[winner], f.Wheel.FinalSector);
        // The angle is the sector's far edge plus five whole turns, less 20 degrees. For winner 4
        // that is 225 + 1800 - 20 = 2005.
        Assert.Equal((winner + 1) * 45f + 1800f - 20f, f.Wheel.FinalAngle);
    }

    /// <summary>
    /// Reaching the draw is enough: the running total of 0 after the first sector equals the draw
    /// of 0, so the walk stops there although the weight is 0.
    /// </summary>
    [Fact]
    public void A_first_sector_of_weight_zero_still_wins_when_the_draw_is_zero()
    {
        var f = new WheelFixture([0f, 5f, 5f]);
        f.Open();
        f.Draw(0f);
        f.Wheel.TurnWheel(true);
        Assert.Same(f.Wheel.Sectors[0], f.Wheel.FinalSector);
        // 360 / 3 = 120 degrees a sector.
        Assert.Equal(120f + 1780f, f.Wheel.FinalAngle);
    }

    [Fact]
    public void Angles_use_whole_degree_steps_when_the_sectors_do_not_divide_a_turn()
    {
        // 360 / 7 is a whole-number division and gives 51, so the last sector ends at 7 * 51 = 357
        // and not at 360.
        Assert.Equal(51f, FortuneWheelManager.SectorAngle(0, 360 / 7));
        Assert.Equal(357f, FortuneWheelManager.SectorAngle(6, 360 / 7));
    }

    [Fact]
    public void With_all_weights_equal_every_sector_wins_about_equally_often_from_the_seeded_source()
    {
        var f = new WheelFixture(Eight);
        f.Open();
        // The fixed seed makes the 8000 draws the same on every run, so the limits below cannot
        // fail by chance.
        f.Ui.Engine.Random = new SeededRandom(1234);
        var wins = new int[8];
        for (int i = 0; i < 8000; i++)
        {
            // The winner is known as soon as TurnWheel returns, so the loop does not wait for the
            // wheel to stop.
            f.Wheel.TurnWheel(true);
            wins[Array.IndexOf(f.Wheel.Sectors, f.Wheel.FinalSector)]++;
        }
        // An even share is 1000 wins, and 12 percent either way is allowed.
        foreach (var w in wins) Assert.InRange(w, 880, 1120);
    }

    [Fact]
    public void A_spin_eases_for_four_seconds_with_the_buttons_locked_then_lands_and_pays_once()
    {
        var f = new WheelFixture(Eight);
        f.Open();
        // The running total first reaches 2.5 at sector 2, which is the reward expected below.
        f.Draw(2.5f);
        f.Wheel.TurnWheelForFree();
        Assert.True(f.Wheel.IsSpinning);
        Assert.False(f.Wheel.FreeTurnButton!.Interactable || f.Wheel.PaidTurnButton!.Interactable || f.Wheel.btnClose!.Interactable);
        // Two seconds are half of the spin; the angle read here is compared with half the turn
        // below.
        f.Ui.Run(2);
        float half = f.Wheel.Circle!.Transform.LocalEulerAngles.Z;
        Assert.True(f.Wheel.IsSpinning);
        // The reward must not be paid before the wheel stops, or the player would know the result
        // early.
        Assert.Empty(f.Rewards);
        double took = f.Ui.SecondsUntil(() => !f.Wheel.IsSpinning, 4, "stop");
        Assert.InRange(took, 1.9, 2.1);
        Assert.Equal([2], f.Rewards);
        Assert.True(f.Wheel.FreeTurnButton.Interactable && f.Wheel.PaidTurnButton.Interactable && f.Wheel.btnClose.Interactable);
        // Smootherstep reaches half the turn at half time; the wheel stops on the final angle (seen modulo a turn).
        Assert.Equal((3 * 45f + 1780f) * 0.5f % 360f, half, 1);
        // The full turn is 135 + 1780 = 1915 degrees, seen as 115; the half, 957.5, is seen as
        // 237.5.
        Assert.Equal((3 * 45f + 1780f) % 360f, f.Wheel.Circle.Transform.LocalEulerAngles.Z, 1);
        // Running on after the stop would show a reward that is paid again on later frames.
        f.Ui.Run(5);
        Assert.Equal([2], f.Rewards);
    }

    [Fact]
    public void The_next_spin_starts_from_where_the_last_one_stopped()
    {
        var f = new WheelFixture(Eight);
        f.Open();
        // Sector 0 ends at 45 + 1780 = 1825 degrees, which is 25 within a turn.
        f.Draw(0.5f);
        f.Wheel.TurnWheel(true);
        f.SpinToEnd();
        f.Draw(3.5f);
        f.Wheel.TurnWheel(true);
        f.Ui.Host.Step();
        float z = f.Wheel.Circle!.Transform.LocalEulerAngles.Z;
        // One step into the new spin the easing has hardly moved the disc, so it has to be close
        // to the old 25 degrees. A start from 0 would fall outside the range.
        Assert.InRange(z, 1825f % 360f - 1f, 1825f % 360f + 3f);
    }

    [Theory]
    [InlineData(40f, true)]
    [InlineData(39.5f, false)]
    [InlineData(100f, true)]
    public void Opening_shows_the_money_spin_when_money_reaches_the_price_and_the_advert_spin_otherwise(float money, bool moneySpin)
    {
        var f = new WheelFixture(Eight);
        f.Ui.Game.UpdateMoney(money - f.Money);
        f.Open();
        // The names mislead: FreeTurnButton is the spin paid with money, PaidTurnButton the one
        // paid by watching an advert. One of the two shows at a time, and money equal to the price
        // is enough for the first.
        Assert.Equal(moneySpin, f.Wheel.FreeTurnButton!.Object.ActiveSelf);
        Assert.Equal(!moneySpin, f.Wheel.PaidTurnButton!.Object.ActiveSelf);
        // The labels are written by the wheel from RewardValue, since the fixture adds them
        // without text.
        Assert.Equal("+10", f.Wheel.Sectors[0].ValueTextObject!.GetComponent<UiText>()!.Text);
        Assert.Equal("+80", f.Wheel.Sectors[7].ValueTextObject!.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void A_bare_wheel_refreshes_its_buttons_when_it_opens_and_after_a_money_spin()
    {
        var f = new WheelFixture(Eight);
        f.Ui.Game.UpdateMoney(60f - f.Money);
        f.Open();
        f.Draw(7.5f);
        f.Wheel.TurnWheelForFree();
        Assert.Equal(20f, f.Money);
        // 60 less the price of 40 leaves 20, too little for another money spin, so the buttons
        // change on payment and do not wait for the stop.
        Assert.False(f.Wheel.FreeTurnButton!.Object.ActiveSelf);
        Assert.True(f.Wheel.PaidTurnButton!.Object.ActiveSelf);
        f.SpinToEnd();
        f.Ui.Game.money = 500f; // money that changed behind the wheel's back
        f.Root.SetActive(false);
        f.Open();
        Assert.True(f.Wheel.FreeTurnButton.Object.ActiveSelf);
    }

    /// <summary>The shipped wheel, open on the play scene's screens with <paramref name="money"/>.</summary>
    static (UiFixture Ui, FortuneWheelManager Wheel) ShippedWheel(float money)
    {
        // Money is set before the click, so the wheel opens with the buttons that fit the amount.
        var ui = new UiFixture().Playing();
        ui.Game.UpdateMoney(money - ui.Game.money);
        ui.Screens.Wheel.Button.Click();
        ui.Host.Step();
        return (ui, ui.Screens.Wheel.Wheel);
    }

    /// <summary>A draw that lands inside sector <paramref name="index"/>'s share of the weights.</summary>
    static float DrawFor(FortuneWheelManager wheel, int index)
    {
        // Adds up the weights before the sector and goes half of its own weight further. With
        // eight weights of 1, index 4 gives 4 + 0.5 = 4.5, well away from both borders.
        float before = 0f;
        for (int i = 0; i < index; i++) before += wheel.Sectors[i].Probability;
        return before + wheel.Sectors[index].Probability * 0.5f;
    }

    [Fact]
    public void A_money_spin_of_the_shipped_wheel_is_worth_less_than_its_price_on_average()
    {
        // Each sector is spun for real and its pay-out valued: money as paid, a booster at its shop price, a costume
        // at the catalogue's price. The weights are the shipped table's.
        var (ui, wheel) = ShippedWheel(0f);
        var boosters = ui.Screens.Boosters.Inventory;
        // Booster ids run from 1 to 3, so entry 0 is a filler that lets the id serve as the index.
        float[] shopPrice = [0f, boosters.priceHighJump, boosters.priceDoubleJump, boosters.priceBalloon];
        double total = 0, weighted = 0;
        for (int i = 0; i < wheel.Sectors.Length; i++)
        {
            var sector = wheel.Sectors[i];
            float moneyBefore = ui.Game.money;
            int[] countsBefore = [0, boosters.Count(1), boosters.Count(2), boosters.Count(3)];
            ui.Engine.Random = new FixedDraw(DrawFor(wheel, i));
            // TurnWheel(true) starts a spin without charging for it, so the change in money
            // measured below is the reward alone.
            wheel.TurnWheel(true);
            // Makes sure the draw hit the intended sector; otherwise the value would be booked
            // under the wrong weight.
            Assert.Same(sector, wheel.FinalSector);
            ui.SecondsUntil(() => !wheel.IsSpinning, 6, "wheel stopped");
            double value = ui.Game.money - moneyBefore;
            for (int id = 1; id <= 3; id++) value += (boosters.Count(id) - countsBefore[id]) * shopPrice[id];
            if (sector.type != typeCostume.none)
            {
                // For a costume sector RewardValue is the item's id, not an amount, so it goes
                // into the key and the catalogue lookup.
                Assert.Equal(1, ui.Prefs.GetInt(SaveKeys.IsUnlocked(sector.type, (int)sector.RewardValue), 0));
                value += WardrobeCatalog.Item(sector.type, (int)sector.RewardValue)!.Price;
            }
            Assert.True(value > 0, $"sector {i} pays something");
            total += sector.Probability;
            weighted += sector.Probability * value;
        }
        // The mean is weighted by the chance of each sector. With weights 3 and 1 and values 10
        // and 50 it would be (30 + 50) / 4 = 20.
        double expected = weighted / total;
        Assert.True(expected < wheel.turnPrice, $"a {wheel.turnPrice} spin pays {expected:0.00} on average");
    }

    [Fact]
    public void Every_shipped_sector_stops_in_the_middle_of_its_drawn_sector_and_says_what_it_won()
    {
        var (ui, wheel) = ShippedWheel(0f);
        var disc = wheel.Circle!.Transform;
        var face = disc.Find("Face")!;
        int n = wheel.Sectors.Length;
        float half = 180f / n;
        // Wedge middles lie on multiples of 360 / n, so this is the distance to the nearest
        // multiple. With n = 8, turns of 50 and of 40 degrees both give 5.
        float FromMiddle()
        {
            float painted = Mod(WorldTurn(face), 360f / n);
            return MathF.Min(painted, 360f / n - painted);
        }
        // At rest, before any spin, the pointer already stands in the middle of a sector, and the first spin turns
        // on from there without a jump.
        Assert.True(FromMiddle() <= 0.5f, $"at rest the pointer is {FromMiddle():0.0} degrees from the middle of a sector");
        float rest = disc.LocalEulerAngles.Z;
        var seen = new List<string>();
        for (int i = 0; i < n; i++)
        {
            ui.Engine.Random = new FixedDraw(DrawFor(wheel, i));
            wheel.TurnWheel(true);
            // The text of the spin before must vanish when a new one starts, or it would seem to
            // announce the new result.
            Assert.False(wheel.ResultText!.Object.ActiveSelf);
            if (i == 0)
            {
                ui.Host.Step();
                // The difference is taken modulo a turn, so a disc that moves from 359.8 to 0.1
                // counts as 0.3 degrees and not as a jump back.
                Assert.InRange(Mod(disc.LocalEulerAngles.Z - rest, 360f), 0f, 1f);
            }
            ui.SecondsUntil(() => !wheel.IsSpinning, 6, "wheel stopped");

            // The winner's content sits straight up, under the pointer.
            var centre = disc.Object.GetComponent<RectTransform>()!.CanvasPosition;
            var slot = disc.Find("Sector" + i)!.Object.GetComponent<RectTransform>()!.CanvasPosition;
            // Atan2 gets X first and Y second, which measures the angle from straight up and not
            // from the right: a slot exactly above the centre gives 0.
            float fromUp = MathF.Atan2(slot.X - centre.X, slot.Y - centre.Y) * 180f / MathF.PI;
            Assert.InRange(fromUp, -3f, 3f);
            // The painted wedges are centred on multiples of 360/n in the face's own turn: the pointer, straight up,
            // is at least three quarters of a half-sector from the nearest boundary.
            float fromMiddle = FromMiddle();
            // With eight sectors half is 22.5 degrees, so the pointer may be about 5.6 degrees off
            // the middle.
            Assert.True(fromMiddle <= half * 0.25f, $"sector {i}: pointer {fromMiddle:0.0} degrees from the middle of the painted wedge");

            Assert.True(wheel.ResultText.Object.ActiveSelf);
            seen.Add(wheel.ResultText.Text);
        }
        // The texts are in sector order, so moving a sector in the shipped table changes this list
        // too.
        Assert.Equal(["+10", "High jump +1", "+20", "Double jump +1", "+50", "Crown unlocked!", "+30", "Balloon +1"], seen);
    }

    /// <summary>
    /// The % operator keeps the sign of its left side; adding m brings the result into 0 to m. For
    /// -30 and 360 that is -30 + 360 = 330.
    /// </summary>
    static float Mod(float a, float m) => ((a % m) + m) % m;

    /// <summary>How far a UI object is turned on screen, in degrees anticlockwise, from its own and its parents' turns.</summary>
    static float WorldTurn(SummitRun.Platform.Core.Transform t)
    {
        // Adding up the Z angles is enough for parts that turn about the Z axis alone. The sum can
        // pass 360, so callers reduce it with Mod.
        float z = 0f;
        for (var p = t; p != null; p = p.Parent) z += p.LocalEulerAngles.Z;
        return z;
    }

    [Fact]
    public void A_money_reward_that_makes_the_money_spin_affordable_takes_the_advert_spin_away_at_once()
    {
        // 60 money, a 40 spin that wins +50: 20 after paying, 70 when it stops.
        var (ui, wheel) = ShippedWheel(60f);
        // Looks for the plain 50 money sector; the empty RewardText leaves out sectors with a text
        // of their own, such as the boosters.
        int fifty = Array.FindIndex(wheel.Sectors, s => s.type == typeCostume.none && s.RewardValue == 50f && s.RewardText.Length == 0);
        ui.Engine.Random = new FixedDraw(DrawFor(wheel, fifty));
        wheel.TurnWheelForFree();
        Assert.Equal(20f, ui.Game.money);
        // With 20 left the advert spin is offered while the wheel still turns; the reward has to
        // take it away again without the wheel being reopened.
        Assert.True(wheel.PaidTurnButton!.Object.ActiveSelf);
        Assert.False(wheel.FreeTurnButton!.Object.ActiveSelf);
        ui.SecondsUntil(() => !wheel.IsSpinning, 6, "wheel stopped");
        Assert.Equal(70f, ui.Game.money);
        Assert.Equal("+50", wheel.ResultText!.Text);
        Assert.True(wheel.FreeTurnButton.Object.ActiveSelf);
        Assert.False(wheel.PaidTurnButton.Object.ActiveSelf);
    }

    [Fact]
    public void Money_earned_while_the_wheel_is_open_swaps_the_advert_spin_for_the_money_spin()
    {
        var (ui, wheel) = ShippedWheel(10f);
        Assert.True(wheel.PaidTurnButton!.Object.ActiveSelf);
        ui.Ui.PopUPAfterInter(); // a watched interstitial's 30
        Assert.Equal(40f, ui.Game.money);
        Assert.True(wheel.FreeTurnButton!.Object.ActiveSelf);
        // 10 + 30 is exactly the price of 40. The buttons change with the money itself, with no
        // step and no reopening in between.
        Assert.False(wheel.PaidTurnButton.Object.ActiveSelf);
    }

    [Fact]
    public void An_advert_spin_costs_nothing_and_asks_under_the_spin_placement()
    {
        var f = new WheelFixture(Eight);
        var boosters = new BoosterFixtureProbe(f.Ui);
        f.Open();
        // The advert has to be loaded first, because the spin depends on one being shown.
        f.Ui.SecondsUntil(() => f.Ui.Max.CheckRewardReady(), 10, "rewarded loaded");
        f.Draw(1.5f);
        f.Wheel.TurnWheelForAds();
        // Asking for the advert does not start the spin; it begins after the advert has been
        // watched.
        Assert.False(f.Wheel.IsSpinning);
        // This step brings the advert on screen. Without it Current could still be null and the
        // wait below would end at once.
        f.Ui.Host.Step();
        f.Ui.SecondsUntil(() => f.Ui.Presenter.Current == null, 30, "advert closed");
        // A further step delivers the advert's outcome, which is what starts the wheel.
        f.Ui.Host.Step();
        Assert.True(f.Wheel.IsSpinning);
        Assert.Equal(100f, f.Money);
        Assert.Equal("spin", boosters.LastRewardPlacement());
    }

    [Theory]
    [InlineData(typeCostume.none, 250f, 350f, null)]
    [InlineData(typeCostume.shirt, 2f, 100f, "isUnlockedshirt2")]
    [InlineData(typeCostume.pet, 3f, 100f, "isUnlockedpet3")]
    public void A_coin_sector_pays_money_or_unlocks_the_costume_under_the_shop_key(typeCostume type, float value, float moneyAfter, string? key)
    {
        var f = new WheelFixture([1f]);
        f.Wheel.Sectors[0].type = type;
        f.Wheel.Sectors[0].RewardValue = value;
        // RewardCoins is added beside the recording callback and decides by the sector's type:
        // none pays RewardValue as money, so 100 + 250 = 350, while a costume type unlocks the
        // item with that id and leaves the money at 100.
        f.Wheel.Sectors[0].RewardCallback.AddListener(f.Wheel.RewardCoins);
        f.Open();
        f.Draw(0.5f);
        f.Wheel.TurnWheel(true);
        f.SpinToEnd();
        Assert.Equal(moneyAfter, f.Money);
        if (key != null)
        {
            Assert.Equal(1, f.Ui.Prefs.GetInt(key, 0));
            // The key is also written out in the test data, so a change to how SaveKeys builds it
            // shows up here instead of losing players' unlocks.
            Assert.Equal(key, SaveKeys.IsUnlocked(type, (int)value));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_crown_unlocks_once_and_won_again_pays_its_shop_price_saying_so(bool boughtInTheShop)
    {
        var (ui, wheel) = ShippedWheel(0f);
        int crown = Array.FindIndex(wheel.Sectors, s => s.type == typeCostume.hat);
        string key = SaveKeys.IsUnlocked(typeCostume.hat, 2);
        float price = WardrobeCatalog.Item(typeCostume.hat, 2)!.Price;
        // Setting the key by hand stands for a purchase, as the wheel and the shop share it.
        if (boughtInTheShop) ui.Prefs.SetInt(key, 1);
        var said = new List<string>();
        var paid = new List<float>();
        // Two spins show both cases: a crown not yet owned is unlocked and pays 0, and the second
        // one pays its price. If it was owned before, both spins pay.
        for (int spin = 0; spin < 2; spin++)
        {
            float before = ui.Game.money;
            ui.Engine.Random = new FixedDraw(DrawFor(wheel, crown));
            wheel.TurnWheel(true);
            ui.SecondsUntil(() => !wheel.IsSpinning, 6, "wheel stopped");
            Assert.Equal(1, ui.Prefs.GetInt(key, 0));
            said.Add(wheel.ResultText!.Text);
            paid.Add(ui.Game.money - before);
        }
        string owned = "Owned! +" + CurrencyManager.Convert(price);
        Assert.Equal(boughtInTheShop ? [owned, owned] : ["Crown unlocked!", owned], said);
        Assert.Equal(boughtInTheShop ? [price, price] : [0f, price], paid);
        // The money paid out must also be in the saves, not just in the running game.
        Assert.Equal(ui.Game.money, ui.Prefs.GetFloat(SaveKeys.Money, -1f));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_booster_sector_grants_one_booster_for_nothing(int id)
    {
        var f = new WheelFixture([1f]);
        // The reward is tied to the sector through its callback, so the sector's RewardValue of 10
        // plays no part in the number granted.
        f.Wheel.Sectors[0].RewardCallback.AddListener(() => f.Wheel.RewardBooster(id));
        f.Open();
        f.Draw(0.1f);
        f.Wheel.TurnWheel(true);
        f.SpinToEnd();
        Assert.Equal(1, f.Ui.Screens.Boosters.Inventory.Count(id));
        // The balance stays at the starting 100, so the booster was not charged at its shop price.
        Assert.Equal(100f, f.Money);
    }

    [Fact]
    public void The_play_scene_wheel_opens_from_the_play_screen_with_eight_sectors()
    {
        var f = new UiFixture().Playing();
        f.Screens.Wheel.Button.Click();
        Assert.True(f.Ui.wheelUI!.ActiveSelf);
        Assert.Equal(8, f.Screens.Wheel.Wheel.Sectors.Length);
        // The price matters to the other tests, which work out their balances from a spin of 40.
        Assert.Equal(40f, f.Screens.Wheel.Wheel.turnPrice);
        f.Screens.Wheel.Wheel.btnClose!.Click();
        Assert.False(f.Ui.wheelUI.ActiveSelf);
    }

    /// <summary>Reads the rewarded placements the fixture's analytics saw.</summary>
    sealed class BoosterFixtureProbe(UiFixture ui)
    {
        /// <summary>
        /// Goes through all recorded events and keeps overwriting the result, so the latest request
        /// wins; null means that no rewarded advert was reported.
        /// </summary>
        public string? LastRewardPlacement()
        {
            string? last = null;
            foreach (var r in ui.Analytics.Events())
                if (r.Name == "show_rewarded_ads")
                    foreach (var p in r.Parameters) if (p.Name == "placement") last = p.Text;
            return last;
        }
    }
}
