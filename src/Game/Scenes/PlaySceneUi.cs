using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>
/// The play scene's screens, built in code: the main menu, the play screen with the money bar and the on-screen
/// controls, the settings panel, the start-game, revive, skin and shop popups, the pause panel, the congratulation title and the
/// interstitial countdown alert, all driven by one <see cref="UIManager"/>. The objects the rest of the scene wires
/// are returned.
/// </summary>
public sealed partial class PlaySceneUi
{
    PlaySceneUi(UIManager manager) => Manager = manager;

    public UIManager Manager { get; }
    /// <summary>The coin picture of the money bar (the test panel's hidden button sits on it).</summary>
    public SceneObject MoneyCoin { get; private set; } = null!;
    /// <summary>The money label (for <see cref="GameManager.moneyTxt"/>).</summary>
    public UiText MoneyText { get; private set; } = null!;
    /// <summary>Root of the on-screen controls (hidden while an advert plays).</summary>
    public SceneObject Control { get; private set; } = null!;
    public VirtualJoystick Joystick { get; private set; } = null!;
    public UiHoldButton JumpButton { get; private set; } = null!;
    public UiHoldButton SprintButton { get; private set; } = null!;
    public TouchLookField LookField { get; private set; } = null!;
    /// <summary>Move, jump and sprint as the player asks for them (the one handed in, or one made under the UI).</summary>
    public PlayerInputState InputState { get; private set; } = null!;

    public UiButton PlayButton { get; private set; } = null!;
    public UiButton SettingsButton { get; private set; } = null!;
    public UiButton ShopButton { get; private set; } = null!;
    public UiButton CheckPointButton { get; private set; } = null!;
    public UiButton SoundSwitch { get; private set; } = null!;
    public UiButton MusicSwitch { get; private set; } = null!;
    public UiButton SettingsClose { get; private set; } = null!;
    public UiButton StartGameGo { get; private set; } = null!;
    public UiButton StartGameClose { get; private set; } = null!;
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
    /// <summary>The boosters', wheel's and pumpkin hunt's pictures.</summary>
    public EconomyArt EconomyArt { get; private set; } = null!;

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

            var play = ui.BuildPlayScreen(engine, root, art, refs);
            var menu = ui.BuildMainMenu(engine, root, art);
            var congrat = BuildCongratulation(engine, root, art);
            var alert = BuildAlert(engine, root, art);
            var notice = BuildNotice(engine, root);
            var popups = Stretch(engine, "Popups", root);
            popups.Object.AddComponent(new UiLayer { SortOrder = 20 });
            var settings = ui.BuildSettings(engine, popups.Transform, art);
            var startGame = ui.BuildStartGame(engine, popups.Transform, art);
            var revive = ui.BuildRevive(engine, popups.Transform, art, refs);
            var skin = ui.BuildSkin(engine, popups.Transform, art);
            var shop = ui.BuildShop(engine, popups.Transform, art);
            var pause = ui.BuildPause(engine, popups.Transform, art);
            ui.BuildFinish(engine, popups.Transform, art);
            ui.BuildBoosters(engine, art, economyArt, refs);
            var wardrobe = new WardrobePictures();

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
            manager.flyingMoney = refs.FlyingMoney ?? FlyingMoneyTemplate(art, refs.CoinCount, refs.MoneyPerCoin);
            manager.pausePanel = pause;
            manager.notice = notice.Root;
            manager.noticeText = notice.Text;
            manager.player = refs.Player;
            ui.BuildShopPages(engine, art, economyArt, wardrobe, refs);
            ui.BuildSkinOffer(engine, art, wardrobe, refs);
            ui.BuildWheel(engine, play.Root.Transform, popups.Transform, art, economyArt, wardrobe, refs);
            ui.BuildPumpkinHunt(engine, play.Root.Transform, popups.Transform, art, economyArt, refs);
            ui.BuildCheatPanel(engine, popups.Transform, art, refs);
            ui.BuildSeasonalPictures(menu, art, economyArt);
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
            var wheel = ui.Wheel;
            manager.RegisterModal(manager.wheelUI!, () => { if (!wheel.IsSpinning) manager.OpenWheel(); });
            var cheat = ui.CheatPanel;
            manager.RegisterModal(cheat, () => cheat.SetActive(false));
            manager.RegisterModal(ui.PumpkinReward);
            var finish = ui.Finish.Object;
            manager.RegisterModal(finish, () => finish.SetActive(false));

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
}
