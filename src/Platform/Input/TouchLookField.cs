using System.Numerics;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Input;

/// <summary>
/// A screen area for looking around: <see cref="Delta"/> is this frame's drag in screen pixels (y up) of a press that
/// started on this element, or on no UI element at all (on desktop: a mouse drag outside the UI). Pixels, not canvas
/// units, so a mouse turns the camera by the same angle for the same hand movement whatever the window size. The
/// gamepad's right stick adds <see cref="GamepadSpeed"/> pixels per second at full tilt, and so do the bound look keys.
/// </summary>
public sealed class TouchLookField : UiPointerHandler
{
    Vector2 ownDelta;
    long ownDeltaFrame = -1;

    /// <summary>Whether drags that started on no UI element count too (default true).</summary>
    public bool TakesUnclaimedDrags { get; set; } = true;

    /// <summary>Pixels per second the right stick adds at full tilt.</summary>
    public float GamepadSpeed { get; set; } = 900f;

    /// <summary>This frame's look drag in screen pixels (y up); zero when nothing drags.</summary>
    public Vector2 Delta
    {
        get
        {
            if (!IsActiveAndEnabled) return Vector2.Zero;
            var d = ownDeltaFrame == Time.FrameCount ? ownDelta : Vector2.Zero;
            if (TakesUnclaimedDrags) d += Engine.Ui.GameDragDelta;
            d *= Engine.Ui.Scale;
            var stick = Engine.Input.RightStick;
            if (stick != Vector2.Zero) d += stick * (GamepadSpeed * Time.UnscaledDelta);
            var keys = Engine.Input.LookKeys;
            if (keys != Vector2.Zero) d += keys * (GamepadSpeed * Time.UnscaledDelta);
            return d;
        }
    }

    /// <summary>True while a drag feeds this field (its own press, or an unclaimed one).</summary>
    public bool IsDragging => IsPressed || (TakesUnclaimedDrags && Engine.Ui.GamePointerHeld);

    /// <summary>Adds the drag's movement to this frame's <see cref="Delta"/>.</summary>
    protected internal override void OnPointerDrag(in UiPointerEvent e) => Add(e.CanvasDelta);

    /// <summary>Adds the last movement of the press to this frame's <see cref="Delta"/>.</summary>
    protected internal override void OnPointerUp(in UiPointerEvent e) => Add(e.CanvasDelta);

    void Add(Vector2 delta)
    {
        long frame = Time.FrameCount;
        if (ownDeltaFrame != frame) { ownDelta = Vector2.Zero; ownDeltaFrame = frame; }
        ownDelta += delta;
    }
}
