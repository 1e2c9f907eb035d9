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
        for (int i = 0; i < touches.Count; i++) Engine.Physics.QueueControllerTouch(PhysicsEventKind.CollisionExit, touches[i].Collider, this);
        touches.Clear();
    }

    /// <summary>A collider left the world: it no longer counts as touched (its object is going, so nobody is told).</summary>
    internal void Forget(Collider c)
    {
        int at = TouchIndex(c);
        if (at >= 0) touches.RemoveAt(at);
        if (ground == c) ground = null;
    }

    int TouchIndex(Collider c)
    {
        for (int i = 0; i < touches.Count; i++) if (touches[i].Collider == c) return i;
        return -1;
    }

    /// <summary>
    /// Sets or clears one source of contact with <paramref name="c"/>. The touched object hears a collision enter
    /// when the first source appears and an exit when the last one goes, so a move touch and a body contact with the
    /// same thing count once. Inside a move the callback runs at once; from the physics step it is queued.
    /// </summary>
    void SetTouch(Collider c, byte source, bool on, bool now, Vector3 point = default, Vector3 normal = default)
    {
        var world = Engine.Physics;
        int at = TouchIndex(c);
        if (on)
        {
            if (at >= 0)
            {
                var t = touches[at];
                t.Sources |= source;
                touches[at] = t;
                return;
            }
            touches.Add(new ControllerTouch { Collider = c, Sources = source });
            if (now) world.DeliverControllerTouch(PhysicsEventKind.CollisionEnter, c, this, point, normal);
            else world.QueueControllerTouch(PhysicsEventKind.CollisionEnter, c, this);
            return;
        }
        if (at < 0) return;
        var state = touches[at];
        state.Sources &= (byte)~source;
        if (state.Sources != 0) { touches[at] = state; return; }
        touches.RemoveAt(at);
        if (c.Object == null || c.Object.IsDestroyed) return;
        if (now) world.DeliverControllerTouch(PhysicsEventKind.CollisionExit, c, this, Vector3.Zero, Vector3.Zero);
        else world.QueueControllerTouch(PhysicsEventKind.CollisionExit, c, this);
    }

    /// <summary>A dynamic body's collider touched the stand-in body in this step.</summary>
    internal void NoteBodyContact(Collider c, long step)
    {
        SetTouch(c, ControllerTouch.ByBody, on: true, now: false);
        int at = TouchIndex(c);
        if (at < 0) return;
        var t = touches[at];
        t.BodySeen = step;
        touches[at] = t;
    }

    /// <summary>Body contacts not seen in this step have ended.</summary>
    internal void EndBodyContacts(long step)
    {
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            if (i >= touches.Count) continue;
            var t = touches[i];
            if ((t.Sources & ControllerTouch.ByBody) != 0 && t.BodySeen != step) SetTouch(t.Collider, ControllerTouch.ByBody, on: false, now: false);
        }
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
    void ReportHits(Vector3 centre)
    {
        var world = Engine.Physics;
        touchingNow.Clear();
        for (int i = 0; i < hits.Count; i++)
        {
            var c = hits[i].Collider;
            if (touchingNow.Contains(c)) continue;
            touchingNow.Add(c);
        }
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
                world.DeliverControllerHit(this, hitArgs);
            }
            SetTouch(c, ControllerTouch.ByMove, on: true, now: true, h.Point, h.Normal);
        }
        for (int i = touches.Count - 1; i >= 0; i--)
        {
            if (i >= touches.Count) continue;
            var t = touches[i];
            if ((t.Sources & ControllerTouch.ByMove) == 0 || touchingNow.Contains(t.Collider)) continue;
            // Still within a few skins (leaning on a wall, pressed by a ball): the contact goes on.
            if (world.ControllerNear(this, centre, t.Collider, SkinWidth * 3f)) continue;
            SetTouch(t.Collider, ControllerTouch.ByMove, on: false, now: true);
        }
        touchingNow.Clear();
    }

    ControllerSweepHit FirstHit(Collider c)
    {
        for (int i = 0; i < hits.Count; i++) if (hits[i].Collider == c) return hits[i];
        return default;
    }
}
