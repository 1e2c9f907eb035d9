using SummitRun.Platform.Events;

namespace SummitRun.Platform.UI;

/// <summary>
/// A horizontal slider: a press on its element, or a drag, sets <see cref="Value"/> from where the pointer is along
/// the element's width (left = <see cref="Min"/>, right = <see cref="Max"/>), snapped to <see cref="Step"/>. An
/// optional <see cref="Fill"/> image shows the part up to the value and an optional <see cref="Handle"/> element
/// sits at it. <see cref="OnValueChanged"/> runs each time the value really changes, from the pointer or from code.
/// </summary>
public sealed class UiSlider : UiPointerHandler
{
    float value;

    /// <summary>The value at the left end.</summary>
    public float Min { get; set; }

    /// <summary>The value at the right end.</summary>
    public float Max { get; set; } = 1f;

    /// <summary>Values snap to multiples of this above <see cref="Min"/> (0: no snapping).</summary>
    public float Step { get; set; }

    /// <summary>The bar filled up to the value (its fill amount is set; make it a horizontal fill).</summary>
    public UiImage? Fill { get; set; }

    /// <summary>The knob, moved along the element to the value (anchored at the element's left-middle).</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>When false the slider swallows presses and keeps its value.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>
    /// Handlers called with the new value when it changes: while the pointer is routed for a press or drag (same
    /// point in the frame and freedom as a button's click), or inside <see cref="Value"/>'s setter.
    /// </summary>
    public SceneEvent<float> OnValueChanged { get; } = new();

    /// <summary>Presses are taken only while interactable.</summary>
    public override bool AcceptsPointer => Interactable && GroupsAllowInteraction;

    /// <summary>The value, kept within <see cref="Min"/>..<see cref="Max"/> and on a step; setting it moves the fill and the handle.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling <see cref="OnValueChanged"/> (showing a saved setting).</summary>
    public void SetWithoutNotify(float v) => Set(v, notify: false);

    /// <summary>Where the value lies between <see cref="Min"/> (0) and <see cref="Max"/> (1).</summary>
    public float Normalized => Max > Min ? (value - Min) / (Max - Min) : 0f;

    void Set(float v, bool notify)
    {
        float lo = MathF.Min(Min, Max), hi = MathF.Max(Min, Max);
        if (float.IsNaN(v)) v = lo;
        v = Math.Clamp(v, lo, hi);
        if (Step > 0f) v = Math.Clamp(Min + MathF.Round((v - Min) / Step) * Step, lo, hi);
        bool changed = v != value;
        value = v;
        Show();
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    void Show()
    {
        float t = Normalized;
        if (Fill != null) Fill.FillAmount = t;
        if (Handle != null)
        {
            var rt = RectTransform.On(Object);
            if (rt != null) Handle.AnchoredPosition = new System.Numerics.Vector2(t * rt.SizeDelta.X, Handle.AnchoredPosition.Y);
        }
    }

    /// <summary>Shows the value it holds.</summary>
    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    /// <summary>Jumps the value to the press.</summary>
    protected internal override void OnPointerDown(in UiPointerEvent e) => Follow(e);

    /// <summary>Follows the drag.</summary>
    protected internal override void OnPointerDrag(in UiPointerEvent e) => Follow(e);

    void Follow(in UiPointerEvent e)
    {
        var rt = RectTransform.On(Object);
        if (rt == null) return;
        var frame = rt.Frame;
        if (frame.Size.X <= 0f) return;
        var local = frame.FromCanvas(e.CanvasPosition);
        float t = Math.Clamp((local.X - frame.LocalMin.X) / frame.Size.X, 0f, 1f);
        Set(Min + t * (Max - Min), notify: true);
    }
}
