using System.Numerics;
using Jitter2.LinearMath;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    long stepIndex;

    /// <summary>A kinematic body whose transform jumps further than this in one step is placed, not moved.</summary>
    const float TeleportDistance = 2f;

    /// <summary>Physics steps this world has run.</summary>
    public long StepIndex => stepIndex;

    void Step(float dt)
    {
        Prepare();
        world.Gravity = Gravity.ToJ();
        DriveKinematics(dt);
        DriveControllers(dt);
        stepIndex++;
        TrimPairSet();
        world.Step(dt, multiThread: false);
        WriteBack();
        DetectContacts();
        DetectTriggers();
        DispatchEvents();
    }

    /// <summary>Kinematic bodies reach their target pose (moved transform or Move… call) by velocity over the step.</summary>
    void DriveKinematics(float dt)
    {
        for (int i = 0; i < rigidBodies.Count; i++)
        {
            var pb = rigidBodies[i];
            var rb = pb.Rigidbody!;
            if (!rb.IsKinematic) continue;
            var body = pb.Body;
            var v = rb.KinematicVelocity;
            var w = rb.KinematicAngularVelocity;
            var pos = body.Position.ToV();
            var rot = body.Orientation.ToQ();
            bool byTransform = pb.Moved;
            pb.Moved = false;
            pb.WriteBackPose = !byTransform;
            bool hasTarget = rb.TakeTargetPosition(out var target);
            if (hasTarget && PoseRefused(pb, target, Quaternion.Identity)) hasTarget = false;
            if (byTransform && PoseRefused(pb, pb.Owner.Position, pb.Owner.Rotation)) byTransform = false;
            if (hasTarget) v = (target - pos) / dt;
            else if (byTransform)
            {
                var to = pb.Owner.Position;
                if (Vector3.DistanceSquared(to, pos) > TeleportDistance * TeleportDistance)
                {
                    // Too far for one step: the game put it somewhere else, it did not travel there.
                    body.Position = to.ToJ();
                    body.Orientation = pb.Owner.Rotation.ToJ();
                    pos = to;
                    rot = pb.Owner.Rotation;
                }
                v = (to - pos) / dt;
            }
            if (rb.TakeTargetRotation(out var targetRot) && !PoseRefused(pb, pos, targetRot)) w = JitterMath.AngularVelocity(rot, targetRot, dt);
            else if (byTransform) w = JitterMath.AngularVelocity(rot, pb.Owner.Rotation, dt);
            body.Velocity = v.ToJ();
            body.AngularVelocity = w.ToJ();
            pb.Driven = v != Vector3.Zero || w != Vector3.Zero;
            if (pb.Driven) body.SetActivationState(true);
        }
    }

    /// <summary>Controller stand-ins follow their capsules by velocity (a jump of over a metre is a teleport).</summary>
    void DriveControllers(float dt)
    {
        for (int i = 0; i < controllerBodies.Count; i++)
        {
            var pb = controllerBodies[i];
            var body = pb.Body;
            var target = pb.Controller!.WorldCenter;
            // The controller itself refuses and reports a non-finite pose at its next move.
            if (!MathUtil.IsFinite(target))
            {
                body.Velocity = JVector.Zero;
                continue;
            }
            var delta = target - body.Position.ToV();
            if (delta.LengthSquared() > 1f)
            {
                body.Position = target.ToJ();
                body.Velocity = JVector.Zero;
            }
            else body.Velocity = (delta / dt).ToJ();
            if (delta != Vector3.Zero) body.SetActivationState(true);
        }
    }

    /// <summary>Dynamic bodies, and kinematic ones moved by velocity, write their pose to their transforms.</summary>
    void WriteBack()
    {
        WritingBack = true;
        try
        {
            for (int i = 0; i < rigidBodies.Count; i++)
            {
                var pb = rigidBodies[i];
                var body = pb.Body;
                if (pb.IsDynamic ? !body.IsActive : !(pb.Driven && pb.WriteBackPose)) continue;
                pb.Owner.SetPositionAndRotation(body.Position.ToV(), body.Orientation.ToQ());
            }
        }
        finally { WritingBack = false; }
    }
}
