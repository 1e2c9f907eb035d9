using SummitRun.Game.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>
/// The play scene's screens, built in code: the main menu, the play screen with the money bar and the on-screen
/// controls, the settings panel, the start-game, revive, skin and shop popups, the pause panel, the congratulation title and the
/// interstitial countdown alert, all driven by one <see cref="UIManager"/>. Each panel has its own builder, which
/// returns the parts the rest of the scene wires; this type builds them in order and hands them to the manager.
/// </summary>
public sealed class PlaySceneUi
{
    PlaySceneUi(UIManager manager) => Manager = manager;

    public UIManager Manager { get; }
    public MainMenuBuilder.Parts MainMenu { get; private set; } = null!;
    public PlayScreenBuilder.Parts PlayScreen { get; private set; } = null!;
    public SettingsBuilder.Parts Settings { get; private set; } = null!;
    public PopupsBuilder.StartGame StartGame { get; private set; } = null!;
    public PopupsBuilder.Revive Revive { get; private set; } = null!;
    public PopupsBuilder.Framed SkinPopup { get; private set; } = null!;
    public PopupsBuilder.Framed ShopPanel { get; private set; } = null!;
    public PauseBuilder.Parts Pause { get; private set; } = null!;
    public FinishBuilder.Parts Finish { get; private set; } = null!;
    public BoosterBuilder.Parts Boosters { get; private set; } = null!;
    public ShopPagesBuilder.Parts Shop { get; private set; } = null!;
    public SkinOfferBuilder.Parts SkinOffer { get; private set; } = null!;
    public WheelBuilder.Parts Wheel { get; private set; } = null!;
    public PumpkinHuntBuilder.Parts PumpkinHunt { get; private set; } = null!;
    public CheatPanelBuilder.Parts Cheat { get; private set; } = null!;

    /// <summary>The painted icons, for later screens that want the same look.</summary>
    public UiArt Art { get; private set; } = null!;
    /// <summary>The boosters', wheel's and pumpkin hunt's pictures.</summary>
    public EconomyArt EconomyArt { get; private set; } = null!;

    GameManager? game;
    List<ChangeUIEvent> seasonal = null!;

    /// <summary>
    /// Hands the session's game manager, made after the screens, to the screens that show or spend its money,
    /// checkpoints and season, and has the ones that offer adverts by the money hear when it changes.
    /// </summary>
    public void ConnectGame(GameManager session)
    {
        game = session;
        Manager.gameManager = session;
        Shop.Shop.gameManager = session;
        foreach (var item in Shop.Items) item.gameManager = session;
        PlayScreen.Hud.Progress.gameManager = session;
        foreach (var picture in seasonal) picture.gameManager = session;
        // Offers shown by what the player can afford follow the money as it changes: the booster buttons' advert
        // badges and the wheel's advert spin.
        session.OnMoneyChanged.AddListener(Boosters.Inventory.UpdateUI);
        session.OnMoneyChanged.AddListener(Wheel.Wheel.RefreshStatus);
    }

    static void Focus(SceneObject panel, UiButton? main)
    {
        var scope = panel.GetComponent<UiFocusScope>() ?? panel.AddComponent(new UiFocusScope());
        scope.DefaultButton = main;
    }

