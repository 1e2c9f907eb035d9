using System.Numerics;

namespace SummitRun.Platform.Physics;

public sealed partial class Rigidbody
{
    /// <summary>The world body while the component is live.</summary>
    internal PhysicsBody? Binding;

    /// <summary>Queued for creating or removing its world body at the next flush.</summary>
    internal bool Pending;

    /// <summary>Gets its world body, and carries the colliders of its object and children, from the next physics step or query.</summary>
    protected internal override void OnEnabled() => Engine.Physics.MarkPending(this);

    /// <summary>Gives up its world body with the next physics step or query; the colliders it carried stay in the world, as static ones or on an enclosing body.</summary>
    protected internal override void OnDisabled() => Engine.Physics.MarkPending(this);

    void OnMassChanged() { if (Binding != null) Engine.Physics.ApplyMass(Binding); }

    void OnModeChanged() { if (Binding != null) Engine.Physics.ApplyMode(Binding); }

    Vector3 ReadVelocity() => Binding != null && !isKinematic ? Binding.Body.Velocity.ToV() : velocity;

    void WriteVelocity()
    {
        if (Binding == null || isKinematic) return;
        Binding.Body.Velocity = velocity.ToJ();
        if (velocity != Vector3.Zero) Binding.Body.SetActivationState(true);
    }

    Vector3 ReadAngularVelocity() => Binding != null && !isKinematic ? Binding.Body.AngularVelocity.ToV() : angularVelocity;

    void WriteAngularVelocity()
    {
        if (Binding == null || isKinematic) return;
        Binding.Body.AngularVelocity = angularVelocity.ToJ();
        if (angularVelocity != Vector3.Zero) Binding.Body.SetActivationState(true);
    }

    bool ReadSleeping() => Binding != null && !Binding.Body.IsActive;

    void DoWakeUp() => Binding?.Body.SetActivationState(true);

    /// <summary>The velocities the game set for a kinematic body (applied at each step).</summary>
    internal Vector3 KinematicVelocity => velocity;
    internal Vector3 KinematicAngularVelocity => angularVelocity;

    /// <summary>Takes the pending Move… targets (cleared), for the step that reaches them.</summary>
    internal bool TakeTargetPosition(out Vector3 position)
    {
        position = targetPosition;
        bool had = hasTargetPosition;
        hasTargetPosition = false;
        return had;
    }

    internal bool TakeTargetRotation(out Quaternion rotation)
    {
        rotation = targetRotation;
        bool had = hasTargetRotation;
        hasTargetRotation = false;
        return had;
    }
}
