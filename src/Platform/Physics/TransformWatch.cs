using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>The bodies owned by one transform; queues them for syncing when the transform moves.</summary>
internal sealed class TransformWatch(PhysicsWorld world, Transform transform) : ITransformWatcher
{
    public readonly Transform Transform = transform;
    public readonly List<PhysicsBody> Bodies = new(1);
    public bool Queued;

    public void TransformChanged()
    {
        if (Queued || world.WritingBack) return;
        Queued = true;
        world.QueueMoved(this);
    }
}
