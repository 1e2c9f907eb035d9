using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// Marks a panel whose buttons and sliders take keyboard and gamepad focus while it is open. The topmost open scope
/// (in draw order) is the one navigated: the arrow keys, Tab, the d-pad and the left stick move its focus, Enter,
/// Space and the gamepad's south button press the focused button as a click does. See <see cref="UiSystem"/>.
/// </summary>
public sealed class UiFocusScope : Component
{
    /// <summary>The main action, focused when the panel opens (null: the first button in reading order).</summary>
    public UiButton? DefaultButton { get; set; }

    /// <summary>
    /// Pressed by Escape and the gamepad's east button while it can be pressed (null: those keys are left to the
    /// game, which may close the panel in its own way).
    /// </summary>
    public UiButton? CancelButton { get; set; }

    /// <summary>Joins the canvas's open scopes.</summary>
    protected internal override void OnEnabled() => Engine.Ui.AddScope(this);

    /// <summary>Leaves the canvas's open scopes.</summary>
    protected internal override void OnDisabled() => Engine.Ui.RemoveScope(this);
}
