namespace SummitRun.Platform.Physics;

/// <summary>What a world body stands for.</summary>
internal enum BodyKind
{
    /// <summary>One collider with no rigid body: never moves unless its transform is moved.</summary>
    Static,
    /// <summary>A <see cref="Physics.Rigidbody"/> (dynamic or kinematic) with the colliders of its subtree.</summary>
    Rigid,
    /// <summary>The kinematic stand-in of a character controller, so dynamic bodies feel it.</summary>
    Controller,
}
