/*
 * Reports initialisation complete without contacting any service, through one callback queued on
 * the engine's main thread.
 */
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Services.Ads;

/// <summary>The local app-open network: initialisation completes on the next frame.</summary>
public sealed class LocalAppOpenAdSdk(Engine engine) : IAppOpenAdSdk
{
    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        engine.RunOnMainThread(() =>
        {
            // Set before onComplete runs, so a caller checking IsInitialized there already sees
            // true.
            IsInitialized = true;
            Log.Info("App-open ad network initialised (local).");
            onComplete();
        });
    }
}
