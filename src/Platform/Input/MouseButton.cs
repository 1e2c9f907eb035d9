namespace SummitRun.Platform.Input;

/// <summary>Mouse buttons; <see cref="Left"/> is also the one touch pointer on desktop.</summary>
public enum MouseButton
{
    /// <summary>The primary button; the UI and the look field treat it as the touch pointer.</summary>
    Left,
    /// <summary>The secondary button.</summary>
    Right,
    /// <summary>The wheel button.</summary>
    Middle,
}
