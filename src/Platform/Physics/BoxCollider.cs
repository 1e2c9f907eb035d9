using Jitter2.Collision.Shapes;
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

    internal override RigidBodyShape CreatePrimitive(Vector3 scale)
    {
        var s = Vector3.Max(Vector3.Abs(size * scale), new Vector3(1e-3f));
        return new BoxShape(s.X, s.Y, s.Z);
    }
}
