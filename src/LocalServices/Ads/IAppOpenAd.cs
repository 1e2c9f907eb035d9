namespace SummitRun.LocalServices.Ads;

/// <summary>
/// One loaded advert of the app-open network. Its events are raised on the main thread while it is shown.
/// </summary>
public interface IAppOpenAd
{
    /// <summary>True while the advert can still be shown (loaded, not shown yet, not destroyed).</summary>
    bool CanShowAd();

    /// <summary>Puts the advert on screen.</summary>
    void Show();

    /// <summary>Releases the advert; it can no longer be shown.</summary>
    void Destroy();

    /// <summary>A readable description of the load (which network filled it); contains no identifiers.</summary>
    string GetResponseInfo();

    event Action<AdPaidValue>? OnAdPaid;
    event Action? OnAdImpressionRecorded;
    event Action? OnAdClicked;
    event Action? OnAdFullScreenContentOpened;
    event Action? OnAdFullScreenContentClosed;
    event Action<AdError>? OnAdFullScreenContentFailed;
}
