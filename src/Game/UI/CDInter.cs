using SummitRun.Platform.Tweens;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The five-second alert before an interstitial offer: a label counts the seconds down while a fill empties; when
/// it runs out the start-game popup opens and the next exit from it asks for an interstitial. Should the character be
/// in the air just then, the popup waits for it to land: an offer that stops play mid-jump drops it into the lava.
/// Switching the alert off early cancels all of that.
/// </summary>
public sealed class CDInter : Component
{
    static readonly string[] SecondsText = ["0s", "1s", "2s", "3s", "4s", "5s"];

    /// <summary>Shows the seconds left (first child).</summary>
    public UiText? CDText;
    /// <summary>The fill that empties over the countdown (second child).</summary>
    public UiImage? fill;
    /// <summary>Seconds left.</summary>
    public float temp;
    /// <summary>The UI shell that holds the offer back while the player is in the air, and opens it.</summary>
    public UIManager? uiManager;

    readonly Action finished;
    bool offerDue;

    public CDInter() => finished = Finished;

    /// <summary>Finds the label and the fill among the first two children.</summary>
    protected override void OnCreated()
    {
        if (Transform.ChildCount > 0) CDText ??= Transform.GetChild(0).Object.GetComponent<UiText>();
        if (Transform.ChildCount > 1) fill ??= Transform.GetChild(1).Object.GetComponent<UiImage>();
    }

    /// <summary>Starts the countdown from five seconds with a full fill.</summary>
    protected override void OnEnabled()
    {
        offerDue = false;
        temp = 5f;
        ShowSeconds();
        if (fill == null) return;
        fill.FillAmount = 1f;
        Engine.Tweens.To(fill, static i => i.FillAmount, static (i, v) => i.FillAmount = v, 0f, 5f)
            .SetEase(Ease.Linear)
            .OnComplete(finished);
    }

    /// <summary>Counts the seconds down on the label.</summary>
    protected override void OnFrame()
    {
        if (offerDue)
        {
            Finished();
            return;
        }
        if (temp <= 0f) return;
        temp -= Time.Delta;
        ShowSeconds();
    }

    /// <summary>Stops the fill without running its end: no offer opens.</summary>
    protected override void OnDisabled()
    {
        if (fill != null) Engine.Tweens.Kill(fill, complete: false);
    }

    void ShowSeconds()
    {
        if (CDText == null) return;
        // Truncated toward zero, so the last second reads "0s".
        int whole = (int)temp;
        CDText.Text = SecondsText[Math.Clamp(whole, 0, SecondsText.Length - 1)];
    }

    void Finished()
    {
        var ui = uiManager;
        if (ui != null && !ui.PlayerSteady)
        {
            offerDue = true;
            return;
        }
        offerDue = false;
        if (ui != null)
        {
            ui.delayInter = float.PositiveInfinity;
            // The offer is made before the popup opens, so the popup says from its first frame that an advert follows.
            ui.availableInterAds = true;
            ui.PopUpStartGame?.SetActive(true);
        }
        Object.SetActive(false);
    }
}
