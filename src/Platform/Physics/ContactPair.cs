namespace SummitRun.Platform.Physics;

/// <summary>Two bodies in solid contact, and the last step they were seen touching.</summary>
internal sealed class ContactPair
{
    public PhysicsBody A = null!, B = null!;

    /// <summary>The colliders reported for each side (kept, so an end can be told after a body is gone).</summary>
    public Collider? ColliderA, ColliderB;
    public long LastSeen;
}
