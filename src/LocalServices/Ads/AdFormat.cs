namespace SummitRun.LocalServices.Ads;

/// <summary>The kinds of advert unit the mediation network serves.</summary>
public enum AdFormat
{
    Interstitial,
    Rewarded,
    Banner,
    AppOpen,
}
