namespace SummitRun.Platform.UI;

/// <summary>How the canvas scales its reference resolution to the screen.</summary>
public enum UiScaleMode
{
    /// <summary>The whole reference area fits on screen (the smaller of the width and height ratios).</summary>
    Fit,
    /// <summary>The reference width fills the screen width.</summary>
    MatchWidth,
    /// <summary>The reference height fills the screen height.</summary>
    MatchHeight,
}
