using System.Numerics;

namespace SummitRun.Platform.Physics;

/// <summary>A box collider: <see cref="Size"/> is the full extent along the object's local axes (times its scale).</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full size of the box in local units.</summary>
    public Vector3 Size
    {
        get => size;
        set { if (size == value) return; size = value; ShapeChanged(); }
    }
}
