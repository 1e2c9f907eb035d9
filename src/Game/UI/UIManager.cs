using SummitRun.Game.Core;
using SummitRun.Game.Services;

namespace SummitRun.Game.UI;

/// <summary>
/// The UI shell of the play scene: main menu, play screen, settings, shop, skin and revive popups, and the timed
/// interstitial cycle (a countdown alert, then the start-game popup, then an interstitial when the player leaves it).
/// Other components reach it through <see cref="instance"/> and touch some of its fields directly.
/// </summary>
public sealed partial class UIManager : Component
{
    static readonly EngineLocal<UIManager?> live = new(null);

    /// <summary>The live UI manager, set when the object is created.</summary>
    public static UIManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>Root of the play screen; hidden by scaling it to zero, never deactivated.</summary>
    public SceneObject? PlayUI;
    /// <summary>Root of the main menu; active while the menu shows.</summary>
    public SceneObject? MainMenuUI;
    /// <summary>Root of the on-screen play controls; the advert facade hides it while an advert plays.</summary>
    public SceneObject? control;
    /// <summary>The shop panel.</summary>
    public SceneObject? ShopUI;
    /// <summary>The start-game popup, also shown before each interstitial.</summary>
    public SceneObject? PopUpStartGame;
    /// <summary>Parent under which the flying-money effect is created.</summary>
    public Transform? InfoUI;
    /// <summary>The money icon; where the flying coins go.</summary>
    public Transform? ic_money;
    /// <summary>The settings panel.</summary>
    public SceneObject? settingBG;
    /// <summary>The settings panel's tabs and key capture (a key it waits for is not Escape's to close the panel with).</summary>
    public SettingsPanel? settingsPanel;
    /// <summary>Marker on the sound switch, shown while sound is off.</summary>
    public SceneObject? soundOffBtn;
    /// <summary>Marker on the music switch, shown while music is off.</summary>
    public SceneObject? musicOffBtn;
    /// <summary>The skin offer popup.</summary>
    public SceneObject? skinPopUp;
    /// <summary>The revive popup.</summary>
    public SceneObject? backPopUp;
    /// <summary>The fortune wheel screen.</summary>
    public SceneObject? wheelUI;

    bool setting;

    /// <summary>The interstitial countdown alert (carries <see cref="CDInter"/>); without it the cycle is off.</summary>
    public SceneObject? AlertInter;
    /// <summary>Seconds left in the interstitial cycle; the alert shows at 5 or less.</summary>
    public float delayInter;
    /// <summary>The coin-flight effect created after a watched interstitial.</summary>
    public ObjectTemplate? flyingMoney;
    /// <summary>The congratulation panel shown when a new checkpoint is reached.</summary>
    public SceneObject? congratUI;
    /// <summary>The next exit from the start-game popup asks for an interstitial.</summary>
    public bool availableInterAds;
    /// <summary>The session that a watched interstitial pays.</summary>
    public GameManager? gameManager;

    /// <summary>Whether the settings panel is open.</summary>
    public bool SettingOpen => setting;

    const string Screen = "PlayScreen";
    const string InterstitialPlacement = "Interstitial_show";
    const float InterstitialReward = 30f;
    const int ClipPanelClosed = 0, ClipPanelOpened = 1, ClipClick = 2;

    readonly Action interComplete, interFail;

    public UIManager()
    {
        interComplete = InterstitialWatched;
        interFail = InterstitialFailed;
    }

    /// <summary>Publishes the manager in <see cref="instance"/>.</summary>
    protected override void OnCreated() => live[Engine] = this;

    /// <summary>Clears <see cref="instance"/> when this manager goes away.</summary>
    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    /// <summary>Hides the play screen, shows the switch markers and takes the first interstitial interval.</summary>
    protected override void OnFirstFrame()
    {
        if (PlayUI != null) PlayUI.Transform.LocalScale = Vector3.Zero;
        musicOffBtn?.SetActive(!SoundManager.music);
        soundOffBtn?.SetActive(!SoundManager.sound);
        var remote = RemoteConfigManager.instance;
        if (remote != null) delayInter = remote._Ads_Interval.MinInterval;
    }

    /// <summary>
    /// Escape and the start button first; then the interstitial interval counts down while playing with no panel
    /// open and the character alive; at five seconds the alert shows, but it only starts while the character stands
    /// on the ground, so the offer never lands in the middle of a jump. A panel that opens or a death switches a
    /// running alert off (it starts again from five seconds later).
    /// </summary>
    protected override void OnFrame()
    {
        HandleBackKey();
        if (GameManager.CHEATMODEON) return;
        if (MainMenuUI != null && MainMenuUI.ActiveSelf) return;
        if (AlertInter == null) return;
        if (PopUpStartGame != null && PopUpStartGame.ActiveSelf) return;
        if (HasModalOpen || PlayerDead)
        {
            AlertInter.SetActive(false);
            return;
        }
        if (delayInter > 5f)
        {
            delayInter -= Time.Delta;
            AlertInter.SetActive(false);
        }
        else if (AlertInter.ActiveSelf || PlayerSteady)
        {
            AlertInter.SetActive(true);
        }
    }

    /// <summary>The main menu's play button: shows the play screen and opens the start-game popup.</summary>
    public void StartGame()
    {
        AnalyticManager.LogEventButton_click(Screen, "PlayButton");
        if (SoundManager.sound) SoundManager.instance?.PlaySound(ClipClick);
        MainMenuUI?.SetActive(false);
        if (PlayUI != null) PlayUI.Transform.LocalScale = Vector3.One;
        // A character that died behind the menu is handled first: its revive popup comes instead.
        if (PlayerDead) return;
        ShowStartGamePopUP();
    }

