using SummitRun.Platform.Events;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.UI;

/// <summary>A skin-offer zone on the course: raises <see cref="OnEnterSkin"/> when the player walks in.</summary>
public sealed class ShowPopUp : Component
{
    /// <summary>Wired in the scene to open the skin offer of this zone's skin.</summary>
    public SceneEvent OnEnterSkin = new();

    /// <summary>Runs in the physics step's trigger dispatch.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag("Player")) OnEnterSkin.Invoke();
    }
}
