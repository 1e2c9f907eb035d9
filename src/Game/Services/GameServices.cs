using SummitRun.Platform.Core;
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
/// The outside services the game's advert, analytics and remote-value components talk to. The boot code installs
/// the local ones (<see cref="InstallLocal"/>); tests install their own doubles. A service left unset is off: the
/// component that needs it logs that once and the game carries on.
/// </summary>
public static class GameServices
{
    /// <summary>Keys, unit identifiers and service behaviour.</summary>
    public static ServiceSettings Settings { get; set; } = new();

    public static IAdMediation? Mediation { get; set; }
    public static IPartnerAdNetwork? PartnerNetwork { get; set; }
    public static IAppOpenAdSdk? AppOpenSdk { get; set; }
    public static IApplicationStateNotifier? AppState { get; set; }
    public static IAdRevenueAttribution? Attribution { get; set; }
    public static IServiceHub? Hub { get; set; }
    public static IAnalytics? Analytics { get; set; }
    public static IPushMessaging? Messaging { get; set; }
    public static IRemoteConfig? RemoteConfig { get; set; }
    public static IInGameAdPlacement? AdPlacement { get; set; }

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
    }
}