    /// <summary>
    /// Opens or closes the start-game popup. After a countdown the exit asks for an interstitial first; a watched
    /// one pays out through <see cref="PopUPAfterInter"/>.
    /// </summary>
    public void ShowStartGamePopUP()
    {
        if (PopUpStartGame != null && !PopUpStartGame.ActiveSelf && !CanOpen(PopUpStartGame)) return;
        var ads = AdsManager.instance;
        if (availableInterAds && ads != null)
            ads.ShowInter(InterstitialPlacement, interComplete, interFail);
        if (PopUpStartGame != null) PopUpStartGame.SetActive(!PopUpStartGame.ActiveSelf);
    }

    /// <summary>After a watched interstitial: the coin flight and 30 money.</summary>
    public void PopUPAfterInter()
    {
        if (flyingMoney != null) Engine.Instantiate(flyingMoney, InfoUI);
        gameManager?.UpdateMoney(InterstitialReward);
    }

    /// <summary>The settings button: opens or closes the settings panel.</summary>
    public void OpenSetting()
    {
        if (!setting && settingBG != null && !CanOpen(settingBG)) return;
        setting = !setting;
        settingBG?.SetActive(setting);
        PlayPanelSound(setting);
        if (setting)
        {
            AnalyticManager.LogEventButton_click(Screen, "OpenSettingButton");
            AnalyticManager.LogEventUI_Appear(Screen, "SettingPopUp");
        }
        else
        {
            AnalyticManager.LogEventButton_click(Screen, "CloseSettingButton");
            if (settingsFromPause) BackToPause();
        }
    }

    /// <summary>The sound switch (false) or the music switch (true): flips and saves the setting and its off marker.</summary>
    public void ToggleSetting(bool isMusic)
    {
        // The click is decided before the switch: turning sound off clicks, turning it on is silent.
        if (SoundManager.sound) SoundManager.instance?.PlaySound(ClipClick);
        bool on = SoundManager.Toggle(isMusic);
        (isMusic ? musicOffBtn : soundOffBtn)?.SetActive(!on);
    }

    /// <summary>Opens or closes the skin offer popup; the popup's offer learns the skin id either way.</summary>
    public void ShowTakeSkinPopUp(int id)
    {
        if (skinPopUp == null) return;
        if (!skinPopUp.ActiveSelf && !CanOpen(skinPopUp)) return;
        skinPopUp.SetActive(!skinPopUp.ActiveSelf);
        skinPopUp.GetComponent<TakeSkin>()?.ShowPopUp(id);
        PlayPanelSound(skinPopUp.ActiveSelf);
        if (skinPopUp.ActiveSelf) AnalyticManager.LogEventUI_Appear(Screen, "TakeSkinPopUp");
    }

    /// <summary>Opens the revive popup if it is closed, closes it if it is open.</summary>
    public void ShowBackPopUp()
    {
        if (backPopUp == null) return;
        if (backPopUp.ActiveSelf) CloseBackPopUp();
        else OpenBackPopUp();
    }

    /// <summary>Opens the revive popup. A death comes first: every other panel closes for it.</summary>
    public void OpenBackPopUp()
    {
        if (backPopUp == null || backPopUp.ActiveSelf) return;
        CloseEverythingFor(backPopUp);
        backPopUp.SetActive(true);
        PlayPanelSound(true);
        AnalyticManager.LogEventUI_Appear(Screen, "RevivePopUp");
    }

    /// <summary>Closes the revive popup; nothing happens when it is not open.</summary>
    public void CloseBackPopUp()
    {
        if (backPopUp == null || !backPopUp.ActiveSelf) return;
        backPopUp.SetActive(false);
        PlayPanelSound(false);
    }

    /// <summary>The shop button and the shop's close button.</summary>
    public void OpenShop()
    {
        if (ShopUI == null) return;
        if (!ShopUI.ActiveSelf && !CanOpen(ShopUI)) return;
        ShopUI.SetActive(!ShopUI.ActiveSelf);
        PlayPanelSound(ShopUI.ActiveSelf);
        if (ShopUI.ActiveSelf)
        {
            AnalyticManager.LogEventUI_Appear(Screen, "ShopPopUp");
            AnalyticManager.LogEventButton_click(Screen, "OpenShopButtonButton");
        }
        else
        {
            AnalyticManager.LogEventButton_click(Screen, "CloseShopButtonButton");
        }
    }

    /// <summary>The play screen's wheel button and the wheel's close button.</summary>
    public void OpenWheel()
    {
        if (wheelUI == null) return;
        if (!wheelUI.ActiveSelf && !CanOpen(wheelUI)) return;
        wheelUI.SetActive(!wheelUI.ActiveSelf);
        PlayPanelSound(wheelUI.ActiveSelf);
        if (wheelUI.ActiveSelf) AnalyticManager.LogEventUI_Appear(Screen, "WheelPopUp");
    }

    static void PlayPanelSound(bool opened) => SoundManager.instance?.PlaySound(opened ? ClipPanelOpened : ClipPanelClosed);

    void InterstitialWatched()
    {
        instance?.PopUPAfterInter();
        availableInterAds = false;
    }

    static void InterstitialFailed() { }
}
