using SummitRun.Platform.Core;
using SummitRun.Platform.Events;

namespace SummitRun.Platform.UI;

/// <summary>
/// A clickable element: a press that starts and ends on it raises <see cref="OnClick"/>. Its target graphic
/// (by default the <see cref="UiImage"/> on the same object) is tinted by state: normal, hovered, pressed, and a
/// dimmed look when not interactable.
/// </summary>
public sealed class UiButton : UiPointerHandler
{
    /// <summary>
    /// Handlers called on each click, in the order they were added: at the start of the frame in which the press
    /// ended on the button, while the pointer is routed (after the devices are polled, before the player's input is
    /// fed and before any first-frame, physics or frame call). They may open and close panels, build or destroy
    /// objects and move the player (see <see cref="Component"/>).
    /// </summary>
    public SceneEvent OnClick { get; } = new();

    /// <summary>When false the button ignores clicks and shows its disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false the keyboard and gamepad focus passes the button by (it still takes the pointer).</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The graphic tinted by state; defaults to the image on the same object.</summary>
    public UiGraphic? TargetGraphic { get; set; }

    /// <summary>Tint at rest.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while the pointer is over the button.</summary>
    public Color HoverColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>Tint while pressed with the pointer over it.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f, 1f);

    /// <summary>The dimmed tint while not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>True when the button and every canvas group above it are interactable.</summary>
    public bool IsInteractableInHierarchy => Interactable && GroupsAllowInteraction;

    /// <summary>Presses are taken only while <see cref="IsInteractableInHierarchy"/>; otherwise they are swallowed.</summary>
    public override bool AcceptsPointer => IsInteractableInHierarchy;

    /// <summary>The tint its target graphic shows now.</summary>
    public Color CurrentTint =>
        !IsInteractableInHierarchy ? DisabledColor
        : IsPressed && IsHovered ? PressedColor
        : IsHovered ? HoverColor
        : NormalColor;

    /// <summary>Clicks the button from code, as a tap would (nothing happens when it is not interactable or active).</summary>
    public void Click()
    {
        if (!IsActiveAndEnabled || !IsInteractableInHierarchy) return;
        OnClick.Invoke();
    }

    /// <summary>
    /// Clicks the first active button named <paramref name="name"/> under <paramref name="root"/>, as a tap would
    /// (scripted players, the demo); false when there is none or it cannot be pressed now. <paramref name="scratch"/>
    /// is cleared and reused, so a caller that keeps it clicks without allocating.
    /// </summary>
    public static bool ClickNamed(SceneObject root, string name, List<UiButton> scratch)
    {
        scratch.Clear();
        root.GetComponentsInChildren(scratch);
        foreach (var b in scratch)
        {
            if (b.Object.Name != name) continue;
            if (!b.IsActiveAndEnabled || !b.IsInteractableInHierarchy) return false;
            b.Click();
            return true;
        }
        return false;
    }

    /// <summary>Takes the <see cref="UiImage"/> on its object as target graphic when none was set, and makes it show the button's tint.</summary>
    protected internal override void OnEnabled()
    {
        TargetGraphic ??= GetComponent<UiImage>();
        if (TargetGraphic != null) TargetGraphic.TintSource = this;
    }

    /// <summary>A press released over the button, while interactable, is a click: raises <see cref="OnClick"/>.</summary>
    protected internal override void OnPointerUp(in UiPointerEvent e)
    {
        if (e.IsOver && IsInteractableInHierarchy) OnClick.Invoke();
    }
}
