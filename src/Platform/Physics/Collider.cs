using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>
/// A collision shape on a scene object; solid or a trigger volume. It follows its object's transform (moving
/// parents included) and uses the object's <see cref="SceneObject.Layer"/>. A collider on an object with a
/// <see cref="Rigidbody"/>, or under one, is part of that body; otherwise it is static.
/// </summary>
public abstract partial class Collider : Component
{
    Vector3 center;
    bool isTrigger;

    /// <summary>True: a trigger volume (reports enter / stay / exit, blocks nothing).</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { if (isTrigger == value) return; isTrigger = value; ShapeChanged(); }
    }

    /// <summary>Offset of the shape's centre from the object's origin, in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { if (center == value) return; center = value; ShapeChanged(); }
    }

    /// <summary>
    /// World-space velocity (m/s) of the collider's surface while the collider itself stays where it is, as a belt's
    /// does: a character controller standing on it is carried along at this speed (zero by default). Rigid bodies
    /// are not affected; whoever drives them sets their velocity.
    /// </summary>
    public Vector3 SurfaceVelocity { get; set; }

    /// <summary>The body this collider belongs to, or null when it is static.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    /// <summary>Call after changing a shape's size, so the world rebuilds it.</summary>
    protected internal void ShapeChanged() => OnShapeChanged();
}
