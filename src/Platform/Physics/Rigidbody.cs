using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>
/// Makes its object (with the colliders on it and on its children) a moving body. Dynamic bodies are simulated and
/// write their pose back to the transform after each physics step. Kinematic bodies are moved by the game: through
/// <see cref="Velocity"/> / <see cref="AngularVelocity"/>, or with <see cref="MovePosition"/> / <see cref="MoveRotation"/>,
/// which reach the target pose by velocity over the next step so that riders and contacts follow.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float mass = 1f;
    bool useGravity = true, isKinematic;
    Vector3 velocity, angularVelocity;

    /// <summary>Mass in kilograms (dynamic bodies).</summary>
    public float Mass
    {
        get => mass;
        set { mass = MathF.Max(value, 1e-4f); OnMassChanged(); }
    }

    /// <summary>Whether gravity pulls this body (dynamic bodies).</summary>
    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; OnModeChanged(); }
    }

    /// <summary>True: moved only by the game (velocity or Move…), pushes dynamic bodies, is not pushed.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set { if (isKinematic == value) return; isKinematic = value; OnModeChanged(); }
    }

    /// <summary>Linear velocity in world space, m/s. The game may overwrite it every frame.</summary>
    public Vector3 Velocity
    {
        get => ReadVelocity();
        set { velocity = value; WriteVelocity(); }
    }

    /// <summary>Angular velocity in world space, radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => ReadAngularVelocity();
        set { angularVelocity = value; WriteAngularVelocity(); }
    }

    /// <summary>Moves a kinematic body to <paramref name="position"/> over the next physics step (by velocity).</summary>
    public void MovePosition(Vector3 position)
    {
        targetPosition = position;
        hasTargetPosition = true;
    }

    /// <summary>Turns a kinematic body to <paramref name="rotation"/> over the next physics step (by angular velocity).</summary>
    public void MoveRotation(Quaternion rotation)
    {
        targetRotation = Quaternion.Normalize(rotation);
        hasTargetRotation = true;
    }

    /// <summary>Adds an instantaneous change of momentum (N·s) at the centre of mass of a dynamic body.</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (isKinematic) return;
        Velocity += impulse / mass;
    }

    /// <summary>True while the simulation has put this body to sleep (it wakes when touched or moved).</summary>
    public bool IsSleeping => ReadSleeping();

    /// <summary>Wakes a sleeping body so the next step simulates it again; no effect before the body is in the world.</summary>
    public void WakeUp() => DoWakeUp();

    Vector3 targetPosition;
    Quaternion targetRotation = Quaternion.Identity;
    bool hasTargetPosition, hasTargetRotation;
}
