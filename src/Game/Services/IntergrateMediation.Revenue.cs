using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.Attribution;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    static readonly KeyValuePair<string, string>[] RevenueExtras =
    [
        new("custom", "foo"),
        new("custom_2", "bar"),
        new("af_quantity", "1"),
    ];

    /// <summary>A paid impression (interstitial, rewarded or banner): to analytics and to the attribution service.</summary>
    void OnAdRevenuePaidEvent(string adUnitId, AdInfo adInfo)
    {
        double revenue = adInfo.Revenue;
        GameServices.Analytics?.LogEvent("ad_impression",
            new AnalyticsParameter("ad_platform", Ids.ProviderName),
            new AnalyticsParameter("ad_source", adInfo.NetworkName),
            new AnalyticsParameter("ad_unit_name", adInfo.AdUnitId),
            new AnalyticsParameter("ad_format", adInfo.FormatName),
            new AnalyticsParameter("value", revenue),
            new AnalyticsParameter("currency", "USD"));
        GameServices.Attribution?.LogAdRevenue(new AdRevenueRecord(
            adInfo.NetworkName, AttributionMediationNetwork.SandboxMediation, revenue, "USD", RevenueExtras));
    }

    void Unsubscribe(IAdMediation from)
    {
        from.Interstitial.Loaded -= OnInterstitialLoadedEvent;
        from.Interstitial.LoadFailed -= OnInterstitialLoadFailedEvent;
        from.Interstitial.Displayed -= OnInterstitialDisplayedEvent;
        from.Interstitial.Clicked -= OnInterstitialClickedEvent;
        from.Interstitial.Hidden -= OnInterstitialHiddenEvent;
        from.Interstitial.DisplayFailed -= OnInterstitialAdFailedToDisplayEvent;
        from.Interstitial.RevenuePaid -= OnAdRevenuePaidEvent;
        from.Rewarded.Loaded -= OnRewardedAdLoadedEvent;
        from.Rewarded.LoadFailed -= OnRewardedAdLoadFailedEvent;
        from.Rewarded.Displayed -= OnRewardedAdDisplayedEvent;
        from.Rewarded.Clicked -= OnRewardedAdClickedEvent;
        from.Rewarded.RevenuePaid -= OnAdRevenuePaidEvent;
        from.Rewarded.Hidden -= OnRewardedAdHiddenEvent;
        from.Rewarded.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        from.Rewarded.RewardReceived -= OnRewardedAdReceivedRewardEvent;
        from.Banner.Loaded -= OnBannerAdLoadedEvent;
        from.Banner.LoadFailed -= OnBannerAdLoadFailedEvent;
        from.Banner.Clicked -= OnBannerAdClickedEvent;
        from.Banner.RevenuePaid -= OnAdRevenuePaidEvent;
        from.AppOpen.Hidden -= OnAppOpenDismissedEvent;
    }
}
