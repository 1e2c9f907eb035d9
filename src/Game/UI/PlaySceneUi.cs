/*
 * Builds the play scene's UI tree in one pass and hands back an object holding the parts that
 * other code wires up. Build makes the manager first, because the private builders attach its
 * methods to buttons as they go. Each builder stores its controls in properties and returns the
 * roots that Build then copies into the manager. Only after those fields are filled does the
 * manager join the "UI" object, have its panels registered as modals and see them switched off.
 * Button presses then go from OnClick to the manager or, for the checkpoint and revive buttons, to
 * the player. The booster, skin and shop areas are left empty as containers for other code to
 * fill.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;
using static SummitRun.Game.UI.UiBuild;
using SummitRun.Game.Art;

namespace SummitRun.Game.UI;

/// <summary>
/// The play scene's screens, built in code: the main menu, the play screen with the money bar and the on-screen
/// controls, the settings panel, the start-game, revive, skin and shop popups, the congratulation title and the
/// interstitial countdown alert, all driven by one <see cref="UIManager"/>. The objects the rest of the scene wires
/// are returned.
/// </summary>
public sealed class PlaySceneUi
{
    /// <summary>
    /// Private, so Build is the only way to get an instance and no caller sees one whose properties
    /// are still null.
    /// </summary>
    PlaySceneUi(UIManager manager) => Manager = manager;

    /// <summary>
    /// The builders read this for their click handlers, so it is set in the constructor, before any
    /// screen exists.
    /// </summary>
    public UIManager Manager { get; }
    /// <summary>The money label (for <see cref="GameManager.moneyTxt"/>).</summary>
    public UiText MoneyText { get; private set; } = null!;
    /// <summary>Root of the on-screen controls (hidden while an advert plays).</summary>
    public SceneObject Control { get; private set; } = null!;
    /// <summary>
    /// This and the three controls below are set in BuildPlayScreen, which also passes them to
    /// InputState. The null! only quiets the compiler: they hold null until that builder has run.
    /// </summary>
    public VirtualJoystick Joystick { get; private set; } = null!;
    public UiHoldButton JumpButton { get; private set; } = null!;
    public UiHoldButton SprintButton { get; private set; } = null!;
    public TouchLookField LookField { get; private set; } = null!;
    /// <summary>Move, jump and sprint as the player asks for them (the one handed in, or one made under the UI).</summary>
    public PlayerInputState InputState { get; private set; } = null!;

    /// <summary>
    /// The buttons are exposed so that other code can add its own listeners; the builders have
    /// already attached the basic ones by the time Build returns.
    /// </summary>
    public UiButton PlayButton { get; private set; } = null!;
    public UiButton SettingsButton { get; private set; } = null!;
    public UiButton ShopButton { get; private set; } = null!;
    /// <summary>
    /// Gets its listener only when the refs carry a player; otherwise the button is built without
    /// one.
    /// </summary>
    public UiButton CheckPointButton { get; private set; } = null!;
    public UiButton SoundSwitch { get; private set; } = null!;
    public UiButton MusicSwitch { get; private set; } = null!;
    public UiButton SettingsClose { get; private set; } = null!;
    public UiButton StartGameGo { get; private set; } = null!;
    public UiButton StartGameClose { get; private set; } = null!;
    /// <summary>
    /// Like BackToStartButton, this acts on the player directly and not through the manager, so it
    /// has a listener only when the refs carry a player.
    /// </summary>
    public UiButton ReviveButton { get; private set; } = null!;
    public UiButton BackToStartButton { get; private set; } = null!;
    public UiButton SkinClose { get; private set; } = null!;
    public UiButton ShopClose { get; private set; } = null!;
    public UiButton ResumeButton { get; private set; } = null!;
    public UiButton PauseSettingsButton { get; private set; } = null!;
    public UiButton QuitButton { get; private set; } = null!;

    /// <summary>Room in the start-game popup for the booster offers.</summary>
    public RectTransform BoosterOffers { get; private set; } = null!;
    /// <summary>A column at the right of the play screen for the booster buttons.</summary>
    public RectTransform BoosterBar { get; private set; } = null!;
    /// <summary>The skin popup's content area.</summary>
    public RectTransform SkinContent { get; private set; } = null!;
    /// <summary>The shop panel's content area.</summary>
    public RectTransform ShopContent { get; private set; } = null!;

    /// <summary>The painted icons, for later screens that want the same look.</summary>
    public UiArt Art { get; private set; } = null!;

    /// <summary>Builds every screen under a "UI" object carrying the UI manager; the main menu shows first.</summary>
    public static PlaySceneUi Build(Engine engine, PlaySceneUiRefs refs)
    {
        // The scope stays open until the return, so creating, wiring and the final switching off
        // of the panels all happen inside the same build.
        using (engine.BeginBuild())
        {
            // One set of painted pictures is shared by the screens and the coin template, and kept
            // in Art for later ones.
            var art = new UiArt();
            var rootObject = engine.CreateObject("UI");
            // Thirty seconds until the remote interval arrives, should the remote record be missing.
            var manager = new UIManager { availableInterAds = refs.AvailableInterAds, delayInter = 30f };
            // The manager is still a plain object here, not yet a component. That is enough for
            // the builders, which only bind its methods to buttons; the methods run later, on a
            // click.
            var ui = new PlaySceneUi(manager) { Art = art };
            var root = rootObject.Transform;

            // Must run before the manager's fields are filled below, since it sets Control and
            // returns the info bar and the money icon.
            var play = ui.BuildPlayScreen(engine, root, art, refs);
            var menu = ui.BuildMainMenu(engine, root, art);
            var congrat = BuildCongratulation(engine, root, art);
            var alert = BuildAlert(engine, root, art);
            var popups = Stretch(engine, "Popups", root);
            // One layer serves the whole group of popups. The sort orders used here are 0 for
            // play, 10 for the menu, 15 for the congratulation, 18 for the advert countdown and 20
            // for popups; a new layer has to find its place among them.
            popups.Object.AddComponent(new UiLayer { SortOrder = 20 });
            var settings = ui.BuildSettings(engine, popups.Transform, art);
            var startGame = ui.BuildStartGame(engine, popups.Transform, art);
            var revive = ui.BuildRevive(engine, popups.Transform, art, refs);
            var skin = ui.BuildSkin(engine, popups.Transform, art);
            var shop = ui.BuildShop(engine, popups.Transform, art);
            var pause = ui.BuildPause(engine, popups.Transform, art);

            // These fields are filled before the manager is added to the root object, so no
            // component callback of the manager can meet them unset.
            manager.PlayUI = play.Root;
            manager.MainMenuUI = menu;
            manager.control = ui.Control;
            manager.ShopUI = shop;
            manager.PopUpStartGame = startGame;
            manager.InfoUI = play.Info;
            manager.ic_money = play.MoneyIcon;
            manager.settingBG = settings.Root;
            manager.soundOffBtn = settings.SoundOff;
            manager.musicOffBtn = settings.MusicOff;
            manager.skinPopUp = skin;
            manager.backPopUp = revive;
            manager.AlertInter = alert;
            manager.congratUI = congrat;
            // A template handed in wins; otherwise one is made from the coin count and the money
            // per coin in the refs. Nothing is spawned here, only the recipe is stored.
            manager.flyingMoney = refs.FlyingMoney ?? FlyingMoneyTemplate(art, refs.CoinCount, refs.MoneyPerCoin);
            manager.pausePanel = pause;
            manager.player = refs.Player;
            // Attached last, once its references are complete. The modals are registered after
            // this.
            rootObject.AddComponent(manager);

            // Every panel that holds play, with what Escape does to it (the menu and the revive popup stay until
            // the player chooses).
            manager.RegisterModal(menu);
            // The same method serves GO, the close button and Escape, so leaving the popup follows
            // one path whichever way the player does it.
            manager.RegisterModal(startGame, manager.ShowStartGamePopUP);
            manager.RegisterModal(revive);
            // OpenSetting is also what the gear button and the panel's close button call, so this
            // one method has to both open and close the panel. OpenShop is shared in the same way.
            manager.RegisterModal(settings.Root, manager.OpenSetting);
            manager.RegisterModal(shop, manager.OpenShop);
            // Wrapped in a lambda because the method takes an argument; the 0 matches what the
            // popup's close button passes, and the two should stay the same.
            manager.RegisterModal(skin, () => manager.ShowTakeSkinPopUp(0));
            manager.RegisterModal(pause, manager.Resume);

            // Closed at start; the play screen waits at scale zero under the menu.
            play.Root.Transform.LocalScale = Vector3.Zero;
            // Switched off only after wiring and registration. The menu is missing from this list
            // on purpose of order: it stays active and is therefore what the player sees first,
            // while the play screen stays active too but has no size.
            settings.Root.SetActive(false);
            startGame.SetActive(false);
            revive.SetActive(false);
            skin.SetActive(false);
            shop.SetActive(false);
            pause.SetActive(false);
            congrat.SetActive(false);
            alert.SetActive(false);
            return ui;
        }
    }

    // ---- play screen ------------------------------------------------------------------------------------------

    (SceneObject Root, Transform Info, Transform MoneyIcon) BuildPlayScreen(Engine engine, Transform root, UiArt art, PlaySceneUiRefs refs)
    {
        var play = Stretch(engine, "PlayUI", root);
        play.Object.AddComponent(new UiLayer { SortOrder = 0 });
        var m = Manager;

        // The controls: look field first so the buttons lie on top of it.
        var control = Stretch(engine, "control", play.Transform);
        // The stick, the look field and the two hold buttons share this parent, so hiding it
        // removes them together. The top buttons, the money bar and the booster bar hang from the
        // play screen itself and stay.
        Control = control.Object;
        var look = Stretch(engine, "LookField", control.Transform);
        // Covers the right 65 percent of the width at full height: on a canvas 1920 units wide it
        // starts at x = 672. The left part is kept free for the stick.
        look.SetAnchors(new Vector2(0.35f, 0f), Vector2.One);
        LookField = look.Object.AddComponent(new TouchLookField());

        var stickRect = Element(engine, "Joystick", control.Transform, BottomLeft, new Vector2(90, 80), new Vector2(330, 330));
        stickRect.Object.AddComponent(new UiImage { Texture = art.StickBase });
        var knob = Element(engine, "Knob", stickRect.Transform, Centre, Vector2.Zero, new Vector2(150, 150));
        knob.Object.AddComponent(new UiImage { Texture = art.Stick });
        // The knob is created before the joystick component because it is passed in as the part to
        // move.
        Joystick = stickRect.Object.AddComponent(new VirtualJoystick { Knob = knob, Range = 110f });

        // Jump and sprint are hold buttons, not click buttons, because their state is polled:
        // OnScreenControls, for one, reads IsHeld and WentDown each frame.
        JumpButton = HoldButton(engine, "JumpButton", control.Transform, BottomRight, new Vector2(-90, 90), 230, UiTheme.Green, UiTheme.GreenDark, art.ArrowUp);
        SprintButton = HoldButton(engine, "SprintButton", control.Transform, BottomRight, new Vector2(-350, 70), 170, UiTheme.Orange, UiTheme.OrangeDark, art.Bolt);

        // Starts empty. It is a child of the play screen and not of the controls, so it does not
        // vanish when Control is hidden.
        BoosterBar = Element(engine, "BoosterBar", play.Transform, new Vector2(1f, 0.5f), new Vector2(-40, 110), new Vector2(170, 520));

        // Buttons along the top.
        SettingsButton = RoundButton(engine, "SettingButton", play.Transform, TopRight, new Vector2(-40, -40), 130, UiTheme.Sky, UiTheme.SkyDark, art.Gear);
        SettingsButton.OnClick.AddListener(m.OpenSetting);
        // Sits 150 units left of the gear button; both are 130 wide, which leaves a gap of 20.
        // Resizing one means moving the other.
        ShopButton = RoundButton(engine, "ShopButton", play.Transform, TopRight, new Vector2(-190, -40), 130, UiTheme.Orange, UiTheme.OrangeDark, art.Cart);
        ShopButton.OnClick.AddListener(m.OpenShop);
        CheckPointButton = RoundButton(engine, "CheckPointButton", play.Transform, TopLeft, new Vector2(40, -180), 120, UiTheme.Green, UiTheme.GreenDark, art.Flag);
        if (refs.Player is { } player) CheckPointButton.OnClick.AddListener(player.BtnGoBackCheckPoint);

        // The info bar with the money; the coin flight is created in here so it draws over the play screen.
        var info = Stretch(engine, "InfoUI", play.Transform);
        var bar = Box(engine, "MoneyBar", info.Transform, TopLeft, new Vector2(40, -40), new Vector2(400, 110), UiTheme.Ink.WithAlpha(0.6f), 55);
        var icon = Element(engine, "ic_money", bar.Transform, new Vector2(0f, 0.5f), new Vector2(-14, 0), new Vector2(140, 140));
        // The picture is a child of the icon, not part of it, because EffectMoney pulses the first
        // child of its target. Scaling the child leaves the rectangle the coins aim at unchanged.
        var coin = Stretch(engine, "Coin", icon.Transform);
        coin.Object.AddComponent(new UiImage { Texture = art.Coin });
        // The starting text goes through the currency formatter with the default balance, so the
        // bar is never blank before a real amount is written.
        MoneyText = Label(engine, "MoneyText", bar.Transform, CurrencyManager.Convert(SaveKeys.MoneyDefault), 60, new Vector2(0f, 0.5f), new Vector2(140, 0),
            new Vector2(240, 96), UiTextAlign.Left);

        // A new object is created only when no input state was handed in. Either way the four
        // controls are assigned below, so a state handed in has its references replaced by this
        // screen's controls. This has to come after the controls are built, or it would copy
        // nulls.
        InputState = refs.Input ?? engine.CreateObject("PlayerInput", root).AddComponent(new PlayerInputState());
        InputState.Joystick = Joystick;
        InputState.LookField = LookField;
        InputState.JumpButton = JumpButton;
        InputState.SprintButton = SprintButton;
        return (play.Object, info.Transform, icon.Transform);
    }

    /// <summary>
    /// The lambda runs each time the template is instantiated, not when this method is called; it
    /// keeps the art, the coin count and the pay per coin until then.
    /// </summary>
    static ObjectTemplate FlyingMoneyTemplate(UiArt art, int coins, float moneyPerCoin) => new("FlyingMoney", (engine, parent) =>
    {
        var effect = Stretch(engine, "FlyingMoney", parent);
        for (int i = 0; i < coins; i++)
        {
            // A loose ring of coins around the middle of the screen.
            float a = i * 2.39996f;
            // The radius runs from 40 to just under 160. Multiplying by 7 before the remainder
            // mixes the order, so neighbouring coins differ in distance: with 10 coins, coin 1
            // gives 7 and a radius of 124, coin 2 gives 4 and 88, coin 3 gives 1 and 52. The angle
            // grows by about 137.5 degrees per coin, which keeps successive coins apart as well.
            float r = 40f + 120f * ((i * 7 % coins) / (float)Math.Max(1, coins));
            var at = new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
            Picture(engine, "Coin" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), effect.Transform, art.Coin, Centre, at, 90);
        }
        // Added after the coins because EffectMoney counts its children and launches them when it
        // is enabled. Its target and gameManager are left unset here; whoever spawns the effect
        // has to supply them, since without a target no coin takes off.
        effect.Object.AddComponent(new EffectMoney { moneyPercoin = moneyPerCoin });
        return effect.Object;
    });

    // ---- main menu --------------------------------------------------------------------------------------------

    SceneObject BuildMainMenu(Engine engine, Transform root, UiArt art)
    {
        var menu = Stretch(engine, "MainMenuUI", root);
        menu.Object.AddComponent(new UiLayer { SortOrder = 10 });
        // The tint covers the full screen and is a raycast target, so presses beside PLAY land on
        // the menu and not on something beneath it.
        menu.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.35f), RaycastTarget = true });
        Picture(engine, "Flag", menu.Transform, art.Flag, Top, new Vector2(-560, -150), 150);
        Picture(engine, "Star", menu.Transform, art.Star, Top, new Vector2(560, -170), 130);
        Label(engine, "Title", menu.Transform, "SUMMIT RUN", 150, Top, new Vector2(0, -170), new Vector2(1200, 200), UiTextAlign.Center, UiTheme.Gold, 10);
        Label(engine, "Subtitle", menu.Transform, "Climb all the way to the top!", 52, Top, new Vector2(0, -370), new Vector2(1200, 80));
        PlayButton = Button(engine, "PlayButton", menu.Transform, Centre, new Vector2(0, -250), new Vector2(560, 180), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "PLAY", 90, 50);
        PlayButton.OnClick.AddListener(Manager.StartGame);
        return menu.Object;
    }

    // ---- settings ---------------------------------------------------------------------------------------------

    (SceneObject Root, SceneObject SoundOff, SceneObject MusicOff) BuildSettings(Engine engine, Transform parent, UiArt art)
    {
        // Content goes under the body, the close button on the panel, and the root is what gets
        // switched on and off. The other popups follow the same split.
        var (root, panel, body) = Popup(engine, "settingBG", parent, "SETTINGS", new Vector2(900, 620), UiTheme.SkyDark);
        var m = Manager;
        SoundSwitch = RoundButton(engine, "SoundButton", body.Transform, Centre, new Vector2(-190, 20), 220, UiTheme.Sky, UiTheme.SkyDark, art.Speaker);
        // The flag picks the channel: false is sound, true is music, as the music switch below
        // passes it.
        SoundSwitch.OnClick.AddListener(() => m.ToggleSetting(false));
        // The slash is a child of the switch, so it lies on the button's icon. It is returned so
        // that the manager can show or hide it as the off mark.
        var soundOff = Picture(engine, "soundOffBtn", SoundSwitch.Transform, art.OffSlash, Centre, new Vector2(0, 6), 170);
        Label(engine, "SoundLabel", body.Transform, "SOUND", UiTheme.LabelSize, Centre, new Vector2(-190, -150), new Vector2(300, 60));

        MusicSwitch = RoundButton(engine, "MusicButton", body.Transform, Centre, new Vector2(190, 20), 220, UiTheme.Purple, UiTheme.PurpleDark, art.Note);
        MusicSwitch.OnClick.AddListener(() => m.ToggleSetting(true));
        var musicOff = Picture(engine, "musicOffBtn", MusicSwitch.Transform, art.OffSlash, Centre, new Vector2(0, 6), 170);
        Label(engine, "MusicLabel", body.Transform, "MUSIC", UiTheme.LabelSize, Centre, new Vector2(190, -150), new Vector2(300, 60));

        SettingsClose = CloseButton(engine, panel, art);
        SettingsClose.OnClick.AddListener(m.OpenSetting);
        return (root, soundOff.Object, musicOff.Object);
    }

    // ---- start-game popup -------------------------------------------------------------------------------------

    SceneObject BuildStartGame(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "PopUpStartGame", parent, "READY?", new Vector2(1120, 720), UiTheme.GreenDark);
        Label(engine, "Hint", body.Transform, "Grab a booster for a head start!", UiTheme.LabelSize, Top, new Vector2(0, -110), new Vector2(1000, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);
        // An empty area of fixed size; the offers are put in by other code through the property.
        BoosterOffers = Element(engine, "BoosterOffers", body.Transform, Centre, new Vector2(0, 20), new Vector2(980, 260));
        StartGameGo = Button(engine, "GoButton", body.Transform, Bottom, new Vector2(0, 40), new Vector2(440, 140), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "GO!", 72);
        StartGameGo.OnClick.AddListener(Manager.ShowStartGamePopUP);
        StartGameClose = CloseButton(engine, panel, art);
        // Closing with the cross calls the same method as GO, so declining the boosters is not a
        // way of cancelling the start.
        StartGameClose.OnClick.AddListener(Manager.ShowStartGamePopUP);
        return root;
    }

    // ---- revive popup -----------------------------------------------------------------------------------------

    SceneObject BuildRevive(Engine engine, Transform parent, UiArt art, PlaySceneUiRefs refs)
    {
        // The panel is discarded because this popup gets no close button. Together with its
        // registration without an Escape action, that forces a choice between the two buttons.
        var (root, _, body) = Popup(engine, "backPopUp", parent, "OOPS!", new Vector2(1000, 720), UiTheme.RedDark);
        Picture(engine, "Heart", body.Transform, art.Heart, Top, new Vector2(0, -90), 170);
        Label(engine, "Question", body.Transform, "Carry on from your checkpoint?", UiTheme.LabelSize, Top, new Vector2(0, -270), new Vector2(900, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);
        ReviveButton = Button(engine, "ReviveButton", body.Transform, Bottom, new Vector2(0, 190), new Vector2(640, 150), UiTheme.Purple, UiTheme.PurpleDark,
            art.Video, "REVIVE", 64);
        BackToStartButton = Button(engine, "BackToStartButton", body.Transform, Bottom, new Vector2(0, 40), new Vector2(640, 120), UiTheme.Sky, UiTheme.SkyDark,
            art.Home, "BACK TO START", 48);
        // The player is optional. The buttons are built either way, but only a player gives them
        // something to do.
        if (refs.Player is { } player)
        {
            ReviveButton.OnClick.AddListener(() => player.HandleOnAccecptBack(false));
            BackToStartButton.OnClick.AddListener(player.HandleBackToStart);
        }
        return root;
    }

    /// <summary>
    /// There is no corner close button here: the ways out are the three buttons and Escape, which
    /// Build registers as Resume.
    /// </summary>
    SceneObject BuildPause(Engine engine, Transform parent, UiArt art)
    {
        var (root, _, body) = Popup(engine, "pausePanel", parent, "PAUSED", new Vector2(820, 720), UiTheme.PurpleDark);
        var m = Manager;
        ResumeButton = Button(engine, "ResumeButton", body.Transform, Top, new Vector2(0, -120), new Vector2(600, 140), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "RESUME", 64);
        ResumeButton.OnClick.AddListener(m.Resume);
        // The vertical offsets add up the heights above with a gap of 30: 120 + 140 + 30 = 290
        // here, and 290 + 130 + 30 = 450 for QUIT. Changing one height shifts the rows below it.
        PauseSettingsButton = Button(engine, "SettingsButton", body.Transform, Top, new Vector2(0, -290), new Vector2(600, 130), UiTheme.Sky, UiTheme.SkyDark,
            art.Gear, "SETTINGS", 56);
        // Uses PauseSettings where the gear button uses OpenSetting, because here the pause panel
        // is already open. The settings panel itself still closes through OpenSetting.
        PauseSettingsButton.OnClick.AddListener(m.PauseSettings);
        QuitButton = Button(engine, "QuitButton", body.Transform, Top, new Vector2(0, -450), new Vector2(600, 130), UiTheme.Red, UiTheme.RedDark,
            art.Close, "QUIT", 56);
        QuitButton.OnClick.AddListener(m.QuitGame);
        // This text holds only as long as Build registers the pause panel with Resume as its
        // Escape action.
        Label(engine, "Hint", body.Transform, "Esc to carry on", UiTheme.LabelSize * 0.8f, Bottom, new Vector2(0, 36), new Vector2(700, 60),
            UiTextAlign.Center, UiTheme.Ink, 0);
        return root;
    }

    // ---- skin popup and shop shells ---------------------------------------------------------------------------

    SceneObject BuildSkin(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "skinPopUp", parent, "NEW SKIN!", new Vector2(900, 720), UiTheme.Sky);
        Picture(engine, "Shirt", body.Transform, art.Shirt, Top, new Vector2(0, -90), 150);
        SkinContent = Element(engine, "SkinContent", body.Transform, Centre, new Vector2(0, -80), new Vector2(800, 380));
        SkinClose = CloseButton(engine, panel, art);
        SkinClose.OnClick.AddListener(() => Manager.ShowTakeSkinPopUp(0));
        return root;
    }

    SceneObject BuildShop(Engine engine, Transform parent, UiArt art)
    {
        var (root, panel, body) = Popup(engine, "ShopUI", parent, "SHOP", new Vector2(1560, 860), UiTheme.OrangeDark);
        ShopContent = Stretch(engine, "ShopContent", body.Transform, 40);
        // Lowers only the top edge, by 60 units, so the content stays clear of the heading; the
        // sides and the bottom keep their margin.
        ShopContent.OffsetMax -= new Vector2(0, 60);
        ShopClose = CloseButton(engine, panel, art);
        ShopClose.OnClick.AddListener(Manager.OpenShop);
        return root;
    }

    /// <summary>
    /// Returns the button without a listener, because each popup closes through a different manager
    /// method. A caller that forgets to add one gets a button that does nothing.
    /// </summary>
    static UiButton CloseButton(Engine engine, RectTransform panel, UiArt art)
    {
        // The offset is positive on both axes, so the button sticks out past the panel's top right
        // corner; the top bar's buttons use negative offsets to stay inside the screen.
        var close = RoundButton(engine, "CloseButton", panel.Transform, TopRight, new Vector2(30, 30), 110, UiTheme.Red, UiTheme.RedDark, art.Close);
        return close;
    }

    // ---- congratulation and countdown -------------------------------------------------------------------------

    static SceneObject BuildCongratulation(Engine engine, Transform root, UiArt art)
    {
        var congrat = Element(engine, "congratUI", root, Top, new Vector2(0, -290), new Vector2(760, 300));
        congrat.Object.AddComponent(new UiLayer { SortOrder = 15 });
        var glow = congrat.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.3f), CornerRadius = 150 });
        // Lets presses pass through the title, so play goes on under it while it shows.
        congrat.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var title = Element(engine, "Title", congrat.Transform, Centre, new Vector2(0, 30), new Vector2(560, 200));
        // Needs at least one title picture in the art, since the first is used as the starting
        // one.
        title.Object.AddComponent(new UiImage { Texture = art.Titles[0] });
        Label(engine, "Text", congrat.Transform, "CHECKPOINT!", 72, Bottom, new Vector2(0, 0), new Vector2(760, 100), UiTextAlign.Center, UiTheme.TextLight, 6);
        congrat.Object.AddComponent(new RandomTitle { title = art.Titles, img = glow });
        return congrat.Object;
    }

    static SceneObject BuildAlert(Engine engine, Transform root, UiArt art)
    {
        // Below the top banner.
        var alert = Element(engine, "AlertInter", root, Top, new Vector2(0, -130), new Vector2(560, 130));
        alert.Object.AddComponent(new UiLayer { SortOrder = 18 });
        alert.Object.AddComponent(new UiImage { Color = UiTheme.PurpleDark, CornerRadius = 65 });
        // The countdown reads its label and fill from the first two children.
        Label(engine, "CDText", alert.Transform, "5s", 64, new Vector2(1f, 0.5f), new Vector2(-40, 6), new Vector2(140, 90), UiTextAlign.Right);
        var track = Element(engine, "Fill", alert.Transform, Bottom, new Vector2(0, 14), new Vector2(440, 16));
        // Filled horizontally, so the countdown can change the bar's length through the fill
        // amount without resizing it.
        track.Object.AddComponent(new UiImage { Color = UiTheme.Gold, CornerRadius = 8, FillMethod = UiFillMethod.Horizontal });
        // The picture and the caption are created after the label and the bar to keep those two at
        // child positions 0 and 1. Anything new belongs down here as well.
        Picture(engine, "Video", alert.Transform, art.Video, new Vector2(0f, 0.5f), new Vector2(30, 6), 90);
        Label(engine, "Caption", alert.Transform, "Advert in", UiTheme.LabelSize, Centre, new Vector2(-10, 6), new Vector2(260, 70));
        // Added once the children exist, because it finds them by position.
        alert.Object.AddComponent(new CDInter());
        return alert.Object;
    }
}
