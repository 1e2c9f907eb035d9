using SummitRun.LocalServices.Analytics;

namespace SummitRun.TestSupport;

/// <summary>An in-memory analytics service that keeps every event and user property in order.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    readonly List<AnalyticsRecord> records = new();

    /// <summary>Events and user properties in the order they were sent.</summary>
    public IReadOnlyList<AnalyticsRecord> Records => records;

    /// <summary>Only the events, in order.</summary>
    public List<AnalyticsRecord> Events()
    {
        var list = new List<AnalyticsRecord>();
        foreach (var r in records) if (!r.IsUserProperty) list.Add(r);
        return list;
    }

    public void Clear() => records.Clear();

    public void LogEvent(string name) => records.Add(new AnalyticsRecord(name, Array.Empty<AnalyticsParameter>()));

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        records.Add(new AnalyticsRecord(name, new[] { new AnalyticsParameter(parameterName, parameterValue) }));

    public void LogEvent(string name, params AnalyticsParameter[] parameters) =>
        records.Add(new AnalyticsRecord(name, (AnalyticsParameter[])parameters.Clone()));

    public void SetUserProperty(string name, string value) =>
        records.Add(new AnalyticsRecord(name, new[] { new AnalyticsParameter("value", value) }, IsUserProperty: true));
}
