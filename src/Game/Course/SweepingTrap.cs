using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>
/// Lets a moving trap catch a player who stands still in its way: a trigger volume round the trap's body raises
/// the trap's own touch event when the player comes inside it (a body that moves into a standing character makes
/// no contact of its own).
/// </summary>
public sealed class SweepingTrap : Component
{
    public TrapTouch? trap;

    /// <summary>Runs in the physics step's trigger dispatch.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag("Player")) trap?.OnTouchTrap.Invoke();
    }
}
