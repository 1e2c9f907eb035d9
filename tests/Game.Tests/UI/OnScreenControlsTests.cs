/*
 * Checks when the on-screen stick and buttons are visible: hidden during keyboard play, shown
 * after a mouse press on them, or fixed either way by the mode setting. Clicks are sent to the
 * screen centre of a control, so they pass through the real pointer handling even when the control
 * is invisible. Visibility is read from the CanvasGroup alpha, after half a second that lets it
 * reach exactly 0 or 1.
 */
using SummitRun.Game.Core;
using System.Numerics;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

public class OnScreenControlsTests
{
    static Vector2 CentreOf(Component c)
    {
        var r = c.Object.GetComponent<RectTransform>()!.GetScreenRect();
        return new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
    }

    static float Alpha(Component c) => c.Object.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void The_stick_and_buttons_stay_hidden_while_the_keys_play_and_show_once_the_mouse_works_them()
    {
        var f = new UiFixture().Playing();
        var screen = f.Screens.PlayScreen;
        var keys = f.Engine.Input.Scripted;
        f.Run(0.5);
        Assert.False(screen.OnScreenControls.Shown);
        Assert.Equal(0f, Alpha(screen.JumpButton));

        keys.PressKey(Key.W);
        f.Run(0.5);
        keys.ReleaseKey(Key.W);
        Assert.Equal(0f, Alpha(screen.Joystick));

        // A press on the hidden jump button still jumps, and brings the controls in.
        keys.Click(CentreOf(screen.JumpButton));
        f.Host.Step();
        // Either flag is accepted as proof that the press arrived.
        Assert.True(screen.InputState.jump || screen.InputState.jumpAsked, "the hidden button took the press");
        f.Run(0.5);
        Assert.True(screen.OnScreenControls.Shown);
        Assert.Equal(1f, Alpha(screen.Joystick));
        Assert.Equal(1f, Alpha(screen.SprintButton));

        // Back on the keys: they go again.
        keys.PressKey(Key.Space);
        f.Host.Step();
        keys.ReleaseKey(Key.Space);
        f.Run(0.5);
        Assert.False(screen.OnScreenControls.Shown);
        Assert.Equal(0f, Alpha(screen.JumpButton));
    }

    [Theory]
    [InlineData(OnScreenControlsMode.Always, 1f)]
    [InlineData(OnScreenControlsMode.Never, 0f)]
    public void The_setting_forces_the_controls_on_or_off_whatever_plays(OnScreenControlsMode mode, float alpha)
    {
        var f = new UiFixture().Playing();
        var screen = f.Screens.PlayScreen;
        var keys = f.Engine.Input.Scripted;
        screen.OnScreenControls.Mode = mode;
        // A key press and then a click are tried against the forced mode, because in the automatic
        // mode the first would hide the controls and the second would show them.
        keys.PressKey(Key.W);
        f.Run(0.5);
        keys.ReleaseKey(Key.W);
        Assert.Equal(alpha, Alpha(screen.JumpButton));
        keys.Click(CentreOf(screen.SprintButton));
        f.Run(0.5);
        Assert.Equal(alpha, Alpha(screen.SprintButton));
        // Switched off, the stick's place belongs to the look field.
        Assert.Equal(mode != OnScreenControlsMode.Never, screen.Joystick.Object.GetComponent<CanvasGroup>()!.BlocksRaycasts);
    }
}
