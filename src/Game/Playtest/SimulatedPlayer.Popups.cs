using SummitRun.Game.UI;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Playtest;

public sealed partial class SimulatedPlayer
{
    /// <summary>Seconds a popup is read before it is answered (its reaction delay comes on top).</summary>
    public const float ReadSeconds = 1f;

    /// <summary>Seconds after "watch and revive" without an advert before pressing it again.</summary>
    public const float RetrySeconds = 3f;

    float popupOpenFor, popupAnswerAfter = -1f;
    object? popupSeen;
    readonly List<UiButton> buttons = new();

    /// <summary>
    /// The popups a player meets: the revive offer is taken (its advert watched to the end, which the advert's
    /// own presenter does); any other popup (the start popup, an interstitial offer, a skin offer) is closed as a
    /// player not interested does, with Escape.
    /// </summary>
    void AnswerPopups()
    {
        var ui = UIManager.instance;
        if (ui == null || ui.AdvertShowing) return;
        var revive = ui.backPopUp;
        object? open = revive != null && revive.ActiveInHierarchy ? revive : ui.OpenModal;
        if (open == null || open == ui.MainMenuUI)
        {
            popupSeen = null;
            return;
        }
        if (open != popupSeen)
        {
            popupSeen = open;
            popupOpenFor = 0f;
            popupAnswerAfter = ReadSeconds + ReactionDelay();
        }
        // Adverts and popups may stop the game's clock: the popup is read on the real one.
        popupOpenFor += Time.UnscaledDelta;
        if (popupOpenFor < popupAnswerAfter) return;
        if (open == revive)
        {
            Press(revive!, "ReviveButton");
            popupAnswerAfter = popupOpenFor + RetrySeconds;
        }
        else
        {
            Engine.Input.Scripted?.TapKey(Key.Escape);
            popupAnswerAfter = popupOpenFor + RetrySeconds;
        }
    }

    /// <summary>Clicks the popup's button of that name, as a tap would; false when it is not there to be pressed.</summary>
    bool Press(Platform.Core.SceneObject popup, string button) => UiButton.ClickNamed(popup, button, buttons);
}
