using SummitRun.Platform.Core;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Runs the engine in a desktop window: a resizable 1280×720 window titled after the game, F11 for fullscreen,
/// pause when minimised or unfocused, drawing the 3D scene then the UI after every frame.
/// </summary>
public sealed partial class WindowHost
{
    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Summit Run";

    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;

    /// <summary>When set, write a PNG of the window after <see cref="ScreenshotAfter"/> seconds and stop.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfter { get; init; } = 3;

    /// <summary>Runs <paramref name="engine"/> until the window closes or the game quits; returns the exit code.</summary>
    public int Run(Engine engine)
    {
        Console.Error.WriteLine("SummitRun: the window is not built yet");
        _ = engine;
        return 1;
    }
}
