/*
 * Keeps the Jitter world in line with the scene's colliders and rigid bodies. Changes are queued
 * by MarkPending and applied later by Flush, which creates or destroys rigid bodies first and then
 * detaches and re-attaches each queued collider. Attach puts a collider on a body of its own
 * (controller or static) or on that of the nearest bound rigid body at or above it, and records
 * the result in Home, from which Detach undoes it.
 */
using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class PhysicsWorld
{
    World world = null!;
    readonly List<Collider> pendingColliders = new();
    readonly List<Rigidbody> pendingBodies = new();
    readonly Dictionary<Transform, TransformWatch> watches = new();
    readonly List<TransformWatch> moved = new();
    readonly List<PhysicsBody> rigidBodies = new();
    readonly List<PhysicsBody> controllerBodies = new();
    readonly List<Collider> triggers = new();
    /// <summary>
    /// CreateShapes appends to this list, so Attach empties it first; leftovers would end up on the
    /// next collider's body.
    /// </summary>
    readonly List<RigidBodyShape> shapeScratch = new();
    readonly List<Collider> colliderScratch = new();

    /// <summary>True while dynamic poses are written back (those transform writes are not game moves).</summary>
    internal bool WritingBack;

    /// <summary>Number of world bodies (static colliders, rigid bodies and controllers); for diagnostics.</summary>
    public int BodyCount => bodyCount;

    int bodyCount;

    void CreateWorld()
    {
        world = new World
        {
            AllowDeactivation = true,
            BroadPhaseFilter = new TriggerPairFilter(),
            NarrowPhaseFilter = new TriangleEdgeCollisionFilter(),
        };
        world.Gravity = Gravity.ToJ();
        // Two velocity iterations and one relaxation instead of Jitter's six and four: enough for a world of a few
        // loose bodies among static and moving kinematic ones (no stacks), and the solver's share of a step falls by
        // more than half.
        world.SolverIterations = (2, 1);
        CreateQueryDelegates();
        BindPairSet();
    }

    /// <summary>
    /// Bodies must be made here and removed through RemoveBody, or BodyCount drifts from the
    /// world's content.
    /// </summary>
    Jitter2.Dynamics.RigidBody NewBody()
    {
        bodyCount++;
        return world.CreateRigidBody();
    }

    void RemoveBody(Jitter2.Dynamics.RigidBody body)
    {
        bodyCount--;
        world.Remove(body);
    }

    /// <summary>
    /// The Pending flag keeps a collider from being queued twice, however many of its properties
    /// change before the next Flush.
    /// </summary>
    internal void MarkPending(Collider c)
    {
        if (c.Pending) return;
        c.Pending = true;
        pendingColliders.Add(c);
    }

    internal void MarkPending(Rigidbody rb)
    {
        if (rb.Pending) return;
        rb.Pending = true;
        pendingBodies.Add(rb);
    }

    internal void QueueMoved(TransformWatch watch) => moved.Add(watch);

    /// <summary>Applies queued collider and body changes (adds, removals, rebuilt shapes).</summary>
    void Flush()
    {
        if (pendingBodies.Count == 0 && pendingColliders.Count == 0) return;
        // Bodies go before colliders because FindRigidbody accepts only a body that has its
        // Binding, and because creating or destroying one queues colliders for the second loop.
        // Enabling a body above three static colliders marks all three here; the loop below then
        // moves each from its static body to the new one.
        for (int i = 0; i < pendingBodies.Count; i++)
        {
            var rb = pendingBodies[i];
            rb.Pending = false;
            // Only the final state counts: a body switched on and off again between two flushes
            // has no Binding and is not live, so nothing is done.
            bool live = rb.IsActiveAndEnabled;
            if (live && rb.Binding == null) CreateRigid(rb);
            else if (!live && rb.Binding != null) DestroyRigid(rb);
        }
        pendingBodies.Clear();
        for (int i = 0; i < pendingColliders.Count; i++)
        {
            var c = pendingColliders[i];
            c.Pending = false;
            // Adding, removing and rebuilding share this path: Detach does nothing for a collider
            // without a Home, and Attach is skipped for one that is no longer active.
            Detach(c);
            if (c.IsActiveAndEnabled) Attach(c);
        }
        pendingColliders.Clear();
    }

    void CreateRigid(Rigidbody rb)
    {
        var body = NewBody();
        var pb = new PhysicsBody(body, BodyKind.Rigid, rb.Transform) { Rigidbody = rb };
        body.Position = rb.Transform.Position.ToJ();
        body.Orientation = rb.Transform.Rotation.ToJ();
        rb.Binding = pb;
        rigidBodies.Add(pb);
        Watch(pb);
        ApplyMode(pb);
        // ApplyMode sets the mass only when the motion type changes, so it is set here for the
        // other case too. There are no shapes yet; Attach repeats this as each collider arrives.
        ApplyMass(pb);
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.KinematicVelocity.ToJ();
            body.AngularVelocity = rb.KinematicAngularVelocity.ToJ();
        }
        // Colliders of the subtree now belong to this body (those under a nested body stay there).
        colliderScratch.Clear();
        rb.Object.GetComponentsInChildren(colliderScratch);
        for (int i = 0; i < colliderScratch.Count; i++) MarkPending(colliderScratch[i]);
        colliderScratch.Clear();
    }

    void DestroyRigid(Rigidbody rb)
    {
        var pb = rb.Binding!;
        // Runs backwards because Detach removes the collider from this list. Each collider is
        // queued again so that Flush can attach it to a body further up or make it static; by then
        // Binding is null and FindRigidbody passes this body over.
        for (int i = pb.Colliders.Count - 1; i >= 0; i--)
        {
            var c = pb.Colliders[i];
            Detach(c);
            MarkPending(c);
        }
        Unwatch(pb);
        rigidBodies.Remove(pb);
        RemoveBody(pb.Body);
        rb.Binding = null;
    }

    internal void ApplyMode(PhysicsBody pb)
    {
        var rb = pb.Rigidbody!;
        var body = pb.Body;
        var type = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        bool changed = body.MotionType != type;
        body.MotionType = type;
        body.AffectedByGravity = rb.UseGravity && !rb.IsKinematic;
        if (rb.IsKinematic) body.Damping = (0f, 0f);
        body.SetActivationState(true);
        // The choice of inertia in ApplyMass depends on IsKinematic, so a change of mode needs a
        // new one.
        if (changed) ApplyMass(pb);
    }

    internal void ApplyMass(PhysicsBody pb)
    {
        var rb = pb.Rigidbody;
        if (rb == null) return;
        // Kinematic bodies never feel their mass, and flat shapes (mesh triangles) have no volume to weigh.
        bool solid = !rb.IsKinematic && pb.Body.Shapes.Count > 0;
        // A single mesh collider is enough to give up on inertia from shapes. With a mass of 5, a
        // lone box gets the inertia of a box of mass 5; a box plus a mesh gets the identity
        // inertia, still with mass 5.
        for (int i = 0; solid && i < pb.Colliders.Count; i++) solid = pb.Colliders[i] is not MeshCollider;
        if (solid) pb.Body.SetMassInertia(rb.Mass);
        else pb.Body.SetMassInertia(JSymmetricMatrix.Identity, rb.Mass);
    }

    /// <summary>The nearest live rigid body at or above the collider's object.</summary>
    static Rigidbody? FindRigidbody(Collider c)
    {
        // Starts at the collider's own object and stops at the first bound body, so a nested body
        // wins over its ancestors. A body without a Binding is passed over and the search goes on
        // upwards.
        for (var t = c.Transform; t != null; t = t.Parent)
        {
            var cs = t.Object.Components;
            for (int i = 0; i < cs.Count; i++)
                if (cs[i] is Rigidbody rb && rb.Binding != null) return rb;
        }
        return null;
    }

    void Attach(Collider c)
    {
        shapeScratch.Clear();
        var t = c.Transform;
        // Tested before the search for a rigid body, so a controller keeps its own kinematic body
        // even when it sits under one.
        if (c is CharacterController cc)
        {
            var body = NewBody();
            var pb = new PhysicsBody(body, BodyKind.Controller, t) { Controller = cc };
            var shape = new ColliderShape(c, c.CreatePrimitive(Vector3.One), JVector.Zero, JMatrix.Identity);
            body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Kinematic;
            body.AffectedByGravity = false;
            body.Damping = (0f, 0f);
            body.Position = cc.WorldCenter.ToJ();
            c.Shapes.Add(shape);
            pb.Colliders.Add(c);
            c.Home = pb;
            controllerBodies.Add(pb);
        }
        else if (FindRigidbody(c) is { } rb)
        {
            var pb = rb.Binding!;
            var owner = pb.Owner;
            // Expresses the collider's pose in the body's space. With the owner at (10, 0, 0)
            // turned 90° about Y and the collider at (10, 0, 2) with the same rotation, the offset
            // (0, 0, 2) becomes (-2, 0, 0) and the relative rotation is the identity.
            var inv = Quaternion.Inverse(owner.Rotation);
            var relRot = Quaternion.Normalize(Quaternion.Concatenate(t.Rotation, inv));
            var relPos = Vector3.Transform(t.Position - owner.Position, inv);
            c.CreateShapes(shapeScratch, relPos, relRot, t.LossyScale);
            for (int i = 0; i < shapeScratch.Count; i++) pb.Body.AddShape(shapeScratch[i], MassInertiaUpdateMode.Preserve);
            c.Shapes.AddRange(shapeScratch);
            pb.Colliders.Add(c);
            c.Home = pb;
            c.AttachedRigidbody = rb;
            // Shapes are added with Preserve, which leaves the mass alone, so it is set once here,
            // after the collider has joined pb.Colliders, where ApplyMass looks for meshes.
            ApplyMass(pb);
        }
        else
        {
            var body = NewBody();
            var pb = new PhysicsBody(body, BodyKind.Static, t) { BuiltScale = t.LossyScale };
            // The body itself takes the transform's position and rotation, so only the scale is
            // built into the shapes; a later change of scale needs new ones.
            c.CreateShapes(shapeScratch, Vector3.Zero, Quaternion.Identity, pb.BuiltScale);
            for (int i = 0; i < shapeScratch.Count; i++) body.AddShape(shapeScratch[i], MassInertiaUpdateMode.Preserve);
            body.MotionType = MotionType.Static;
            body.Position = t.Position.ToJ();
            body.Orientation = t.Rotation.ToJ();
            c.Shapes.AddRange(shapeScratch);
            pb.Colliders.Add(c);
            c.Home = pb;
            Watch(pb);
            stillSolidsVersion++;
        }
        shapeScratch.Clear();
        if (c.IsTrigger)
        {
            c.Inside = new List<TriggerContact>(4);
            triggers.Add(c);
            stillTriggersStale = true;
        }
    }

    void Detach(Collider c)
    {
        var pb = c.Home;
        if (pb == null) return;
        ForgetTriggerContacts(c);
        // Inside tells whether the collider was attached as a trigger. IsTrigger cannot: its
        // setter may already have changed it before the queued detach runs.
        if (c.Inside != null)
        {
            triggers.Remove(c);
            c.Inside = null;
            stillTriggersStale = true;
        }
        switch (pb.Kind)
        {
            case BodyKind.Static:
                stillSolidsVersion++;
                if (pb.EverMoved) movedStatics.Remove(pb);
                Unwatch(pb);
                RemoveBody(pb.Body);
                break;
            case BodyKind.Controller:
                ((CharacterController)c).OnDetached();
                controllerBodies.Remove(pb);
                RemoveBody(pb.Body);
                break;
            default:
                // The body outlives this collider, so only the collider's shapes go. The mass is
                // then worked out from what remains, and the body is woken to react to its new
                // shape.
                for (int i = 0; i < c.Shapes.Count; i++) pb.Body.RemoveShape(c.Shapes[i], MassInertiaUpdateMode.Preserve);
                pb.Colliders.Remove(c);
                ApplyMass(pb);
                pb.Body.SetActivationState(true);
                break;
        }
        // Comes after the switch, so a controller being detached has already left controllerBodies
        // and is not asked about itself.
        ForgetControllerTouches(c);
        c.Shapes.Clear();
        c.Home = null;
        c.AttachedRigidbody = null;
    }

    void Clear()
    {
        // Applies queued removals first, so that events they raise are dropped below with the
        // rest. Contacts are forgotten without any exit callback.
        Flush();
        moved.Clear();
        pendingEvents.Clear();
        for (int i = 0; i < triggers.Count; i++) triggers[i].Inside?.Clear();
        contactPairs.Clear();
    }
}
