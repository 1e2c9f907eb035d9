using SummitRun.Game.Tests.UI;

namespace SummitRun.Game.Tests.Economy;

/// <summary>The wheel, the test panel and the pumpkin reward hold play like every other panel, one at a time.</summary>
public class EconomyModalTests
{
    [Fact]
    public void The_wheel_does_not_open_over_the_shop_and_holds_play_while_open()
    {
        var f = new UiFixture().Playing();
        f.Ui.OpenShop();
        f.Screens.WheelButton.Click();
        Assert.False(f.Ui.wheelUI!.ActiveSelf);
        f.Ui.OpenShop();
        Assert.False(f.Ui.HasModalOpen);
        f.Screens.WheelButton.Click();
        Assert.True(f.Ui.wheelUI.ActiveSelf);
        Assert.True(f.Ui.HasModalOpen);
    }

    [Fact]
    public void The_wheel_cannot_be_closed_while_it_spins()
    {
        var f = new UiFixture().Playing();
        f.Screens.WheelButton.Click();
        f.Screens.Wheel.TurnWheel(true);
        f.Screens.Wheel.btnClose!.Click();
        Assert.True(f.Ui.wheelUI!.ActiveSelf);
        f.Run(4.2);
        f.Screens.Wheel.btnClose.Click();
        Assert.False(f.Ui.wheelUI.ActiveSelf);
    }

    [Fact]
    public void The_test_panel_waits_while_another_panel_is_open()
    {
        var f = new UiFixture().Playing();
        f.Ui.OpenShop();
        for (int i = 0; i < 10; i++) f.Screens.Cheat.Count();
        Assert.False(f.Screens.CheatPanel.ActiveSelf);
        f.Ui.OpenShop();
        f.Screens.Cheat.Count();
        Assert.True(f.Screens.CheatPanel.ActiveSelf);
        Assert.True(f.Ui.HasModalOpen);
        f.Screens.CheatClose.Click();
        Assert.False(f.Ui.HasModalOpen);
    }
}
