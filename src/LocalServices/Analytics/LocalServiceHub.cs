namespace SummitRun.LocalServices.Analytics;

/// <summary>
/// The local services' start: the dependency check runs on the thread pool and passes when the data folder can be
/// written to (and the services are enabled). <paramref name="appName"/> names the application to the services.
/// </summary>
public sealed class LocalServiceHub(string appName, string dataDir, bool enabled = true) : IServiceHub
{
    public ServiceApp DefaultInstance { get; } = new(appName);

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() =>
    {
        if (!enabled) return DependencyStatus.UnavailableDisabled;
        try
        {
            Directory.CreateDirectory(dataDir);
            var probe = Path.Combine(dataDir, ".services-check");
            SummitRun.Platform.Storage.PrivateFile.WriteAllText(probe, "ok");
            File.Delete(probe);
            return DependencyStatus.Available;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableMissing;
        }
    });
}
