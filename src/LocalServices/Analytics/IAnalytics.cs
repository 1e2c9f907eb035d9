namespace SummitRun.LocalServices.Analytics;

/// <summary>
/// The analytics service: named events with an ordered list of typed parameters, and user properties.
/// Called from the main thread.
/// </summary>
public interface IAnalytics
{
    /// <summary>An event with no parameters.</summary>
    void LogEvent(string name);

    /// <summary>The one-parameter form: an event with a single text parameter.</summary>
    void LogEvent(string name, string parameterName, string parameterValue);

    /// <summary>An event with its parameters in the order given.</summary>
    void LogEvent(string name, params AnalyticsParameter[] parameters);

    /// <summary>Sets one user property to a text value.</summary>
    void SetUserProperty(string name, string value);
}
