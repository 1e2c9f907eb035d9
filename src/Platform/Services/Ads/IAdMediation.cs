using SummitRun.Platform.Core;

namespace SummitRun.Platform.Services.Ads;

/// <summary>
/// An advert mediation network: initialisation, one interstitial, rewarded, banner and app-open unit per identifier,
/// ready checks, showing, and the events of each format. Every event is raised on the main thread. Unit identifiers
/// and the key are settings; implementations never write them to the log.
/// </summary>
public interface IAdMediation
{
    /// <summary>Raised once, on the main thread, when <see cref="Initialize"/> has completed.</summary>
    event Action<MediationConfiguration>? Initialized;

    /// <summary>True once initialisation has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>Records whether the player consented to personalised adverts (before <see cref="Initialize"/>).</summary>
    void SetHasUserConsent(bool consent);

    /// <summary>The account key of the game with the network (before <see cref="Initialize"/>).</summary>
    void SetSdkKey(string key);

    /// <summary>Starts initialisation; <see cref="Initialized"/> follows.</summary>
    void Initialize();

    /// <summary>An anonymous identifier of the player, attached to revenue records.</summary>
    void SetUserId(string userId);

    /// <summary>Opens the network's diagnostic view (lists units and their state in the log).</summary>
    void ShowMediationDebugger();

    /// <summary>Switches the network's own detailed log lines on or off.</summary>
    void SetVerboseLogging(bool enabled);

    /// <summary>Interstitial events.</summary>
    AdUnitEvents Interstitial { get; }

    /// <summary>Rewarded advert events.</summary>
    RewardedAdUnitEvents Rewarded { get; }

    /// <summary>Banner events (only loaded, load failed, clicked and revenue paid are raised).</summary>
    AdUnitEvents Banner { get; }

    /// <summary>App-open advert events.</summary>
    AdUnitEvents AppOpen { get; }

    void LoadInterstitial(string adUnitId);
    bool IsInterstitialReady(string adUnitId);
    /// <summary>Shows the loaded interstitial; an optional placement and custom data travel with its events.</summary>
    void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null);

    void LoadRewardedAd(string adUnitId);
    bool IsRewardedAdReady(string adUnitId);
    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);

    void LoadAppOpenAd(string adUnitId);
    bool IsAppOpenAdReady(string adUnitId);
    void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Creates (and starts loading) the banner of a unit at a screen position; it stays hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    void SetBannerPlacement(string adUnitId, string placement);
    void SetBannerBackgroundColor(string adUnitId, Color color);
    void ShowBanner(string adUnitId);
    void HideBanner(string adUnitId);
}
