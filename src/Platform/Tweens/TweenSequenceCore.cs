namespace SummitRun.Platform.Tweens;

/// <summary>Placeholder: sequences of tweens.</summary>
internal sealed class TweenSequenceCore : TweenCore
{
    protected override void Startup() { }
    protected override void Apply(float progress) { }
}
