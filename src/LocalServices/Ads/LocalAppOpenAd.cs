namespace SummitRun.LocalServices.Ads;

/// <summary>An app-open advert loaded by <see cref="LocalAppOpenAdSdk"/>.</summary>
internal sealed class LocalAppOpenAd(LocalAppOpenAdSdk sdk, string unit, AdInfo info) : IAppOpenAd
{
    bool used, displayed, destroyed;

    public string Unit { get; } = unit;

    public event Action<AdPaidValue>? OnAdPaid;
    public event Action? OnAdImpressionRecorded;
    public event Action? OnAdClicked;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;

    public bool CanShowAd() => !used && sdk.IsReady(Unit);

    public void Show()
    {
        if (used) return;
        used = true;
        sdk.Show(this);
    }

    /// <summary>
    /// Gives the advert back: one that was never seen (not shown, or refused on screen, which leaves it loaded in
    /// the network) is discarded from its unit, so the next load fetches a fresh one.
    /// </summary>
    public void Destroy()
    {
        if (destroyed) return;
        destroyed = true;
        used = true;
        if (!displayed) sdk.Discard(Unit);
    }

    public string GetResponseInfo() => $"{{ network: {info.NetworkName}, format: {info.FormatName} }}";

    internal void Opened(AdInfo shown)
    {
        displayed = true;
        OnAdFullScreenContentOpened?.Invoke();
        OnAdImpressionRecorded?.Invoke();
        OnAdPaid?.Invoke(new AdPaidValue((long)Math.Round(shown.Revenue * 1_000_000), "USD"));
    }

    internal void RaiseClicked() => OnAdClicked?.Invoke();
    internal void RaiseClosed() => OnAdFullScreenContentClosed?.Invoke();
    internal void RaiseFailed(AdError error) => OnAdFullScreenContentFailed?.Invoke(error);
}
