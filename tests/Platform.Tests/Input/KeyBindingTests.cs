/*
 * Checks the table that maps actions to keys, and its effect on the live input. The first tests
 * use a KeyBindings object alone: a binding is refused when another action holds the key or the
 * key is reserved, and a refusal changes nothing. The later ones rebind through a running host's
 * Input.Bindings, then script keys, step and read the result. The last group covers which device
 * was used last, the stick's dead zone and the look keys.
 */
using System.Numerics;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.Tests.Input;

public class KeyBindingTests
{
    /// <summary>
    /// Up and RightShift are second keys of their actions, so the search for a conflict must cover
    /// both keys of an action, not just the primary one.
    /// </summary>
    [Theory]
    [InlineData(InputAction.Jump, Key.W, InputAction.MoveForward)]
    [InlineData(InputAction.Jump, Key.Up, InputAction.MoveForward)]
    [InlineData(InputAction.Sprint, Key.Escape, InputAction.Pause)]
    [InlineData(InputAction.LookLeft, Key.RightShift, InputAction.Sprint)]
    public void A_key_another_action_uses_is_refused_and_named(InputAction action, Key key, InputAction owner)
    {
        var b = new KeyBindings();
        var before = b.Primary(action);

        Assert.False(b.TryBind(action, key, out var conflict));

        // The owner is handed back so that a caller can tell which action is in the way; the
        // refused action keeps its old key.
        Assert.Equal(owner, conflict);
        Assert.Equal(before, b.Primary(action));
        Assert.Equal(owner, b.ActionOf(key));
    }

    [Theory]
    [InlineData(Key.F11)]
    [InlineData(Key.Enter)]
    [InlineData(Key.None)]
    public void Keys_the_window_keeps_cannot_be_bound(Key key)
    {
        var b = new KeyBindings();
        Assert.False(b.TryBind(InputAction.Jump, key, out var conflict));
        // A null conflict with a false result tells a reserved key apart from one that another
        // action holds.
        Assert.Null(conflict);
        Assert.Equal(Key.Space, b.Primary(InputAction.Jump));
    }

    [Fact]
    public void An_action_may_take_its_own_second_key_and_a_reset_brings_everything_back()
    {
        var b = new KeyBindings();
        Assert.True(b.TryBind(InputAction.MoveForward, Key.Up, out _));
        // Up moves from second key to primary and its old place becomes None, so the action does
        // not hold the same key twice.
        Assert.Equal(Key.None, b.Secondary(InputAction.MoveForward));
        Assert.True(b.TryBind(InputAction.Jump, Key.W, out _)); // W is free now
        Assert.False(b.AreDefaults);

        b.ResetToDefaults();

        Assert.True(b.AreDefaults);
        Assert.Equal(Key.W, b.Primary(InputAction.MoveForward));
        Assert.Equal(Key.Up, b.Secondary(InputAction.MoveForward));
    }

