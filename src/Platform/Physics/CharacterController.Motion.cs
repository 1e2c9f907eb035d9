using System.Numerics;

namespace SummitRun.Platform.Physics;

public sealed partial class CharacterController
{
    CollisionFlags DoMove(Vector3 displacement)
    {
        if (!IsActiveAndEnabled) return CollisionFlags.None;
        Transform.Position += displacement;
        float dt = Time.Delta;
        Velocity = dt > 0f ? displacement / dt : Vector3.Zero;
        return CollisionFlags.None;
    }
}
