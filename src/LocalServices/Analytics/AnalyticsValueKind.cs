namespace SummitRun.LocalServices.Analytics;

/// <summary>The value types an analytics parameter can carry.</summary>
public enum AnalyticsValueKind : byte
{
    Text,
    Long,
    Double,
}
