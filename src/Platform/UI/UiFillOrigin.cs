namespace SummitRun.Platform.UI;

/// <summary>
/// Where a partly filled image starts: horizontal fills grow from the left (<see cref="Start"/>) or the right,
/// vertical ones from the bottom or the top, radial ones from the top clockwise or anticlockwise.
/// </summary>
public enum UiFillOrigin : byte
{
    /// <summary>From the left, the bottom, or clockwise from the top.</summary>
    Start,
    /// <summary>From the right, the top, or anticlockwise from the top.</summary>
    End,
}
