using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.AppState;

/// <summary>
/// Raises <see cref="AppStateChanged"/> as a desktop user means the background: when the window is minimised or
/// hidden (<see cref="Engine.ApplicationHidden"/>), and when it is shown again. A window that only loses the focus
/// (an alt-tab to another window) stays in the foreground, though the engine pauses the game meanwhile.
/// </summary>
public sealed class EngineApplicationStateNotifier : IApplicationStateNotifier
{
    readonly Engine engine;

    public EngineApplicationStateNotifier(Engine engine)
    {
        this.engine = engine;
        engine.ApplicationHiddenChanged += Raise;
    }

    public event Action<AppState>? AppStateChanged;

    public TimeSpan LastTimeAway => TimeSpan.FromSeconds(engine.LastHiddenSeconds);

    void Raise(bool hidden) => AppStateChanged?.Invoke(hidden ? AppState.Background : AppState.Foreground);
}
