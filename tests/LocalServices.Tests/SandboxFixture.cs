/*
 * Joins a headless engine, a headless presenter and a sandbox network, and turns the network's
 * callbacks into one list of strings that tests can compare. A test constructs it with the rates
 * and delays it needs, calls Initialised(), then drives Network and steps Host so that time
 * passes. All handlers write to the same list, so the order of events is kept across formats.
 */
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices.Ads;

namespace SummitRun.LocalServices.Tests;

/// <summary>A headless engine with a sandbox network that records every event it raises, in order.</summary>
public sealed class SandboxFixture
{
    public const string Unit = "unit-a";

    public SandboxFixture(double fillRate = 1.0, float loadLatency = 0.5f, float watch = 1f, float closeDelay = 0.5f)
    {
        Host = new HeadlessHost(frameDuration: 0.05f);
        Settings = new SandboxNetworkSettings
        {
            InitLatencySeconds = 0.1f,
            LoadLatencySeconds = loadLatency,
            FillRate = fillRate,
            RewardWatchSeconds = watch,
            CloseDelaySeconds = closeDelay,
        };
        // Presenter and Events are made by their property initialisers before this body runs, so
        // both can be used here.
        Network = new SandboxAdNetwork(Host.Engine, Settings, Presenter);
        // Handlers are attached before Initialize is called, so no event is missed. App-open
        // adverts are not recorded; a test that needs their events subscribes to them itself.
        Record(Network.Interstitial, "interstitial");
        Record(Network.Rewarded, "rewarded");
        Record(Network.Banner, "banner");
        Network.Rewarded.RewardReceived += (_, _, _) => Events.Add("rewarded reward");
        Network.Initialized += _ => Events.Add("initialised");
    }

    public HeadlessHost Host { get; }
    public SandboxNetworkSettings Settings { get; }
    public HeadlessAdPresenter Presenter { get; } = new();
    public SandboxAdNetwork Network { get; }
    public List<string> Events { get; } = new();

    void Record(AdUnitEvents events, string format)
    {
        events.Loaded += (_, _) => Events.Add(format + " loaded");
        // Failures carry their code in the text, as in "interstitial load failed NoFill", so a
        // test can tell the causes apart.
        events.LoadFailed += (_, e) => Events.Add($"{format} load failed {e.Code}");
        events.Displayed += (_, _) => Events.Add(format + " displayed");
        events.Clicked += (_, _) => Events.Add(format + " clicked");
        events.Hidden += (_, _) => Events.Add(format + " hidden");
        events.DisplayFailed += (_, e, _) => Events.Add($"{format} display failed {e.Code}");
        events.RevenuePaid += (_, _) => Events.Add(format + " revenue");
    }

    /// <summary>Initialises the network and waits for it.</summary>
    public SandboxFixture Initialised()
    {
        Network.Initialize();
        Host.RunUntil(() => Network.IsInitialized, 100, "network initialised");
        // Removes "initialised", so that the list starts with what the test does next.
        Events.Clear();
        return this;
    }

    /// <summary>Loads the rewarded unit and waits until it is ready.</summary>
    public void LoadRewarded()
    {
        // Needs an initialised network, and leaves "rewarded loaded" in Events for the test to
        // expect or clear.
        Network.LoadRewardedAd(Unit);
        Host.RunUntil(() => Network.IsRewardedAdReady(Unit), 100, "rewarded ready");
    }
}
