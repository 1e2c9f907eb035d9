using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Services;

/// <summary>
/// One advert format's unit at the mediation network, the part that the interstitial, rewarded, banner and app-open
/// wrappers of <see cref="IntergrateMediation"/> share: load it, count failed loads and load again on the back-off
/// schedule (2, 4, … 64 s, then 64 s; one success starts it over), load the next advert when one closes, tell whether
/// one is ready, show it, and hand paid impressions on. Its log lines are its name followed by the event. What only
/// one format does (the callers' chains, the reward) stays with its wrapper, which hears <see cref="LoadFailed"/> and
/// <see cref="Closed"/> after the unit's own work.
/// </summary>
internal sealed class MediationUnit
{
    readonly Component owner;
    readonly IAdMediation sdk;
    readonly AdUnitEvents events;
    readonly string name;
    readonly MediationUnitLines lines;
    readonly bool retries, reloadsWhenClosed;
    readonly Action<string, AdInfo>? revenuePaid;
    readonly Action load;
    bool attached;

    /// <param name="owner">The component whose timed calls carry the retries (they die with it).</param>
    /// <param name="retries">A failed load is tried again on the back-off schedule.</param>
    /// <param name="reloadsWhenClosed">The next advert is loaded as soon as the shown one closes.</param>
    public MediationUnit(Component owner, IAdMediation sdk, AdFormat format, string unitId, string name,
        MediationUnitLines lines, bool retries, bool reloadsWhenClosed, Action<string, AdInfo>? revenuePaid)
    {
        this.owner = owner;
        this.sdk = sdk;
        Format = format;
        UnitId = unitId;
        this.name = name;
        this.lines = lines;
        this.retries = retries;
        this.reloadsWhenClosed = reloadsWhenClosed;
        this.revenuePaid = revenuePaid;
        events = format switch
        {
            AdFormat.Interstitial => sdk.Interstitial,
            AdFormat.Rewarded => sdk.Rewarded,
            AdFormat.Banner => sdk.Banner,
            _ => sdk.AppOpen,
        };
        load = Load;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    /// <summary>Failed loads in a row since the last one that succeeded.</summary>
    public int RetryAttempt { get; set; }

    /// <summary>After a failed load was counted, written and its retry scheduled.</summary>
    public Action? LoadFailed { get; set; }

    /// <summary>After a shown advert closed and the next one was asked for.</summary>
    public Action? Closed { get; set; }

    /// <summary>Starts hearing the unit's events.</summary>
    public void Attach()
    {
        if (attached) return;
        attached = true;
        events.Loaded += OnLoaded;
        events.LoadFailed += OnLoadFailed;
        events.Displayed += OnDisplayed;
        events.Clicked += OnClicked;
        events.Hidden += OnHidden;
        if (revenuePaid != null) events.RevenuePaid += revenuePaid;
    }

    /// <summary>Stops hearing the unit's events.</summary>
    public void Detach()
    {
        if (!attached) return;
        attached = false;
        events.Loaded -= OnLoaded;
        events.LoadFailed -= OnLoadFailed;
        events.Displayed -= OnDisplayed;
        events.Clicked -= OnClicked;
        events.Hidden -= OnHidden;
        if (revenuePaid != null) events.RevenuePaid -= revenuePaid;
    }

    /// <summary>Asks the network for the next advert (a banner loads itself once created).</summary>
    public void Load()
    {
        switch (Format)
        {
            case AdFormat.Interstitial: sdk.LoadInterstitial(UnitId); break;
            case AdFormat.Rewarded: sdk.LoadRewardedAd(UnitId); break;
            case AdFormat.AppOpen: sdk.LoadAppOpenAd(UnitId); break;
        }
    }

    /// <summary>Whether an advert is loaded and can be shown now (a banner never is: it shows when loaded).</summary>
    public bool IsReady => Format switch
    {
        AdFormat.Interstitial => sdk.IsInterstitialReady(UnitId),
        AdFormat.Rewarded => sdk.IsRewardedAdReady(UnitId),
        AdFormat.AppOpen => sdk.IsAppOpenAdReady(UnitId),
        _ => false,
    };

    /// <summary>Puts the loaded advert (or the banner) on screen.</summary>
    public void Show()
    {
        switch (Format)
        {
            case AdFormat.Interstitial: sdk.ShowInterstitial(UnitId); break;
            case AdFormat.Rewarded: sdk.ShowRewardedAd(UnitId); break;
            case AdFormat.AppOpen: sdk.ShowAppOpenAd(UnitId); break;
            default: sdk.ShowBanner(UnitId); break;
        }
    }

    void Write(MediationUnitLines line, string text)
    {
        if ((lines & line) != 0) Log.Info(name + text);
    }

    void OnLoaded(string adUnitId, AdInfo adInfo)
    {
        Write(MediationUnitLines.Loaded, " loaded");
        RetryAttempt = 0;
    }

    void OnLoadFailed(string adUnitId, AdError error)
    {
        if (retries) RetryAttempt++;
        Write(MediationUnitLines.LoadFailed, " failed to load with error code: " + error.Message);
        Write(MediationUnitLines.LoadFailedCode, " failed to load with error code: " + error.Code);
        if (retries) owner.Invoke(load, IntergrateMediation.RetryDelay(RetryAttempt));
        LoadFailed?.Invoke();
    }

    void OnDisplayed(string adUnitId, AdInfo adInfo) => Write(MediationUnitLines.Displayed, " displayed");

    void OnClicked(string adUnitId, AdInfo adInfo) => Write(MediationUnitLines.Clicked, " clicked");

    void OnHidden(string adUnitId, AdInfo adInfo)
    {
        if (!reloadsWhenClosed) return;
        Write(MediationUnitLines.Dismissed, " dismissed");
        Load();
        Closed?.Invoke();
    }
}
