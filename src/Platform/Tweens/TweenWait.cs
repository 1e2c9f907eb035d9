using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>Yielded by a routine: resume once the tween has completed or been killed.</summary>
public readonly struct TweenWait(Tween tween) : IRoutineWait
{
    /// <summary>True while the tween is still running.</summary>
    public bool KeepWaiting => tween.IsActive;
}
