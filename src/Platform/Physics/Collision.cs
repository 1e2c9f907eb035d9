using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>A solid contact between this object and another.</summary>
public sealed class Collision
{
    /// <summary>The collider on the other side of the contact (for a character's touch, the character controller).</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Contact normal, pointing from the other object to this one.</summary>
    public Vector3 Normal { get; internal set; }
}
