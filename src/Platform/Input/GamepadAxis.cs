namespace SummitRun.Platform.Input;

/// <summary>
/// Gamepad axes. Sticks are -1..1 with +Y meaning pushed up (away from the player); triggers are 0 (released) .. 1.
/// </summary>
public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
