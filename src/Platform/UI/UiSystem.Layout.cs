using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

public sealed partial class UiSystem
{
    readonly List<RectTransform> roots = new();
    readonly List<RectTransform> ordered = new();
    int layoutPass;

    /// <summary>
    /// Lays out every active element from its root down, in draw order (roots by layer sort order, then depth first,
    /// children after parents, later siblings on top); with <paramref name="draw"/> also rebuilds the draw list.
    /// </summary>
    void Layout(bool draw)
    {
        layoutPass++;
        roots.Clear();
        ordered.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            var rt = elements[i];
            if (rt.IsActiveAndEnabled && rt.ParentRect == null) roots.Add(rt);
        }
        SortRoots();
        if (draw)
        {
            DrawList.Clear();
            DrawList.ScreenWidth = (int)screenSize.X;
            DrawList.ScreenHeight = (int)screenSize.Y;
        }
        var canvas = UiFrame.Canvas(CanvasSize);
        for (int i = 0; i < roots.Count; i++)
            Visit(roots[i].Object, canvas, 1f, true, true, draw);
    }

    void Visit(SceneObject obj, in UiFrame parentFrame, float alpha, bool interactable, bool blocks, bool draw)
    {
        if (!obj.ActiveInHierarchy) return;
        var frame = parentFrame;
        var cs = obj.Components;
        RectTransform? rt = null;
        for (int i = 0; i < cs.Count; i++)
        {
            if (cs[i] is CanvasGroup g && g.IsActiveAndEnabled)
            {
                alpha *= g.Alpha;
                interactable &= g.Interactable;
                blocks &= g.BlocksRaycasts;
            }
            else if (rt == null && cs[i] is RectTransform r && r.IsActiveAndEnabled) rt = r;
        }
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
            Visit(t.GetChild(i).Object, frame, alpha, interactable, blocks, draw);
    }

    void SortRoots()
    {
        // Insertion sort: stable, allocation-free, and the list is nearly always in order already.
        for (int i = 1; i < roots.Count; i++)
        {
            var item = roots[i];
            int order = SortOrderOf(item);
            int j = i - 1;
            while (j >= 0 && Compare(roots[j], SortOrderOf(roots[j]), item, order) > 0)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = item;
        }
    }

    static int Compare(RectTransform a, int orderA, RectTransform b, int orderB)
        => orderA != orderB ? orderA.CompareTo(orderB) : a.Sequence.CompareTo(b.Sequence);

    static int SortOrderOf(RectTransform rt)
    {
        var layer = rt.GetComponent<UiLayer>();
        return layer != null && layer.IsActiveAndEnabled ? layer.SortOrder : 0;
    }
}
