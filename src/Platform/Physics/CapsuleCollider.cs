using Jitter2.Collision.Shapes;
namespace SummitRun.Platform.Physics;

/// <summary>A capsule collider standing along the object's local Y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f, height = 2f;

    /// <summary>Radius of the capsule's round ends.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    /// <summary>Full height, end cap to end cap (never less than twice the radius).</summary>
    public float Height
    {
        get => height;
        set { if (height == value) return; height = value; ShapeChanged(); }
    }

    internal override RigidBodyShape CreatePrimitive(System.Numerics.Vector3 scale)
    {
        float r = MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-3f);
        float h = height * MathF.Abs(scale.Y);
        return new CapsuleShape(r, MathF.Max(h - 2f * r, 0f));
    }
}
