/*
 * Builds the frames of four popups and wires their buttons. Each method calls Popup for the root,
 * panel and body, lays labels and buttons on the body, attaches the handlers and returns a record
 * of the parts a caller may need. The start, skin and shop popups send their clicks to the
 * UIManager, while the revive popup calls the player held in refs. No root is hidden here, so
 * whether a popup starts open is settled outside these methods. The offer and content areas are
 * returned empty.
 */
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The start-game, revive, skin and shop popups (their frames; later builders fill their content).</summary>
public static class PopupsBuilder
{
    /// <param name="BoosterOffers">Room for the booster offers.</param>
    /// <param name="AdvertNext">The line that says an advert follows, shown while leaving the popup asks for one.</param>
    public sealed record StartGame(SceneObject Root, RectTransform BoosterOffers, SceneObject AdvertNext, UiButton Go, UiButton Close);

    /// <summary>
    /// Both buttons are present even when the scene has no player; they then carry no handler from
    /// BuildRevive.
    /// </summary>
    public sealed record Revive(SceneObject Root, UiButton ReviveButton, UiButton BackToStartButton);

    /// <summary>A popup whose content a later builder fills: the skin popup and the shop.</summary>
    public sealed record Framed(SceneObject Root, RectTransform Content, UiButton Close);

    /// <summary>
    /// GO and the close button share one UIManager handler, so leaving by either runs the same
    /// step. The offers area is a bare element, to be filled through the returned record.
    /// </summary>
    public static StartGame BuildStartGame(Engine engine, Transform parent, UiArt art, UIManager m)
    {
        var (root, panel, body) = Popup(engine, "PopUpStartGame", parent, "READY?", new Vector2(1120, 720), UiTheme.GreenDark);
        Label(engine, "Hint", body.Transform, "Grab a booster for a head start!", UiTheme.LabelSize, Top, new Vector2(0, -110), new Vector2(1000, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);
        var offers = Element(engine, "BoosterOffers", body.Transform, Centre, new Vector2(0, 40), new Vector2(980, 260));
        // When the interstitial cycle opened the popup, leaving it (GO or close) plays an advert: the popup says so.
        var notice = Box(engine, "AdvertNext", body.Transform, Bottom, new Vector2(0, 186), new Vector2(620, 58), UiTheme.Purple, 29);
        Picture(engine, "Video", notice.Transform, art.Video, new Vector2(0f, 0.5f), new Vector2(14, 0), 46);
        Label(engine, "Text", notice.Transform, "An advert plays next", 34, Centre, new Vector2(28, 0), new Vector2(540, 50));
        notice.Object.SetActive(false);
        // The component goes on the root because the notice itself has just been made inactive; it
        // is handed the notice as the object to control.
        root.AddComponent(new InterAdNotice { uiManager = m, notice = notice.Object });
        var go = Button(engine, "GoButton", body.Transform, Bottom, new Vector2(0, 30), new Vector2(440, 140), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "GO!", 72);
        go.OnClick.AddListener(m.ShowStartGamePopUP);
        var close = CloseButton(engine, panel, art.Close);
        close.OnClick.AddListener(m.ShowStartGamePopUP);
        return new StartGame(root, offers, notice.Object, go, close);
    }

    /// <summary>
    /// Unlike the other popups this one has no close button, so the player leaves it through one of
    /// its two choices.
    /// </summary>
    public static Revive BuildRevive(Engine engine, Transform parent, UiArt art, PlaySceneUiRefs refs)
    {
        var (root, _, body) = Popup(engine, "backPopUp", parent, "OOPS!", new Vector2(1000, 720), UiTheme.RedDark);
        Picture(engine, "Heart", body.Transform, art.Heart, Top, new Vector2(0, -90), 170);
        Label(engine, "Question", body.Transform, "Watch an advert: back to your checkpoint", UiTheme.LabelSize, Top, new Vector2(0, -270), new Vector2(900, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);
        var revive = Button(engine, "ReviveButton", body.Transform, Bottom, new Vector2(0, 190), new Vector2(640, 150), UiTheme.Purple, UiTheme.PurpleDark,
            art.Video, "WATCH & REVIVE", 56);
        var backToStart = Button(engine, "BackToStartButton", body.Transform, Bottom, new Vector2(0, 40), new Vector2(640, 120), UiTheme.Sky, UiTheme.SkyDark,
            art.Home, "BACK TO START", 48);
        // The player is optional in refs: without one the popup is still built and returned, but
        // clicks on its buttons do nothing from here.
        if (refs.Player is { } player)
        {
            revive.OnClick.AddListener(() => player.HandleOnAccecptBack(false));
            backToStart.OnClick.AddListener(player.HandleBackToStart);
        }
        return new Revive(root, revive, backToStart);
    }

    public static Framed BuildSkin(Engine engine, Transform parent, UiArt art, UIManager m)
    {
        var (root, panel, body) = Popup(engine, "skinPopUp", parent, "NEW SKIN!", new Vector2(900, 720), UiTheme.Sky);
        var content = Element(engine, "SkinContent", body.Transform, Centre, new Vector2(0, -80), new Vector2(800, 380));
        var close = CloseButton(engine, panel, art.Close);
        // A lambda is used because the handler needs an argument, which the click event does not
        // supply.
        close.OnClick.AddListener(() => m.ShowTakeSkinPopUp(0));
        // The offer is seen before it can be turned down: the close button comes a moment after the first opening.
        close.Object.SetActive(false);
        // The component holds the hidden button and a delay of 1.5, and it must sit on the root:
        // the inactive button is what it has to bring back.
        root.AddComponent(new NoTksPopUp { notksBtn = close.Object, time = 1.5f });
        return new Framed(root, content, close);
    }

    /// <summary>
    /// The content area stretches with the body instead of having a fixed size, so a change to the
    /// popup's size carries over to it.
    /// </summary>
    public static Framed BuildShop(Engine engine, Transform parent, UiArt art, UIManager m)
    {
        var (root, panel, body) = Popup(engine, "ShopUI", parent, "SHOP", new Vector2(1560, 860), UiTheme.OrangeDark);
        var content = Stretch(engine, "ShopContent", body.Transform, 40);
        // Lowers the top edge alone by 60 units; the left, right and bottom edges keep the places
        // Stretch gave them.
        content.OffsetMax -= new Vector2(0, 60);
        var close = CloseButton(engine, panel, art.Close);
        close.OnClick.AddListener(m.OpenShop);
        return new Framed(root, content, close);
    }
}
