/*
 * Drives mouse, key and gamepad input through a UiFixture and checks what reaches the joystick,
 * the look field and PlayerInputState. Tests build the elements they need, queue input, and let
 * frames run, through Host.Step or inside PressAndDrag; the components pick input up during a
 * frame, so asserts come after one. Mouse positions have y down, while element positions, stick
 * direction and look delta have y up, which is why expected signs flip. PressAndDrag leaves the
 * button down, so a release has to be sent separately.
 */
using System.Numerics;
using SummitRun.Platform.Input;
using SummitRun.Platform.Tests.UI;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.Input;

public class OnScreenControlTests
{
    /// <summary>A joystick of 300×300 at the screen's lower left, centred at screen (250, 830), with a knob.</summary>
    static (UiFixture F, VirtualJoystick Stick, RectTransform Knob) Joystick()
    {
        var f = new UiFixture();
        var area = f.Element("stick", size: new Vector2(300, 300), anchor: Vector2.Zero, position: new Vector2(250, 250));
        var knob = f.Element("knob", area.Transform, size: new Vector2(80, 80));
        var stick = area.Object.AddComponent(new VirtualJoystick { Knob = knob });
        return (f, stick, knob);
    }

    /// <summary>
    /// The element sits 250 above the bottom edge with y up; on a screen 1080 high that is 1080 -
    /// 250 = 830 with y down, as the mouse expects.
    /// </summary>
    static readonly Vector2 StickCentre = new(250, 830);

    /// <summary>
    /// The stick's reach is 150, half its side, so a drag of 75 reads 75 / 150 = 0.5. The last row
    /// is 424 long and is cut to length one at the same angle: -300 / 424 = -0.7071.
    /// </summary>
    [Theory]
    [InlineData(75f, 0f, 0.5f, 0f)]        // half way right
    [InlineData(0f, -150f, 0f, 1f)]        // screen up is forward
    [InlineData(600f, 0f, 1f, 0f)]         // dragged far beyond the rim: clamped to 1
    [InlineData(-300f, 300f, -0.7071f, -0.7071f)]
    public void Joystick_direction_follows_the_drag_from_its_centre(float dx, float dy, float x, float y)
    {
        var (f, stick, knob) = Joystick();

        f.PressAndDrag(StickCentre, StickCentre + new Vector2(dx, dy), steps: 4);

        Assert.Equal(x, stick.Direction.X, 3);
        Assert.Equal(y, stick.Direction.Y, 3);
        // The knob follows the clamped direction and not the pointer: dragged 600 to the right, it
        // stops at 150.
        Assert.Equal(x * 150f, knob.AnchoredPosition.X, 1);
        Assert.Equal(y * 150f, knob.AnchoredPosition.Y, 1);
    }

