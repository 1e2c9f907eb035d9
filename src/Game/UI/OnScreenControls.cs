using SummitRun.Game.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// Decides whether the on-screen stick and the jump and sprint buttons show. On a desktop they only clutter the
/// screen where the character lands, so by default they stay hidden while the keyboard or a gamepad plays; they still
/// take a press where they are, and show from the moment the mouse works one of them until the keys are used again.
/// <see cref="Mode"/> forces them on or off (a setting).
/// </summary>
public sealed class OnScreenControls : Component
{
    public PlayerInputState? input;
    public VirtualJoystick? joystick;
    public UiHoldButton? jumpButton;
    public UiHoldButton? sprintButton;
    /// <summary>The groups that fade the stick and the two buttons (one each).</summary>
    public CanvasGroup[] groups = Array.Empty<CanvasGroup>();
    /// <summary>Seconds a fade in or out takes.</summary>
    public float fadeSeconds = 0.2f;

    /// <summary>When the controls show: automatically by the input used (the default), always, or never.</summary>
    public OnScreenControlsMode Mode { get; set; } = OnScreenControlsMode.Automatic;

    bool pointerUsed;

    /// <summary>True while the controls are meant to show (they fade towards it).</summary>
    public bool Shown => Mode switch
    {
        OnScreenControlsMode.Always => true,
        OnScreenControlsMode.Never => false,
        _ => pointerUsed,
    };

    /// <summary>Each frame, after the input is fed: who played last decides, then the groups fade towards it.</summary>
    protected override void OnFrame()
    {
        bool byPointer = (joystick != null && joystick.IsPressed) || (jumpButton != null && jumpButton.IsHeld) || (sprintButton != null && sprintButton.IsHeld);
        if (byPointer) pointerUsed = true;
        else if (input != null && ByDevice(input)) pointerUsed = false;

        bool shown = Shown;
        float target = shown ? 1f : 0f;
        float step = fadeSeconds > 0f ? Time.UnscaledDelta / fadeSeconds : 1f;
        for (int i = 0; i < groups.Length; i++)
        {
            var g = groups[i];
            g.Alpha = g.Alpha < target ? MathF.Min(target, g.Alpha + step) : MathF.Max(target, g.Alpha - step);
            // Hidden automatically they still take a press in their place; switched off they let it through.
            g.BlocksRaycasts = Mode != OnScreenControlsMode.Never;
        }
    }

    /// <summary>Moving, jumping or sprinting from the keyboard or a gamepad this frame.</summary>
    bool ByDevice(PlayerInputState state)
    {
        if (state.moveFromDevice) return true;
        if (state.jumpAsked && (jumpButton == null || !jumpButton.WentDown)) return true;
        return state.sprint && (sprintButton == null || !sprintButton.IsHeld);
    }
}
