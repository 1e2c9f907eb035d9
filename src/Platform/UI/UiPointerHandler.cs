using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// A UI component that takes the pointer (buttons, the joystick, the look field, hold buttons). A press on its
/// element — or on a raycast-target graphic below it in the hierarchy — goes to it, and it keeps the press (drags
/// and the release) until the pointer lifts. Events are delivered at the start of the frame, after input is polled.
/// </summary>
public abstract class UiPointerHandler : Component
{
    /// <summary>
    /// Whether the handler takes presses now (by default: unless a canvas group above makes it non-interactable);
    /// when false the press is swallowed (it still blocks the game).
    /// </summary>
    public virtual bool AcceptsPointer => GroupsAllowInteraction;

    /// <summary>False when a canvas group above (or on) this element is not interactable, as laid out this frame.</summary>
    protected bool GroupsAllowInteraction
    {
        get
        {
            var rt = RectTransform.On(Object);
            return rt == null || rt.LaidOutFrame < 0 || rt.LaidOutInteractable;
        }
    }

    /// <summary>True while a press that started on this handler is held.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>True while the pointer is over this handler's element (hovering or pressed).</summary>
    public bool IsHovered { get; internal set; }

    /// <summary>
    /// The pointer went down on this handler's element while it <see cref="AcceptsPointer"/>. Runs at the start of the
    /// frame, when the UI routes the pointer (after input is polled, before first-frame calls, physics and frame
    /// methods), so the frame's code already sees <see cref="IsPressed"/>. The handler keeps the press until it lifts.
    /// The handler may change what any callback may (see <see cref="Component"/>); disabling or destroying itself
    /// cancels the press.
    /// </summary>
    protected internal virtual void OnPointerDown(in UiPointerEvent e) { }

    /// <summary>The held press moved: runs at the start of each frame in which the pointer moved, with the movement in <see cref="UiPointerEvent.CanvasDelta"/>, wherever the pointer is now; same point in the frame and freedom as <see cref="OnPointerDown"/>.</summary>
    protected internal virtual void OnPointerDrag(in UiPointerEvent e) { }

    /// <summary>The press ended, at the start of the frame the pointer lifted (same point and freedom as <see cref="OnPointerDown"/>); <see cref="UiPointerEvent.IsOver"/> tells whether it ended over the element (a click).</summary>
    protected internal virtual void OnPointerUp(in UiPointerEvent e) { }

    /// <summary>The press was taken away without a release: the handler was disabled or destroyed (inside that call, wherever in the frame it was made), the window lost focus, or a new press began (both while the pointer is routed). No <see cref="OnPointerUp"/> follows.</summary>
    protected internal virtual void OnPointerCancel() { }

    /// <summary>Cancels a press it holds (<see cref="OnPointerCancel"/> runs) and clears the hover; overrides must call this base.</summary>
    protected internal override void OnDisabled()
    {
        if (IsPressed) Engine.Ui.CancelPress(this);
        IsHovered = false;
    }
}
