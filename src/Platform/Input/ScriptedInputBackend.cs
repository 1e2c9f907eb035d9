using System.Numerics;

namespace SummitRun.Platform.Input;

/// <summary>
/// Input driven by code, for the headless host: tests hold and release keys, move and press the mouse and push
/// gamepad sticks between frames. A change is seen at the next frame's poll. <see cref="TapKey"/>,
/// <see cref="Click"/> and <see cref="TapGamepadButton"/> hold for exactly one frame.
/// </summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    readonly bool[] keys = new bool[KeyCount];
    readonly bool[] mouse = new bool[3];
    readonly bool[] pad = new bool[PadButtonCount];
    readonly float[] axes = new float[6];
    // Taps: held from the next poll, released at the poll after it.
    readonly List<(byte Kind, int Index)> tapsPending = new();
    readonly List<(byte Kind, int Index)> tapsSeen = new();
    float wheel, polledWheel;

    static readonly int KeyCount = Enum.GetValues<Key>().Length;
    static readonly int PadButtonCount = Enum.GetValues<GamepadButton>().Length;

    /// <summary>Whether the window counts as focused (default true).</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Mouse position in screen pixels.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Whether a gamepad counts as connected (default false).</summary>
    public bool IsGamepadConnected { get; set; }

    /// <summary>Wheel movement added with <see cref="ScrollWheel"/> before the last poll.</summary>
    public float MouseWheel => polledWheel;

    /// <summary>Ends the taps seen at the previous poll and makes the pending ones seen, so a tap is held for exactly one frame.</summary>
    public void Poll()
    {
        for (int i = 0; i < tapsSeen.Count; i++)
        {
            var (kind, index) = tapsSeen[i];
            (kind == 0 ? keys : kind == 1 ? mouse : pad)[index] = false;
        }
        tapsSeen.Clear();
        tapsSeen.AddRange(tapsPending);
        tapsPending.Clear();
        polledWheel = wheel;
        wheel = 0f;
    }

    /// <inheritdoc/>
    public bool IsKeyHeld(Key key) => keys[(int)key];
    /// <inheritdoc/>
    public bool IsMouseButtonHeld(MouseButton button) => mouse[(int)button];
    /// <inheritdoc/>
    public bool IsGamepadButtonHeld(GamepadButton button) => pad[(int)button];
    /// <summary>The value last set with <see cref="SetGamepadAxis"/>, as it is (no dead zone here; the input system applies it).</summary>
    public float GetGamepadAxis(GamepadAxis axis) => axes[(int)axis];

    /// <summary>Holds a key from the next frame until <see cref="ReleaseKey"/>.</summary>
    public void PressKey(Key key) => keys[(int)key] = true;

    /// <summary>Releases a held key at the next frame.</summary>
    public void ReleaseKey(Key key) => keys[(int)key] = false;

    /// <summary>Holds a key for exactly the next frame.</summary>
    public void TapKey(Key key) { keys[(int)key] = true; tapsPending.Add((0, (int)key)); }

    /// <summary>Releases every key, mouse button and gamepad button, and centres the sticks.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys); Array.Clear(mouse); Array.Clear(pad); Array.Clear(axes);
        tapsPending.Clear(); tapsSeen.Clear();
    }

    /// <summary>Moves the mouse to a screen position (pixels, top-left origin).</summary>
    public void MoveMouse(float x, float y) => MousePosition = new Vector2(x, y);

    /// <summary>Moves the mouse to a screen position (pixels, top-left origin).</summary>
    public void MoveMouse(Vector2 position) => MousePosition = position;

    /// <summary>Holds a mouse button from the next frame.</summary>
    public void PressMouse(MouseButton button = MouseButton.Left) => mouse[(int)button] = true;

    /// <summary>Releases a mouse button at the next frame.</summary>
    public void ReleaseMouse(MouseButton button = MouseButton.Left) => mouse[(int)button] = false;

    /// <summary>Moves to <paramref name="position"/> and holds the left button for exactly the next frame.</summary>
    public void Click(Vector2 position)
    {
        MousePosition = position;
        mouse[(int)MouseButton.Left] = true;
        tapsPending.Add((1, (int)MouseButton.Left));
    }

    /// <summary>Adds wheel movement reported at the next poll.</summary>
    public void ScrollWheel(float amount) => wheel += amount;

    /// <summary>Holds a gamepad button from the next frame.</summary>
    public void PressGamepadButton(GamepadButton button) => pad[(int)button] = true;

    /// <summary>Releases a gamepad button at the next frame.</summary>
    public void ReleaseGamepadButton(GamepadButton button) => pad[(int)button] = false;

    /// <summary>Holds a gamepad button for exactly the next frame.</summary>
    public void TapGamepadButton(GamepadButton button) { pad[(int)button] = true; tapsPending.Add((2, (int)button)); }

    /// <summary>Sets a gamepad axis (sticks -1..1 with +Y up, triggers 0..1); connects the gamepad.</summary>
    public void SetGamepadAxis(GamepadAxis axis, float value)
    {
        axes[(int)axis] = value;
        IsGamepadConnected = true;
    }
}
