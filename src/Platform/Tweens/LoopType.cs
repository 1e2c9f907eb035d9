namespace SummitRun.Platform.Tweens;

/// <summary>How a looping tween starts its next cycle.</summary>
public enum LoopType
{
    /// <summary>Every cycle runs from the start value to the end value again.</summary>
    Restart,

    /// <summary>Cycles alternate: forward, then back along the same way, and so on.</summary>
    Yoyo,
}
