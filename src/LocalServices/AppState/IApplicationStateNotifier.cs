namespace SummitRun.LocalServices.AppState;

/// <summary>Tells when the application goes to the background and comes back (raised on the main thread).</summary>
public interface IApplicationStateNotifier
{
    event Action<AppState>? AppStateChanged;

    /// <summary>How long the last stay in the background lasted (zero before the first); set before <see cref="AppState.Foreground"/> is raised.</summary>
    TimeSpan LastTimeAway { get; }
}
