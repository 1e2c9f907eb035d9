namespace SummitRun.Platform.Input;

/// <summary>Gamepad buttons by position (south = the bottom face button).</summary>
public enum GamepadButton
{
    /// <summary>Bottom face button (A on an Xbox pad, cross on a PlayStation pad); jumps by default.</summary>
    South,
    /// <summary>Right face button (B / circle).</summary>
    East,
    /// <summary>Left face button (X / square).</summary>
    West,
    /// <summary>Top face button (Y / triangle).</summary>
    North,
    /// <summary>Left bumper, above the left trigger.</summary>
    LeftShoulder,
    /// <summary>Right bumper, above the right trigger.</summary>
    RightShoulder,
    /// <summary>The left trigger read as a button (pressed past its threshold); see <see cref="GamepadAxis.LeftTrigger"/> for its travel.</summary>
    LeftTriggerButton,
    /// <summary>The right trigger read as a button; see <see cref="GamepadAxis.RightTrigger"/> for its travel.</summary>
    RightTriggerButton,
    /// <summary>The small left centre button (Back / View / Select / Share).</summary>
    Back,
    /// <summary>The small right centre button (Start / Menu / Options).</summary>
    Start,
    /// <summary>Pressing the left stick in.</summary>
    LeftStick,
    /// <summary>Pressing the right stick in.</summary>
    RightStick,
    /// <summary>D-pad up.</summary>
    DpadUp,
    /// <summary>D-pad down.</summary>
    DpadDown,
    /// <summary>D-pad left.</summary>
    DpadLeft,
    /// <summary>D-pad right.</summary>
    DpadRight,
}
