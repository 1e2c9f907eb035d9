using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace SummitRun.LocalServices.Analytics;

/// <summary>
/// The local analytics service: appends every event and user property as one JSON line to a file in the data folder
/// (<c>analytics.jsonl</c>), parameters in order with their type. Write failures are logged once and the game goes on.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "analytics.jsonl";

    // Lines are read by people and tools, not embedded in web pages: keep them readable.
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly AppendedLines file;
    readonly Func<DateTimeOffset> clock;
    readonly MemoryStream buffer = new();

    /// <summary>Writes to <see cref="FileName"/> in <paramref name="dataDir"/>; <paramref name="clock"/> stamps each line.</summary>
    public JsonLinesAnalytics(string dataDir, Func<DateTimeOffset>? clock = null)
    {
        file = new AppendedLines(Path.Combine(dataDir, FileName), "Analytics", "Analytics are written again.", "events");
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
    }

    /// <summary>The file written to.</summary>
    public string FilePath => file.Path;

    public void LogEvent(string name) => Write("event", name, ReadOnlySpan<AnalyticsParameter>.Empty);

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Write("event", name, [new AnalyticsParameter(parameterName, parameterValue)]);

    public void LogEvent(string name, params AnalyticsParameter[] parameters) => Write("event", name, parameters);

    public void SetUserProperty(string name, string value) => Write("user_property", name, [new AnalyticsParameter("value", value)]);

    void Write(string kind, string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        buffer.SetLength(0);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteString("time", clock().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            w.WriteString("kind", kind);
            w.WriteString("name", name);
            w.WriteStartArray("params");
            foreach (var p in parameters)
            {
                w.WriteStartObject();
                w.WriteString("name", p.Name);
                switch (p.Kind)
                {
                    case AnalyticsValueKind.Text: w.WriteString("type", "text"); w.WriteString("value", p.Text); break;
                    case AnalyticsValueKind.Long: w.WriteString("type", "long"); w.WriteNumber("value", p.LongValue); break;
                    default:
                        w.WriteString("type", "double");
                        if (double.IsFinite(p.DoubleValue)) w.WriteNumber("value", p.DoubleValue);
                        else w.WriteString("value", p.ValueText);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        file.Append(buffer);
    }

    /// <summary>Reads back the events of an analytics file (for tools and tests): name and parameters in order.</summary>
    public static List<AnalyticsRecord> ReadAll(string filePath)
    {
        var list = new List<AnalyticsRecord>();
        foreach (var line in File.ReadLines(filePath, Encoding.UTF8))
        {
            if (line.Length == 0) continue;
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            var ps = new List<AnalyticsParameter>();
            foreach (var p in root.GetProperty("params").EnumerateArray())
            {
                var n = p.GetProperty("name").GetString()!;
                var v = p.GetProperty("value");
                ps.Add(p.GetProperty("type").GetString() switch
                {
                    "long" => new AnalyticsParameter(n, v.GetInt64()),
                    "double" => new AnalyticsParameter(n, v.ValueKind == JsonValueKind.Number ? v.GetDouble() : double.Parse(v.GetString()!, CultureInfo.InvariantCulture)),
                    _ => new AnalyticsParameter(n, v.GetString()!),
                });
            }
            list.Add(new AnalyticsRecord(root.GetProperty("name").GetString()!, ps, root.GetProperty("kind").GetString() == "user_property"));
        }
        return list;
    }
}
