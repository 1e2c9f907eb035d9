using System.Numerics;
using Jitter2.Dynamics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>One Jitter body and what it stands for: a static collider, a rigid body, or a character controller.</summary>
internal sealed class PhysicsBody
{
    static int nextId;

    public PhysicsBody(RigidBody body, BodyKind kind, Transform owner)
    {
        Body = body;
        Kind = kind;
        Owner = owner;
        Id = Interlocked.Increment(ref nextId);
        body.Tag = this;
    }

    public readonly RigidBody Body;
    public readonly BodyKind Kind;
    public readonly Transform Owner;
    public readonly int Id;
    public readonly List<Collider> Colliders = new(1);
    public Rigidbody? Rigidbody;
    public CharacterController? Controller;

    /// <summary>The transform was moved by the game since the last sync.</summary>
    public bool Moved;

    /// <summary>A static body whose transform has moved at least once (it then counts as moving for triggers).</summary>
    public bool EverMoved;

    /// <summary>Kinematic: moving this step; and whether its pose goes back to the transform afterwards.</summary>
    public bool Driven, WriteBackPose;

    /// <summary>A non-finite pose of the owner was refused (and logged) at least once.</summary>
    public bool NonFiniteLogged;

    /// <summary>Scale the shapes were built for (statics rebuild when it changes).</summary>
    public Vector3 BuiltScale;

    public bool IsDynamic => Kind == BodyKind.Rigid && Rigidbody != null && !Rigidbody.IsKinematic;

    /// <summary>The collider reported for this body in collision events.</summary>
    public Collider? Primary => Colliders.Count > 0 ? Colliders[0] : null;
}
