using Jitter2.Collision.Shapes;
namespace SummitRun.Platform.Physics;

/// <summary>A cylinder collider standing along the object's local Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    float radius = 0.5f, height = 2f;

    /// <summary>Radius of the cylinder.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    /// <summary>Full height of the cylinder.</summary>
    public float Height
    {
        get => height;
        set { if (height == value) return; height = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(System.Numerics.Vector3 scale)
    {
        float r = MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-3f);
        return new CylinderShape(MathF.Max(height * MathF.Abs(scale.Y), 1e-3f), r);
    }
}
