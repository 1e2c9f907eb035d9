using System.Collections;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>A pad that puts the player at <see cref="tpTo"/> at once; the sparkle there dies down 2 seconds later.</summary>
public sealed class Teleport : Component
{
    /// <summary>Where the pad sends the player.</summary>
    public Transform? tpTo;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player") || tpTo == null) return;
        StartRoutine(delayPortal());
        // The controller would undo a jump it did not make, so it is off just while the position is written.
        var controller = other.Object.GetComponent<CharacterController>();
        if (controller != null) controller.Enabled = false;
        other.Transform.Position = tpTo.Position;
        if (controller != null) controller.Enabled = true;
    }

    IEnumerator delayPortal()
    {
        yield return new WaitSeconds(2f);
        tpTo?.Object.GetComponent<ParticleEffect>()?.Stop();
    }
}
