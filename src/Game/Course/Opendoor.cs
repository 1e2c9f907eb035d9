using SummitRun.Platform.Animation;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Course;

/// <summary>An automatic door: opens when anything comes near, closes when anything goes. The last one decides.</summary>
public sealed class Opendoor : Component
{

    /// <summary>The door's animator.</summary>
    public Animator? anim;

    protected override void OnFirstFrame() => anim = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other) => anim?.SetTrigger(DoorLeaves.OpenId);

    protected override void OnTriggerExit(Collider other) => anim?.SetTrigger(DoorLeaves.CloseId);
}
