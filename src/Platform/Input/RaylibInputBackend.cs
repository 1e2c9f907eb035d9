using System.Numerics;
using Raylib_cs;

namespace SummitRun.Platform.Input;

/// <summary>
/// Device input from the raylib window (keyboard, mouse as the one touch pointer, first gamepad). The window host
/// installs it with <see cref="InputSystem.SetBackend"/>; raylib polls its events when a frame is presented, so
/// <see cref="Poll"/> only snapshots the values that are read once.
/// </summary>
public sealed class RaylibInputBackend : IInputBackend
{
    static readonly KeyboardKey[] keyMap = BuildKeyMap();
    readonly bool[] tapped = new bool[keyMap.Length];
    Vector2 mouse;
    float wheel;
    bool focused = true, gamepad;

    /// <summary>
    /// Reads focus, mouse position, wheel and gamepad presence once, and the keys pressed since the last frame;
    /// keys and buttons are otherwise read live from raylib's state of the last presented frame.
    /// </summary>
    public void Poll()
    {
        focused = Raylib.IsWindowFocused();
        mouse = Raylib.GetMousePosition();
        wheel = Raylib.GetMouseWheelMove();
        gamepad = Raylib.IsGamepadAvailable(0);
        // A key pressed and let go between two frames (a quick tap on a slow frame) is up again by now; raylib keeps
        // it in its queue of pressed keys, so it still counts as held for this one frame.
        Array.Clear(tapped);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            for (int i = 0; i < keyMap.Length; i++)
                if ((int)keyMap[i] == code) tapped[i] = true;
        }
    }

    /// <inheritdoc/>
    public bool HasFocus => focused;

    /// <inheritdoc/>
    public bool IsKeyHeld(Key key)
    {
        var k = keyMap[(int)key];
        return k != KeyboardKey.Null && (Raylib.IsKeyDown(k) || tapped[(int)key]);
    }

    /// <inheritdoc/>
    public Vector2 MousePosition => mouse;

    /// <inheritdoc/>
    public bool IsMouseButtonHeld(MouseButton button) => Raylib.IsMouseButtonDown(button switch
    {
        MouseButton.Right => Raylib_cs.MouseButton.Right,
        MouseButton.Middle => Raylib_cs.MouseButton.Middle,
        _ => Raylib_cs.MouseButton.Left,
    });

    /// <inheritdoc/>
    public float MouseWheel => wheel;

    /// <inheritdoc/>
    public bool IsGamepadConnected => gamepad;

    /// <inheritdoc/>
    public float GetGamepadAxis(GamepadAxis axis)
    {
        if (!gamepad) return 0f;
        return axis switch
        {
            // Raylib's stick Y grows downwards; ours grows upwards. Triggers go -1 (released) .. 1.
            GamepadAxis.LeftX => Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX),
            GamepadAxis.LeftY => -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY),
            GamepadAxis.RightX => Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX),
            GamepadAxis.RightY => -Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY),
            GamepadAxis.LeftTrigger => Trigger(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger)),
            GamepadAxis.RightTrigger => Trigger(Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger)),
            _ => 0f,
        };
    }

    /// <inheritdoc/>
    public bool IsGamepadButtonHeld(GamepadButton button)
    {
        if (!gamepad) return false;
        var b = button switch
        {
            GamepadButton.South => Raylib_cs.GamepadButton.RightFaceDown,
            GamepadButton.East => Raylib_cs.GamepadButton.RightFaceRight,
            GamepadButton.West => Raylib_cs.GamepadButton.RightFaceLeft,
            GamepadButton.North => Raylib_cs.GamepadButton.RightFaceUp,
            GamepadButton.LeftShoulder => Raylib_cs.GamepadButton.LeftTrigger1,
            GamepadButton.RightShoulder => Raylib_cs.GamepadButton.RightTrigger1,
            GamepadButton.LeftTriggerButton => Raylib_cs.GamepadButton.LeftTrigger2,
            GamepadButton.RightTriggerButton => Raylib_cs.GamepadButton.RightTrigger2,
            GamepadButton.Back => Raylib_cs.GamepadButton.MiddleLeft,
            GamepadButton.Start => Raylib_cs.GamepadButton.MiddleRight,
            GamepadButton.LeftStick => Raylib_cs.GamepadButton.LeftThumb,
            GamepadButton.RightStick => Raylib_cs.GamepadButton.RightThumb,
            GamepadButton.DpadUp => Raylib_cs.GamepadButton.LeftFaceUp,
            GamepadButton.DpadDown => Raylib_cs.GamepadButton.LeftFaceDown,
            GamepadButton.DpadLeft => Raylib_cs.GamepadButton.LeftFaceLeft,
            GamepadButton.DpadRight => Raylib_cs.GamepadButton.LeftFaceRight,
            _ => Raylib_cs.GamepadButton.Unknown,
        };
        return b != Raylib_cs.GamepadButton.Unknown && Raylib.IsGamepadButtonDown(0, b);
    }

    static float Trigger(float raw) => Math.Clamp((raw + 1f) * 0.5f, 0f, 1f);

    /// <summary>Our key → raylib's key, by name (digits are spelled out in raylib).</summary>
    static KeyboardKey[] BuildKeyMap()
    {
        var keys = Enum.GetValues<Key>();
        var map = new KeyboardKey[keys.Length];
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (var k in keys)
        {
            string name = k >= Key.D0 && k <= Key.D9 ? digits[k - Key.D0] : k.ToString();
            map[(int)k] = k != Key.None && Enum.TryParse<KeyboardKey>(name, out var rk) ? rk : KeyboardKey.Null;
        }
        return map;
    }
}
