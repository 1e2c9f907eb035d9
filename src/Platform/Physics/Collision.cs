using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>
/// A solid contact between the object that hears it and another: what a collision enter / exit and a controller hit
/// report. The instance handed to a controller hit is reused for the next one: copy what you keep.
/// </summary>
public sealed class Collision
{
    /// <summary>
    /// The collider on the other side of the contact: for a collision the other object's (for a character's touch, the
    /// character controller), for a controller hit the collider the character touched.
    /// </summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>A contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>
    /// Contact normal, pointing from the other object to this one (for a controller hit: the touched surface's normal,
    /// pointing at the character).
    /// </summary>
    public Vector3 Normal { get; internal set; }
}
