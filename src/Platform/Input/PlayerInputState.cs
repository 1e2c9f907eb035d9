using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Input;

/// <summary>
/// What the player asks for this frame: the one path from the devices to the character. Filled at the start of every
/// frame (after the pointer is routed) from the on-screen controls, the keyboard and the gamepad:
/// <see cref="move"/> from a drag on the on-screen stick, else the move keys (WASD / arrows by default) / the left stick; <see cref="jump"/> set
/// by the jump button, Space or the south button — it stays set while held until the player controller reads and
/// clears it; <see cref="sprint"/> while the sprint button, the sprint key (Shift by default) or the left trigger is held; and <see cref="look"/>
/// from the look field (mouse or touch drag, right stick, look keys). While the <see cref="Gate"/> holds input, all of it
/// reads as nothing asked.
/// </summary>
public sealed class PlayerInputState : Component
{
    /// <summary>Move direction, y forward, length at most 1.</summary>
    public Vector2 move;

    /// <summary>A jump was asked for; the controller clears it when it takes it.</summary>
    public bool jump;

    /// <summary>True while sprint is held (the sprint button, Shift or the left trigger), as fed this frame.</summary>
    public bool sprint;

    /// <summary>True in the frame a jump press arrived (unlike <see cref="jump"/>, nobody clears it; it lasts the frame).</summary>
    public bool jumpAsked;

    /// <summary>This frame's look turn in screen pixels (x right, y up): a drag on the look field or the right stick.</summary>
    public Vector2 look;

    /// <summary>True when this frame's <see cref="move"/> comes from the keyboard or the gamepad rather than the on-screen stick.</summary>
    public bool moveFromDevice;

    /// <summary>The look field (optional; without it nothing looks).</summary>
    public TouchLookField? LookField { get; set; }

    /// <summary>What holds the player's input back (menus, popups, death); null lets everything through.</summary>
    public IPlayerInputGate? Gate { get; set; }

    /// <summary>True while the <see cref="Gate"/> holds input back.</summary>
    public bool IsHeld => Gate != null && Gate.HoldsPlayerInput;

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
        if (IsHeld)
        {
            move = Vector2.Zero;
            look = Vector2.Zero;
            jump = false;
            jumpAsked = false;
            sprint = false;
            moveFromDevice = false;
            return;
        }
        var stick = Joystick;
        if (stick != null && stick.IsActiveAndEnabled && stick.IsPressed)
        {
            move = stick.Direction;
            moveFromDevice = false;
        }
        else
        {
            move = input.MoveAxes;
            moveFromDevice = move != Vector2.Zero;
        }
        look = LookField != null ? LookField.Delta : Vector2.Zero;
        // A press asks for a jump; letting go before the controller takes it withdraws the ask, so a press the
        // controller must ignore (just after landing) is not kept for later.
        var keys = input.Bindings;
        jumpAsked = (JumpButton != null && JumpButton.WentDown) || keys.Pressed(input, InputAction.Jump) || input.GetGamepadButtonDown(GamepadButton.South);
        if (jumpAsked)
            jump = true;
        else if (!((JumpButton != null && JumpButton.IsHeld) || keys.Held(input, InputAction.Jump) || input.GetGamepadButton(GamepadButton.South)))
            jump = false;
        sprint = (SprintButton != null && SprintButton.IsHeld && SprintButton.IsActiveAndEnabled) || keys.Held(input, InputAction.Sprint)
            || input.GetGamepadAxis(GamepadAxis.LeftTrigger) > 0.5f || input.GetGamepadButton(GamepadButton.LeftTriggerButton);
    }
}
