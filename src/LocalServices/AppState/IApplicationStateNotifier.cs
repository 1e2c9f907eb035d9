namespace SummitRun.LocalServices.AppState;

/// <summary>Tells when the application goes to the background and comes back (raised on the main thread).</summary>
public interface IApplicationStateNotifier
{
    event Action<AppState>? AppStateChanged;
}
