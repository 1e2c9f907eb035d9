using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// Keeps the play screen's own controls out from under the advert banner at the top centre. While the money bar's
/// column (left) or the round buttons' row (right) fits beside the banner it stays where it was built; when a large
/// interface size or a narrow window leaves too little room, that side moves down below the banner. The booster
/// column hangs under the right row wherever it is, and shrinks (from its top right corner) when the screen below
/// is shorter than the column.
/// </summary>
public sealed class BannerClearance : Component
{
    /// <summary>The banner's size in canvas units (it sits at the top centre).</summary>
    public Vector2 banner;
    /// <summary>Canvas units kept between the banner and a control beside or below it.</summary>
    public float gap = 16f;
    /// <summary>The controls along the top left (the money bar first), which move together.</summary>
    public RectTransform[] left = [];
    /// <summary>Canvas units the left column's first control has standing out above its top (the money bar's coin).</summary>
    public float leftReach;
    /// <summary>The controls along the top right (the round buttons first), which move together.</summary>
    public RectTransform[] right = [];
    /// <summary>The booster column under the right row.</summary>
    public RectTransform? boosters;
    /// <summary>Canvas units the booster column keeps free above the bottom edge.</summary>
    public float bottomMargin = 20f;

    Vector2[] leftBase = [], rightBase = [];
    Vector2 boostersBase;
    bool captured;

    /// <summary>Canvas units the left column is moved down by now (0: it fits beside the banner).</summary>
    public float LeftDrop { get; private set; }
    /// <summary>Canvas units the right row is moved down by now.</summary>
    public float RightDrop { get; private set; }

    protected override void OnEnabled() => Refit();

    protected override void OnFrame() => Refit();

    void Capture()
    {
        leftBase = new Vector2[left.Length];
        for (int i = 0; i < left.Length; i++) leftBase[i] = left[i].AnchoredPosition;
        rightBase = new Vector2[right.Length];
        for (int i = 0; i < right.Length; i++) rightBase[i] = right[i].AnchoredPosition;
        if (boosters != null) boostersBase = boosters.AnchoredPosition;
        captured = true;
    }

    void Refit()
    {
        if (!captured) Capture();
        var canvas = Engine.Ui.CanvasSize;
        float bannerLeft = (canvas.X - banner.X) * 0.5f - gap, bannerRight = (canvas.X + banner.X) * 0.5f + gap;
        LeftDrop = Drop(left, leftBase, canvas, bannerLeft, bannerRight, leftReach);
        RightDrop = Drop(right, rightBase, canvas, bannerLeft, bannerRight, 0f);
        Place(left, leftBase, LeftDrop);
        Place(right, rightBase, RightDrop);
        if (boosters != null)
        {
            var at = boostersBase - new Vector2(0f, RightDrop);
            if (boosters.AnchoredPosition != at) boosters.AnchoredPosition = at;
            // The column's top right corner stays put; it shrinks only when the screen below it is too short.
            float top = canvas.Y * (1f - boosters.AnchorMax.Y) - at.Y;
            float room = canvas.Y - top - bottomMargin;
            float k = Math.Clamp(room / boosters.SizeDelta.Y, 0.1f, 1f);
            if (boosters.Transform.LocalScale.X != k) boosters.Transform.LocalScale = new Vector3(k, k, 1f);
        }
    }

    /// <summary>
    /// How far a side must move down: 0 when none of its controls (as built) reaches across into the banner,
    /// otherwise enough for its first control's top (and what stands out above it) to clear the banner's bottom.
    /// </summary>
    float Drop(RectTransform[] side, Vector2[] at, Vector2 canvas, float bannerLeft, float bannerRight, float reach)
    {
        if (side.Length == 0) return 0f;
        float bannerBottom = banner.Y + gap;
        bool hits = false;
        for (int i = 0; i < side.Length && !hits; i++)
        {
            var rt = side[i];
            if (!rt.Object.ActiveInHierarchy) continue;
            float x0 = rt.AnchorMin.X * canvas.X + at[i].X - rt.Pivot.X * rt.SizeDelta.X;
            float top = canvas.Y * (1f - rt.AnchorMax.Y) - at[i].Y - (1f - rt.Pivot.Y) * rt.SizeDelta.Y;
            hits = x0 < bannerRight && x0 + rt.SizeDelta.X > bannerLeft && top < bannerBottom;
        }
        if (!hits) return 0f;
        var first = side[0];
        float firstTop = canvas.Y * (1f - first.AnchorMax.Y) - at[0].Y - (1f - first.Pivot.Y) * first.SizeDelta.Y;
        return MathF.Max(0f, bannerBottom - (firstTop - reach));
    }

    static void Place(RectTransform[] side, Vector2[] at, float drop)
    {
        for (int i = 0; i < side.Length; i++)
        {
            var p = at[i] - new Vector2(0f, drop);
            if (side[i].AnchoredPosition != p) side[i].AnchoredPosition = p;
        }
    }
}
