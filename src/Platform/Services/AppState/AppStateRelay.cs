using SummitRun.Platform.Core;

namespace SummitRun.Platform.Services.AppState;

/// <summary>Passes the engine's pause callbacks on to its notifier.</summary>
internal sealed class AppStateRelay(EngineApplicationStateNotifier notifier) : Component
{
    protected internal override void OnApplicationPause(bool paused) => notifier.Raise(paused);
}
