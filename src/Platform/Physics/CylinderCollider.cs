using Jitter2.Collision.Shapes;
namespace SummitRun.Platform.Physics;

/// <summary>A cylinder collider standing along the object's local Y axis.</summary>
public sealed class CylinderCollider : UprightCollider
{
    internal override RigidBodyShape CreatePrimitive(System.Numerics.Vector3 scale) =>
        new CylinderShape(MathF.Max(Height * MathF.Abs(scale.Y), 1e-3f), ScaledRadius(scale));
}
