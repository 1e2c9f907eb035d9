namespace SummitRun.LocalServices.Analytics;

/// <summary>
/// The local services' start: the dependency check runs on the thread pool and passes when the data folder can be
/// written to (and the services are enabled). <paramref name="appName"/> names the application to the services.
/// A full disk does not fail it: the services can run (remote values need no room), and the analytics file says
/// itself, once, that it cannot be written. The check leaves nothing behind in the folder.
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
            // An empty file that goes with its handle: whether the folder takes new files, with nothing left behind.
            using (new FileStream(Path.Combine(dataDir, ".services-check"), FileMode.Create, FileAccess.Write, FileShare.None, 1,
                       FileOptions.DeleteOnClose)) { }
            return DependencyStatus.Available;
        }
        catch (IOException ex) when (SummitRun.Platform.Storage.PrivateFile.IsNoRoom(ex))
        {
            return DependencyStatus.Available;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailableMissing;
        }
    });
}
