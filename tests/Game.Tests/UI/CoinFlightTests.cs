/*
 * Spawns the flying-money effect under the info UI and steps frames to tie each payment to a coin
 * landing on the money icon. A flight is worth 10 in total, split evenly over its coins, on top of
 * the 100 the game starts with here. EffectMoney counts its own coins in the air, and the effect
 * object goes away when that count runs out, also when several flights overlap.
 */
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

public class CoinFlightTests
{
    [Fact]
    public void Each_coin_lands_on_the_money_icon_pays_its_share_and_pulses_it_and_the_last_one_removes_the_effect()
    {
        var f = new UiFixture(coins: 4).Playing();
        var icon = f.Ui.ic_money!;
        var iconAt = icon.Object.GetComponent<RectTransform>()!.CanvasPosition;
        var effect = f.Engine.Instantiate(f.Ui.flyingMoney!, f.Ui.InfoUI);
        var coins = new List<RectTransform>();
        for (int i = 0; i < effect.Transform.ChildCount; i++) coins.Add(effect.Transform.GetChild(i).Object.GetComponent<RectTransform>()!);
        Assert.Equal(4, effect.GetComponent<EffectMoney>()!.CoinsFlying);

        var paid = new List<float>();
        float pulse = 1f;
        // The limit of 96 frames stops a flight that never ends from hanging the test; the check
        // after the loop then fails instead.
        for (int frame = 0; frame < 3 * 32 && !effect.IsDestroyed; frame++)
        {
            float before = f.Game.money;
            f.Host.Step();
            // The peak is collected on the way, since the icon is back at scale 1 once the flight
            // is over.
            pulse = MathF.Max(pulse, icon.GetChild(0).LocalScale.X);
            if (f.Game.money == before) continue;
            paid.Add(f.Game.money - before);
            Assert.Contains(coins, c => System.Numerics.Vector2.Distance(c.CanvasPosition, iconAt) < 1f);
        }
        Assert.True(effect.IsDestroyed);
        Assert.Equal(110f, f.Game.money);
        Assert.Equal(10f, paid.Sum());
        // Each of the 4 coins pays 10 / 4 = 2.5, but two landing in one frame show up as a single
        // 5, so multiples are accepted.
        Assert.All(paid, p => Assert.Equal(0f, p % 2.5f));
        Assert.InRange(pulse, 1.01f, 1.25f);
        f.Run(2);
        Assert.Equal(1f, icon.GetChild(0).LocalScale.X, 0.001f);
    }

    [Fact]
    public void An_effect_without_coins_pays_nothing_and_is_never_removed()
    {
        var f = new UiFixture(coins: 0).Playing();
        var effect = f.Engine.Instantiate(f.Ui.flyingMoney!, f.Ui.InfoUI);
        // Removal hangs on the last landing, which never comes without coins, so the effect
        // outlives the four seconds.
        f.Run(4);
        Assert.False(effect.IsDestroyed);
        Assert.Equal(100f, f.Game.money);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.05)]
    [InlineData(1.2)]
    public void Overlapping_flights_each_pay_every_coin_and_each_removes_itself_at_its_own_last_coin(double secondsApart)
    {
        var f = new UiFixture(coins: 4).Playing();
        var first = f.Engine.Instantiate(f.Ui.flyingMoney!, f.Ui.InfoUI);
        f.Run((float)secondsApart);
        var second = f.Engine.Instantiate(f.Ui.flyingMoney!, f.Ui.InfoUI);
        // The components are fetched while both effects exist, so their counters can still be read
        // after the objects are destroyed.
        var flights = new[] { first.GetComponent<EffectMoney>()!, second.GetComponent<EffectMoney>()! };

        f.Host.RunUntil(() => first.IsDestroyed && second.IsDestroyed, 400, "both flights over");

        // 100 at the start plus 10 for each of the two flights.
        Assert.Equal(120f, f.Game.money);
        Assert.All(flights, e => Assert.Equal(0, e.CoinsFlying));
    }

    [Fact]
    public void A_flight_is_not_removed_while_its_own_coins_still_fly()
    {
        var f = new UiFixture(coins: 4).Playing();
        var first = f.Engine.Instantiate(f.Ui.flyingMoney!, f.Ui.InfoUI);
        f.Run(0.9f);
        var second = f.Engine.Instantiate(f.Ui.flyingMoney!, f.Ui.InfoUI);
        var late = second.GetComponent<EffectMoney>()!;
        for (int frame = 0; frame < 400 && !second.IsDestroyed; frame++)
        {
            f.Host.Step();
            // The step may have landed the last coin, and a removed effect rightly has none
            // flying, so the check below is left out for it.
            if (second.IsDestroyed) break;
            Assert.True(late.CoinsFlying > 0, "an effect with no coins left in the air is gone");
        }
        Assert.True(second.IsDestroyed);
    }
}
