using SummitRun.Platform.UI;

namespace SummitRun.Platform.Input;

/// <summary>
/// An on-screen button that is held rather than clicked (jump, sprint): <see cref="IsHeld"/> while pressed,
/// <see cref="WentDown"/> in the frame the press started.
/// </summary>
public sealed class UiHoldButton : UiPointerHandler
{
    long downFrame = -1;

    /// <summary>True while a press that started on the button is held.</summary>
    public bool IsHeld => IsPressed;

    /// <summary>True in the frame the press started.</summary>
    public bool WentDown => downFrame == Time.FrameCount && IsActiveAndEnabled;

    /// <summary>Notes the frame of the press for <see cref="WentDown"/>.</summary>
    protected internal override void OnPointerDown(in UiPointerEvent e) => downFrame = Time.FrameCount;
}
