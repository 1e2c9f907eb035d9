using SummitRun.Platform.Physics;
using SummitRun.Platform.Tweens;

namespace SummitRun.Game.Course;

/// <summary>A decoration beside the course that turns to watch the player go by, and turns back afterwards.</summary>
public sealed class EnviLookat : Component
{
    /// <summary>The world yaw, in degrees, it turns back to when the player has gone.</summary>
    public float defaultY;

    Tween turnBack;

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        // A player who comes back while it is still turning away is watched again at once.
        if (turnBack.IsActive) turnBack.Kill();
        var p = other.Transform.Position;
        Transform.LookAt(new Vector3(p.X, 0f, p.Z), Vector3.UnitY);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        turnBack = Engine.Tweens.Rotate(Transform, new Vector3(0f, defaultY, 0f), 1f);
    }
}
