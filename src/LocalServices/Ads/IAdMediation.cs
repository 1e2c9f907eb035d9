using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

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

    /// <summary>Starts loading an interstitial of the unit (ignored while one is loading or ready); loaded or load failed follows.</summary>
    void LoadInterstitial(string adUnitId);
    /// <summary>Whether an interstitial of the unit is loaded and can be shown now.</summary>
    bool IsInterstitialReady(string adUnitId);
    /// <summary>Shows the loaded interstitial; an optional placement and custom data travel with its events.</summary>
    void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Starts loading a rewarded advert of the unit; loaded or load failed follows.</summary>
    void LoadRewardedAd(string adUnitId);
    /// <summary>Whether a rewarded advert of the unit is loaded.</summary>
    bool IsRewardedAdReady(string adUnitId);
    /// <summary>Shows the loaded rewarded advert; reward received follows once it has been watched long enough.</summary>
    void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Starts loading an app-open advert of the unit.</summary>
    void LoadAppOpenAd(string adUnitId);
    /// <summary>Whether an app-open advert of the unit is loaded.</summary>
    bool IsAppOpenAdReady(string adUnitId);
    /// <summary>Shows the loaded app-open advert.</summary>
    void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null);

    /// <summary>Creates (and starts loading) the banner of a unit at a screen position; it stays hidden until shown.</summary>
    void CreateBanner(string adUnitId, BannerPosition position);
    /// <summary>A named option of the banner unit (for instance how it sizes itself).</summary>
    void SetBannerExtraParameter(string adUnitId, string key, string value);
    /// <summary>The label the banner's events carry.</summary>
    void SetBannerPlacement(string adUnitId, string placement);
    /// <summary>The colour behind the banner's creative.</summary>
    void SetBannerBackgroundColor(string adUnitId, Color color);
    /// <summary>Puts the banner on screen (at once if loaded, else as soon as it is); may be called before it is created.</summary>
    void ShowBanner(string adUnitId);
    /// <summary>Takes the banner off the screen.</summary>
    void HideBanner(string adUnitId);
}
