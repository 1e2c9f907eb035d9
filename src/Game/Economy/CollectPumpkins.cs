using SummitRun.Game.Core;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Economy;

/// <summary>
/// A pumpkin of the Halloween hunt. It stands only during the event and only until it is picked up, ever: its
/// object name keys the saved "Collected" mark, so every pumpkin needs a name of its own.
/// </summary>
public sealed class CollectPumpkins : Component
{
    /// <summary>Before the first frame: hidden outside the event or once collected.</summary>
    protected override void OnFirstFrame()
    {
        bool season = GameManager.instance?.Event == CurrentEvent.Halloween;
        Object.SetActive(season && Engine.Prefs.GetInt(SaveKeys.Collected(Object.Name), 0) == 0);
    }

    /// <summary>Runs in the physics step's trigger dispatch: the player picks the pumpkin up.</summary>
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag("Player")) return;
        var manager = HalloweenManager.instance;
        if (manager?.collectEffect != null)
            Engine.Instantiate(manager.collectEffect, null, Transform.Position + Vector3.UnitY, Quaternion.Identity);
        manager?.UpdatePumpkin();
        Engine.Prefs.SetInt(SaveKeys.Collected(Object.Name), 1);
        Engine.Destroy(Object);
    }
}
