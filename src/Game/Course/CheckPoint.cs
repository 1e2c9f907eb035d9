using SummitRun.Platform.Events;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>A checkpoint's trigger: raises <see cref="OnCheckPoint"/> when the player enters it.</summary>
public sealed class CheckPoint : Component
{
    public SceneEvent OnCheckPoint = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag("Player")) OnCheckPoint.Invoke();
    }
}
