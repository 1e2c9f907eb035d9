using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.AppState;

/// <summary>
/// Raises <see cref="AppStateChanged"/> when the engine's application pause changes (window focus lost or
/// minimised, and back). It listens through a small component on an object kept across scene loads.
/// </summary>
public sealed class EngineApplicationStateNotifier : IApplicationStateNotifier
{
    public EngineApplicationStateNotifier(Engine engine)
    {
        var obj = engine.CreateObject("Application state");
        engine.KeepOnLoad(obj);
        obj.AddComponent(new AppStateRelay(this));
    }

    public event Action<AppState>? AppStateChanged;

    internal void Raise(bool paused) => AppStateChanged?.Invoke(paused ? AppState.Background : AppState.Foreground);
}
