namespace SummitRun.LocalServices.Analytics;

/// <summary>The outcome of the services' dependency check.</summary>
public enum DependencyStatus
{
    /// <summary>Everything the services need is in place.</summary>
    Available,
    /// <summary>A component the services need is missing.</summary>
    UnavailableMissing,
    /// <summary>The services are switched off in the settings.</summary>
    UnavailableDisabled,
    /// <summary>The check itself failed.</summary>
    UnavailableOther,
}
