using System.Numerics;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Input;

/// <summary>
/// An on-screen stick: a press inside its element, dragged, gives <see cref="Direction"/> (y up, length up to 1 at
/// <see cref="Range"/> canvas units from the press's centre); zero without a press. Keys and the gamepad are not its
/// business: <see cref="PlayerInputState"/> takes them when the stick is not pressed. An optional <see cref="Knob"/>
/// element follows the drag.
/// </summary>
public sealed class VirtualJoystick : UiPointerHandler
{
    Vector2 dragDirection;

    /// <summary>Drag distance in canvas units for full deflection; 0 means half the element's smaller side.</summary>
    public float Range { get; set; }

    /// <summary>When true the stick's centre is where the press started; otherwise it is the element's centre.</summary>
    public bool CentreOnPress { get; set; }

    /// <summary>The knob element moved by the drag (its anchored position is set to the deflection).</summary>
    public RectTransform? Knob { get; set; }

    /// <summary>Where the knob rests (its anchored position when released).</summary>
    public Vector2 KnobRest { get; set; }

    /// <summary>The stick's direction this frame, y up (forward), length at most 1; zero while not pressed.</summary>
    public Vector2 Direction => IsPressed ? dragDirection : Vector2.Zero;

    /// <summary>Starts a drag; the direction and the knob follow the pointer from this frame.</summary>
    protected internal override void OnPointerDown(in UiPointerEvent e)
    {
        dragDirection = Vector2.Zero;
        Follow(e);
    }

    /// <summary>Updates <see cref="Direction"/> and the knob from the pointer position.</summary>
    protected internal override void OnPointerDrag(in UiPointerEvent e) => Follow(e);

    /// <summary>Centres the stick and rests the knob; keys and the gamepad take over again in the input holder.</summary>
    protected internal override void OnPointerUp(in UiPointerEvent e) => Release();

    /// <summary>Centres the stick and rests the knob, as on release.</summary>
    protected internal override void OnPointerCancel() => Release();

    void Follow(in UiPointerEvent e)
    {
        var rt = RectTransform.On(Object);
        if (rt == null) return;
        var frame = rt.Frame;
        var centre = CentreOnPress ? e.PressCanvasPosition : frame.ToCanvas(frame.LocalMin + frame.Size * 0.5f);
        float range = Range > 0f ? Range : 0.5f * MathF.Min(frame.Size.X, frame.Size.Y);
        if (range <= 0f) return;
        var scale = new Vector2(MathF.Abs(frame.Scale.X), MathF.Abs(frame.Scale.Y));
        var d = (e.CanvasPosition - centre) / (range * MathF.Max(1e-6f, MathF.Max(scale.X, scale.Y)));
        if (d.LengthSquared() > 1f) d = Vector2.Normalize(d);
        dragDirection = d;
        if (Knob != null) Knob.AnchoredPosition = KnobRest + d * range;
    }

    void Release()
    {
        dragDirection = Vector2.Zero;
        if (Knob != null) Knob.AnchoredPosition = KnobRest;
    }
}
