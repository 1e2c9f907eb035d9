namespace SummitRun.Platform.Input;

/// <summary>
/// Decides whether the player's input reaches the character at all: while <see cref="HoldsPlayerInput"/> is true a
/// <see cref="PlayerInputState"/> reads as "nothing asked" (no move, jump, sprint or look), so a menu, a popup or a
/// dead character keeps the character and the camera still while the panel's own buttons keep working.
/// </summary>
public interface IPlayerInputGate
{
    /// <summary>True while player input must not drive the character or the camera. Read once per frame.</summary>
    bool HoldsPlayerInput { get; }
}
