namespace SummitRun.LocalServices;

/// <summary>Where remote values come from (the <c>remoteConfig</c> section of <c>settings.json</c>).</summary>
public sealed class RemoteConfigSettings
{
    /// <summary>
    /// A file path (relative paths are taken from the game's folder) or an http/https URL answering a JSON object.
    /// </summary>
    public string Source { get; set; } = "Content/remote-config.json";

    /// <summary>The shortest and longest timeout the settings file may ask for.</summary>
    public const double MinTimeoutSeconds = 0.1, MaxTimeoutSeconds = 300;

    /// <summary>A fetch that takes longer fails with a timeout.</summary>
    public float TimeoutSeconds { get; set; } = 5f;
}
