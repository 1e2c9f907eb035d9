using SummitRun.Platform.Events;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>A trap: raises <see cref="OnTouchTrap"/> when the player runs into it.</summary>
public sealed class TrapTouch : Component
{
    public SceneEvent OnTouchTrap = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Object.CompareTag("Player")) OnTouchTrap.Invoke();
    }
}
