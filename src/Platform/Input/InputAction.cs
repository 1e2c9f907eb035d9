namespace SummitRun.Platform.Input;

/// <summary>What a bound key asks for: the player's actions that the keyboard can be rebound for.</summary>
public enum InputAction
{
    /// <summary>Walk forward (away from the camera).</summary>
    MoveForward,
    /// <summary>Walk back (towards the camera).</summary>
    MoveBack,
    /// <summary>Walk left.</summary>
    MoveLeft,
    /// <summary>Walk right.</summary>
    MoveRight,
    /// <summary>Jump.</summary>
    Jump,
    /// <summary>Sprint while held.</summary>
    Sprint,
    /// <summary>Turn the view left while held.</summary>
    LookLeft,
    /// <summary>Turn the view right while held.</summary>
    LookRight,
    /// <summary>Tilt the view up while held.</summary>
    LookUp,
    /// <summary>Tilt the view down while held.</summary>
    LookDown,
    /// <summary>Pause (and close the open panel).</summary>
    Pause,
}
