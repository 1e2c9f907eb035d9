using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.AppState;
using SummitRun.LocalServices.Attribution;
using SummitRun.LocalServices.Messaging;
using SummitRun.LocalServices.Placement;
using SummitRun.LocalServices.RemoteConfig;
using SummitRun.Game.Core;

namespace SummitRun.Game.Services;

/// <summary>
/// The outside services the game's advert, analytics and remote-value components talk to, held by the current
/// engine (each engine starts with all of them off). The boot code installs the local ones
/// (<see cref="InstallLocal"/>); tests install their own doubles. A service left unset is off: the component that
/// needs it logs that once and the game carries on.
/// </summary>
public static class GameServices
{
    static readonly EngineLocal<ServiceSettings> settings = new(new ServiceSettings());
    static readonly EngineLocal<IAdMediation?> mediation = new(null);
    static readonly EngineLocal<IPartnerAdNetwork?> partnerNetwork = new(null);
    static readonly EngineLocal<IAppOpenAdSdk?> appOpenSdk = new(null);
    static readonly EngineLocal<IApplicationStateNotifier?> appState = new(null);
    static readonly EngineLocal<IAdRevenueAttribution?> attribution = new(null);
    static readonly EngineLocal<IServiceHub?> hub = new(null);
    static readonly EngineLocal<IAnalytics?> analytics = new(null);
    static readonly EngineLocal<IPushMessaging?> messaging = new(null);
    static readonly EngineLocal<IRemoteConfig?> remoteConfig = new(null);
    static readonly EngineLocal<IInGameAdPlacement?> adPlacement = new(null);
    static readonly EngineLocal<IAdPresenter?> presenter = new(null);

    /// <summary>Keys, unit identifiers and service behaviour.</summary>
    public static ServiceSettings Settings { get => settings.Value; set => settings.Value = value; }

    public static IAdMediation? Mediation { get => mediation.Value; set => mediation.Value = value; }
    public static IPartnerAdNetwork? PartnerNetwork { get => partnerNetwork.Value; set => partnerNetwork.Value = value; }
    public static IAppOpenAdSdk? AppOpenSdk { get => appOpenSdk.Value; set => appOpenSdk.Value = value; }
    public static IApplicationStateNotifier? AppState { get => appState.Value; set => appState.Value = value; }
    public static IAdRevenueAttribution? Attribution { get => attribution.Value; set => attribution.Value = value; }
    public static IServiceHub? Hub { get => hub.Value; set => hub.Value = value; }
    public static IAnalytics? Analytics { get => analytics.Value; set => analytics.Value = value; }
    public static IPushMessaging? Messaging { get => messaging.Value; set => messaging.Value = value; }
    public static IRemoteConfig? RemoteConfig { get => remoteConfig.Value; set => remoteConfig.Value = value; }
    public static IInGameAdPlacement? AdPlacement { get => adPlacement.Value; set => adPlacement.Value = value; }
    /// <summary>What puts the full-screen adverts on the screen (the window's advert layer, or the headless stand-in).</summary>
    public static IAdPresenter? Presenter { get => presenter.Value; set => presenter.Value = value; }

    /// <summary>
    /// Installs the local services: settings from <paramref name="dataDir"/>, the sandbox advert network shown by
    /// <paramref name="presenter"/> (headless when none is given), analytics and attribution files in the data folder,
    /// remote values from the configured source.
    /// </summary>
    public static void InstallLocal(Engine engine, string dataDir, IAdPresenter? presenter = null, ServiceSettings? settings = null)
    {
        Clear();
        Settings = settings ?? ServiceSettings.Load(dataDir);
        presenter ??= new HeadlessAdPresenter();
        Presenter = presenter;
        Mediation = new SandboxAdNetwork(engine, Settings.Sandbox, presenter);
        PartnerNetwork = new LocalPartnerAdNetwork();
        AppOpenSdk = new LocalAppOpenAdSdk(engine, Settings.Sandbox, presenter);
        AppState = new EngineApplicationStateNotifier(engine);
        Attribution = new LocalAdRevenueAttribution(dataDir);
        Hub = new LocalServiceHub(GameIdentity.ServiceAppName, dataDir, Settings.AnalyticsEnabled);
        Analytics = new JsonLinesAnalytics(dataDir);
        Messaging = new LocalPushMessaging(engine);
        RemoteConfig = new LocalRemoteConfig(Settings.RemoteConfig);
        AdPlacement = new LocalInGameAdPlacement();
    }

    /// <summary>Removes every service (all off) and restores the default settings.</summary>
    public static void Clear()
    {
        (RemoteConfig as IDisposable)?.Dispose();
        Settings = new ServiceSettings();
        Mediation = null;
        PartnerNetwork = null;
        AppOpenSdk = null;
        AppState = null;
        Attribution = null;
        Hub = null;
        Analytics = null;
        Messaging = null;
        RemoteConfig = null;
        AdPlacement = null;
        Presenter = null;
    }
}
