using SummitRun.Platform.Animation;

namespace SummitRun.Game.Player;

/// <summary>The player's animator parameters, hashed once from their names; shared by the controller and the rig.</summary>
public static class PlayerAnimator
{
    public static readonly int Speed = Animator.StringToHash("Speed");
    public static readonly int Grounded = Animator.StringToHash("Grounded");
    public static readonly int Jump = Animator.StringToHash("Jump");
    public static readonly int SecondJump = Animator.StringToHash("2ndJump");
    public static readonly int FreeFall = Animator.StringToHash("FreeFall");
    public static readonly int MotionSpeed = Animator.StringToHash("MotionSpeed");
    /// <summary>How far a death in the lava has sunk the body (0 to 1); the rig lowers the body by it.</summary>
    public static readonly int SinkId = Animator.StringToHash("Sink");
}
