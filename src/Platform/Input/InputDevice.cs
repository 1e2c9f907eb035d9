namespace SummitRun.Platform.Input;

/// <summary>The kind of device the player last used, so prompts can name its buttons.</summary>
public enum InputDevice
{
    /// <summary>Keyboard and mouse (also the on-screen controls, which the mouse works).</summary>
    Keyboard,
    /// <summary>A gamepad.</summary>
    Gamepad,
}
