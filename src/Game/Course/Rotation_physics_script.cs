using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>A turntable turned through the physics engine, so whatever stands on it turns along.</summary>
public sealed class Rotation_physics_script : Component
{
    /// <summary>The body of this object (found before the first frame).</summary>
    public Rigidbody? m_Rigidbody;

    /// <summary>Turning rate in degrees per second about the body's own axes.</summary>
    public Vector3 m_EulerAngleVelocity;

    protected override void OnFirstFrame()
    {
        m_Rigidbody = GetComponent<Rigidbody>();
        // Every turntable of the course turns at the same pace, whatever the scene gave it.
        m_EulerAngleVelocity = new Vector3(0f, 60f, 0f);
    }

    protected override void OnPhysicsStep()
    {
        if (m_Rigidbody == null) return;
        var radians = m_EulerAngleVelocity * Time.Delta * 0.017453292f;
        var deltaRotation = MathUtil.Euler(radians * MathUtil.Rad2Deg);
        m_Rigidbody.MoveRotation(m_Rigidbody.Transform.Rotation * deltaRotation);
    }
}
