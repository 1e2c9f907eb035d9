using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.Game.UI;

namespace SummitRun.Game.Services;

/// <summary>
/// Drives the advert mediation network: initialises it, keeps one interstitial, one rewarded and one app-open advert
/// loaded (reloading after every show, retrying failed loads with a doubling delay up to 64 s), shows the top banner,
/// runs the callers' callbacks, reports requests, outcomes and revenue, and sets the UI manager's interstitial delay
/// after every full-screen advert. Loading, retrying and showing are one <see cref="MediationUnit"/> per format; the
/// partial files per format add what only that format does.
/// </summary>
public sealed partial class IntergrateMediation : Component
{
    static readonly EngineLocal<bool> appOpenGate = new(true);

    /// <summary>App-open adverts may show (false while an interstitial or rewarded advert is on screen).</summary>
    public static bool openAdsAvailable { get => appOpenGate.Value; set => appOpenGate.Value = value; }

    /// <summary>The banner's background (set in the scene).</summary>
    public Color colorBgBanner = new(0.08f, 0.1f, 0.16f, 1f);

    /// <summary>Interstitial loads failed in a row.</summary>
    public int interstitialRetryAttempt
    {
        get => interstitial?.RetryAttempt ?? 0;
        set { if (interstitial != null) interstitial.RetryAttempt = value; }
    }

    /// <summary>Rewarded loads failed in a row.</summary>
    public int rewardedRetryAttempt
    {
        get => rewarded?.RetryAttempt ?? 0;
        set { if (rewarded != null) rewarded.RetryAttempt = value; }
    }

    /// <summary>Open the network's diagnostic view at start (set in the scene).</summary>
    public bool isShowDebugger;

    public Action? actionInterComplete;
    public Action? actionInterFail;
    public string lastPlacementInter = "";
    /// <summary>Interstitials completed since the interval last wrapped.</summary>
    public int timeInter;

    public Action? actionComplete;
    public Action? actionFail;
    public string lastPlacementReward = "";
    /// <summary>The rewarded advert on screen granted its reward.</summary>
    public bool completeReward;

    readonly Action<bool> hiddenChanged;

    public IntergrateMediation() => hiddenChanged = OnApplicationHiddenChanged;

    IAdMediation? sdk;
    MediationUnit? interstitial, rewarded, banner, appOpen;

    /// <summary>An interstitial request whose complete or fail chain has not run yet.</summary>
    bool interstitialRequestOpen;

    /// <summary>A rewarded advert is on screen (from its show until it is hidden or fails to show).</summary>
    bool rewardedShowing;

    static AdSettings Ids => GameServices.Settings.Ads;
    static string InterstitialAdUnitId => Ids.InterstitialUnitId;
    static string RewardedAdUnitId => Ids.RewardedUnitId;
    static string BannerAdUnitId => Ids.BannerUnitId;
    static string AppOpenAdUnitId => Ids.AppOpenUnitId;

    /// <summary>Starts the mediation network and the revenue attribution.</summary>
    protected override void OnFirstFrame()
    {
        sdk = GameServices.Mediation;
        if (sdk == null)
        {
            Log.Warn("No advert network is installed; adverts are off.");
            return;
        }
        CreateUnits(sdk);
        sdk.Initialized += OnSdkInitialized;
        sdk.SetHasUserConsent(true);
        sdk.SetSdkKey(Ids.SdkKey);
        sdk.Initialize();
        sdk.SetUserId(Engine.DeviceId);
        if (isShowDebugger) sdk.ShowMediationDebugger();
        sdk.SetVerboseLogging(true);
        GameServices.Attribution?.Start();
    }

    /// <summary>The four formats' units, each with the lines it writes and whether it retries and reloads.</summary>
    void CreateUnits(IAdMediation network)
    {
        const MediationUnitLines fullScreen = MediationUnitLines.Loaded | MediationUnitLines.LoadFailed | MediationUnitLines.Dismissed;
        interstitial = new MediationUnit(this, network, AdFormat.Interstitial, InterstitialAdUnitId, "Interstitial",
            fullScreen, retries: true, reloadsWhenClosed: true, OnAdRevenuePaidEvent);
        rewarded = new MediationUnit(this, network, AdFormat.Rewarded, RewardedAdUnitId, "Rewarded ad",
            fullScreen | MediationUnitLines.Displayed | MediationUnitLines.Clicked, retries: true, reloadsWhenClosed: true, OnAdRevenuePaidEvent);
        banner = new MediationUnit(this, network, AdFormat.Banner, BannerAdUnitId, "Banner ad",
            MediationUnitLines.LoadFailedCode | MediationUnitLines.Clicked, retries: false, reloadsWhenClosed: false, OnAdRevenuePaidEvent);
        appOpen = new MediationUnit(this, network, AdFormat.AppOpen, AppOpenAdUnitId, "App-open ad",
            MediationUnitLines.None, retries: false, reloadsWhenClosed: false, revenuePaid: null);
    }

    void OnSdkInitialized(MediationConfiguration configuration)
    {
        Log.Info("Ad mediation SDK initialized");
        sdk!.SetBannerExtraParameter(BannerAdUnitId, "adaptive_banner", "true");
        InitializeInterstitialAds();
        InitializeRewardedAds();
        InitializeBannerAds();
        InitializeOpenAds();
    }

    /// <summary>Listens for the window coming back.</summary>
    protected override void OnCreated() => Engine.ApplicationHiddenChanged += hiddenChanged;

    /// <summary>Stops listening to the window and the network when the component goes away.</summary>
    protected override void OnDestroyed()
    {
        Engine.ApplicationHiddenChanged -= hiddenChanged;
        if (sdk == null) return;
        sdk.Initialized -= OnSdkInitialized;
        Unsubscribe(sdk);
        sdk = null;
        interstitial = rewarded = banner = appOpen = null;
    }

    /// <summary>
    /// When the application comes back to the foreground after a real break (<see cref="AppReturn"/>), an app-open
    /// advert may show. Only a minimised or hidden window is away: a window that just lost the focus is not.
    /// </summary>
    void OnApplicationHiddenChanged(bool hidden)
    {
        if (hidden) return;
        var away = TimeSpan.FromSeconds(Engine.LastHiddenSeconds);
        if (AppReturn.MayShowAdvert(away)) ShowAdIfReady();
    }

    /// <summary>Seconds before the next try after <paramref name="attempt"/> failed loads in a row: 2, 4, … 64, then 64.</summary>
    internal static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(6, attempt));

    /// <summary>A full-screen advert takes the screen: the play controls hide and app-open adverts wait.</summary>
    static void FullScreenAdvertShown()
    {
        UIManager.instance?.control?.SetActive(false);
        openAdsAvailable = false;
    }

    /// <summary>
    /// The screen is the game's again: the interstitial countdown restarts at <paramref name="delay"/> seconds,
    /// app-open adverts may show and the controls come back.
    /// </summary>
    static void FullScreenAdvertOver(float delay)
    {
        var ui = UIManager.instance;
        if (ui != null) ui.delayInter = delay;
        openAdsAvailable = true;
        ui?.control?.SetActive(true);
    }

    static Interstitial_Ads_Interval CurrentInterval =>
        RemoteConfigManager.instance?._Ads_Interval ?? new Interstitial_Ads_Interval(30, 60, 10);
}
