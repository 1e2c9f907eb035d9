using System.Numerics;

namespace SummitRun.Platform.Physics;

/// <summary>Where a controller's capsule sweep met a collider (normal points back towards the capsule).</summary>
internal struct ControllerSweepHit
{
    public Collider Collider;
    public Vector3 Point, Normal;
    public float Distance;

    /// <summary>The surface under the contact can be stood on (its slope is within the limit).</summary>
    public bool Walkable;
}
