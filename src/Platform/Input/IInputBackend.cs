using System.Numerics;

namespace SummitRun.Platform.Input;

/// <summary>
/// Where raw device state comes from: the window, or a script in tests. <see cref="InputSystem"/> polls it once at
/// the start of every frame and works out what went down and up from one poll to the next.
/// </summary>
public interface IInputBackend
{
    /// <summary>Called first thing in each frame; a backend snapshots its devices here.</summary>
    void Poll();

    /// <summary>True while the window has keyboard focus (nothing is held while it has not).</summary>
    bool HasFocus { get; }

    /// <summary>True while the key is held.</summary>
    bool IsKeyHeld(Key key);

    /// <summary>Mouse position in screen pixels (origin top-left, y down).</summary>
    Vector2 MousePosition { get; }

    /// <summary>True while the mouse button is held.</summary>
    bool IsMouseButtonHeld(MouseButton button);

    /// <summary>Wheel movement since the last poll (positive = away from the player).</summary>
    float MouseWheel { get; }

    /// <summary>True when a gamepad is connected.</summary>
    bool IsGamepadConnected { get; }

    /// <summary>Axis value (sticks -1..1 with +Y up, triggers 0..1).</summary>
    float GetGamepadAxis(GamepadAxis axis);

    /// <summary>True while the gamepad button is held.</summary>
    bool IsGamepadButtonHeld(GamepadButton button);
}
