/*
 * Plays the menus through scripted keys and gamepad buttons and checks where the focus sits, which
 * panel opens or closes, and that a press meant for a menu does not reach the character. The
 * constructor runs one frame on the main menu, and tests that need a running game call
 * StartPlaying themselves. Tap sends a whole press, while Press and Release are split so that a
 * button can be held across a panel closing. Panels are reached through the static
 * UIManager.instance, so the fixture has to exist before Ui is used.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>The game's panels worked from the keyboard and the gamepad alone.</summary>
public class MenuFocusTests
{
    readonly PlayFixture play = new();
    readonly ThirdPersonController controller;
    readonly List<UiButton> scratch = new();

    public MenuFocusTests()
    {
        // The play-button test checks the focus without stepping first, so the frame run here is
        // the one in which the menu can take it.
        controller = play.Engine.FindWithTag("Player")!.GetComponent<ThirdPersonController>()!;
        play.Host.Step();
    }

    UIManager Ui => UIManager.instance!;
    ScriptedInputBackend Keys => play.Engine.Input.Scripted;
    UiSystem Canvas => play.Engine.Ui;

    UiButton Named(SceneObject root, string name)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        // Single throws when no button or more than one has the name, so a renamed or duplicated
        // button fails here and not at a later click. The list is reused, which works because only
        // the one match is handed out.
        return scratch.Single(b => b.Object.Name == name);
    }

    void Tap(Key key)
    {
        // A panel takes presses once it has been up a moment.
        if (key == Key.Enter) play.Host.RunSeconds(UiSystem.FocusPressDelay);
        // The first frame sees the press. The second separates it from the next tap, so the same
        // key sent twice counts as two presses.
        Keys.TapKey(key);
        play.Host.Step();
        play.Host.Step();
    }

    void Press(string how)
    {
        // Waits out the focus delay, then leaves the key or button down until Release is called
        // with the same name. Any name other than "south" or "Enter" means Space.
        play.Host.RunSeconds(UiSystem.FocusPressDelay);
        if (how == "south") { Keys.IsGamepadConnected = true; Keys.PressGamepadButton(GamepadButton.South); }
        else Keys.PressKey(how == "Enter" ? Key.Enter : Key.Space);
        play.Host.Step();
    }

    void Release(string how)
    {
        if (how == "south") Keys.ReleaseGamepadButton(GamepadButton.South);
        else Keys.ReleaseKey(how == "Enter" ? Key.Enter : Key.Space);
        play.Host.Step();
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("south")]
    public void The_menu_s_play_and_the_start_popup_s_go_start_play_from_the_keys_and_no_jump_leaks_through(string how)
    {
        Assert.Same(Named(Ui.MainMenuUI!, "PlayButton"), Canvas.Focused);
        Press(how);
        Release(how);
        Assert.False(Ui.MainMenuUI!.ActiveSelf);
        Assert.True(Ui.PopUpStartGame!.ActiveSelf);
        Assert.Same(Named(Ui.PopUpStartGame, "GoButton"), Canvas.Focused);

        // The press that closes the popup is held on: the character must not jump from it, then or later.
        Press(how);
        Assert.False(Ui.PopUpStartGame.ActiveSelf);
        Assert.Null(Ui.OpenModal);
        Assert.True(Canvas.FocusVisible);
        float y0 = controller.Transform.Position.Y;
        for (int i = 0; i < 30; i++)
        {
            play.Host.Step();
            // Zero or a downward speed is accepted; only an upward speed means a jump.
            Assert.True(controller.VerticalVelocity <= 0f, $"jumped from the press that closed the popup, frame {i}");
        }
        Assert.True(controller.Transform.Position.Y <= y0 + 0.01f);

        // Let go and pressed afresh, the jump key jumps as always.
        Release(how);
        // Enter works the buttons but is not what jumps here, so that case jumps with Space. Space
        // and the south button do both jobs, which is why a held press could leak from the popup
        // into play.
        Press(how == "Enter" ? "Space" : how);
        play.Host.RunSeconds(0.2);
        Assert.True(controller.Transform.Position.Y > y0 + 0.2f, "a fresh press jumps");
    }

    [Fact]
    public void The_pause_panel_opens_on_resume_the_arrows_reach_settings_and_enter_works_them_as_clicks()
    {
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        Tap(Key.Escape);
        var resume = Named(Ui.pausePanel!, "ResumeButton");
        Assert.Same(resume, Canvas.Focused);

        // The first arrow press only makes the focus visible and leaves it on Resume; the second
        // one moves it to Settings.
        Tap(Key.Down);
        Assert.True(Canvas.FocusVisible);
        Assert.Same(resume, Canvas.Focused);
        Tap(Key.Down);
        Assert.Same(Named(Ui.pausePanel!, "SettingsButton"), Canvas.Focused);
        // Time.Scale is 0 on the pause panel, yet Tap's wait has to be enough for Enter to work,
        // so the press delay must not depend on scaled game time.
        Tap(Key.Enter);
        Assert.True(Ui.settingBG!.ActiveSelf);
        Assert.Equal(0f, play.Engine.Time.Scale);

        // Escape closes settings only. The pause panel comes back with Resume focused, so the next
        // Enter resumes the game.
        Tap(Key.Escape);
        Assert.True(Ui.pausePanel!.ActiveSelf);
        Assert.Same(resume, Canvas.Focused);
        Tap(Key.Enter);
        Assert.False(Ui.pausePanel.ActiveSelf);
        Assert.Equal(1f, play.Engine.Time.Scale);
    }

    [Fact]
    public void The_gamepad_s_east_button_closes_a_panel_as_escape_does()
    {
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        Keys.IsGamepadConnected = true;
        Ui.OpenShop();
        play.Host.Step();
        Assert.True(Ui.ShopUI!.ActiveSelf);
        Keys.TapGamepadButton(GamepadButton.East);
        play.Host.Step();
        Assert.False(Ui.ShopUI.ActiveSelf);
    }

    [Fact]
    public void A_focused_binding_starts_its_key_wait_from_enter_and_the_wait_takes_a_menu_key()
    {
        play.StartPlaying();
        play.Host.RunSeconds(0.5);
        Ui.OpenSetting();
        play.Host.RunSeconds(0.5);
        Ui.settingsPanel!.ShowSection(SettingsPanel.Keys);
        play.Host.Step();
        var jump = Named(Ui.settingBG!, "Key " + InputAction.Jump);
        // SetFocus reports whether the button took the focus. Asserting it makes a refusal fail
        // here, before Enter is sent to some other button.
        Assert.True(Canvas.SetFocus(jump));

        Tap(Key.Enter);
        Assert.Equal(InputAction.Jump, Ui.settingsPanel.Capturing);
        // Tab would otherwise work as a menu key. During the wait it has to become the binding and
        // leave the focus where it was.
        Tap(Key.Tab);
        Assert.Null(Ui.settingsPanel.Capturing);
        Assert.Equal(Key.Tab, GameSettings.For(play.Engine).Bindings.Primary(InputAction.Jump));
        Assert.Same(jump, Canvas.Focused);
        Assert.True(Ui.settingBG!.ActiveSelf);

        // Once bound, the menu keys move the focus again.
        Tap(Key.Down);
        Assert.NotSame(jump, Canvas.Focused);
    }

    [Fact]
    public void Left_and_right_step_a_focused_settings_slider_and_the_setting_follows_at_once()
    {
        play.StartPlaying();
        play.Host.RunSeconds(0.5);
        Ui.OpenSetting();
        play.Host.RunSeconds(0.5);
        Ui.settingsPanel!.ShowSection(SettingsPanel.Audio);
        play.Host.Step();
        var settings = GameSettings.For(play.Engine);
        // A known start makes the steps traceable: one press right adds 0.05 for 0.55, and two
        // presses left go through 0.50 to 0.45.
        settings.SetMasterVolume(0.5f);
        play.Host.Step();
        scratchSliders.Clear();
        Ui.settingBG!.GetComponentsInChildren(scratchSliders);
        // Takes the first slider found under the settings panel, so the test relies on master
        // volume coming first in the audio section.
        Assert.True(Canvas.SetFocus(scratchSliders[0]));

        Tap(Key.Right);
        Assert.Equal(0.55f, settings.MasterVolume, 3);
        Tap(Key.Left);
        Tap(Key.Left);
        Assert.Equal(0.45f, settings.MasterVolume, 3);
        Assert.Same(scratchSliders[0], Canvas.Focused);
    }

    readonly List<UiSlider> scratchSliders = new();
}
