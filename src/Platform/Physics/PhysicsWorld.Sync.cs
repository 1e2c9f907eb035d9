using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    void Watch(PhysicsBody pb)
    {
        if (!watches.TryGetValue(pb.Owner, out var w))
        {
            w = new TransformWatch(this, pb.Owner);
            watches.Add(pb.Owner, w);
            pb.Owner.PhysicsWatcher = w;
        }
        w.Bodies.Add(pb);
    }

    void Unwatch(PhysicsBody pb)
    {
        if (!watches.TryGetValue(pb.Owner, out var w)) return;
        w.Bodies.Remove(pb);
        if (w.Bodies.Count > 0) return;
        watches.Remove(pb.Owner);
        if (pb.Owner.PhysicsWatcher == w) pb.Owner.PhysicsWatcher = null;
    }

    /// <summary>Brings bodies of transforms the game moved up to date (kinematic ones are reached by velocity at the step).</summary>
    void SyncMoved()
    {
        if (moved.Count == 0) return;
        for (int i = 0; i < moved.Count; i++)
        {
            var w = moved[i];
            w.Queued = false;
            var t = w.Transform;
            for (int j = 0; j < w.Bodies.Count; j++)
            {
                var pb = w.Bodies[j];
                if (PoseRefused(pb, t.Position, t.Rotation)) continue;
                if (pb.Kind == BodyKind.Static)
                {
                    if (!pb.EverMoved)
                    {
                        pb.EverMoved = true;
                        movedStatics.Add(pb);
                        stillTriggersStale = true;
                    }
                    if (t.LossyScale != pb.BuiltScale)
                    {
                        for (int k = 0; k < pb.Colliders.Count; k++) MarkPending(pb.Colliders[k]);
                        continue;
                    }
                    pb.Body.Position = t.Position.ToJ();
                    pb.Body.Orientation = t.Rotation.ToJ();
                }
                else if (pb.IsDynamic)
                {
                    pb.Body.Position = t.Position.ToJ();
                    pb.Body.Orientation = t.Rotation.ToJ();
                    pb.Body.SetActivationState(true);
                }
                else pb.Moved = true;
            }
        }
        moved.Clear();
        Flush();
    }

    /// <summary>
    /// True when a pose is not finite: the body keeps its last good pose and the first refusal is logged. A NaN or
    /// infinite pose in the broad phase would make every later query of the world throw.
    /// </summary>
    static bool PoseRefused(PhysicsBody pb, Vector3 position, Quaternion rotation)
    {
        if (MathUtil.IsFinite(position) && MathUtil.IsFinite(rotation)) return false;
        if (!pb.NonFiniteLogged)
        {
            pb.NonFiniteLogged = true;
            Log.Warn($"physics body of '{pb.Owner.Object.Name}' refused a pose that is not finite ({position}, {rotation}); it keeps its last good one");
        }
        return true;
    }

    /// <summary>Applies queued changes so queries and moves see the scene as the game left it.</summary>
    internal void Prepare()
    {
        Flush();
        SyncMoved();
    }
}
