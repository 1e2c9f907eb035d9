/*
 * Drives the hidden test panel of the play scene: opening it with presses of the money coin, and
 * its actions for boosters, money, adverts, wiping the saves and teleporting. Playing builds a
 * scene in play and hands back the panel's controller with the coin button it sits on. The tests
 * call the controller directly and check the result in GameManager, UIManager and the preferences.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Services;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Economy;

public class CheatModeControllerTests
{
    /// <summary>
    /// Passing the same preferences to a second call stands for starting the game again on the same
    /// saves.
    /// </summary>
    static (PlayFixture Play, CheatModeController Cheat, SummitRun.Platform.UI.UiButton Button) Playing(IPreferences? prefs = null)
    {
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        var button = play.Engine.Find("Coin")!.GetComponent<SummitRun.Platform.UI.UiButton>()!;
        return (play, button.Object.GetComponent<CheatModeController>()!, button);
    }

    [Fact]
    public void Nine_presses_of_the_money_coin_leave_the_panel_hidden_and_the_tenth_opens_it()
    {
        var (_, cheat, button) = Playing();
        for (int i = 0; i < 9; i++) button.Click();
        Assert.False(cheat.cheatPanel!.ActiveSelf);
        button.Click();
        Assert.True(cheat.cheatPanel.ActiveSelf);
        cheat.cheatPanel.SetActive(false);
        button.Click();
        Assert.True(cheat.cheatPanel.ActiveSelf);
        // The count goes on past ten and is not reset by closing the panel, which is why the
        // eleventh press opens it again.
        Assert.Equal(11, cheat.pressedCount);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(100f)]
    [InlineData(5000f)]
    public void Adding_boosters_gives_exactly_a_hundred_of_each_and_takes_no_money(float money)
    {
        var (play, cheat, _) = Playing();
        var game = GameManager.instance!;
        // UpdateMoney adds its argument, so the difference is passed to arrive at the wanted
        // amount.
        game.UpdateMoney(money - game.money);
        var boost = play.Engine.FindComponent<JumpBooster>()!;
        // Three double jumps are in stock beforehand, so the 103 below shows that the hundred is
        // added to the stock and does not replace it.
        boost.HandleOnBuyItem(2, 0f, 3);
        cheat.AddBooster();
        Assert.Equal((100, 103, 100), (boost.Count(1), boost.Count(2), boost.Count(3)));
        Assert.Equal(money, game.money);
    }

    [Fact]
    public void Adding_money_gives_a_million()
    {
        var (_, cheat, _) = Playing();
        cheat.AddMoney();
        // A new game begins with 100, and the million comes on top.
        Assert.Equal(1000100f, GameManager.instance!.money);
    }

    [Fact]
    public void Hiding_adverts_stops_the_countdown_for_the_rest_of_the_run()
    {
        var (play, cheat, _) = Playing();
        cheat.HideAds();
        Assert.True(GameManager.CHEATMODEON);
        Assert.Equal(99f, UIManager.instance!.delayInter);
        play.Host.RunSeconds(5);
        Assert.Equal(99f, UIManager.instance.delayInter);
        // The switch is not written to the preferences, so it lasts for this run and not beyond.
        Assert.Equal(0, play.Prefs.GetInt("CHEATMODEON", 0));
    }

    [Fact]
    public void Clearing_all_wipes_the_store_and_quits_so_the_next_start_is_a_fresh_install()
    {
        var prefs = new MemoryPreferences();
        var (play, cheat, _) = Playing(prefs);
        var game = GameManager.instance!;
        // Money, checkpoint, sound and skin are all moved off their starting values, so that the
        // checks after the restart can tell a wiped save from one left in place.
        game.UpdateMoney(900f);
        game.CheckLastCheckPoint(game.checkPoints[3]);
        prefs.SetInt(SaveKeys.Sound, 0);
        prefs.SetInt(SaveKeys.CurrentSkin, 2);

        cheat.ClearAll();

        Assert.True(play.Engine.QuitRequested);
        // The default of -1 comes back, so the key itself is gone and not just set to 0.
        Assert.Equal(-1f, prefs.GetFloat(SaveKeys.Money, -1f));
        var (_, _, _) = Playing(prefs);
        Assert.Equal(100f, GameManager.instance!.money);
        Assert.Same(GameManager.instance.checkPoints[0], GameManager.instance.currentCheckPoint);
        Assert.True(SoundManager.sound && SoundManager.music);
        Assert.Equal(0, GameManager.instance.Player!.GetComponent<SummitRun.Game.Economy.ChangeSkins>()!.skins.ToList().FindIndex(s => s.ActiveSelf));
    }

    [Fact]
    public void Teleporting_ahead_does_not_record_the_checkpoint_the_trigger_does_when_the_player_is_in_it()
    {
        var (play, cheat, _) = Playing();
        var game = GameManager.instance!;
        var player = game.Player!;
        var target = game.checkPoints[5];

        cheat.TeleportToCheckPoint(5);

        Assert.Equal(target.Position, player.Transform.Position);
        // The teleport moves the player and leaves the progress alone; the checkpoint is recorded
        // some frames later, when its trigger meets the player.
        Assert.Same(game.checkPoints[0], game.currentCheckPoint);
        Assert.Equal(0, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
        Assert.True(player.GetComponent<SummitRun.Platform.Physics.CharacterController>()!.Enabled);

        play.Host.RunFrames(5);
        Assert.Equal(5, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
    }

    [Fact]
    public void The_panel_offers_a_teleport_to_every_checkpoint()
    {
        var (play, cheat, button) = Playing();
        var panel = cheat.cheatPanel!;
        int teleports = 0;
        // Other objects in the scene may have names that begin the same way, so a match also needs
        // a button and a place under the panel.
        foreach (var o in play.Engine.Objects)
            if (o.Name.StartsWith("CheckPoint", StringComparison.Ordinal) && o.Transform.Parent != null && o.GetComponent<SummitRun.Platform.UI.UiButton>() != null
                && IsUnder(o.Transform, panel.Transform)) teleports++;
        Assert.Equal(GameManager.instance!.checkPoints.Length, teleports);
    }

    /// <summary>
    /// Starts at the parent, so the root does not count as being under itself.
    /// </summary>
    static bool IsUnder(SummitRun.Platform.Core.Transform t, SummitRun.Platform.Core.Transform root)
    {
        for (var p = t.Parent; p != null; p = p.Parent) if (p == root) return true;
        return false;
    }
}
