using SummitRun.Platform.Core;

namespace SummitRun.Game.Economy;

/// <summary>
/// The Halloween pumpkin hunt's manager. For now it only holds what the session object switches: the pumpkin
/// button, shown from checkpoint 4 on while the reward is unclaimed. Counting, collecting and the reward come with
/// the seasonal event itself.
/// </summary>
public sealed class HalloweenManager : Component
{
    static readonly EngineLocal<HalloweenManager?> live = new(null);

    /// <summary>The live Halloween manager, set when it is created.</summary>
    public static HalloweenManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>The button whose child 0 holds the pumpkin count label.</summary>
    public SceneObject? buttonPumpkin;

    protected override void OnCreated() => live[Engine] = this;

    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }
}
