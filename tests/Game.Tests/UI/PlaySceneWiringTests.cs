/*
 * Runs the real play scene and checks that its objects are connected: the money label to the game
 * manager, and the revive popup's button to the player and the popup. Two frames pass before the
 * static instances are read.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.UI;
using SummitRun.Game.Player;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.UI;

public class PlaySceneWiringTests
{
    [Fact]
    public void In_the_play_scene_the_revive_popup_sends_the_player_back_to_the_start_and_closes()
    {
        var f = new PlayFixture();
        f.Host.RunFrames(2);
        var ui = UIManager.instance!;
        var player = GameManager.instance!.Player!.GetComponent<ThirdPersonController>()!;
        Assert.Same(f.Engine.Find("MoneyText")!.GetComponent<UiText>(), GameManager.instance.moneyTxt);
        Assert.Equal("100", GameManager.instance.moneyTxt!.Text);

        // Both start away from their resting values, so the checks at the end show that the button
        // reset them.
        player.down = true;
        player.count = 100;
        ui.ShowBackPopUp();
        Assert.True(ui.backPopUp!.ActiveSelf);
        f.Engine.Find("BackToStartButton")!.GetComponent<UiButton>()!.Click();
        Assert.False(ui.backPopUp.ActiveSelf);
        Assert.False(player.down);
        Assert.Equal(0f, player.count);
    }
}
