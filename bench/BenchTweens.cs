using SummitRun.Platform.Core;

namespace SummitRun.Bench;

/// <summary>Starts the tweens of the frame benchmark.</summary>
public static class BenchTweens
{
    /// <summary>A looping (yoyo, for ever) position tween on <paramref name="obj"/>.</summary>
    public static void StartLoopingTween(Engine engine, SceneObject obj)
    {
        // Filled in with the tween engine.
    }
}
