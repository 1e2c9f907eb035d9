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
}
