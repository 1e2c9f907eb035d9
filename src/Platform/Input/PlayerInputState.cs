using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Input;

/// <summary>
/// What the player asks for this frame, filled at the start of every frame (after the pointer is routed) from the
/// on-screen controls, the keyboard and the gamepad: <see cref="move"/> from the joystick (WASD / arrows / left
/// stick), <see cref="jump"/> set by the jump button, Space or the south button — it stays set while held until the
/// player controller reads and clears it — and <see cref="sprint"/> while the sprint button, Shift or the left trigger is
/// held.
/// </summary>
public sealed class PlayerInputState : Component
{
    /// <summary>Move direction, y forward, length at most 1.</summary>
    public Vector2 move;

    /// <summary>A jump was asked for; the controller clears it when it takes it.</summary>
    public bool jump;

    /// <summary>True while sprint is held (the sprint button, Shift or the left trigger), as fed this frame.</summary>
    public bool sprint;

    /// <summary>The on-screen stick (optional; without it keys and the gamepad still move).</summary>
    public VirtualJoystick? Joystick { get; set; }

    /// <summary>The on-screen jump button (optional).</summary>
    public UiHoldButton? JumpButton { get; set; }

    /// <summary>The on-screen sprint button (optional).</summary>
    public UiHoldButton? SprintButton { get; set; }

    /// <summary>When false the state is left alone (a cutscene, a menu, or a test setting it by hand).</summary>
    public bool FeedFromControls { get; set; } = true;

    /// <summary>Joins the input system, which feeds this holder every frame, after the pointer is routed and before any frame method runs.</summary>
    protected internal override void OnEnabled() => Engine.Input.Register(this);

    /// <summary>Leaves the input system; the state keeps its last values until it is enabled again.</summary>
    protected internal override void OnDisabled() => Engine.Input.Unregister(this);

    internal void Feed(InputSystem input)
    {
        if (!FeedFromControls) return;
        var stick = Joystick;
        move = stick != null && stick.IsActiveAndEnabled ? stick.Direction : input.MoveAxes;
        // A press asks for a jump; letting go before the controller takes it withdraws the ask, so a press the
        // controller must ignore (just after landing) is not kept for later.
        if ((JumpButton != null && JumpButton.WentDown) || input.GetKeyDown(Key.Space) || input.GetGamepadButtonDown(GamepadButton.South))
            jump = true;
        else if (!((JumpButton != null && JumpButton.IsHeld) || input.GetKey(Key.Space) || input.GetGamepadButton(GamepadButton.South)))
            jump = false;
        sprint = (SprintButton != null && SprintButton.IsHeld && SprintButton.IsActiveAndEnabled) || input.ShiftHeld
            || input.GetGamepadAxis(GamepadAxis.LeftTrigger) > 0.5f || input.GetGamepadButton(GamepadButton.LeftTriggerButton);
    }
}
