using System.Numerics;

namespace SummitRun.Platform.Physics;

/// <summary>
/// A capsule that the game moves with <see cref="Move"/> (collide and slide; steps up ledges up to
/// <see cref="StepOffset"/>; walls and slopes steeper than <see cref="SlopeLimit"/> block). It is not pushed by
/// physics but pushes dynamic bodies, rides the kinematic body it stands on, follows a parent that carries it,
/// and raises <c>OnControllerHit</c> on its own object and a collision enter / exit on the objects it touches.
/// Call <see cref="Move"/> from a frame method; the achieved move over that frame is <see cref="Velocity"/>.
/// Disabled, it collides with nothing and the game may set the transform's position freely (teleport).
/// </summary>
public sealed partial class CharacterController : UprightCollider
{
    /// <summary>A controller whose capsule centre sits 1 m above the object's origin (feet at the origin for the default 2 m height).</summary>
    public CharacterController() { Center = new Vector3(0f, 1f, 0f); }

    /// <summary>Highest ledge, in metres, the controller steps onto while moving on the ground (0.3 by default).</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>
    /// Highest ledge, in metres, the controller is nudged up onto when a move in the air meets a top edge just above
    /// its feet (0 by default: none). A jump that would clip a platform's edge by a few centimetres lands on it.
    /// </summary>
    public float AirStepOffset { get; set; }

    /// <summary>Steepest slope, in degrees, the controller can walk up and stand on.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Gap kept between the capsule and what it touches, so a touching start is not a hit.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>Moves shorter than this, in metres, are ignored (0 by default: every move counts).</summary>
    public float MinMoveDistance { get; set; }

    /// <summary>
    /// Achieved displacement of the last move divided by the frame's delta (m/s), relative to the ground stood on:
    /// what a platform or a belt carried is not counted, so a walker's speed stays its own.
    /// </summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>True when the last move ended standing on ground no steeper than the slope limit.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>The collider stood on at the end of the last move (null in the air); the controller rides its motion.</summary>
    public Collider? GroundCollider => ground;

    /// <summary>The sides that touched something in the last move.</summary>
    public CollisionFlags CollisionFlags { get; private set; }

    /// <summary>
    /// Moves by <paramref name="displacement"/> (world space, metres) this frame, sliding along what it meets; returns
    /// which sides touched. Before it returns, components on this object hear <c>OnControllerHit</c> for each collider
    /// touched and the touched objects hear collision enter / exit. Does nothing while disabled or inactive; a
    /// non-finite displacement, or one shorter than <see cref="MinMoveDistance"/>, is ignored and the last flags are
    /// returned.
    /// </summary>
    public CollisionFlags Move(Vector3 displacement) => DoMove(displacement);

}
