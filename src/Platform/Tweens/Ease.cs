namespace SummitRun.Platform.Tweens;

/// <summary>The shape of a tween's motion over its duration; <see cref="OutQuad"/> unless a tween says otherwise.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
    OutElastic,
}
