namespace SummitRun.LocalServices.Ads;

/// <summary>
/// What the network tells about one advert with its events: the unit it belongs to, the network that filled it,
/// its format and the revenue of its impression (in US dollars; 0 until it has been shown).
/// </summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, AdFormat Format, double Revenue, string? Placement = null)
{
    /// <summary>The format as text ("interstitial", "rewarded", "banner", "app_open").</summary>
    public string FormatName => AdFormatNames.Name(Format);
}
