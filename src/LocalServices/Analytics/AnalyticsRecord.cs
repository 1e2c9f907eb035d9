namespace SummitRun.LocalServices.Analytics;

/// <summary>An event or a user property as the recording double keeps it.</summary>
public sealed record AnalyticsRecord(string Name, IReadOnlyList<AnalyticsParameter> Parameters, bool IsUserProperty = false)
{
    /// <summary>For a user property, its value.</summary>
    public string? PropertyValue => IsUserProperty ? Parameters[0].Text : null;
}
