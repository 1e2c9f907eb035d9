using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.AppState;

/// <summary>Passes the engine's pause callbacks on to its notifier.</summary>
internal sealed class AppStateRelay(EngineApplicationStateNotifier notifier) : Component
{
    protected override void OnApplicationPause(bool paused) => notifier.Raise(paused);
}
