using System.Globalization;
using SummitRun.Game.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Economy;

/// <summary>
/// The Halloween pumpkin hunt: counts the pumpkins picked up (saved), shows the count out of 10 on the pumpkin
/// button, opens the reward panel when the tenth is found, and pays five boosters of each kind once.
/// </summary>
public sealed class HalloweenManager : Component
{
    static readonly EngineLocal<HalloweenManager?> live = new(null);

    /// <summary>The live Halloween manager, set when it is created.</summary>
    public static HalloweenManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>The burst made where a pumpkin is picked up.</summary>
    public ObjectTemplate? collectEffect;
    public JumpBooster? boost;
    public int CollectedPumpkin;
    /// <summary>The reward panel, opened at exactly ten pumpkins.</summary>
    public SceneObject? rewardUI;
    /// <summary>The button whose child 0 holds the pumpkin count label.</summary>
    public SceneObject? buttonPumpkin;

    /// <summary>Publishes the manager.</summary>
    protected override void OnCreated() => live[Engine] = this;

    /// <summary>Clears the global when the manager goes away.</summary>
    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    /// <summary>Before the first frame: the saved count on the button.</summary>
    protected override void OnFirstFrame()
    {
        CollectedPumpkin = Engine.Prefs.GetInt(SaveKeys.CollectedPumpkins, 0);
        ShowCount();
    }

    /// <summary>A pumpkin was picked up: one more, saved; the reward panel opens when this makes exactly ten.</summary>
    public void UpdatePumpkin()
    {
        CollectedPumpkin++;
        Engine.Prefs.SetInt(SaveKeys.CollectedPumpkins, CollectedPumpkin);
        ShowCount();
        if (CollectedPumpkin == 10) rewardUI?.SetActive(true);
    }

    /// <summary>The pumpkin button shows from checkpoint 4 on while the reward is unclaimed.</summary>
    public void ToggleOn(int index) => buttonPumpkin?.SetActive(index >= 4 && Engine.Prefs.GetInt(SaveKeys.Claimed, 0) == 0);

    /// <summary>The reward panel's control: five of each booster, once.</summary>
    public void ClaimReward()
    {
        Engine.Prefs.SetInt(SaveKeys.Claimed, 1);
        buttonPumpkin?.SetActive(false);
        rewardUI?.SetActive(false);
        boost?.HandleOnBuyItem(1, 0f, 5);
        boost?.HandleOnBuyItem(2, 0f, 5);
        boost?.HandleOnBuyItem(3, 0f, 5);
    }

    /// <summary>The count label (child 0 of the pumpkin button).</summary>
    public UiText? CountLabel =>
        buttonPumpkin != null && buttonPumpkin.Transform.ChildCount > 0 ? buttonPumpkin.Transform.GetChild(0).Object.GetComponentInChildren<UiText>(true) : null;

    void ShowCount()
    {
        var label = CountLabel;
        if (label != null) label.Text = CollectedPumpkin.ToString(CultureInfo.InvariantCulture) + "/10";
    }
}
