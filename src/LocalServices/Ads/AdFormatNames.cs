namespace SummitRun.LocalServices.Ads;

/// <summary>The text form of an <see cref="AdFormat"/> as reported with revenue (no per-call allocation).</summary>
public static class AdFormatNames
{
    /// <summary>"interstitial", "rewarded", "banner" or "app_open".</summary>
    public static string Name(AdFormat format) => format switch
    {
        AdFormat.Interstitial => "interstitial",
        AdFormat.Rewarded => "rewarded",
        AdFormat.Banner => "banner",
        _ => "app_open",
    };
}
