using SummitRun.Platform.Core;

namespace SummitRun.Game.Economy;

/// <summary>
/// The Halloween pumpkin hunt's manager. For now it only holds what the session object switches: the pumpkin
/// button, shown from checkpoint 4 on while the reward is unclaimed. Counting, collecting and the reward come with
/// the seasonal event itself.
/// </summary>
public sealed class HalloweenManager : Component
{
    public static HalloweenManager? instance;

    /// <summary>The button whose child 0 holds the pumpkin count label.</summary>
    public SceneObject? buttonPumpkin;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
