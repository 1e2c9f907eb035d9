namespace SummitRun.Platform.Physics;

/// <summary>A queued callback: <see cref="A"/>'s side hears about <see cref="B"/> and the other way round.</summary>
internal struct PendingPhysicsEvent
{
    public PhysicsEventKind Kind;
    public Collider A, B;
    public System.Numerics.Vector3 Point, Normal;

    /// <summary>Only <see cref="A"/>'s side hears it (a controller's touches).</summary>
    public bool OneSided;
}
