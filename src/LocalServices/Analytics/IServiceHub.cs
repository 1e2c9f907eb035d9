namespace SummitRun.LocalServices.Analytics;

/// <summary>
/// The shared start of the analytics, messaging and remote configuration services: an asynchronous dependency
/// check (its task completes on a worker thread; continue on the main thread with
/// <c>MainThreadTasks.ContinueOnMainThread</c>) and the default application handle.
/// </summary>
public interface IServiceHub
{
    /// <summary>Checks, and where possible repairs, what the services need.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    /// <summary>The default application; meaningful after a check returned <see cref="DependencyStatus.Available"/>.</summary>
    ServiceApp DefaultInstance { get; }
}
