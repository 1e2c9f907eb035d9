/*
 * Carries physics events to the components that listen for them. Contacts found during a step are
 * queued in pendingEvents, and DispatchEvents later hands them out as a batch, usually to both
 * sides, through Deliver and DeliverTo. A controller's own touches and hits can instead be
 * delivered at once, inside its move, so deliveries may nest; receiverPool and receiverDepth give
 * each level its own list.
 */
using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<PendingPhysicsEvent> pendingEvents = new();
    /// <summary>
    /// The batch being delivered; while it holds anything, a dispatch is in progress.
    /// </summary>
    readonly List<PendingPhysicsEvent> dispatching = new();
    readonly List<List<Component>> receiverPool = new();
    int receiverDepth;

    void IEngineSystem.EndFrame(Engine engine)
    {
        // Exits raised by objects destroyed or deactivated during the frame arrive before the frame ends.
        if (pendingEvents.Count > 0) DispatchEvents();
    }

    internal void Queue(PhysicsEventKind kind, Collider a, Collider b, Vector3 point = default, Vector3 normal = default)
        => pendingEvents.Add(new PendingPhysicsEvent { Kind = kind, A = a, B = b, Point = point, Normal = normal });

    void DispatchEvents()
    {
        // A callback that leads back here returns at once. Events queued by callbacks go to
        // pendingEvents, not to the batch being walked, and wait for the next dispatch.
        if (pendingEvents.Count == 0 || dispatching.Count > 0) return;
        dispatching.AddRange(pendingEvents);
        pendingEvents.Clear();
        try
        {
            for (int i = 0; i < dispatching.Count; i++)
            {
                var e = dispatching[i];
                Deliver(e.Kind, e.A, e.B, e.Point, e.Normal);
                // The normal is flipped so that it points towards whoever hears it: for a box A on
                // a floor B with normal (0, 1, 0), the box gets (0, 1, 0) and the floor (0, -1,
                // 0).
                if (!e.OneSided) Deliver(e.Kind, e.B, e.A, e.Point, -e.Normal);
            }
        }
        finally { dispatching.Clear(); }
    }

    /// <summary>Tells the components of <paramref name="self"/>'s object (and of its body's object) about <paramref name="other"/>.</summary>
    internal void Deliver(PhysicsEventKind kind, Collider self, Collider other, Vector3 point, Vector3 normal)
    {
        if (self.Object == null) return;
        // Relies on the order of PhysicsEventKind: the trigger kinds (0 to 2) must stay ahead of
        // the collision kinds (3 and 4).
        var flag = kind <= PhysicsEventKind.TriggerExit ? ComponentCallbacks.Triggers : ComponentCallbacks.Collisions;
        Collision? collision = null;
        if (flag == ComponentCallbacks.Collisions)
            collision = new Collision { Collider = other, Point = point, Normal = normal };
        DeliverTo(self.Object, kind, flag, other, collision);
        var rb = self.AttachedRigidbody;
        // A body's object hears about its child colliders too; the comparison avoids telling the
        // same object twice.
        if (rb != null && rb.Object != self.Object) DeliverTo(rb.Object, kind, flag, other, collision);
    }

    void DeliverTo(SceneObject obj, PhysicsEventKind kind, ComponentCallbacks flag, Collider other, Collision? collision)
    {
        if (obj.IsDestroyed || !obj.ActiveInHierarchy) return;
        var cs = obj.Components;
        // The pool grows to the deepest nesting seen. If a callback moves a controller that
        // touches something, that delivery fills list 1 while list 0 is still being walked here.
        if (receiverDepth == receiverPool.Count) receiverPool.Add(new List<Component>());
        var receivers = receiverPool[receiverDepth++];
        try
        {
            // Receivers are collected first because a callback may add or remove components. One
            // added meanwhile is not told; one removed, or an object deactivated, is caught by the
            // second check below.
            for (int i = 0; i < cs.Count; i++)
                if ((cs[i].Callbacks & flag) != 0 && !cs[i].IsRemoved) receivers.Add(cs[i]);
            for (int i = 0; i < receivers.Count; i++)
            {
                var c = receivers[i];
                if (c.IsRemoved || !obj.ActiveInHierarchy) continue;
                // Caught for each component, so one that throws is reported and the others still
                // hear the event.
                try
                {
                    switch (kind)
                    {
                        case PhysicsEventKind.TriggerEnter: c.OnTriggerEnter(other); break;
                        case PhysicsEventKind.TriggerStay: c.OnTriggerStay(other); break;
                        case PhysicsEventKind.TriggerExit: c.OnTriggerExit(other); break;
                        case PhysicsEventKind.CollisionEnter: c.OnCollisionEnter(collision!); break;
                        default: c.OnCollisionExit(collision!); break;
                    }
                }
                catch (Exception ex) { engine.ReportError(ex, c, "On" + kind); }
            }
        }
        finally
        {
            // Must run even after a failure: the next delivery at this depth expects an empty
            // list, and the depth has to match the nesting.
            receivers.Clear();
            receiverDepth--;
        }
    }

    /// <summary>A controller's touch start / end, heard by the touched collider's side only (queued for after the step).</summary>
    internal void QueueControllerTouch(PhysicsEventKind kind, Collider touched, CharacterController controller)
        => pendingEvents.Add(new PendingPhysicsEvent { Kind = kind, A = touched, B = controller, OneSided = true });

    /// <summary>A controller's touch start / end, told at once (inside its move).</summary>
    internal void DeliverControllerTouch(PhysicsEventKind kind, Collider touched, CharacterController controller, Vector3 point, Vector3 normal)
        => Deliver(kind, touched, controller, point, -normal);

    /// <summary>
    /// Tells only the controller's own object, at once. Receivers share the one hit instance, and
    /// they are collected as in DeliverTo, since a callback may move the controller again.
    /// </summary>
    internal void DeliverControllerHit(CharacterController controller, Collision hit)
    {
        var obj = controller.Object;
        var cs = obj.Components;
        if (receiverDepth == receiverPool.Count) receiverPool.Add(new List<Component>());
        var receivers = receiverPool[receiverDepth++];
        try
        {
            for (int i = 0; i < cs.Count; i++)
                if ((cs[i].Callbacks & ComponentCallbacks.ControllerHit) != 0 && !cs[i].IsRemoved) receivers.Add(cs[i]);
            for (int i = 0; i < receivers.Count; i++)
            {
                var c = receivers[i];
                if (c.IsRemoved || !obj.ActiveInHierarchy) continue;
                try { c.OnControllerHit(hit); }
                catch (Exception ex) { engine.ReportError(ex, c, "OnControllerHit"); }
            }
        }
        finally
        {
            receivers.Clear();
            receiverDepth--;
        }
    }

    /// <summary>A collider left the world: controllers stop counting it as touched.</summary>
    void ForgetControllerTouches(Collider c)
    {
        // Attach sets Controller on every body it puts in this list, so it is not null here.
        for (int i = 0; i < controllerBodies.Count; i++) controllerBodies[i].Controller!.Forget(c);
    }
}