    [Fact]
    public void Joystick_in_a_non_interactable_group_ignores_drags()
    {
        var (f, stick, _) = Joystick();
        // The group sits on the stick's own object, so it has to block that element itself and not
        // just children below it.
        stick.Object.AddComponent(new CanvasGroup { Interactable = false });

        f.PressAndDrag(StickCentre, StickCentre + new Vector2(100, 0), steps: 2);

        Assert.False(stick.IsPressed);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void Joystick_releases_to_the_centre()
    {
        var (f, stick, knob) = Joystick();
        f.PressAndDrag(StickCentre, StickCentre + new Vector2(100, 0), steps: 2);

        // The release is only queued here; the stick and knob return to zero in the frame that
        // follows.
        f.Input.ReleaseMouse();
        f.Host.Step();

        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
    }

    [Fact]
    public void Keys_move_through_the_input_state_with_length_one_on_the_diagonal_and_leave_the_stick_alone()
    {
        var (f, stick, _) = Joystick();
        var state = f.Engine.CreateObject("player").AddComponent(new PlayerInputState { Joystick = stick });
        f.Input.PressKey(Key.W);
        f.Input.PressKey(Key.A);

        f.Host.Step();

        // W and A simply added would be (-1, 1) with length 1.414, so this fails if the diagonal
        // is not scaled back to one.
        Assert.Equal(1f, state.move.Length(), 4);
        Assert.True(state.move.X < 0 && state.move.Y > 0);
        Assert.True(state.moveFromDevice);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_drag_on_the_stick_wins_over_the_keys()
    {
        var (f, stick, _) = Joystick();
        var state = f.Engine.CreateObject("player").AddComponent(new PlayerInputState { Joystick = stick });
        f.Input.PressKey(Key.W);

        f.PressAndDrag(StickCentre, StickCentre + new Vector2(150, 0), steps: 2);

        // W alone would give (0, 1). The exact (1, 0) shows the stick replaces the keys and is not
        // blended with them.
        Assert.Equal(1f, state.move.X, 3);
        Assert.Equal(0f, state.move.Y, 3);
        Assert.False(state.moveFromDevice);
    }

    /// <summary>
    /// A gate the test can open between two frames, by writing Holding on the instance that
    /// PlayerInputState already refers to.
    /// </summary>
    sealed class Gate : IPlayerInputGate
    {
        public bool Holding;
        public bool HoldsPlayerInput => Holding;
    }

    [Fact]
    public void A_closed_gate_holds_move_jump_sprint_and_look_and_a_held_key_asks_for_no_jump_once_it_opens()
    {
        var f = new UiFixture();
        var look = f.Element("look", size: new Vector2(1920, 1080), anchor: Vector2.Zero, position: new Vector2(960, 540))
            .Object.AddComponent(new TouchLookField());
        var gate = new Gate { Holding = true };
        var state = f.Engine.CreateObject("player").AddComponent(new PlayerInputState { LookField = look, Gate = gate });
        f.Input.PressKey(Key.W);
        f.Input.PressKey(Key.LeftShift);
        f.Input.PressKey(Key.Space);
        f.Input.SetGamepadAxis(GamepadAxis.RightX, 1f);
        f.Host.Step();

        Assert.Equal((Vector2.Zero, false, false, Vector2.Zero), (state.move, state.jump, state.sprint, state.look));

        // Keys and axis stay down across the opening. Move, sprint and look follow what is held,
        // so they return at once, while a jump needs a fresh press and Space went down behind the
        // closed gate.
        gate.Holding = false;
        f.Host.Step();
        Assert.Equal(new Vector2(0, 1), state.move);
        Assert.True(state.sprint);
        Assert.True(state.look.X > 0f);
        Assert.False(state.jump, "Space pressed while held back is not a jump later");
    }

    [Fact]
    public void Input_state_asks_for_a_jump_while_the_press_is_held_and_once_per_press()
    {
        var (f, stick, _) = Joystick();
        var jump = f.Element("jump", size: new Vector2(200, 200), anchor: new Vector2(1, 0), position: new Vector2(-200, 200))
            .Object.AddComponent(new UiHoldButton());
        var state = f.Engine.CreateObject("player").AddComponent(new PlayerInputState { Joystick = stick, JumpButton = jump });

        f.Input.PressKey(Key.D);
        f.Input.PressKey(Key.LeftShift);
        f.Input.PressKey(Key.Space);
        f.Host.Step();
        // The second frame matters: Space is no longer newly pressed, yet the ask must still be
        // there.
        f.Host.Step();

        Assert.Equal(new Vector2(1, 0), state.move);
        Assert.True(state.sprint);
        Assert.True(state.jump, "the ask stays while Space is held and nobody took it");

        // The consumer acknowledges a jump by clearing the field. Space is still down, so the next
        // frame must not set it again.
        state.jump = false; // the controller took it
        f.Host.Step();
        Assert.False(state.jump, "one press, one jump");

        f.Input.ReleaseKey(Key.Space);
        f.Input.ReleaseKey(Key.LeftShift);
        f.Host.Step();
        Assert.False(state.sprint);

        // Space was released above, so only the on-screen button can raise the ask here.
        f.Input.MoveMouse(jump.GetComponent<RectTransform>()!.GetScreenRect().Center);
        f.Input.PressMouse();
        f.Host.Step();
        Assert.True(state.jump, "the on-screen button jumps too");
        f.Input.ReleaseMouse();
        f.Host.Step();
        Assert.False(state.jump, "letting go before the controller took it withdraws the ask");

        f.Input.TapKey(Key.Space);
        f.Host.Step();
        Assert.True(state.jump, "a tap asks for a jump in the frame it goes down");
    }

    [Fact]
    public void Gamepad_south_button_jumps_and_left_trigger_sprints()
    {
        var f = new UiFixture();
        // No joystick, look field, jump button or gate is set, so the state has to work with each
        // of them null.
        var state = f.Engine.CreateObject("player").AddComponent(new PlayerInputState());
        f.Input.TapGamepadButton(GamepadButton.South);
        f.Input.SetGamepadAxis(GamepadAxis.LeftTrigger, 1f);
        f.Input.SetGamepadAxis(GamepadAxis.LeftY, 1f);

        f.Host.Step();

        Assert.True(state.jump);
        Assert.True(state.sprint);
        Assert.Equal(new Vector2(0, 1), state.move);
    }

    /// <summary>A look field over the right half of the screen, and a button inside it.</summary>
    static (UiFixture F, TouchLookField Look) LookField()
    {
        var f = new UiFixture();
        var area = f.Element("look");
        // Anchors from (0.5, 0) to (1, 1) with a zero SizeDelta stretch the field over the right
        // half, x from 960 to 1920. The button lands in its middle, at (1440, 540).
        area.AnchorMin = new Vector2(0.5f, 0);
        area.AnchorMax = Vector2.One;
        area.SizeDelta = Vector2.Zero;
        var look = area.Object.AddComponent(new TouchLookField());
        f.Button("pause", area.Transform, size: new Vector2(100, 100));
        return (f, look);
    }

    /// <summary>
    /// The second start point lies in the left half, outside the field, and still turns the view;
    /// only the press that a button took is withheld.
    /// </summary>
    public static TheoryData<string, float, float, bool> Drags => new()
    {
        { "on the look field", 1700, 300, true },
        { "on no UI element", 300, 300, true },
        { "on a button", 1440, 540, false },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Look_field_gets_drags_that_no_other_UI_element_took(string where, float x, float y, bool looks)
    {
        var (f, look) = LookField();
        var start = new Vector2(x, y);
        f.Input.MoveMouse(start);
        f.Input.PressMouse();
        // The press gets a frame of its own, so that the next move counts as a drag from a known
        // start.
        f.Host.Step();

        f.Input.MoveMouse(start + new Vector2(40, 10));
        f.Host.Step();

        var expected = looks ? new Vector2(40, -10) : Vector2.Zero; // canvas y is up
        Assert.True(expected == look.Delta, $"drag {where}: {look.Delta}");
        // Delta covers a single frame: with the button still down but the mouse at rest it must
        // fall back to zero.
        f.Host.Step();
        Assert.Equal(Vector2.Zero, look.Delta);
    }
}
