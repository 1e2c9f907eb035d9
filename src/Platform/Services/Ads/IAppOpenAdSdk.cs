namespace SummitRun.Platform.Services.Ads;

/// <summary>
/// The second advert network that serves app-open adverts on its own. The game initialises it at start-up;
/// <paramref name="onComplete"/> of <see cref="Initialize"/> runs on the main thread.
/// </summary>
public interface IAppOpenAdSdk
{
    bool IsInitialized { get; }
    void Initialize(Action onComplete);
}
