using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.Attribution;
using SummitRun.Game.Services;
using SummitRun.Game.UI;

namespace SummitRun.Game.Tests.Services;

/// <summary>
/// A small advert scene in the headless host: the UI manager with its controls, the remote interval record, the
/// facade and the mediation driver over the sandbox network, with recording analytics and attribution.
/// </summary>
public sealed class AdsFixture
{
    public AdsFixture(double fillRate = 1.0, HeadlessAdBehaviour behaviour = HeadlessAdBehaviour.WatchToEnd,
        Interstitial_Ads_Interval? interval = null)
    {
        Host = new HeadlessHost(frameDuration: 0.05f);
        Presenter.Behaviour = behaviour;
        Settings = new ServiceSettings
        {
            Sandbox = new SandboxNetworkSettings
            {
                InitLatencySeconds = 0.1f,
                LoadLatencySeconds = 0.5f,
                FillRate = fillRate,
                RewardWatchSeconds = 1f,
                CloseDelaySeconds = 0.5f,
            },
        };
        GameServices.Settings = Settings;
        Network = new SandboxAdNetwork(Host.Engine, Settings.Sandbox, Presenter);
        GameServices.Mediation = Network;
        GameServices.Analytics = Analytics;
        GameServices.Attribution = Attribution;
        GameServices.PartnerNetwork = new LocalPartnerAdNetwork();

        var e = Host.Engine;
        Controls = e.CreateObject("Controls");
        Ui = e.CreateObject("UI").AddComponent(new UIManager { control = Controls });
        Remote = e.CreateObject("RemoteConfig").AddComponent(new RemoteConfigManager
        {
            _Ads_Interval = interval ?? new Interstitial_Ads_Interval(30, 60, 10),
        });
        var adsObject = e.CreateObject("Ads");
        Max = adsObject.AddComponent<IntergrateMediation>();
        Ads = adsObject.AddComponent(new AdsManager { max = Max });
    }

    public HeadlessHost Host { get; }
    public ServiceSettings Settings { get; }
    public HeadlessAdPresenter Presenter { get; } = new();
    public SandboxAdNetwork Network { get; }
    public RecordingAnalytics Analytics { get; } = new();
    public LocalAdRevenueAttribution Attribution { get; } = new(null);
    public SceneObject Controls { get; }
    public UIManager Ui { get; }
    public RemoteConfigManager Remote { get; }
    public IntergrateMediation Max { get; }
    public AdsManager Ads { get; }

    /// <summary>Runs until the interstitial and rewarded units are loaded.</summary>
    public AdsFixture Ready()
    {
        Host.RunUntil(() => Max.CheckReadyInterAds() && Max.CheckRewardReady(), 200, "adverts loaded");
        return this;
    }

    /// <summary>Runs until the network is initialised (units set up and loading).</summary>
    public AdsFixture Started()
    {
        Host.RunUntil(() => Network.IsInitialized, 200, "network initialised");
        Host.Step();
        return this;
    }

    /// <summary>Runs the frame that puts a requested advert on screen, then until none is on screen.</summary>
    public void UntilClosed()
    {
        Host.Step();
        Host.RunUntil(() => Network.CurrentScreen == null && Presenter.Current == null, 400, "advert closed");
    }

    /// <summary>The analytics events without the revenue ones, as "name(param=value:Kind, ...)".</summary>
    public List<string> RequestEvents()
    {
        var list = new List<string>();
        foreach (var r in Analytics.Events()) if (r.Name != "ad_impression") list.Add(Describe(r));
        return list;
    }

    public List<AnalyticsRecord> Impressions() => Analytics.Events().FindAll(r => r.Name == "ad_impression");

    public static string Describe(AnalyticsRecord r) =>
        r.Name + "(" + string.Join(", ", r.Parameters.Select(p => $"{p.Name}={p.ValueText}:{p.Kind}")) + ")";
}
