namespace SummitRun.Platform.Physics;

/// <summary>A collider inside a trigger, and the last physics step it was seen there.</summary>
internal struct TriggerContact
{
    public Collider Other;
    public long LastSeen;
}
