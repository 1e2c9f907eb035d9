using Jitter2.Collision.Shapes;
namespace SummitRun.Platform.Physics;

/// <summary>A sphere collider (the largest axis of the object's scale scales the radius).</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    /// <summary>Radius in local units.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(System.Numerics.Vector3 scale)
        => new SphereShape(MathF.Max(radius * MaxAbs(scale), 1e-3f));
}
