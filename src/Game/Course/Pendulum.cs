
namespace SummitRun.Game.Course;

/// <summary>
/// Swings its object to and fro about its own Z axis like a pendulum: fastest through the bottom, slowing to a
/// stop at each end and swinging back. Moved in the physics step, so a body hanging from it (a hammer's head)
/// moves with the physics.
/// </summary>
public sealed class Pendulum : Component
{
    /// <summary>Degrees each side of hanging straight down (under 90).</summary>
    public float Amplitude = 65f;

    /// <summary>Seconds for a whole swing, there and back.</summary>
    public float Period = 3f;

    /// <summary>Seconds into the swing at the start (hammers side by side swing out of step).</summary>
    public float Phase;

    float time;

    /// <summary>The swing now, in degrees from hanging straight down.</summary>
    public float Angle => Amplitude * MathF.Sin(MathF.Tau * time / Period);

    /// <summary>True while the swing carries it away from the bottom, up towards an end.</summary>
    public bool Rising => MathF.Sin(2f * MathF.Tau * time / Period) > 0f;

    protected override void OnFirstFrame()
    {
        time = Phase % Period;
        Apply();
    }

    protected override void OnPhysicsStep()
    {
        time = (time + Time.Delta) % Period;
        Apply();
    }

    void Apply() => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Angle * MathUtil.Deg2Rad);
}
