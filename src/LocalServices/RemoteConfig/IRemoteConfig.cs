namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>
/// Remotely tunable values: defaults set by the game, a fetch of the remote values (held back until activated),
/// and reads as text. Tasks complete on worker threads; continue on the main thread. A failing or slow source never
/// throws: the fetch task completes and <see cref="Info"/> tells the status.
/// </summary>
public interface IRemoteConfig
{
    /// <summary>Values used for keys the remote side does not have.</summary>
    Task SetDefaultsAsync(IDictionary<string, object> defaults);

    /// <summary>Fetches unless the last successful fetch is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Status and time of the last fetch.</summary>
    RemoteConfigInfo Info { get; }

    /// <summary>Makes the fetched values current; true when that changed anything.</summary>
    Task<bool> ActivateAsync();

    /// <summary>The active value of a key, or its default, or an empty static value.</summary>
    ConfigValue GetValue(string key);
}
