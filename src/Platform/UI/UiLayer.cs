using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// Puts a UI root (an element with no parent rect) into a separately sorted layer: roots draw in ascending
/// <see cref="SortOrder"/> (ties in creation order), so an overlay with a high order draws above everything and
/// takes the pointer first.
/// </summary>
public sealed class UiLayer : Component
{
    /// <summary>Higher draws later (on top).</summary>
    public int SortOrder { get; set; }
}
