namespace SummitRun.Platform.Tweens;

/// <summary>A tween with nothing to change: it only counts time.</summary>
internal sealed class TimerTween : TweenCore
{
    protected override void Startup() { }
    protected override void Apply(float progress) { }
}
