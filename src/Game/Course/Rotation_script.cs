
namespace SummitRun.Game.Course;

/// <summary>A plain spinner: windmills, fans, turning signs. No physics.</summary>
public sealed class Rotation_script : Component
{
    /// <summary>Degrees per second about the object's own X, Y and Z axes.</summary>
    public Vector3 _rotation;

    protected override void OnFrame() => Transform.Rotate(_rotation * Time.Delta);
}
