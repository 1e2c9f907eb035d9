using SummitRun.Platform.Core;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Runs the engine's frame loop without a window, at a fixed frame duration, advancing time only when told.
/// Used by tests, benchmarks and <c>--headless</c>. Scripted input goes through <see cref="Engine.Input"/>.
/// </summary>
public sealed class HeadlessHost
{
    /// <summary>
    /// A host around a new engine made from <paramref name="options"/> (null: default options with
    /// <see cref="EngineOptions.StrictErrors"/> on, so a failing component fails the test); every frame lasts
    /// <paramref name="frameDuration"/> seconds (1/60 by default, must be positive).
    /// </summary>
    public HeadlessHost(EngineOptions? options = null, float frameDuration = 1f / 60f, IFrameRenderer? renderer = null)
    {
        if (frameDuration <= 0f) throw new ArgumentOutOfRangeException(nameof(frameDuration));
        Engine = new Engine(options ?? new EngineOptions { StrictErrors = true });
        FrameDuration = frameDuration;
        Renderer = renderer;
    }

    /// <summary>The engine this host runs; load scenes and script input through it.</summary>
    public Engine Engine { get; }

    /// <summary>Real time each frame lasts.</summary>
    public float FrameDuration { get; set; }

    /// <summary>Called after every frame, if set (the null renderer records draws for assertions).</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Called before every frame (scripted input).</summary>
    public Action<Engine>? BeforeFrame { get; set; }

    /// <summary>Runs one frame: <see cref="BeforeFrame"/>, then <see cref="Engine.RunFrame"/> with <see cref="FrameDuration"/>, then the renderer if any.</summary>
    public void Step()
    {
        BeforeFrame?.Invoke(Engine);
        Engine.RunFrame(FrameDuration);
        Renderer?.Render(Engine);
    }

    /// <summary>Runs <paramref name="frames"/> frames (stops early if the game quits).</summary>
    public void RunFrames(int frames)
    {
        for (int i = 0; i < frames && !Engine.QuitRequested; i++) Step();
    }

    /// <summary>Runs as many frames as make up <paramref name="seconds"/> of real time.</summary>
    public void RunSeconds(double seconds)
    {
        int frames = (int)Math.Round(seconds / FrameDuration);
        RunFrames(frames);
    }

    /// <summary>
    /// Runs frames until <paramref name="condition"/> holds (checked before each frame); returns the frames run.
    /// Throws when it does not hold within <paramref name="maxFrames"/>.
    /// </summary>
    public int RunUntil(Func<bool> condition, int maxFrames, string? what = null)
    {
        for (int i = 0; i <= maxFrames; i++)
        {
            if (condition()) return i;
            if (i == maxFrames) break;
            Step();
        }
        throw new TimeoutException($"Condition {(what == null ? "" : $"'{what}' ")}not met within {maxFrames} frames ({maxFrames * FrameDuration:0.##} s).");
    }
}
