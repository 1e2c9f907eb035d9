namespace SummitRun.Platform.Core;

/// <summary>How the game's window sits on the desktop.</summary>
public enum WindowMode
{
    /// <summary>A movable, resizable window of <see cref="DisplaySettings.WindowWidth"/> × <see cref="DisplaySettings.WindowHeight"/>.</summary>
    Windowed,
    /// <summary>Exclusive full screen on the window's monitor.</summary>
    Fullscreen,
    /// <summary>A window without a frame that covers the monitor.</summary>
    Borderless,
}
