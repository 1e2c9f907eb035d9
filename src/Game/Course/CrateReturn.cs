using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>At the end of a belt: crates that arrive are set back at the belt's start, so the belt never runs empty.</summary>
public sealed class CrateReturn : Component
{
    /// <summary>Where a returned crate is set down (world).</summary>
    public Vector3 start;

    protected override void OnTriggerEnter(Collider other)
    {
        var body = other.AttachedRigidbody;
        if (body == null || body.IsKinematic || other.Object.Name != "Crate") return;
        body.Velocity = Vector3.Zero;
        body.Transform.Position = start;
    }
}
