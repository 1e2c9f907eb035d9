using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// Makes a scene object a UI element: a rectangle placed inside its parent rect — the nearest ancestor with a
/// <see cref="RectTransform"/>, or the screen canvas — by anchors, pivot, anchored position and size delta.
/// Canvas units are reference pixels (1920 × 1080 by default) with the origin at the bottom-left and y up; anchors
/// and pivot are fractions of the parent / own rect ((0,0) bottom-left, (1,1) top-right). The object's
/// <see cref="Core.Transform.LocalScale"/> (x, y) and rotation about z (degrees, anticlockwise on screen) apply about
/// the pivot and carry down to the children, so UI objects parent, activate and tween like any other object.
/// </summary>
public sealed class RectTransform : Component
{
    internal int Sequence;
    internal UiFrame Frame;
    internal float LaidOutAlpha = 1f;
    internal bool LaidOutInteractable = true, LaidOutBlocksRaycasts = true;
    internal int LaidOutFrame = -1;

    Vector2 anchorMin = new(0.5f, 0.5f), anchorMax = new(0.5f, 0.5f), pivot = new(0.5f, 0.5f), anchoredPosition, sizeDelta = new(100f, 100f);

    /// <summary>Lower-left anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMin { get => anchorMin; set => Set(ref anchorMin, value); }

    /// <summary>Upper-right anchor as a fraction of the parent rect.</summary>
    public Vector2 AnchorMax { get => anchorMax; set => Set(ref anchorMax, value); }

    /// <summary>The point the element is positioned, scaled and rotated about, as a fraction of its own rect.</summary>
    public Vector2 Pivot { get => pivot; set => Set(ref pivot, value); }

    /// <summary>Offset of the pivot from the anchor reference point, in canvas units.</summary>
    public Vector2 AnchoredPosition { get => anchoredPosition; set => Set(ref anchoredPosition, value); }

