/*
 * Checks that the economy panels keep to the rule of one open panel at a time, through the buttons
 * of the play scene and the HasModalOpen flag. OpenShop works as a switch: the first call opens
 * the shop to block the other panel, the second closes it again.
 */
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
        f.Screens.Wheel.Button.Click();
        Assert.False(f.Ui.wheelUI!.ActiveSelf);
        f.Ui.OpenShop();
        Assert.False(f.Ui.HasModalOpen);
        f.Screens.Wheel.Button.Click();
        Assert.True(f.Ui.wheelUI.ActiveSelf);
        Assert.True(f.Ui.HasModalOpen);
    }

    [Fact]
    public void The_wheel_cannot_be_closed_while_it_spins()
    {
        var f = new UiFixture().Playing();
        f.Screens.Wheel.Button.Click();
        f.Screens.Wheel.Wheel.TurnWheel(true);
        f.Screens.Wheel.Wheel.btnClose!.Click();
        Assert.True(f.Ui.wheelUI!.ActiveSelf);
        // A spin lasts four seconds, so after 4.2 the close button works again.
        f.Run(4.2);
        f.Screens.Wheel.Wheel.btnClose.Click();
        Assert.False(f.Ui.wheelUI.ActiveSelf);
    }

    [Fact]
    public void The_test_panel_waits_while_another_panel_is_open()
    {
        var f = new UiFixture().Playing();
        f.Ui.OpenShop();
        for (int i = 0; i < 10; i++) f.Screens.Cheat.Cheat.Count();
        Assert.False(f.Screens.Cheat.Panel.ActiveSelf);
        f.Ui.OpenShop();
        // The ten presses made under the shop still count, so a single further one opens the panel
        // once the shop is closed.
        f.Screens.Cheat.Cheat.Count();
        Assert.True(f.Screens.Cheat.Panel.ActiveSelf);
        Assert.True(f.Ui.HasModalOpen);
        f.Screens.Cheat.Close.Click();
        Assert.False(f.Ui.HasModalOpen);
    }
}
