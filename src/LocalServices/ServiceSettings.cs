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

    /// <summary>Reads <c>settings.json</c> from <paramref name="dataDir"/> (defaults when absent or unreadable).</summary>
    public static ServiceSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        if (!File.Exists(path)) return new ServiceSettings();
        try
        {
            return Parse(File.ReadAllText(path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Service settings could not be read ({ex.GetType().Name}); using the defaults.");
            return new ServiceSettings();
        }
    }

    /// <summary>Parses settings text; members not given keep their defaults, malformed text gives the defaults.</summary>
    public static ServiceSettings Parse(string json)
    {
        var s = new ServiceSettings();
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
