namespace SummitRun.Platform.Physics;

/// <summary>A collider a character controller is in contact with, and what says so.</summary>
internal struct ControllerTouch
{
    /// <summary>The controller's own moves touched it.</summary>
    public const byte ByMove = 1;

    /// <summary>A dynamic body touched the controller's stand-in during a physics step.</summary>
    public const byte ByBody = 2;

    public Collider Collider;
    public byte Sources;
    public long BodySeen;
}
