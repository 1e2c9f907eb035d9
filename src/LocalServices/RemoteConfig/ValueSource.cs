namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>Where a configuration value came from.</summary>
public enum ValueSource
{
    /// <summary>Neither fetched nor defaulted: the value is empty.</summary>
    Static,
    Default,
    Remote,
}
