using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Services;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Scenes;

/// <summary>
/// Demo mode: leaves the menu for the play screen and lets the autopilot climb on from the saved checkpoint. Sent
/// back by a trap, it carries on from its checkpoint. After a fall into the lava it answers the revive popup as a
/// player would: a moment to read it, then "watch and revive", the advert watched until its reward comes and then
/// closed; when no advert can be shown, "back to start", and the climb goes on from the bottom. A skin offer it walks
/// through on the way is read a moment and declined as Escape declines it, so it is not left standing over the climb
/// (the autopilot itself declines the start popup).
/// </summary>
public sealed class DemoRun : Component
{
    /// <summary>Seconds the popup is read before a button is pressed.</summary>
    public const float ReadSeconds = 1f;

    /// <summary>Seconds after "watch and revive" without an advert before the free way back is taken.</summary>
    public const float GiveUpSeconds = 3f;

    public ClimbRoute? Route;

    Autopilot? pilot;
    ThirdPersonController? controller;
    bool wasDead;
    float popupOpenFor;
    float otherOpenFor;
    bool askedForRevive;
    // Pressed the free way back: the character comes back at the start, not at its checkpoint.
    bool sentToStart;

    protected override void OnFirstFrame()
    {
        controller = GetComponent<ThirdPersonController>();
        var ui = controller?.uiManager;
        if (ui != null)
        {
            ui.StartGame();
            if (ui.PopUpStartGame != null && ui.PopUpStartGame.ActiveSelf) ui.ShowStartGamePopUP();
        }
        int from = Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault);
        pilot = Object.AddComponent(new Autopilot { Route = Route != null ? Route.From(from) : new() });
    }

    /// <summary>Every frame: answers the revive popup, and once back on its feet the route starts over from where it stands.</summary>
    protected override void OnFrame()
    {
        if (controller == null || pilot == null || Route == null) return;
        AnswerRevivePopup();
        DeclineSkinOffer();
        bool dead = controller.IsDead;
        if (wasDead && !dead)
        {
            // Brought back to the saved checkpoint by the advert, or to the start after the free way back.
            pilot.Restart(Route.From(sentToStart ? 0 : Engine.Prefs.GetInt(SaveKeys.CheckPoint, SaveKeys.CheckPointDefault)));
            sentToStart = false;
        }
        wasDead = dead;
    }

    void AnswerRevivePopup()
    {
        var ui = controller?.uiManager;
        var popup = ui?.backPopUp;
        if (ui == null || popup == null) return;
        if (ui.AdvertShowing)
        {
            CloseWatchedAdvert();
            return;
        }
        if (!popup.ActiveInHierarchy)
        {
            popupOpenFor = 0f;
            askedForRevive = false;
            return;
        }
        // Adverts stop the game's clock: the popup is read on the real one.
        popupOpenFor += Time.UnscaledDelta;
        if (!askedForRevive && popupOpenFor >= ReadSeconds)
        {
            askedForRevive = Press(popup, "ReviveButton");
            popupOpenFor = 0f;
        }
        else if (askedForRevive && popupOpenFor >= GiveUpSeconds)
        {
            // No advert came (or it was cut short): the free way back, to the start.
            sentToStart = Press(popup, "BackToStartButton");
            popupOpenFor = 0f;
            askedForRevive = false;
        }
    }

    void DeclineSkinOffer()
    {
        var ui = controller?.uiManager;
        var open = ui?.OpenModal;
        if (ui == null || ui.AdvertShowing || open == null || open != ui.skinPopUp)
        {
            otherOpenFor = 0f;
            return;
        }
        otherOpenFor += Time.UnscaledDelta;
        if (otherOpenFor < ReadSeconds) return;
        otherOpenFor = 0f;
        ui.CloseOpenModal();
    }

    /// <summary>The window's advert is closed once it offers "Close" (the reward has come); a headless one closes itself.</summary>
    static void CloseWatchedAdvert()
    {
        if (GameServices.Presenter is UiAdPresenter { ClosesWithNothingLost: true, CloseButton: { } close } && close.Object.ActiveInHierarchy)
            close.Click();
    }

    readonly List<UiButton> buttons = new();

    /// <summary>Clicks the popup's button of that name, as a tap would; false when it is not there to be pressed.</summary>
    bool Press(SceneObject popup, string button) => UiButton.ClickNamed(popup, button, buttons);
}
