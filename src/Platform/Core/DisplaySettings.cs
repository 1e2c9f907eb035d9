namespace SummitRun.Platform.Core;

/// <summary>
/// What the game asks of its window: the mode, the windowed size and vertical sync. The window host reads these at
/// the start of every frame and changes the window when they differ from what it shows (the headless host has no
/// window and ignores them). The frame cap is <see cref="Engine.TargetFrameRate"/>.
/// </summary>
public sealed class DisplaySettings
{
    int width = 1280, height = 720;

    /// <summary>Windowed, full screen or borderless.</summary>
    public WindowMode Mode { get; set; }

    /// <summary>Width of the window while windowed (at least 320).</summary>
    public int WindowWidth
    {
        get => width;
        set => width = Math.Max(320, value);
    }

    /// <summary>Height of the window while windowed (at least 180).</summary>
    public int WindowHeight
    {
        get => height;
        set => height = Math.Max(180, value);
    }

    /// <summary>Waits for the monitor's refresh before showing a frame (no tearing; frames come at most at the refresh rate).</summary>
    public bool VSync { get; set; }

    /// <summary>
    /// Counts changes the host has not applied yet: the window host compares it with the last one it applied, so a
    /// size set twice to the same value still puts the window back to it (after the player dragged the edge).
    /// </summary>
    public int Version { get; private set; }

    /// <summary>Asks the host to apply the settings again at the next frame.</summary>
    public void Changed() => Version++;

    /// <summary>How many times the player switched the mode with the window's own key (F11), so the game can keep that choice.</summary>
    public int KeyToggles { get; private set; }

    /// <summary>
    /// How many times the player resized the plain window by hand (dragged its border, maximised it), as the window
    /// host saw it; sizes the host set itself, and any while full screen or borderless, are not counted.
    /// </summary>
    public int UserResizes { get; private set; }

    /// <summary>The plain window's width after the player's last resize (0 before any).</summary>
    public int ResizedWidth { get; private set; }

    /// <summary>The plain window's height after the player's last resize (0 before any).</summary>
    public int ResizedHeight { get; private set; }

    /// <summary>
    /// The player resized the plain window to <paramref name="width"/> × <paramref name="height"/> (the window host
    /// calls it). The asked-for size stays as it is: whether to keep the new one is the game's choice.
    /// </summary>
    public void ResizedByUser(int width, int height)
    {
        ResizedWidth = width;
        ResizedHeight = height;
        UserResizes++;
    }

    /// <summary>The window's own key switched <see cref="Mode"/> (the window host calls it).</summary>
    public void ToggledByKey(WindowMode mode)
    {
        Mode = mode;
        KeyToggles++;
        Changed();
    }
}
