using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>The waiting zone beside a lift: <see cref="waiter2"/> shows while something waits in it.</summary>
public sealed class Waiter : Component
{
    /// <summary>Shown again when the lift has come home.</summary>
    public SceneObject? waiter1;

    /// <summary>Shown only while something is inside the zone.</summary>
    public SceneObject? waiter2;

    protected override void OnTriggerEnter(Collider other)
    {
        if (waiter2 != null && !waiter2.ActiveSelf) waiter2.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (waiter2 != null && waiter2.ActiveSelf) waiter2.SetActive(false);
    }
}
