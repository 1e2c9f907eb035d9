using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace SummitRun.Platform.Physics;

public abstract partial class Collider
{
    /// <summary>The world body this collider's shapes live on, or null while it is not in the world.</summary>
    internal PhysicsBody? Home;

    /// <summary>The Jitter shapes made for this collider (one, or one per triangle for a mesh).</summary>
    internal readonly List<RigidBodyShape> Shapes = new(1);

    /// <summary>Queued for (re)building at the next world flush.</summary>
    internal bool Pending;

    /// <summary>Colliders currently inside this trigger (triggers only).</summary>
    internal List<TriggerContact>? Inside;

    internal bool IsTriggerRegistered => Inside != null;

    /// <summary>
    /// A moving trigger's clear box: a box round its shapes that meets no solid collider that never moves, as of
    /// <see cref="ClearVersion"/> of the world's still colliders; and the step before which no new one is sought.
    /// </summary>
    internal JBoundingBox ClearBox;
    internal int ClearVersion = -1;
    internal long ClearRetryStep;

    /// <summary>Marks the collider as already reported by the running query.</summary>
    internal int QueryStamp;

    /// <summary>True when the collider belongs to no moving body (and is not a character controller).</summary>
    internal bool IsStatic => Home != null && Home.Kind == BodyKind.Static;

    /// <summary>Enters the world with the next physics step or query (colliders are built in one batch, not here).</summary>
    protected internal override void OnEnabled() => Engine.Physics.MarkPending(this);

    /// <summary>Leaves the world with the next physics step or query; trigger pairs and controller contacts with it end then.</summary>
    protected internal override void OnDisabled() => Engine.Physics.MarkPending(this);

    internal void OnShapeChanged()
    {
        if (Object != null && IsCreated) Engine.Physics.MarkPending(this);
    }

    /// <summary>The convex primitive of this collider at <paramref name="scale"/>, centred on its own origin.</summary>
    internal abstract RigidBodyShape CreatePrimitive(Vector3 scale);

    /// <summary>
    /// Makes this collider's shapes in its body's space: the collider's object sits at <paramref name="relPosition"/> /
    /// <paramref name="relRotation"/> relative to the body, with world scale <paramref name="scale"/>.
    /// </summary>
    internal virtual void CreateShapes(List<RigidBodyShape> into, Vector3 relPosition, Quaternion relRotation, Vector3 scale)
    {
        var translation = relPosition + Vector3.Transform(Center * scale, relRotation);
        var linear = JMatrix.CreateFromQuaternion(relRotation.ToJ());
        into.Add(new ColliderShape(this, CreatePrimitive(scale), translation.ToJ(), linear));
    }

    /// <summary>The collider a Jitter proxy stands for, or null for proxies of other kinds.</summary>
    internal static Collider? Of(Jitter2.Collision.IDynamicTreeProxy proxy) => proxy switch
    {
        ColliderShape s => s.Collider,
        ColliderTriangle t => t.Collider,
        _ => null,
    };

    internal static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
