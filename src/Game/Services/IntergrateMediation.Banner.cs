using SummitRun.Platform.Core;
using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    /// <summary>Creates the top banner (hidden until <see cref="ShowBanner"/>).</summary>
    public void InitializeBannerAds()
    {
        if (sdk == null) return;
        var ads = sdk.Banner;
        ads.Loaded += OnBannerAdLoadedEvent;
        ads.LoadFailed += OnBannerAdLoadFailedEvent;
        ads.Clicked += OnBannerAdClickedEvent;
        ads.RevenuePaid += OnAdRevenuePaidEvent;
        sdk.CreateBanner(BannerAdUnitId, BannerPosition.TopCenter);
        sdk.SetBannerPlacement(BannerAdUnitId, Ids.BannerPlacement);
        sdk.SetBannerBackgroundColor(BannerAdUnitId, colorBgBanner);
    }

    /// <summary>Shows the top banner.</summary>
    public void ShowBanner() => (sdk ?? GameServices.Mediation)?.ShowBanner(BannerAdUnitId);

    /// <summary>Hides the top banner.</summary>
    public void HideBanner() => (sdk ?? GameServices.Mediation)?.HideBanner(BannerAdUnitId);

    void OnBannerAdLoadedEvent(string adUnitId, AdInfo adInfo) { }

    void OnBannerAdLoadFailedEvent(string adUnitId, AdError error) =>
        Log.Info("Banner ad failed to load with error code: " + error.Code);

    void OnBannerAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Banner ad clicked");
}
