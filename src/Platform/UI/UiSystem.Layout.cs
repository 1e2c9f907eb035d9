using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

public sealed partial class UiSystem
{
    readonly List<RectTransform> layers = new();
    readonly List<RectTransform> ordered = new();
    int layoutPass;

    /// <summary>Counts changes to what the layout reads that the scene's structure version does not cover.</summary>
    int layoutInputs;

    /// <summary>The counts the last pass was made from (-1: none yet).</summary>
    int laidOutInputs = -1, laidOutStructure = -1;

    /// <summary>A value the layout reads has changed (an element's rect, a group, a layer's order, the canvas size, a UI transform).</summary>
    internal void LayoutInputChanged() => layoutInputs++;

    /// <summary>True when two values are the same to the bit (a write of the same value changes nothing laid out).</summary>
    internal static bool SameBits(System.Numerics.Vector2 a, System.Numerics.Vector2 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X) && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y);

    /// <summary>True when the last pass was made from the values as they are now.</summary>
    bool LayoutCurrent => laidOutInputs == layoutInputs && laidOutStructure == engine.StructureVersion;

    /// <summary>
    /// Lays out every active element in draw order and, with <paramref name="draw"/>, rebuilds the draw list.
    /// The tree splits into layers: every root element (no parent rect) and every element with a
    /// <see cref="UiLayer"/>. Layers go by sort order, ties in creation order; inside a layer the order is the
    /// hierarchy's: depth first, children after their parent, later siblings on top.
    /// </summary>
    void Layout(bool draw)
    {
        // Noted first: a change made while the pass runs (by a graphic that sizes itself) brings another pass.
        laidOutInputs = layoutInputs;
        laidOutStructure = engine.StructureVersion;
        layoutPass++;
        layers.Clear();
        ordered.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            var rt = elements[i];
            if (!rt.IsActiveAndEnabled) continue;
            if (rt.ParentRect == null || LayerOf(rt) != null) layers.Add(rt);
        }
        SortLayers();
        if (draw)
        {
            DrawList.Clear();
            DrawList.ScreenWidth = (int)screenSize.X;
            DrawList.ScreenHeight = (int)screenSize.Y;
        }
        var canvas = UiFrame.Canvas(CanvasSize);
        for (int i = 0; i < layers.Count; i++)
        {
            var rt = layers[i];
            var parent = rt.ParentRect;
            var frame = parent != null ? parent.ComputeFrame() : canvas;
            float alpha = 1f;
            bool interactable = true, blocks = true;
            // Groups above the layer (on plain objects above a root too) still apply to it.
            for (var t = rt.Transform.Parent; t != null; t = t.Parent)
                ApplyGroups(t.Object, ref alpha, ref interactable, ref blocks);
            Visit(rt.Object, frame, alpha, interactable, blocks, draw, isLayer: true);
        }
    }

    void Visit(SceneObject obj, in UiFrame parentFrame, float alpha, bool interactable, bool blocks, bool draw, bool isLayer)
    {
        if (!obj.ActiveInHierarchy) return;
        var cs = obj.Components;
        RectTransform? rt = null;
        bool hasLayer = false;
        // One pass over the components: the element, its layer, and its groups (applied in component order, as
        // they are above a layer).
        float groupAlpha = alpha;
        bool groupInteractable = interactable, groupBlocks = blocks;
        for (int i = 0; i < cs.Count; i++)
        {
            var c = cs[i];
            if (c is RectTransform r) { if (rt == null && r.IsActiveAndEnabled) rt = r; }
            else if (c is UiLayer l) { if (l.IsActiveAndEnabled) hasLayer = true; }
            else if (c is CanvasGroup g && g.IsActiveAndEnabled)
            {
                groupAlpha *= g.Alpha;
                groupInteractable &= g.Interactable;
                groupBlocks &= g.BlocksRaycasts;
            }
        }
        // A nested element with its own layer is drawn with that layer, not here.
        if (!isLayer && hasLayer && rt != null) return;
        alpha = groupAlpha;
        interactable = groupInteractable;
        blocks = groupBlocks;
        var frame = parentFrame;
        if (rt != null)
        {
            frame = rt.Place(parentFrame);
            rt.Frame = frame;
            rt.LaidOutAlpha = alpha;
            rt.LaidOutInteractable = interactable;
            rt.LaidOutBlocksRaycasts = blocks;
            rt.LaidOutFrame = layoutPass;
            ordered.Add(rt);
            if (draw && alpha > 0f)
            {
                for (int i = 0; i < cs.Count; i++)
                    if (cs[i] is UiGraphic gr && gr.IsActiveAndEnabled) gr.Emit(DrawList, this, frame, alpha);
            }
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i).Object, frame, alpha, interactable, blocks, draw, isLayer: false);
    }

    static void ApplyGroups(SceneObject obj, ref float alpha, ref bool interactable, ref bool blocks)
    {
        var cs = obj.Components;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
            }
        }
    }

    void SortLayers()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always in order already.
        for (int i = 1; i < layers.Count; i++)
        {
            var item = layers[i];
            int order = SortOrderOf(item);
            int j = i - 1;
            while (j >= 0 && Compare(layers[j], SortOrderOf(layers[j]), item, order) > 0)
            {
                layers[j + 1] = layers[j];
                j--;
            }
            layers[j + 1] = item;
        }
    }

    static int Compare(RectTransform a, int orderA, RectTransform b, int orderB)
        => orderA != orderB ? orderA.CompareTo(orderB) : a.Sequence.CompareTo(b.Sequence);

    static UiLayer? LayerOf(RectTransform rt)
    {
        var layer = UiLayer.On(rt.Object);
        return layer != null && layer.IsActiveAndEnabled ? layer : null;
    }

    static int SortOrderOf(RectTransform rt) => LayerOf(rt)?.SortOrder ?? 0;
}
