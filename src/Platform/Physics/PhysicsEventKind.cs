namespace SummitRun.Platform.Physics;

/// <summary>A physics callback waiting to be delivered after the step.</summary>
internal enum PhysicsEventKind
{
    TriggerEnter,
    TriggerStay,
    TriggerExit,
    CollisionEnter,
    CollisionExit,
}
