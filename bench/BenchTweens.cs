using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Tweens;

namespace SummitRun.Bench;

/// <summary>Starts the tweens of the frame benchmark.</summary>
public static class BenchTweens
{
    /// <summary>A looping (yoyo, for ever) position tween on <paramref name="obj"/>.</summary>
    public static void StartLoopingTween(Engine engine, SceneObject obj)
    {
        var t = obj.Transform;
        engine.Tweens.MoveLocal(t, t.LocalPosition + new Vector3(0f, 2f, 0f), 1.5f)
            .SetEase(Ease.InOutSine)
            .SetLoops(-1, LoopType.Yoyo);
    }
}
