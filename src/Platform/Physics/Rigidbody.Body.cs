using System.Numerics;

namespace SummitRun.Platform.Physics;

public sealed partial class Rigidbody
{
    void OnMassChanged() { }
    void OnModeChanged() { }
    Vector3 ReadVelocity() => velocity;
    void WriteVelocity() { }
    Vector3 ReadAngularVelocity() => angularVelocity;
    void WriteAngularVelocity() { }
    bool ReadSleeping() => false;
    void DoWakeUp() { }
    internal bool HasPendingMove => hasTargetPosition || hasTargetRotation;
    internal Vector3 PendingPosition => targetPosition;
    internal Quaternion PendingRotation => targetRotation;
}
