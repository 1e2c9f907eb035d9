/*
 * Reports paid impressions and undoes the network subscriptions made by the per-format
 * initialisers. CreateUnits gives the revenue handler to the interstitial, rewarded and banner
 * units but not to app-open. OnDestroyed calls Unsubscribe before it clears the units, which must
 * still exist to be detached.
 */
using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.Attribution;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    /// <summary>
    /// Attached unchanged to each attribution record; the analytics event does not carry them.
    /// </summary>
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
        // Analytics and attribution are checked separately, so either still gets the revenue when
        // the other is off.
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
        interstitial?.Detach();
        rewarded?.Detach();
        banner?.Detach();
        // Mirrors the handlers added once the network has initialised; if it never did, removing
        // them has no effect. A handler added there needs its removal here.
        from.AppOpen.Hidden -= OnAppOpenDismissedEvent;
        from.Interstitial.DisplayFailed -= OnInterstitialAdFailedToDisplayEvent;
        from.Rewarded.DisplayFailed -= OnRewardedAdFailedToDisplayEvent;
        from.Rewarded.RewardReceived -= OnRewardedAdReceivedRewardEvent;
    }
}
