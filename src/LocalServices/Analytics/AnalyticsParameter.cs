/*
 * Holds one analytics value as a tagged, immutable struct: Kind says which of Text, LongValue and
 * DoubleValue carries it. The public constructors pass through the private one, which checks the
 * name and leaves the other slots null or zero. Readers should choose the slot by Kind, as
 * ValueText does.
 */
using System.Globalization;

namespace SummitRun.LocalServices.Analytics;

/// <summary>One named, typed parameter of an analytics event (text, 64-bit integer or double).</summary>
public readonly struct AnalyticsParameter : IEquatable<AnalyticsParameter>
{
    AnalyticsParameter(string name, AnalyticsValueKind kind, string? text, long longValue, double doubleValue)
    {
        // Throws on a null or empty name. A default struct value runs no constructor, so its Name
        // is null.
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        Kind = kind;
        Text = text;
        LongValue = longValue;
        DoubleValue = doubleValue;
    }

    public AnalyticsParameter(string name, string value) : this(name, AnalyticsValueKind.Text, value ?? "", 0, 0) { }
    /// <summary>
    /// An int argument picks this overload rather than the double one: 3 is stored as Long, 3.0 as
    /// Double.
    /// </summary>
    public AnalyticsParameter(string name, long value) : this(name, AnalyticsValueKind.Long, null, value, 0) { }
    public AnalyticsParameter(string name, double value) : this(name, AnalyticsValueKind.Double, null, 0, value) { }

    public string Name { get; }
    public AnalyticsValueKind Kind { get; }
    /// <summary>The value of a text parameter (null for the numeric kinds).</summary>
    public string? Text { get; }
    public long LongValue { get; }
    public double DoubleValue { get; }

    /// <summary>The value as invariant text, whatever its kind.</summary>
    public string ValueText => Kind switch
    {
        AnalyticsValueKind.Text => Text!,
        AnalyticsValueKind.Long => LongValue.ToString(CultureInfo.InvariantCulture),
        _ => DoubleValue.ToString("R", CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// Kind takes part, so Long 1 and Double 1 differ. DoubleValue.Equals treats NaN as equal to
    /// NaN, which the == operator on doubles does not.
    /// </summary>
    public bool Equals(AnalyticsParameter other) =>
        Name == other.Name && Kind == other.Kind && Text == other.Text && LongValue == other.LongValue &&
        DoubleValue.Equals(other.DoubleValue);

    public override bool Equals(object? obj) => obj is AnalyticsParameter p && Equals(p);
    public override int GetHashCode() => HashCode.Combine(Name, Kind, Text, LongValue, DoubleValue);
    public static bool operator ==(AnalyticsParameter a, AnalyticsParameter b) => a.Equals(b);
    public static bool operator !=(AnalyticsParameter a, AnalyticsParameter b) => !a.Equals(b);
    public override string ToString() => $"{Name}={ValueText} ({Kind})";
}
