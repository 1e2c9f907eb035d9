using System.Text.Json;
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Attribution;

/// <summary>
/// The local attribution service: each revenue record is appended as a JSON line to <c>ad-revenue.jsonl</c> in the
/// data folder. The in-memory list of records serves tests.
/// </summary>
public sealed class LocalAdRevenueAttribution : IAdRevenueAttribution
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "ad-revenue.jsonl";

    readonly AppendedLines? file;
    readonly List<AdRevenueRecord> records = new();

    /// <summary>Appends to the data folder's file, or keeps records in memory only when <paramref name="dataDir"/> is null.</summary>
    public LocalAdRevenueAttribution(string? dataDir)
    {
        if (dataDir != null)
            file = new AppendedLines(Path.Combine(dataDir, FileName), "Ad revenue", "Ad revenue is written again.", "records");
    }

    public bool IsStarted { get; private set; }

    /// <summary>Every record reported since start, in order.</summary>
    public IReadOnlyList<AdRevenueRecord> Records => records;

    public void Start()
    {
        if (IsStarted) return;
        IsStarted = true;
        Log.Info("Ad revenue attribution started (local).");
    }

    public void LogAdRevenue(AdRevenueRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        if (!IsStarted)
        {
            Log.Warn("Ad revenue reported before attribution started; dropped.");
            return;
        }
        records.Add(record);
        if (file == null) return;
        var line = new MemoryStream();
        using (var w = new Utf8JsonWriter(line))
        {
            w.WriteStartObject();
            w.WriteString("network", record.NetworkName);
            w.WriteString("mediation", record.MediationNetwork.ToString());
            w.WriteNumber("revenue", record.Revenue);
            w.WriteString("currency", record.Currency);
            w.WriteStartObject("extras");
            foreach (var kv in record.Extras) w.WriteString(kv.Key, kv.Value);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        file.Append(line);
    }
}
