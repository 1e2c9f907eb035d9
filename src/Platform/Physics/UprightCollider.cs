using System.Numerics;

namespace SummitRun.Platform.Physics;

/// <summary>A round collider standing along the object's local Y axis: a radius and a full height.</summary>
public abstract class UprightCollider : Collider
{
    float radius = 0.5f, height = 2f;

    /// <summary>Radius of the round cross-section.</summary>
    public float Radius
    {
        get => radius;
        set { if (radius == value) return; radius = value; ShapeChanged(); }
    }

    /// <summary>Full height, end to end.</summary>
    public float Height
    {
        get => height;
        set { if (height == value) return; height = value; ShapeChanged(); }
    }

    /// <summary>The radius under the object's scale (the wider of its X and Z), never zero.</summary>
    protected private float ScaledRadius(Vector3 scale) =>
        MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), 1e-3f);
}