    [Fact]
    public void A_saved_set_that_gives_one_key_to_two_actions_is_refused_whole()
    {
        var b = new KeyBindings();
        // The array has one key per action, placed at the action's enum value.
        var keys = new Key[KeyBindings.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = KeyBindings.DefaultKey((InputAction)i);
        keys[(int)InputAction.Jump] = Key.Q; // the look-left key's

        Assert.False(b.TrySetAll(keys));
        // Refusal must be complete: no part of the array may have been applied before the
        // duplicate was found.
        Assert.True(b.AreDefaults);

        keys[(int)InputAction.LookLeft] = Key.Space; // a swap is fine
        // Jump and LookLeft trade Space and Q. Binding them one at a time would meet a conflict at
        // the first step, so the set has to be judged as a whole.
        Assert.True(b.TrySetAll(keys));
        Assert.Equal(Key.Q, b.Primary(InputAction.Jump));
        Assert.Equal(Key.Space, b.Primary(InputAction.LookLeft));
    }

    [Fact]
    public void A_rebound_jump_key_jumps_and_the_old_one_does_not()
    {
        var host = new HeadlessHost();
        var state = host.Engine.CreateObject("player").AddComponent(new PlayerInputState());
        var script = host.Engine.Input.Scripted;
        // The input state was created before this change and is not told of it, so it must follow
        // the bindings as they are now.
        Assert.True(host.Engine.Input.Bindings.TryBind(InputAction.Jump, Key.J, out _));

        script.TapKey(Key.Space);
        host.Step();
        Assert.False(state.jumpAsked);

        script.TapKey(Key.J);
        host.Step();
        Assert.True(state.jumpAsked);
    }

    [Fact]
    public void Rebound_move_keys_move_and_the_arrows_still_do()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        Assert.True(input.Bindings.TryBind(InputAction.MoveForward, Key.I, out _));

        input.Scripted.PressKey(Key.W);
        host.Step();
        Assert.Equal(Vector2.Zero, input.MoveAxes);

        // Without the release, the key from the step before would still be held and could account
        // for the next result.
        input.Scripted.ReleaseAll();
        input.Scripted.PressKey(Key.I);
        host.Step();
        Assert.Equal(Vector2.UnitY, input.MoveAxes);

        input.Scripted.ReleaseAll();
        input.Scripted.PressKey(Key.Up);
        host.Step();
        Assert.Equal(Vector2.UnitY, input.MoveAxes);
    }

    [Fact]
    public void The_last_device_follows_the_gamepad_and_the_keyboard_in_turn()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        var script = input.Scripted;
        script.IsGamepadConnected = true;
        host.Step();
        // Being connected is not use: the gamepad has to send something before it counts.
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);

        script.TapGamepadButton(GamepadButton.South);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);

        // Holding the stick keeps it a gamepad; a stick inside the dead zone does not count as use.
        script.SetGamepadAxis(GamepadAxis.LeftX, 0.05f);
        host.Step();
        // The button tap is over by now and the stick is too near its centre to count, so the last
        // device simply stays as it was.
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);

        script.TapKey(Key.A);
        host.Step();
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);

        script.SetGamepadAxis(GamepadAxis.LeftX, 0.05f);
        host.Step();
        // The same small tilt after a key press: it does not take over from the keyboard either.
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);

        script.SetGamepadAxis(GamepadAxis.RightY, 0.8f);
        host.Step();
        Assert.Equal(InputDevice.Gamepad, input.LastDevice);

        // The stick goes back to its centre first, so that only the mouse is in use in the next
        // frame.
        script.SetGamepadAxis(GamepadAxis.RightY, 0f);
        script.MoveMouse(40, 40);
        host.Step();
        // Mouse movement is reported as Keyboard; the two count as one device.
        Assert.Equal(InputDevice.Keyboard, input.LastDevice);
    }

    [Fact]
    public void The_dead_zone_setting_decides_when_a_stick_counts()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.Scripted.IsGamepadConnected = true;
        input.Scripted.SetGamepadAxis(GamepadAxis.LeftY, 0.3f);
        host.Step();
        Assert.Equal(0.3f, input.MoveAxes.Y, 3);

        input.StickDeadZone = 0.4f;
        // No step comes between the change and this read, so the new dead zone applies at once to
        // the stick position already polled.
        Assert.Equal(Vector2.Zero, input.MoveAxes);
    }

    [Fact]
    public void Held_look_keys_turn_like_the_right_stick()
    {
        var host = new HeadlessHost();
        var look = host.Engine.CreateObject("look").AddComponent(new TouchLookField { GamepadSpeed = 600f });
        host.Engine.Input.Scripted.PressKey(Key.E);
        host.Step();
        // The speed is per second and one frame lasts 1/60 s, so a held key gives 600 / 60 = 10
        // per frame, positive for E.
        Assert.Equal(600f / 60f, look.Delta.X, 2);
        Assert.Equal(0f, look.Delta.Y);
    }
}
