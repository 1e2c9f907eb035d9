using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>A collider that a character controller touched while moving.</summary>
public sealed class ControllerHit
{
    /// <summary>The touched collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The touched collider's object.</summary>
    public SceneObject Object => Collider.Object;

    /// <summary>Contact point in world space.</summary>
    public Vector3 Point { get; internal set; }

    /// <summary>Surface normal at the contact.</summary>
    public Vector3 Normal { get; internal set; }

    /// <summary>Unit direction of the displacement asked of <see cref="CharacterController.Move"/> (zero for a zero move).</summary>
    public Vector3 MoveDirection { get; internal set; }

    /// <summary>Length in metres of the displacement asked of <see cref="CharacterController.Move"/> (not the part achieved).</summary>
    public float MoveLength { get; internal set; }
}
