/*
 * Checks what the input system reports for scripted keys, mouse and gamepad. Scripted calls only
 * change the device state; host.Step polls it, and the queries then describe that one frame. Down
 * and up are therefore differences between two polls, and each test must step after scripting and
 * read before the next step. Movement from keys and from the stick arrives through the same
 * MoveAxes value.
 */
using System.Numerics;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Input;

namespace SummitRun.Platform.Tests.Input;

public class InputSystemTests
{
    [Theory]
    [InlineData("key")]
    [InlineData("click")]
    [InlineData("gamepad button")]
    public void Tap_is_down_for_one_frame_then_up_the_next(string what)
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        var script = input.Scripted;
        // Reads held, down and up for the chosen device. It is called after each step, so one loop
        // serves all three cases.
        Func<(bool, bool, bool)> read;
        switch (what)
        {
            case "key":
                script.TapKey(Key.Space);
                read = () => (input.GetKey(Key.Space), input.GetKeyDown(Key.Space), input.GetKeyUp(Key.Space));
                break;
            case "click":
                script.Click(new Vector2(10, 20));
                read = () => (input.PointerHeld, input.PointerDown, input.PointerUp);
                break;
            default:
                script.TapGamepadButton(GamepadButton.South);
                // Connecting after the tap is early enough, since nothing is polled before the
                // first Step.
                script.IsGamepadConnected = true;
                read = () => (input.GetGamepadButton(GamepadButton.South), input.GetGamepadButtonDown(GamepadButton.South), input.GetGamepadButtonUp(GamepadButton.South));
                break;
        }

        var seen = new List<(bool Held, bool Down, bool Up)>();
        for (int i = 0; i < 3; i++)
        {
            host.Step();
            seen.Add(read());
        }

        // The tap counts as held in the first frame only; the second reports just the release, and
        // the third shows that the release is not repeated.
        Assert.Equal([(true, true, false), (false, false, true), (false, false, false)], seen);
    }

    [Fact]
    public void Tap_made_after_a_poll_is_still_seen_for_a_whole_frame()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.Scripted.TapKey(Key.E);
        host.Step();
        input.Scripted.TapKey(Key.Q); // made between the two polls, while E is about to be released

        host.Step();

        // The new tap must neither be lost nor delay the release of E, so one frame reports both.
        Assert.True(input.GetKeyDown(Key.Q));
        Assert.True(input.GetKeyUp(Key.E));
    }

    [Fact]
    public void Held_key_goes_down_once_and_stays_held()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.Scripted.PressKey(Key.W);
        host.Step();
        Assert.True(input.GetKeyDown(Key.W));
        host.Step();

        Assert.True(input.GetKey(Key.W));
        // The key is still pressed in the script, but down marks only the poll in which it
        // changed.
        Assert.False(input.GetKeyDown(Key.W));
    }

    [Fact]
    public void Nothing_counts_as_held_while_the_window_has_no_focus()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.Scripted.PressKey(Key.LeftShift);
        input.Scripted.PressMouse();
        host.Step();
        // The key and button are never released in the script; losing focus alone must make them
        // read as up.
        input.Scripted.HasFocus = false;
        host.Step();

        Assert.False(input.ShiftHeld);
        Assert.False(input.PointerHeld);
        // The loss of focus also reports a release, so code that waits for the up event is not
        // left hanging.
        Assert.True(input.GetKeyUp(Key.LeftShift));
    }

    /// <summary>
    /// Letters and arrows mix freely. A diagonal gives √0.5 ≈ 0.7071 on each axis, for a length of
    /// 1, and opposite keys cancel to zero, which must not become NaN when the length is brought to
    /// 1.
    /// </summary>
    public static TheoryData<Key[], float, float> MoveKeys => new()
    {
        { [Key.W], 0f, 1f },
        { [Key.S], 0f, -1f },
        { [Key.A], -1f, 0f },
        { [Key.Right], 1f, 0f },
        { [Key.W, Key.D], MathF.Sqrt(0.5f), MathF.Sqrt(0.5f) },
        { [Key.Down, Key.Left], -MathF.Sqrt(0.5f), -MathF.Sqrt(0.5f) },
        { [Key.W, Key.S], 0f, 0f },
    };

    [Theory]
    [MemberData(nameof(MoveKeys))]
    public void Movement_keys_give_a_direction_of_length_one_also_diagonally(Key[] keys, float x, float y)
    {
        var host = new HeadlessHost();
        foreach (var k in keys) host.Engine.Input.Scripted.PressKey(k);
        host.Step();

        var move = host.Engine.Input.MoveAxes;

        // The last argument is the number of decimal places compared, not a tolerance.
        Assert.Equal(x, move.X, 4);
        Assert.Equal(y, move.Y, 4);
    }

    /// <summary>
    /// Between the dead zone and full tilt the value passes unchanged: 0.5 stays 0.5 and is not
    /// stretched to make up for the dead zone. The corner (1, 1) has length 1.414 and is cut back
    /// to 1.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, 0f, 0f)]     // inside the dead zone
    [InlineData(0.5f, 0f, 0.5f, 0f)]
    [InlineData(1f, 1f, 0.7071f, 0.7071f)] // corner of a square stick range: no more than full tilt
    public void Left_stick_moves_with_a_dead_zone_and_at_most_full_tilt(float sx, float sy, float x, float y)
    {
        var host = new HeadlessHost();
        host.Engine.Input.Scripted.SetGamepadAxis(GamepadAxis.LeftX, sx);
        host.Engine.Input.Scripted.SetGamepadAxis(GamepadAxis.LeftY, sy);
        host.Step();

        var move = host.Engine.Input.MoveAxes;

        Assert.Equal(x, move.X, 3);
        Assert.Equal(y, move.Y, 3);
    }

    [Fact]
    public void Mouse_delta_is_the_movement_between_frames()
    {
        var host = new HeadlessHost();
        var input = host.Engine.Input;
        input.Scripted.MoveMouse(100, 100);
        // This step makes (100, 100) the earlier position, so that the delta of the next frame has
        // a known start.
        host.Step();
        input.Scripted.MoveMouse(130, 90);
        host.Step();

        // 130 - 100 = 30 and 90 - 100 = -10: the delta keeps the sign of the scripted coordinates,
        // with no axis turned over.
        Assert.Equal(new Vector2(30, -10), input.MouseDelta);
        Assert.Equal(new Vector2(130, 90), input.PointerPosition);
    }
}