    /// <summary>Builds every screen under a "UI" object carrying the UI manager; the main menu shows first.</summary>
    public static PlaySceneUi Build(Engine engine, PlaySceneUiRefs refs)
    {
        using (engine.BeginBuild())
        {
            var art = new UiArt();
            var economyArt = new EconomyArt();
            var rootObject = engine.CreateObject("UI");
            // Thirty seconds until the remote interval arrives, should the remote record be missing.
            var manager = new UIManager { availableInterAds = refs.AvailableInterAds, delayInter = 30f };
            var ui = new PlaySceneUi(manager) { Art = art, EconomyArt = economyArt };
            var root = rootObject.Transform;

            var play = ui.PlayScreen = PlayScreenBuilder.Build(engine, root, art, manager, refs);
            var menu = (ui.MainMenu = MainMenuBuilder.Build(engine, root, art, manager)).Root;
            var congrat = OverlaysBuilder.BuildCongratulation(engine, root, art);
            var alert = OverlaysBuilder.BuildAlert(engine, root, art, manager);
            var notice = OverlaysBuilder.BuildNotice(engine, root);
            var popups = Stretch(engine, "Popups", root);
            popups.Object.AddComponent(new UiLayer { SortOrder = 20 });
            var settings = ui.Settings = SettingsBuilder.Build(engine, popups.Transform, art, manager);
            var startGame = (ui.StartGame = PopupsBuilder.BuildStartGame(engine, popups.Transform, art, manager)).Root;
            var revive = (ui.Revive = PopupsBuilder.BuildRevive(engine, popups.Transform, art, refs)).Root;
            var skin = (ui.SkinPopup = PopupsBuilder.BuildSkin(engine, popups.Transform, art, manager)).Root;
            var shop = (ui.ShopPanel = PopupsBuilder.BuildShop(engine, popups.Transform, art, manager)).Root;
            var pause = (ui.Pause = PauseBuilder.Build(engine, popups.Transform, art, manager)).Root;
            ui.Finish = FinishBuilder.Build(engine, popups.Transform, art);
            ui.Boosters = BoosterBuilder.Build(engine, play.BoosterBar, ui.StartGame.BoosterOffers, manager, art, economyArt, refs);
            var boosters = ui.Boosters.Inventory;
            var wardrobe = new WardrobePictures();

            manager.PlayUI = play.Root;
            manager.MainMenuUI = menu;
            manager.control = play.Control;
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
            manager.flyingMoney = refs.FlyingMoney ?? PlayScreenBuilder.FlyingMoneyTemplate(art, refs.CoinCount, refs.MoneyPerCoin, play.MoneyIcon, () => ui.game);
            manager.pausePanel = pause;
            manager.notice = notice.Root;
            manager.noticeText = notice.Text;
            manager.player = refs.Player;
            ui.Shop = ShopPagesBuilder.Build(engine, shop, ui.ShopPanel.Content, boosters, art, economyArt, wardrobe, refs);
            ui.SkinOffer = SkinOfferBuilder.Build(engine, skin, ui.SkinPopup.Content, art, wardrobe, refs);
            ui.Wheel = WheelBuilder.Build(engine, play.Root.Transform, popups.Transform, boosters, manager, art, economyArt, wardrobe, refs);
            ui.PumpkinHunt = PumpkinHuntBuilder.Build(engine, play.Root.Transform, popups.Transform, boosters, manager, art, economyArt, refs);
            ui.Cheat = CheatPanelBuilder.Build(engine, popups.Transform, play.MoneyCoin, boosters, manager, art, refs);
            ui.seasonal = PumpkinHuntBuilder.BuildSeasonalPictures(menu, ui.PumpkinHunt.Button, art, economyArt);
            // The money bar's column and the round buttons' row move below the banner when they do not fit beside it.
            play.Root.AddComponent(new BannerClearance
            {
                banner = SummitRun.LocalServices.Ads.UiAdPresenter.BannerSize,
                left = [play.MoneyBar, play.Hud.Progress.GetComponent<RectTransform>()!, RectOf(play.CheckPointButton), play.CheckPointCaption],
                leftReach = (play.MoneyIcon.Object.GetComponent<RectTransform>()!.SizeDelta.Y - play.MoneyBar.SizeDelta.Y) * 0.5f,
                right = [RectOf(play.SettingsButton), RectOf(play.ShopButton), RectOf(ui.Wheel.Button), ui.PumpkinHunt.Button.GetComponent<RectTransform>()!],
                boosters = play.BoosterBar,
            });
            rootObject.AddComponent(manager);

            // Every panel that holds play, with what Escape does to it (the menu and the revive popup stay until
            // the player chooses).
            manager.RegisterModal(menu);
            manager.RegisterModal(startGame, manager.ShowStartGamePopUP);
            manager.RegisterModal(revive);
            manager.RegisterModal(settings.Root, manager.OpenSetting);
            manager.RegisterModal(shop, manager.OpenShop);
            manager.RegisterModal(skin, () => manager.ShowTakeSkinPopUp(0));
            manager.RegisterModal(pause, manager.Resume);
            var wheel = ui.Wheel.Wheel;
            manager.RegisterModal(manager.wheelUI!, () => { if (!wheel.IsSpinning) manager.OpenWheel(); });
            var cheat = ui.Cheat.Panel;
            manager.RegisterModal(cheat, () => cheat.SetActive(false));
            manager.RegisterModal(ui.PumpkinHunt.Reward);
            var finish = ui.Finish.Panel.Object;
            manager.RegisterModal(finish, () => finish.SetActive(false));

            // The keyboard and the gamepad reach every panel's buttons; the main action has the focus when it opens.
            engine.Ui.FocusColor = UiTheme.Gold;
            Focus(menu, ui.MainMenu.PlayButton);
            Focus(startGame, ui.StartGame.Go);
            Focus(revive, ui.Revive.ReviveButton);
            Focus(settings.Root, null);
            Focus(shop, null);
            Focus(skin, null);
            Focus(pause, ui.Pause.ResumeButton);
            Focus(manager.wheelUI!, null);
            Focus(cheat, null);
            Focus(ui.PumpkinHunt.Reward, null);
            Focus(finish, null);

            // Closed at start; the play screen waits at scale zero under the menu.
            play.Root.Transform.LocalScale = Vector3.Zero;
            settings.Root.SetActive(false);
            startGame.SetActive(false);
            revive.SetActive(false);
            skin.SetActive(false);
            shop.SetActive(false);
            pause.SetActive(false);
            congrat.SetActive(false);
            alert.SetActive(false);
            notice.Root.SetActive(false);
            return ui;
        }
    }

    static RectTransform RectOf(Component part) => part.GetComponent<RectTransform>()!;
}