    /// <summary>Size added to the anchors' span: with both anchors equal this is the element's size.</summary>
    public Vector2 SizeDelta { get => sizeDelta; set => Set(ref sizeDelta, value); }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (UiSystem.SameBits(field, value)) return;
        field = value;
        if (Object != null) Engine.Ui.LayoutInputChanged();
    }

    /// <summary>Marks the object's transform as one the layout reads (its scale and turn).</summary>
    internal override void OnAttached() => Transform.CarriesUi = true;

    /// <summary>Sets <see cref="AnchorMin"/> and <see cref="AnchorMax"/> together; returns this element for chaining.</summary>
    public RectTransform SetAnchors(Vector2 min, Vector2 max) { AnchorMin = min; AnchorMax = max; return this; }

    /// <summary>Anchors both corners at one point of the parent (e.g. (1,1) top-right) and sets the pivot there too.</summary>
    public RectTransform AnchorAt(Vector2 point) { AnchorMin = point; AnchorMax = point; Pivot = point; return this; }

    /// <summary>
    /// Creates an object named <paramref name="name"/> under <paramref name="parent"/> whose rect is anchored and
    /// pivoted at <paramref name="anchor"/> of the parent, <paramref name="position"/> canvas units from that point,
    /// <paramref name="size"/> canvas units large.
    /// </summary>
    public static RectTransform Create(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = engine.CreateObject(name, parent).AddComponent(new RectTransform()).AnchorAt(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>Fills the parent rect, inset by <paramref name="inset"/> on every side.</summary>
    public RectTransform Stretch(float inset = 0f)
    {
        AnchorMin = Vector2.Zero; AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = new Vector2(-2f * inset, -2f * inset);
        return this;
    }

    /// <summary>Offset of the lower-left corner from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var offsetMax = OffsetMax;
            SizeDelta = offsetMax - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Offset of the upper-right corner from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var offsetMin = OffsetMin;
            SizeDelta = value - offsetMin;
            AnchoredPosition = offsetMin + SizeDelta * Pivot;
        }
    }

    /// <summary>
    /// The object's rect transform, as <see cref="SceneObject.GetComponent{T}"/> finds it, for the per-frame layout
    /// and pointer paths: a test against this sealed type is a plain type compare, where the generic lookup goes
    /// through the runtime's cast cache, which the whole process shares (and other threads grow).
    /// </summary>
    internal static RectTransform? On(SceneObject obj)
    {
        var cs = obj.Components;
        for (int i = 0; i < cs.Count; i++)
            if (cs[i] is RectTransform rt && !rt.IsRemoved) return rt;
        return null;
    }

    /// <summary>The parent rect: the nearest ancestor's enabled <see cref="RectTransform"/>, or null for the canvas.</summary>
    public RectTransform? ParentRect
    {
        get
        {
            for (var t = Transform.Parent; t != null; t = t.Parent)
            {
                var rt = On(t.Object);
                if (rt != null) return rt;
            }
            return null;
        }
    }

    /// <summary>The element's own size in canvas units (before scale), worked out from the parent rect now.</summary>
    public Vector2 Size => ComputeFrame().Size;

    /// <summary>The pivot's position on the canvas (canvas units, y up), worked out now.</summary>
    public Vector2 CanvasPosition => ComputeFrame().Position;

    /// <summary>
    /// The element's bounds on screen in pixels (origin top-left, y down), worked out now from the current values of
    /// this element and its ancestors and the current screen size (rotated elements give their bounding box).
    /// </summary>
    public UiRect GetScreenRect()
    {
        var ui = Engine.Ui;
        var f = ComputeFrame();
        var min = f.LocalMin;
        var max = min + f.Size;
        var a = ui.CanvasToScreen(f.ToCanvas(min));
        var b = ui.CanvasToScreen(f.ToCanvas(max));
        var c = ui.CanvasToScreen(f.ToCanvas(new Vector2(min.X, max.Y)));
        var d = ui.CanvasToScreen(f.ToCanvas(new Vector2(max.X, min.Y)));
        float x0 = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), x1 = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        float y0 = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), y1 = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return new UiRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>The pivot's position on screen in pixels (origin top-left, y down).</summary>
    public Vector2 ScreenPosition => Engine.Ui.CanvasToScreen(ComputeFrame().Position);

    /// <summary>
    /// The anchored position that would put this element's pivot at <paramref name="screenPoint"/> (pixels, top-left
    /// origin) — for effects that fly one element to another's place.
    /// </summary>
    public Vector2 AnchoredPositionForScreenPoint(Vector2 screenPoint)
        => AnchoredPositionForCanvasPoint(Engine.Ui.ScreenToCanvas(screenPoint));

    /// <summary>The anchored position that would put this element's pivot at a canvas point (canvas units, y up).</summary>
    public Vector2 AnchoredPositionForCanvasPoint(Vector2 canvasPoint)
    {
        var parentFrame = ParentFrame();
        return parentFrame.FromCanvas(canvasPoint) - AnchorReference(parentFrame);
    }

    /// <summary>True when a screen point (pixels, top-left origin) lies inside the element as laid out now.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ComputeFrame().Contains(Engine.Ui.ScreenToCanvas(screenPoint));

    /// <summary>Sets the size delta to the texture size of the <see cref="UiImage"/> on this object, if it has one.</summary>
    public void SetNativeSize() => GetComponent<UiImage>()?.SetNativeSize();

    /// <summary>Joins the canvas: laid out, drawn and hit-tested from the next UI pass.</summary>
    protected internal override void OnEnabled() => Engine.Ui.Register(this);

    /// <summary>Leaves the canvas: no longer laid out, drawn or hit-tested.</summary>
    protected internal override void OnDisabled() => Engine.Ui.Unregister(this);

    internal UiFrame ComputeFrame() => Place(ParentFrame());

    UiFrame ParentFrame()
    {
        var parent = ParentRect;
        return parent != null ? parent.ComputeFrame() : UiFrame.Canvas(Engine.Ui.CanvasSize);
    }

    Vector2 AnchorReference(in UiFrame parent)
    {
        var pmin = parent.LocalMin;
        var aMin = pmin + AnchorMin * parent.Size;
        var aMax = pmin + AnchorMax * parent.Size;
        return aMin + (aMax - aMin) * Pivot;
    }

    /// <summary>This element's frame inside <paramref name="parent"/>'s frame.</summary>
    internal UiFrame Place(in UiFrame parent)
    {
        var size = (AnchorMax - AnchorMin) * parent.Size + SizeDelta;
        var pivotLocal = AnchorReference(parent) + AnchoredPosition;
        var t = Transform;
        var s = t.LocalScale;
        var q = t.LocalRotation;
        float z = (q.Z == 0f) ? 0f : 2f * MathF.Atan2(q.Z, q.W) * (180f / MathF.PI);
        return new UiFrame
        {
            Position = parent.ToCanvas(pivotLocal),
            Scale = parent.Scale * new Vector2(s.X, s.Y),
            Rotation = parent.Rotation + z,
            Size = new Vector2(MathF.Max(0f, size.X), MathF.Max(0f, size.Y)),
            Pivot = Pivot,
        };
    }
}
