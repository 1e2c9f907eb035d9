/*
 * Builds the settings, start, revive, skin and shop popups, each in its own method that returns
 * the popup's root. Buttons are wired to the UI manager, or to the player for reviving, so the
 * manager has to be set before the popups are built. Booster offers, skins and shop goods get only
 * an empty area, kept in a property for other code to fill. None of the methods shows or hides its
 * root; that is left to whoever holds the returned object.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

// The settings panel and the start-game, revive, skin and shop popups.
public sealed partial class PlaySceneUi
{
    (SceneObject Root, SceneObject SoundOff, SceneObject MusicOff) BuildSettings(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "settingBG", parent, "SETTINGS", new Vector2(900, 620), UiTheme.SkyDark);
        var m = Manager;
        SoundSwitch = RoundButton(engine, "SoundButton", body.Transform, Centre, new Vector2(-190, 20), 220, UiTheme.Sky, UiTheme.SkyDark, art.Speaker);
        // False stands for sound and true for music, as both switches share one method.
        SoundSwitch.OnClick.AddListener(() => m.ToggleSetting(false));
        var soundOff = Picture(engine, "soundOffBtn", SoundSwitch.Transform, art.OffSlash, Centre, new Vector2(0, 6), 170);
        Label(engine, "SoundLabel", body.Transform, "SOUND", UiTheme.LabelSize, Centre, new Vector2(-190, -150), new Vector2(300, 60));

        MusicSwitch = RoundButton(engine, "MusicButton", body.Transform, Centre, new Vector2(190, 20), 220, UiTheme.Purple, UiTheme.PurpleDark, art.Note);
        MusicSwitch.OnClick.AddListener(() => m.ToggleSetting(true));
        var musicOff = Picture(engine, "musicOffBtn", MusicSwitch.Transform, art.OffSlash, Centre, new Vector2(0, 6), 170);
        Label(engine, "MusicLabel", body.Transform, "MUSIC", UiTheme.LabelSize, Centre, new Vector2(190, -150), new Vector2(300, 60));

        SettingsClose = CloseButton(engine, panel, art.Close);
        // The gear on the play screen calls OpenSetting too, so the one method serves both to open
        // and to close.
        SettingsClose.OnClick.AddListener(m.OpenSetting);
        // The two slashes go back to the caller, as nothing here decides whether they show.
        return (root, soundOff.Object, musicOff.Object);
    }

    SceneObject BuildStartGame(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "PopUpStartGame", parent, "READY?", new Vector2(1120, 720), UiTheme.GreenDark);
        Label(engine, "Hint", body.Transform, "Grab a booster for a head start!", UiTheme.LabelSize, Top, new Vector2(0, -110), new Vector2(1000, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);
        BoosterOffers = Element(engine, "BoosterOffers", body.Transform, Centre, new Vector2(0, 20), new Vector2(980, 260));
        StartGameGo = Button(engine, "GoButton", body.Transform, Bottom, new Vector2(0, 40), new Vector2(440, 140), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "GO!", 72);
        StartGameGo.OnClick.AddListener(Manager.ShowStartGamePopUP);
        StartGameClose = CloseButton(engine, panel, art.Close);
        // GO and the close button share one handler, so it cannot tell which of them was pressed.
        StartGameClose.OnClick.AddListener(Manager.ShowStartGamePopUP);
        return root;
    }

    /// <summary>
    /// Unlike the other popups built here, this one gets no close button: the choice is between its
    /// two buttons.
    /// </summary>
    SceneObject BuildRevive(Engine engine, Transform parent, UiArt art, PlaySceneUiRefs refs)
    {
        var (root, _, body) = Popup(engine, "backPopUp", parent, "OOPS!", new Vector2(1000, 720), UiTheme.RedDark);
        Picture(engine, "Heart", body.Transform, art.Heart, Top, new Vector2(0, -90), 170);
        Label(engine, "Question", body.Transform, "Watch an advert: back to your checkpoint", UiTheme.LabelSize, Top, new Vector2(0, -270), new Vector2(900, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);
        ReviveButton = Button(engine, "ReviveButton", body.Transform, Bottom, new Vector2(0, 190), new Vector2(640, 150), UiTheme.Purple, UiTheme.PurpleDark,
            art.Video, "WATCH & REVIVE", 56);
        BackToStartButton = Button(engine, "BackToStartButton", body.Transform, Bottom, new Vector2(0, 40), new Vector2(640, 120), UiTheme.Sky, UiTheme.SkyDark,
            art.Home, "BACK TO START", 48);
        // Without a player both buttons are drawn but have no handler.
        if (refs.Player is { } player)
        {
            ReviveButton.OnClick.AddListener(() => player.HandleOnAccecptBack(false));
            BackToStartButton.OnClick.AddListener(player.HandleBackToStart);
        }
        return root;
    }

    SceneObject BuildSkin(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "skinPopUp", parent, "NEW SKIN!", new Vector2(900, 720), UiTheme.Sky);
        SkinContent = Element(engine, "SkinContent", body.Transform, Centre, new Vector2(0, -80), new Vector2(800, 380));
        SkinClose = CloseButton(engine, panel, art.Close);
        // The lambda supplies the argument, and it reads Manager at the press rather than while
        // building.
        SkinClose.OnClick.AddListener(() => Manager.ShowTakeSkinPopUp(0));
        // The offer is seen before it can be turned down: the close button comes a moment after the first opening.
        SkinClose.Object.SetActive(false);
        // The component sits on root because the button itself starts inactive. It is handed the
        // button to bring back; nothing else in this method switches it on again.
        root.AddComponent(new NoTksPopUp { notksBtn = SkinClose.Object, time = 1.5f });
        return root;
    }

    SceneObject BuildShop(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "ShopUI", parent, "SHOP", new Vector2(1560, 860), UiTheme.OrangeDark);
        ShopContent = Stretch(engine, "ShopContent", body.Transform, 40);
        // Brings only the top edge down, by a further 60; the right edge keeps its margin.
        ShopContent.OffsetMax -= new Vector2(0, 60);
        ShopClose = CloseButton(engine, panel, art.Close);
        // The same handler as the cart button on the play screen, used here to close.
        ShopClose.OnClick.AddListener(Manager.OpenShop);
        return root;
    }
}
