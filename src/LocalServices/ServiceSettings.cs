using System.Text.Json;
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices;

/// <summary>
/// Settings of the outside services, read from <c>settings.json</c> in the data folder over built-in defaults.
/// A missing file gives the defaults; a malformed one gives the defaults and one warning. Each value is checked as
/// the command-line flags are: a value of the wrong type or out of its range gets one warning naming its key and
/// keeps the default, and the other values are still read. Values may be overridden afterwards (command-line
/// flags, tests).
/// </summary>
public sealed partial class ServiceSettings
{
    /// <summary>The settings file's name in the data folder.</summary>
    public const string FileName = "settings.json";

    static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public AdSettings Ads { get; set; } = new();
    public SandboxNetworkSettings Sandbox { get; set; } = new();
    public RemoteConfigSettings RemoteConfig { get; set; } = new();

    /// <summary>The seasonal mode of the game: "normal" or "halloween" (the pumpkin hunt). Other text means normal.</summary>
    public string Event { get; set; } = "normal";

    /// <summary>When false the services' dependency check reports them disabled and nothing is sent.</summary>
    public bool AnalyticsEnabled { get; set; } = true;

    /// <summary>Longest a settings file may be (as long as an answer of remote values may be).</summary>
    public const int MaxBytes = SummitRun.LocalServices.RemoteConfig.LocalRemoteConfig.MaxBytes;

    /// <summary>How long reading the settings file may take before the game starts on the defaults.</summary>
    public static readonly TimeSpan ReadDeadline = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Reads <c>settings.json</c> from <paramref name="dataDir"/>: the defaults when it is absent, and the defaults
    /// with one warning when it cannot be used (a folder, a pipe or a device, larger than <see cref="MaxBytes"/>,
    /// not read within <see cref="ReadDeadline"/>, unreadable).
    /// </summary>
    public static ServiceSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        switch (Platform.Storage.CappedFile.TryRead(path, MaxBytes, ReadDeadline, out var bytes, out var problem))
        {
            case Platform.Storage.CappedFile.Outcome.Missing:
                return new ServiceSettings();
            case Platform.Storage.CappedFile.Outcome.Refused:
                Log.Warn($"Service settings {path} cannot be used ({problem}); using the defaults.");
                return new ServiceSettings();
        }
        return Parse(System.Text.Encoding.UTF8.GetString(bytes));
    }

    /// <summary>Parses settings text; members not given keep their defaults, malformed text gives the defaults.</summary>
    public static ServiceSettings Parse(string json)
    {
        var s = new ServiceSettings();
        // A byte-order mark, as some editors save one, is not part of the text.
        if (json.Length > 0 && json[0] == '\uFEFF') json = json[1..];
        try
        {
            using var doc = JsonDocument.Parse(json, Options);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warn($"Service settings are not a JSON object (found {Describe(doc.RootElement.ValueKind)}); using the defaults.");
                return s;
            }
            s.Read(doc.RootElement);
        }
        catch (JsonException ex)
        {
            // The message names the line and position only, never the values.
            Log.Warn($"Service settings are not valid JSON (line {(ex.LineNumber ?? 0) + 1}); using the defaults.");
            return new ServiceSettings();
        }
        return s;
    }
}
