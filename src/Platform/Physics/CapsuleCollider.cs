using Jitter2.Collision.Shapes;
namespace SummitRun.Platform.Physics;

/// <summary>A capsule collider standing along the object's local Y axis; its height (end cap to end cap) is never less than twice the radius.</summary>
public sealed class CapsuleCollider : UprightCollider
{
    internal override RigidBodyShape CreatePrimitive(System.Numerics.Vector3 scale)
    {
        float r = ScaledRadius(scale);
        float h = Height * MathF.Abs(scale.Y);
        return new CapsuleShape(r, MathF.Max(h - 2f * r, 0f));
    }
}
