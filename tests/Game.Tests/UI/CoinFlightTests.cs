using SummitRun.Game.Tests.Support;
using SummitRun.Game.Economy;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

[Collection(ProcessWideState.Name)]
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
        Assert.Equal(4, EffectMoney.CoinsFlying);

        var paid = new List<float>();
        float pulse = 1f;
        for (int frame = 0; frame < 3 * 32 && !effect.IsDestroyed; frame++)
        {
            float before = f.Game.money;
            f.Host.Step();
            pulse = MathF.Max(pulse, icon.GetChild(0).LocalScale.X);
            if (f.Game.money == before) continue;
            paid.Add(f.Game.money - before);
            Assert.Contains(coins, c => System.Numerics.Vector2.Distance(c.CanvasPosition, iconAt) < 1f);
        }
        Assert.True(effect.IsDestroyed);
        Assert.Equal(110f, f.Game.money);
        Assert.Equal(10f, paid.Sum());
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
        f.Run(4);
        Assert.False(effect.IsDestroyed);
        Assert.Equal(100f, f.Game.money);
    }
}
