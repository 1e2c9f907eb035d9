namespace SummitRun.LocalServices.Ads;

/// <summary>A request for an app-open advert (no targeting: the game sends a fresh, empty one each time).</summary>
public sealed class AdRequest
{
}
