/*
 * Checks moving and pressing the UI focus with keys, stick and d-pad. The constructor builds a
 * panel with five buttons and waits until presses count; the test framework makes a new instance
 * for each test, so engine, focus and recorded clicks start fresh. Tests send scripted input, step
 * frames, then read the focused element, the draw list or the click list. Some open a second panel
 * with its own scope, which then takes over the focus.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiFocusTests
{
    readonly UiFixture ui = new();
    readonly UiFocusScope scope;
    readonly UiButton topLeft, topRight, bottomLeft, bottomRight, far;
    /// <summary>
    /// Names of clicked buttons in click order, so a test can also see a double click or a wrong
    /// button.
    /// </summary>
    readonly List<string> clicks = new();

    /// <summary>A panel with a 2 × 2 grid of buttons and one far off to the right of the bottom row.</summary>
    public UiFocusTests()
    {
        var panel = ui.Element("Panel", size: new Vector2(1600, 800));
        scope = panel.Object.AddComponent(new UiFocusScope());
        topLeft = Button("TopLeft", panel, new Vector2(-300, 150));
        topRight = Button("TopRight", panel, new Vector2(0, 150));
        bottomLeft = Button("BottomLeft", panel, new Vector2(-300, -150));
        bottomRight = Button("BottomRight", panel, new Vector2(0, -150));
        far = Button("Far", panel, new Vector2(600, -150));
        // Differs from the first button in reading order, so the tests can tell the default from
        // the first.
        scope.DefaultButton = topRight;
        // The frame lets the UI take up the new scope. The wait then gets past the time in which a
        // freshly opened panel ignores presses; without it the first Enter or Space in a test
        // could be lost.
        ui.Host.Step();
        ui.Host.RunSeconds(UiSystem.FocusPressDelay);
    }

    /// <summary>
    /// Adds a listener that records the name. Positions are measured from the panel's centre with Y
    /// upwards, so 150 is the top row.
    /// </summary>
    UiButton Button(string name, RectTransform panel, Vector2 at)
    {
        var b = ui.Button(name, panel.Transform, new Vector2(200, 100), at);
        b.OnClick.AddListener(() => clicks.Add(name));
        return b;
    }

    /// <summary>
    /// Runs two frames after the tap, as tests tap the same key several times in a row and need
    /// separate presses.
    /// </summary>
    void Tap(Key key) { ui.Input.TapKey(key); ui.Host.Step(); ui.Host.Step(); }

    /// <summary>
    /// The first arrow only makes the focus visible: Down leaves it on the top right button instead
    /// of moving to the one below.
    /// </summary>
    [Fact]
    public void The_first_arrow_shows_the_default_button_and_the_next_ones_move_to_the_nearest_button_that_way()
    {
        Assert.False(ui.Engine.Ui.FocusVisible);
        Tap(Key.Down);
        Assert.True(ui.Engine.Ui.FocusVisible);
        Assert.Same(topRight, ui.Engine.Ui.Focused);

        (Key key, UiButton expected)[] path =
        [
            (Key.Down, bottomRight), (Key.Right, far), (Key.Right, far), (Key.Left, bottomRight),
            (Key.Left, bottomLeft), (Key.Up, topLeft), (Key.Left, topLeft), (Key.Right, topRight),
        ];
        // Where no button lies in that direction the focus stays put: Right on the far button and
        // Left on the top left one change nothing.
        foreach (var (key, expected) in path)
        {
            Tap(key);
            Assert.Same(expected, ui.Engine.Ui.Focused);
        }
        Assert.Empty(clicks);
    }

    /// <summary>
    /// The order is top left, top right, bottom left, bottom right, far. The first Tab only shows
    /// the default; the others advance from there. Tab wraps from far to top left, and with shift
    /// held it wraps back to far.
    /// </summary>
    [Fact]
    public void Tab_goes_in_reading_order_and_shift_tab_back_wrapping_round()
    {
        Tap(Key.Tab);
        Assert.Same(topRight, ui.Engine.Ui.Focused);
        Tap(Key.Tab);
        Assert.Same(bottomLeft, ui.Engine.Ui.Focused);
        Tap(Key.Tab);
        Tap(Key.Tab);
        Assert.Same(far, ui.Engine.Ui.Focused);
        Tap(Key.Tab);
        Assert.Same(topLeft, ui.Engine.Ui.Focused);
        ui.Input.PressKey(Key.LeftShift);
        Tap(Key.Tab);
        Assert.Same(far, ui.Engine.Ui.Focused);
    }

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    [InlineData("south")]
    public void A_press_clicks_the_focused_button_and_the_key_reaches_nothing_else_until_let_go(string how)
    {
        // The first Down shows the focus on the top right button, the second moves it to the
        // bottom right one, whose name is expected below.
        Tap(Key.Down);
        Tap(Key.Down);
        bool gamepad = how == "south";
        if (gamepad)
        {
            ui.Input.IsGamepadConnected = true;
            ui.Input.PressGamepadButton(GamepadButton.South);
        }
        else ui.Input.PressKey(how == "Enter" ? Key.Enter : Key.Space);
        // The click comes on the frame of the press, and in that same frame the key already reads
        // as not held for the rest of the game.
        ui.Host.Step();
        Assert.Equal(["BottomRight"], clicks);
        var input = ui.Engine.Input;
        Assert.False(gamepad ? input.GetGamepadButton(GamepadButton.South) : input.GetKey(how == "Enter" ? Key.Enter : Key.Space));
        // The key is still down in this second frame: it must neither show up late as a new press
        // nor click again.
        ui.Host.Step();
        Assert.False(gamepad ? input.GetGamepadButtonDown(GamepadButton.South) : input.GetKeyDown(how == "Enter" ? Key.Enter : Key.Space));
        Assert.Equal(["BottomRight"], clicks);
    }

    [Fact]
    public void A_held_stick_or_d_pad_steps_once_then_repeats_after_a_delay()
    {
        var row = new UiButton[6];
        var panel = ui.Element("Row", size: new Vector2(1800, 200), position: new Vector2(0, 400));
        var rowScope = panel.Object.AddComponent(new UiFocusScope());
        // Six buttons 300 apart, from -750 to 750, leave room for the repeats.
        for (int i = 0; i < row.Length; i++) row[i] = ui.Button("B" + i, panel.Transform, new Vector2(100, 100), new Vector2(-750 + 300 * i, 0));
        rowScope.DefaultButton = row[0];
        ui.Host.Step();
        Assert.Same(rowScope, ui.Engine.Ui.FocusScope);

        ui.Input.IsGamepadConnected = true;
        // Works right after the panel opens: the opening delay holds back presses, not arrows.
        Tap(Key.Right); // shows the focus on the first
        Assert.Same(row[0], ui.Engine.Ui.Focused);
        ui.Input.SetGamepadAxis(GamepadAxis.LeftX, 0.9f);
        ui.Host.Step();
        Assert.Same(row[1], ui.Engine.Ui.Focused);
        // Still within the delay: it stays.
        ui.Host.RunSeconds(UiSystem.FocusRepeatDelay * 0.8);
        Assert.Same(row[1], ui.Engine.Ui.Focused);
        // Past the delay it moves again, then at the interval.
        ui.Host.RunSeconds(UiSystem.FocusRepeatDelay * 0.2 + UiSystem.FocusRepeatInterval * 1.5);
        Assert.Same(row[3], ui.Engine.Ui.Focused);
        ui.Input.SetGamepadAxis(GamepadAxis.LeftX, 0f);
        ui.Host.Step();
        // A new direction after the stick is let go steps at once, without waiting for the repeat
        // delay.
        ui.Input.PressGamepadButton(GamepadButton.DpadLeft);
        ui.Host.Step();
        Assert.Same(row[2], ui.Engine.Ui.Focused);
    }

    [Fact]
    public void A_mouse_move_hides_the_outline_and_a_key_shows_it_again_in_the_theme_colour()
    {
        // An unusual colour, because Outlined recognises the outline by its colour alone.
        ui.Engine.Ui.FocusColor = new Color(1f, 0.5f, 0f, 1f);
        Tap(Key.Down);
        Assert.True(Outlined());
        ui.Input.MoveMouse(10, 10);
        ui.Host.Step();
        Assert.False(ui.Engine.Ui.FocusVisible);
        Assert.False(Outlined());
        Tap(Key.Up);
        Assert.True(Outlined());
        // Showing it again does not move it.
        Assert.Same(topRight, ui.Engine.Ui.Focused);
    }

    /// <summary>
    /// Reads the list of the last frame, so a test must step after a change before asking.
    /// </summary>
    bool Outlined()
    {
        var list = ui.Engine.Ui.DrawList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Color == ui.Engine.Ui.FocusColor) return true;
        return false;
    }

    /// <summary>
    /// On a slider, left and right change the value instead of moving the focus: two steps up and
    /// one down from 0 leave 1. Down then skips the disabled and the unfocusable button, though
    /// both are nearer than Ok.
    /// </summary>
    [Fact]
    public void Left_and_right_step_a_focused_slider_and_disabled_or_unfocusable_buttons_are_passed_by()
    {
        var panel = ui.Element("Sliders", size: new Vector2(800, 400), position: new Vector2(0, 300));
        var top = panel.Object.AddComponent(new UiFocusScope());
        var sliderRt = ui.Element("Slider", panel.Transform, new Vector2(400, 40), position: new Vector2(0, 100));
        var slider = sliderRt.Object.AddComponent(new UiSlider { Min = 0, Max = 10, Step = 1 });
        var off = ui.Button("Off", panel.Transform, new Vector2(100, 60), new Vector2(0, 0));
        off.Interactable = false;
        var hidden = ui.Button("Hidden", panel.Transform, new Vector2(100, 60), new Vector2(0, -60));
        hidden.Focusable = false;
        var ok = ui.Button("Ok", panel.Transform, new Vector2(100, 60), new Vector2(0, -150));
        ui.Host.Step();
        Assert.Same(top, ui.Engine.Ui.FocusScope);

        Tap(Key.Tab);
        Assert.Same(slider, ui.Engine.Ui.Focused);
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Left);
        Assert.Equal(1f, slider.Value);
        Tap(Key.Down);
        Assert.Same(ok, ui.Engine.Ui.Focused);
    }

    [Fact]
    public void Escape_presses_the_scope_s_cancel_button_only_while_it_shows_and_is_taken_from_the_game()
    {
        var cancel = Button("Cancel", scope.GetComponent<RectTransform>()!, new Vector2(600, 300));
        scope.CancelButton = cancel;
        // While the button is inactive, Escape clicks nothing and stays readable by the game.
        cancel.Object.SetActive(false);
        ui.Host.Step();
        ui.Input.PressKey(Key.Escape);
        ui.Host.Step();
        Assert.Empty(clicks);
        Assert.True(ui.Engine.Input.GetKeyDown(Key.Escape));
        // Escape has to be let go first, or the second PressKey would not be a new press.
        ui.Input.ReleaseKey(Key.Escape);
        ui.Host.Step();

        cancel.Object.SetActive(true);
        ui.Host.Step();
        ui.Input.PressKey(Key.Escape);
        ui.Host.Step();
        Assert.Equal(["Cancel"], clicks);
        Assert.False(ui.Engine.Input.GetKeyDown(Key.Escape));
    }

    /// <summary>
    /// Presses are ignored until FocusPressDelay has passed since the panel opened. An early press
    /// is not saved up either: only one click is recorded in the end.
    /// </summary>
    [Fact]
    public void A_press_in_the_first_moments_of_a_newly_opened_panel_does_nothing()
    {
        var panel = ui.Element("Offer", size: new Vector2(400, 200), position: new Vector2(0, 400));
        panel.Object.AddComponent(new UiFocusScope());
        var take = Button("Take", panel, Vector2.Zero);
        ui.Host.Step();
        Tap(Key.Space);
        Assert.Empty(clicks);
        ui.Host.RunSeconds(UiSystem.FocusPressDelay);
        Tap(Key.Space);
        Assert.Equal(["Take"], clicks);
    }

    /// <summary>
    /// Pausing keeps the focus where it was, so Enter after the pause clicks the same button.
    /// </summary>
    [Fact]
    public void While_paused_no_key_moves_or_presses_the_focus()
    {
        Tap(Key.Down);
        ui.Engine.Ui.FocusPaused = true;
        Tap(Key.Down);
        Tap(Key.Enter);
        Assert.Same(topRight, ui.Engine.Ui.Focused);
        Assert.Empty(clicks);
        ui.Engine.Ui.FocusPaused = false;
        Tap(Key.Enter);
        Assert.Equal(["TopRight"], clicks);
    }
}
