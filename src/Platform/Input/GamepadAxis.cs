namespace SummitRun.Platform.Input;

/// <summary>
/// Gamepad axes. Sticks are -1..1 with +Y meaning pushed up (away from the player); triggers are 0 (released) .. 1.
/// </summary>
public enum GamepadAxis
{
    /// <summary>Left stick sideways, -1 left .. 1 right; part of <see cref="InputSystem.MoveAxes"/>.</summary>
    LeftX,
    /// <summary>Left stick forward and back, 1 pushed away from the player.</summary>
    LeftY,
    /// <summary>Right stick sideways, -1 left .. 1 right; part of <see cref="InputSystem.RightStick"/>, which the look field reads.</summary>
    RightX,
    /// <summary>Right stick up and down, 1 pushed away from the player.</summary>
    RightY,
    /// <summary>Left trigger travel, 0 released .. 1 fully pressed.</summary>
    LeftTrigger,
    /// <summary>Right trigger travel, 0 released .. 1 fully pressed.</summary>
    RightTrigger,
}
