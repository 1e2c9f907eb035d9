namespace SummitRun.LocalServices.Ads;

/// <summary>
/// The second advert network, which serves app-open adverts on its own. The game initialises it at start-up and
/// loads adverts by unit; every callback runs on the main thread.
/// </summary>
public interface IAppOpenAdSdk
{
    bool IsInitialized { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs when it is ready.</summary>
    void Initialize(Action onComplete);

    /// <summary>
    /// Loads an app-open advert of <paramref name="adUnitId"/>; <paramref name="callback"/> gets the advert, or the
    /// error when none could be loaded.
    /// </summary>
    void Load(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> callback);
}
