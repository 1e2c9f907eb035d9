using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

/// <summary>
/// The sandbox advert mediation network: a local network that really works. Loads finish after a simulated latency
/// and find an advert at the configured fill rate; shown adverts go to an <see cref="IAdPresenter"/> (a generated
/// creative, a countdown and a close control); rewarded adverts grant their reward after the watch time. It is an
/// engine system: its pump runs at the start of every frame, so every event is raised on the main thread. Time is
/// real (unscaled) time; randomness comes from a source seeded by the settings.
/// </summary>
public sealed partial class SandboxAdNetwork : IAdMediation, IEngineSystem
{
    readonly Engine engine;
    readonly IRandomSource random;
    readonly List<SandboxUnit> units = new();
    readonly List<SandboxBanner> banners = new();
    float initTimer = -1f;
    int failLoads, failDisplays;
    string sdkKey = "";

    /// <summary>Creates the network and adds its pump to <paramref name="engine"/>'s frame.</summary>
    public SandboxAdNetwork(Engine engine, SandboxNetworkSettings settings, IAdPresenter presenter, IRandomSource? random = null)
    {
        this.engine = engine;
        Settings = settings;
        Presenter = presenter;
        this.random = random ?? new SeededRandom(settings.Seed);
        engine.AddSystem(this);
    }

    /// <summary>The behaviour settings; may be changed while running (fill rate, latency, watch time).</summary>
    public SandboxNetworkSettings Settings { get; set; }

    /// <summary>Whether initialising without a key is worth a warning (a network standing in for a keyless one says no).</summary>
    public bool RequiresKey { get; set; } = true;

    /// <summary>Who puts adverts on screen.</summary>
    public IAdPresenter Presenter { get; set; }

    public event Action<MediationConfiguration>? Initialized;

    public bool IsInitialized { get; private set; }

    /// <summary>The consent given with <see cref="SetHasUserConsent"/>.</summary>
    public bool HasUserConsent { get; private set; }

    /// <summary>Whether a key was set (the key itself is kept private).</summary>
    public bool HasSdkKey => sdkKey.Length > 0;

    /// <summary>The user identifier set with <see cref="SetUserId"/>.</summary>
    public string? UserId { get; private set; }

    public bool VerboseLogging { get; private set; }

    /// <summary>True once the diagnostic view was asked for.</summary>
    public bool DebuggerShown { get; private set; }

    public AdUnitEvents Interstitial { get; } = new();
    public RewardedAdUnitEvents Rewarded { get; } = new();
    public AdUnitEvents Banner { get; } = new();
    public AdUnitEvents AppOpen { get; } = new();

    /// <summary>The full-screen advert on screen, or null.</summary>
    public AdScreen? CurrentScreen { get; private set; }

    /// <summary>Makes the next <paramref name="count"/> loads fail with no fill, whatever the fill rate.</summary>
    public void FailNextLoads(int count) => failLoads = Math.Max(0, count);

    /// <summary>Makes the next <paramref name="count"/> shows of a ready advert fail to display.</summary>
    public void FailNextDisplays(int count) => failDisplays = Math.Max(0, count);

    public void SetHasUserConsent(bool consent) => HasUserConsent = consent;

    public void SetSdkKey(string key) => sdkKey = key ?? "";

    public void SetUserId(string userId) => UserId = userId;

    public void SetVerboseLogging(bool enabled) => VerboseLogging = enabled;

    public void Initialize()
    {
        if (IsInitialized || initTimer >= 0f) return;
        if (RequiresKey && !HasSdkKey) Log.Warn("Sandbox ad network: initialising without a key.");
        initTimer = MathF.Max(0f, Settings.InitLatencySeconds);
    }

    public void ShowMediationDebugger()
    {
        DebuggerShown = true;
        Log.Info($"Sandbox ad network diagnostics: initialised {IsInitialized}, consent {HasUserConsent}, key set {HasSdkKey}, " +
                 $"fill rate {Settings.FillRate:0.##}, load latency {Settings.LoadLatencySeconds:0.##} s");
        foreach (var u in units)
            Log.Info($"  {AdFormatNames.Name(u.Format)} unit: {(u.Ready != null ? "ready" : u.Loading ? "loading" : "empty")}");
        foreach (var b in banners)
            Log.Info($"  banner unit: {(b.View.Info != null ? "loaded" : b.Loading ? "loading" : "empty")}, {(b.Visible ? "shown" : "hidden")}");
    }

    /// <summary>The pump: advances initialisation, loads, the advert on screen and the banners.</summary>
    void IEngineSystem.BeginFrame(Engine e) => Pump(e.Time.UnscaledDelta);

    /// <summary>Advances the network by <paramref name="dt"/> real seconds and raises what became due.</summary>
    public void Pump(float dt)
    {
        if (initTimer >= 0f)
        {
            initTimer -= dt;
            if (initTimer <= 0f)
            {
                initTimer = -1f;
                IsInitialized = true;
                Verbose("initialised");
                Initialized?.Invoke(new MediationConfiguration(HasUserConsent, "ZZ"));
            }
        }
        PumpLoads(dt);
        PumpShows();
        PumpScreen(dt);
        PumpBanners(dt);
    }

    void Verbose(string what)
    {
        if (VerboseLogging) Log.Info("Sandbox ad network: " + what);
    }

    AdUnitEvents EventsOf(AdFormat format) => format switch
    {
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        AdFormat.Banner => Banner,
        _ => AppOpen,
    };
}
