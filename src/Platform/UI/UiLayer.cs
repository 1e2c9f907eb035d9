using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// Puts an element and its subtree into a separately sorted layer. Every root element (no parent rect) is a layer
/// of sort order 0; an element with this component is a layer of its own, still laid out in its parent rect and
/// faded by the groups above it. Layers draw in ascending <see cref="SortOrder"/> (ties in creation order), so an
/// overlay with a high order draws above everything and takes the pointer first.
/// </summary>
public sealed class UiLayer : Component
{
    int sortOrder;

    /// <summary>Higher draws later (on top).</summary>
    public int SortOrder
    {
        get => sortOrder;
        set
        {
            if (sortOrder == value) return;
            sortOrder = value;
            if (Object != null) Engine.Ui.LayoutInputChanged();
        }
    }

    /// <summary>The object's layer, as <see cref="SceneObject.GetComponent{T}"/> finds it, without a generic cast (see <see cref="RectTransform.On"/>).</summary>
    internal static UiLayer? On(SceneObject obj)
    {
        var cs = obj.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is UiLayer layer && !layer.IsRemoved) return layer;
        return null;
    }
}
