using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class CharacterController
{
    /// <summary>The controller left the world (disabled or removed): it stands on and touches nothing any more.</summary>
    internal void OnDetached()
    {
        ground = null;
        IsGrounded = false;
        Velocity = Vector3.Zero;
        for (int i = 0; i < touching.Count; i++) Engine.Physics.QueueControllerTouch(PhysicsEventKind.CollisionExit, touching[i], this);
        touching.Clear();
    }

    /// <summary>A collider left the world: it no longer counts as touched.</summary>
    internal void Forget(Collider c)
    {
        touching.Remove(c);
        if (ground == c) ground = null;
    }

    /// <summary>Dynamic bodies walked into are pushed along at the walking speed.</summary>
    void PushBodies(Vector3 horizontal, float dt)
    {
        if (dt <= 0f) return;
        float len = horizontal.Length();
        if (len < 1e-6f) return;
        var dir = horizontal / len;
        float speed = len / dt;
        for (int i = 0; i < hits.Count; i++)
        {
            var rb = hits[i].Collider.AttachedRigidbody;
            if (rb == null || rb.IsKinematic || hits[i].Normal.Y > 0.7f) continue;
            var v = rb.Velocity;
            float along = Vector3.Dot(v, dir);
            if (along < speed) rb.Velocity = v + dir * (speed - along);
        }
    }

    /// <summary>Controller-hit on this object for each collider touched; collision enter / exit on the touched objects.</summary>
    void ReportHits(Vector3 displacement)
    {
        var world = Engine.Physics;
        touchingNow.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            var c = hits[i].Collider;
            if (touchingNow.Contains(c)) continue;
            touchingNow.Add(c);
        }
        float moveLength = displacement.Length();
        var moveDir = moveLength > 0f ? displacement / moveLength : Vector3.Zero;
        bool wantsHits = false;
        var cs = Object.Components;
        for (int i = 0; i < cs.Count; i++) if ((cs[i].Callbacks & ComponentCallbacks.ControllerHit) != 0) { wantsHits = true; break; }
        for (int i = 0; i < touchingNow.Count; i++)
        {
            var c = touchingNow[i];
            var h = FirstHit(c);
            if (wantsHits)
            {
                hitArgs.Collider = c;
                hitArgs.Point = h.Point;
                hitArgs.Normal = h.Normal;
                hitArgs.MoveDirection = moveDir;
                hitArgs.MoveLength = moveLength;
                world.DeliverControllerHit(this, hitArgs);
            }
            if (!touching.Contains(c)) world.DeliverControllerTouch(PhysicsEventKind.CollisionEnter, c, this, h.Point, h.Normal);
        }
        for (int i = 0; i < touching.Count; i++)
        {
            var c = touching[i];
            if (!touchingNow.Contains(c) && c.Object != null) world.DeliverControllerTouch(PhysicsEventKind.CollisionExit, c, this, Vector3.Zero, Vector3.Zero);
        }
        (touching, touchingNow) = (touchingNow, touching);
        touchingNow.Clear();
    }

    ControllerSweepHit FirstHit(Collider c)
    {
        for (int i = 0; i < hits.Count; i++) if (hits[i].Collider == c) return hits[i];
        return default;
    }
}
