/*
 * Sends mouse presses at screen positions, so that hit testing, layer order and the controls' own
 * handlers are exercised together. One test goes from the main menu into play and through the
 * settings panel; the other works the stick and the jump button and reads the resulting
 * InputState.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

public class PlayScreenInputTests
{
    static Vector2 CentreOf(Component c)
    {
        var r = c.Object.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    static void Tap(UiFixture f, Component c)
    {
        // Clicks whatever lies on top at the control's centre, which may be a panel covering it,
        // then runs three frames for the result.
        f.Engine.Input.Scripted.Click(CentreOf(c));
        f.Host.RunFrames(3);
    }

    [Fact]
    public void Taps_on_the_screen_start_the_game_and_work_the_settings_switches_through_the_layers()
    {
        var f = new UiFixture();
        // The main menu still covers the settings button, so this tap must be caught by the menu
        // and open nothing.
        Tap(f, f.Screens.PlayScreen.SettingsButton);
        Assert.False(f.Ui.SettingOpen);

        Tap(f, f.Screens.MainMenu.PlayButton);
        Assert.False(f.Ui.MainMenuUI!.ActiveSelf);
        Tap(f, f.Screens.StartGame.Go);
        Assert.False(f.Offer.ActiveSelf);

        Tap(f, f.Screens.PlayScreen.SettingsButton);
        Assert.True(f.Ui.settingBG!.ActiveSelf);
        f.Run(0.5);
        Tap(f, f.Screens.Settings.SoundSwitch);
        // The fallback of -1 tells a stored "off" from a value that was not saved.
        Assert.Equal(0, f.Prefs.GetInt(SaveKeys.Sound, -1));
        Tap(f, f.Screens.Settings.Close);
        Assert.False(f.Ui.settingBG.ActiveSelf);
    }

    [Fact]
    public void The_on_screen_stick_and_jump_button_feed_the_input_state()
    {
        var f = new UiFixture().Playing();
        f.Host.Step();
        var input = f.Engine.Input.Scripted;
        var stick = CentreOf(f.Screens.PlayScreen.Joystick);
        input.MoveMouse(stick);
        input.PressMouse();
        f.Host.Step();
        // Screen Y grows downwards, so minus 200 pushes the stick up, while the input state
        // reports forward as positive Y.
        input.MoveMouse(stick + new Vector2(0, -200));
        f.Host.Step();
        Assert.True(f.Screens.PlayScreen.InputState.move.Y > 0.9f, $"stick pushed up gives forward, got {f.Screens.PlayScreen.InputState.move}");
        input.ReleaseMouse();
        f.Host.Step();
        Assert.Equal(Vector2.Zero, f.Screens.PlayScreen.InputState.move);

        Assert.False(f.Screens.PlayScreen.InputState.jump);
        input.Click(CentreOf(f.Screens.PlayScreen.JumpButton));
        f.Host.Step();
        Assert.True(f.Screens.PlayScreen.InputState.jump);
    }
}
