using SummitRun.Game.Services;
using SummitRun.Game.UI;
using SummitRun.Platform.Physics;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Core;

/// <summary>
/// The hidden test panel: a button that looks like part of the play screen opens it on the tenth press. Its controls
/// give money and boosters, move the player to any checkpoint, switch adverts off for the rest of the run, or wipe
/// every saved value and quit.
/// </summary>
public sealed class CheatModeController : Component
{
    public SceneObject? cheatPanel;
    public IBoosterGrant? boost;
    /// <summary>The session object: the money given and the checkpoints to jump to.</summary>
    public GameManager? gameManager;
    /// <summary>The UI shell: one panel at a time, and the interstitial cycle adverts-off stops.</summary>
    public UIManager? uiManager;
    public SceneObject? player;
    UiButton? btn;
    public int pressedCount;

    /// <summary>Before the first frame: counts the presses of the button on the same object.</summary>
    protected override void OnFirstFrame()
    {
        btn = GetComponent<UiButton>();
        btn?.OnClick.AddListener(Count);
    }

    /// <summary>One press of the hidden button; the tenth and every later one open the panel.</summary>
    public void Count()
    {
        pressedCount++;
        if (pressedCount <= 9 || cheatPanel == null) return;
        // One panel at a time: the test panel waits while another holds play.
        if (uiManager is { } ui && !cheatPanel.ActiveSelf && !ui.CanOpen(cheatPanel)) return;
        cheatPanel.SetActive(true);
    }

    /// <summary>Puts the player on checkpoint <paramref name="id"/> without recording it as reached.</summary>
    public void TeleportToCheckPoint(int id)
    {
        var points = gameManager?.checkPoints;
        if (player == null || points == null || (uint)id >= (uint)points.Length) return;
        var capsule = player.GetComponent<CharacterController>();
        if (capsule != null) capsule.Enabled = false;
        player.Transform.Position = points[id].Position;
        if (capsule != null) capsule.Enabled = true;
    }

    public void AddMoney() => gameManager?.UpdateMoney(1000000f);

    /// <summary>A hundred of each booster, for nothing.</summary>
    public void AddBooster()
    {
        boost?.HandleOnBuyItem(1, 0f, 100);
        boost?.HandleOnBuyItem(2, 0f, 100);
        boost?.HandleOnBuyItem(3, 0f, 100);
    }

    /// <summary>Adverts off for the rest of the run: no interstitial countdown, no banner, rewards granted at once.</summary>
    public void HideAds()
    {
        if (uiManager != null) uiManager.delayInter = 99f;
        AdsManager.instance?.HideBanner();
        GameManager.CHEATMODEON = true;
    }

    /// <summary>Deletes every saved value, then quits: the next start is a fresh install.</summary>
    public void ClearAll()
    {
        Engine.Prefs.DeleteAll();
        Engine.Quit();
    }
}
