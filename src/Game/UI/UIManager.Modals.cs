using SummitRun.Game.Player;

namespace SummitRun.Game.UI;

/// <summary>
/// Modal panels: a panel registered here holds the player's input while it is open, and only one of them is open
/// at a time. Panels open through <see cref="TryOpenModal"/> (or the manager's own open methods, which ask the same
/// question) and Escape closes the open one through the close action it registered with. A death comes first: the
/// revive popup closes whatever else is open. The interstitial offer waits until no panel is open and the character
/// stands alive on the ground.
/// </summary>
public sealed partial class UIManager
{
    readonly List<SceneObject> modals = new();
    readonly List<Action?> modalClosers = new();

    /// <summary>The player character, whose death and footing the panels and the interstitial cycle wait for.</summary>
    public ThirdPersonController? player;

    /// <summary>
    /// Makes <paramref name="panel"/> a modal panel: while it is active the character and the camera take no player
    /// input, and no other modal opens. <paramref name="close"/> is what Escape (or a death) does to close it; null
    /// means Escape leaves it open (the main menu, the revive popup).
    /// </summary>
    public void RegisterModal(SceneObject panel, Action? close = null)
    {
        int i = modals.IndexOf(panel);
        if (i >= 0) { modalClosers[i] = close; return; }
        modals.Add(panel);
        modalClosers.Add(close);
    }

    /// <summary>The modal panel open now, or null.</summary>
    public SceneObject? OpenModal
    {
        get
        {
            for (int i = 0; i < modals.Count; i++)
                if (modals[i].ActiveInHierarchy) return modals[i];
            return null;
        }
    }

    /// <summary>True while an advert covers the game (the facade hides the play controls meanwhile).</summary>
    public bool AdvertShowing => control != null && !control.ActiveSelf;

    /// <summary>True while any modal panel is open or an advert shows: player input is held.</summary>
    public bool HasModalOpen => AdvertShowing || OpenModal != null;

    /// <summary>Whether <paramref name="panel"/> may open now: nothing else modal is open and no advert shows.</summary>
    public bool CanOpen(SceneObject panel)
    {
        if (AdvertShowing) return false;
        var open = OpenModal;
        return open == null || open == panel;
    }

    /// <summary>Opens <paramref name="panel"/> when no other modal is open; false (and nothing done) otherwise.</summary>
    public bool TryOpenModal(SceneObject panel)
    {
        if (!CanOpen(panel)) return false;
        panel.SetActive(true);
        return true;
    }

    /// <summary>True while the character is dead.</summary>
    bool PlayerDead => player != null && player.IsDead;

    /// <summary>True while the character stands alive on the ground (or there is no character to wait for).</summary>
    public bool PlayerSteady => player == null || (player.Grounded && !player.IsDead);

    /// <summary>Closes the open modal through its close action, as Escape does (the demo declines offers with it); false when it has none.</summary>
    public bool CloseOpenModal()
    {
        for (int i = 0; i < modals.Count; i++)
        {
            if (!modals[i].ActiveInHierarchy) continue;
            var close = modalClosers[i];
            if (close == null) return false;
            close();
            return true;
        }
        return false;
    }

    /// <summary>A death comes first: every other panel closes, and an interstitial offer showing is withdrawn.</summary>
    void CloseEverythingFor(SceneObject revive)
    {
        if (pausePanel != null && pausePanel.ActiveSelf) Resume();
        if (setting)
        {
            setting = false;
            settingBG?.SetActive(false);
        }
        settingsFromPause = false;
        if (PopUpStartGame != null && PopUpStartGame.ActiveSelf)
        {
            PopUpStartGame.SetActive(false);
            WithdrawOffer();
        }
        for (int i = 0; i < modals.Count; i++)
        {
            var m = modals[i];
            if (m != revive && m != MainMenuUI && m.ActiveSelf) m.SetActive(false);
        }
    }

    /// <summary>An offer that could not be made now comes again: the five-second alert once play may go on.</summary>
    void WithdrawOffer()
    {
        if (!availableInterAds) return;
        availableInterAds = false;
        delayInter = 5f;
    }
}
