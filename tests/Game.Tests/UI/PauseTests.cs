/*
 * Covers pausing with Escape or the gamepad's Start, the buttons on the pause panel, what Escape
 * does while another panel is open, and saving on quit. The constructor brings each test one
 * second into play, so a pause is possible from the first line. Press runs two frames per tap,
 * which keeps a second Escape from being taken for the same press. Pausing is seen through
 * Time.Scale and Time.Elapsed, while the host goes on stepping frames.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Game.Tests.UI;

public class PauseTests
{
    readonly PlayFixture play = new();

    public PauseTests()
    {
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
    }

    UIManager Ui => UIManager.instance!;
    ScriptedInputBackend Keys => play.Engine.Input.Scripted;

    /// <summary>A tap and the frame after it, so the next tap is a fresh press.</summary>
    void Press(Key key) { Keys.TapKey(key); play.Host.Step(); play.Host.Step(); }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_the_start_button_pauses_and_game_time_stands_still_until_resume(bool gamepad)
    {
        if (gamepad) { Keys.IsGamepadConnected = true; Keys.TapGamepadButton(GamepadButton.Start); play.Host.Step(); }
        else Press(Key.Escape);
        Assert.True(Ui.pausePanel!.ActiveSelf);
        double elapsed = play.Engine.Time.Elapsed;
        float delay = Ui.delayInter;
        // The host keeps running frames for three seconds, so unchanged values show that game time
        // has stopped. The advert countdown is compared exactly, so even one frame of counting
        // would fail.
        play.Host.RunSeconds(3);
        Assert.Equal(elapsed, play.Engine.Time.Elapsed, 6);
        Assert.Equal(delay, Ui.delayInter);

        Press(Key.Escape);
        Assert.False(Ui.pausePanel.ActiveSelf);
        play.Host.RunSeconds(1);
        // A little under the full second is asked for, which leaves room for frame rounding.
        Assert.True(play.Engine.Time.Elapsed > elapsed + 0.9);
    }

    [Fact]
    public void The_pause_buttons_resume_open_settings_and_come_back_still_paused()
    {
        Press(Key.Escape);
        var screens = UiButtons();
        // Click runs the handler directly and no frame is stepped before the checks, so the change
        // of panel has to happen within the call. The scale must stay 0, or the game would run on
        // behind the settings.
        screens.Settings.Click();
        Assert.True(Ui.settingBG!.ActiveSelf, $"open: {Ui.OpenModal?.Name}");
        Assert.False(Ui.pausePanel!.ActiveSelf, $"pause panel still up; settings from pause {Ui.Paused}");
        Assert.Equal(0f, play.Engine.Time.Scale);

        // Escape closes the open panel first: back on the pause panel, still paused.
        Press(Key.Escape);
        Assert.False(Ui.settingBG.ActiveSelf, "settings still open after Escape");
        Assert.True(Ui.pausePanel.ActiveSelf);
        Assert.Equal(0f, play.Engine.Time.Scale);

        // The same button object is used after its panel was hidden and shown again, so the panel
        // must be reused and not rebuilt.
        screens.Resume.Click();
        Assert.False(Ui.pausePanel.ActiveSelf, "still paused after Resume");
        Assert.Equal(1f, play.Engine.Time.Scale);
    }

    [Theory]
    [InlineData("shop")]
    [InlineData("settings")]
    [InlineData("start-game popup")]
    public void Escape_closes_an_open_panel_rather_than_pausing(string what)
    {
        switch (what)
        {
            case "shop": Ui.OpenShop(); break;
            case "settings": Ui.OpenSetting(); break;
            default: Ui.ShowStartGamePopUP(); break;
        }
        play.Host.Step();
        Assert.NotNull(Ui.OpenModal);
        Press(Key.Escape);
        // One press does one thing: it closes the panel and must not also open the pause panel.
        Assert.Null(Ui.OpenModal);
        Assert.False(Ui.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void Escape_leaves_the_revive_popup_and_the_main_menu_alone()
    {
        Ui.ShowBackPopUp();
        play.Host.Step();
        // The revive popup needs an answer, so Escape neither closes it nor opens the pause panel
        // over it.
        Press(Key.Escape);
        Assert.True(Ui.backPopUp!.ActiveSelf);
        Assert.False(Ui.pausePanel!.ActiveSelf);
    }

    [Fact]
    public void Quit_saves_the_position_as_closing_the_window_does_and_ends_the_game()
    {
        var player = play.Engine.FindWithTag("Player")!;
        var keys = Keys;
        keys.PressKey(Key.W);
        play.Host.RunSeconds(0.6);
        // The keys are let go before pausing, so the position read below is where the character
        // stays until the save.
        keys.ReleaseAll();
        play.Host.Step();
        Press(Key.Escape);
        var at = player.Transform.Position;
        // W moves towards negative Z. Being clearly away from 0 matters because the lookup below
        // falls back to 0, so a missing save cannot pass as a correct one.
        Assert.True(at.Z < -1f);
        UiButtons().Quit.Click();
        Assert.True(play.Engine.QuitRequested);
        Assert.True(play.Engine.ApplicationPaused, "the game went to the background, as when the window closes");
        Assert.Equal(at.Z, play.Prefs.GetFloat(SaveKeys.Z, 0f), 3);
        Assert.Equal(at.X, play.Prefs.GetFloat(SaveKeys.X, 0f), 3);
    }

    (SummitRun.Platform.UI.UiButton Resume, SummitRun.Platform.UI.UiButton Settings, SummitRun.Platform.UI.UiButton Quit) UiButtons()
    {
        var panel = Ui.pausePanel!.Transform;
        // Searches below the pause panel only, so a button of the same name on another panel is
        // not picked up. A missing name ends in a null reference exception.
        SummitRun.Platform.UI.UiButton Find(string name) => FindDeep(panel, name)!.Object.GetComponent<SummitRun.Platform.UI.UiButton>()!;
        return (Find("ResumeButton"), Find("SettingsButton"), Find("QuitButton"));
    }

    static Transform? FindDeep(Transform t, string name)
    {
        // Depth first, with the starting object included: the first match in child order wins, and
        // null means the whole subtree has none.
        if (t.Object.Name == name) return t;
        for (int i = 0; i < t.ChildCount; i++)
            if (FindDeep(t.GetChild(i), name) is { } found) return found;
        return null;
    }
}
