using System.Text.Json;
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>
/// The local remote config service: values come from a JSON object (key → value; a non-text value is kept as its
/// JSON text) read from a file or an http(s) URL. The fetch runs on the thread pool with a timeout; a missing,
/// slow, refused or malformed source ends the fetch with a failure status and the game keeps its defaults.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig, IDisposable
{
    /// <summary>Larger answers are refused.</summary>
    const int MaxBytes = 256 * 1024;

    readonly object gate = new();
    readonly Dictionary<string, string> defaults = new();
    readonly Dictionary<string, string> active = new();
    Dictionary<string, string>? fetched;
    readonly RemoteConfigSource? source;
    readonly string sourceError;
    readonly TimeSpan timeout;
    readonly HttpClient http;
    readonly Func<DateTimeOffset> clock;
    RemoteConfigInfo info = new(FetchStatus.Pending, DateTimeOffset.MinValue);
    DateTimeOffset lastSuccess = DateTimeOffset.MinValue;

    /// <summary>
    /// A service reading <paramref name="settings"/>' source (relative paths from <paramref name="baseDir"/>, by
    /// default the game's folder). <paramref name="handler"/> replaces the network handler in tests.
    /// </summary>
    public LocalRemoteConfig(RemoteConfigSettings settings, string? baseDir = null, HttpMessageHandler? handler = null,
        Func<DateTimeOffset>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        source = RemoteConfigSource.TryParse(settings.Source, baseDir ?? AppContext.BaseDirectory, out sourceError);
        timeout = TimeSpan.FromSeconds(settings.TimeoutSeconds > 0 ? settings.TimeoutSeconds : 5);
        http = handler == null ? new HttpClient() : new HttpClient(handler, disposeHandler: false);
        http.Timeout = Timeout.InfiniteTimeSpan; // the fetch's own deadline covers connect and body alike
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        if (source == null) Log.Warn($"Remote config source refused: {sourceError}; defaults only.");
    }

    public RemoteConfigInfo Info { get { lock (gate) return info; } }

    public Task SetDefaultsAsync(IDictionary<string, object> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        lock (gate)
        {
            foreach (var kv in values) defaults[kv.Key] = kv.Value switch
            {
                null => "",
                string s => s,
                bool b => b ? "true" : "false",
                IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
                var o => o.ToString() ?? "",
            };
        }
        return Task.CompletedTask;
    }

    public Task FetchAsync(TimeSpan cacheExpiration)
    {
        lock (gate)
        {
            if (info.LastFetchStatus == FetchStatus.Success && clock() - lastSuccess < cacheExpiration)
                return Task.CompletedTask;
        }
        return Task.Run(FetchNow);
    }

    async Task FetchNow()
    {
        FetchStatus status;
        Dictionary<string, string>? values = null;
        using var cts = new CancellationTokenSource(timeout);
        try
        {
            if (source == null) throw new InvalidDataException(sourceError);
            string text = await ReadSource(source, cts.Token).WaitAsync(cts.Token).ConfigureAwait(false);
            values = ParseValues(text);
            status = FetchStatus.Success;
        }
        catch (OperationCanceledException) when (cts.IsCancellationRequested)
        {
            status = FetchStatus.Timeout;
            Log.Warn($"Remote config fetch timed out after {timeout.TotalSeconds:0.#} s.");
        }
        catch (Exception ex) when (ex is HttpRequestException or IOException or UnauthorizedAccessException or JsonException
                                       or InvalidDataException or OperationCanceledException or NotSupportedException)
        {
            status = FetchStatus.Failure;
            Log.Warn($"Remote config fetch failed: {Describe(ex)}");
        }
        lock (gate)
        {
            var now = clock();
            info = new RemoteConfigInfo(status, now);
            if (status != FetchStatus.Success) return;
            fetched = values;
            lastSuccess = now;
        }
    }

    static string Describe(Exception ex) => ex switch
    {
        HttpRequestException h when h.StatusCode != null => $"the server answered {(int)h.StatusCode.Value}",
        HttpRequestException => "the server could not be reached",
        FileNotFoundException or DirectoryNotFoundException => "the file does not exist",
        JsonException j => $"the answer is not valid JSON (line {j.LineNumber})",
        InvalidDataException => ex.Message,
        _ => ex.GetType().Name,
    };

    async Task<string> ReadSource(RemoteConfigSource src, CancellationToken ct)
    {
        if (src.Url != null)
        {
            using var response = await http.GetAsync(src.Url, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > MaxBytes) throw new InvalidDataException("the answer is too large");
            var bytes = await response.Content.ReadAsByteArrayAsync(ct).ConfigureAwait(false);
            if (bytes.Length > MaxBytes) throw new InvalidDataException("the answer is too large");
            return System.Text.Encoding.UTF8.GetString(bytes);
        }
        var fi = new FileInfo(src.FilePath!);
        if (fi.Exists && fi.Length > MaxBytes) throw new InvalidDataException("the file is too large");
        return await File.ReadAllTextAsync(src.FilePath!, ct).ConfigureAwait(false);
    }

    /// <summary>The key → text map of a JSON object; a non-object document is refused.</summary>
    static Dictionary<string, string> ParseValues(string text)
    {
        using var doc = JsonDocument.Parse(text);
        if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the answer is not a JSON object");
        var values = new Dictionary<string, string>();
        foreach (var p in doc.RootElement.EnumerateObject())
            values[p.Name] = p.Value.ValueKind == JsonValueKind.String ? p.Value.GetString()! : p.Value.GetRawText();
        return values;
    }

    public Task<bool> ActivateAsync()
    {
        lock (gate)
        {
            if (fetched == null) return Task.FromResult(false);
            active.Clear();
            foreach (var kv in fetched) active[kv.Key] = kv.Value;
            fetched = null;
            return Task.FromResult(true);
        }
    }

    public ConfigValue GetValue(string key)
    {
        lock (gate)
        {
            if (active.TryGetValue(key, out var v)) return new ConfigValue(v, ValueSource.Remote);
            if (defaults.TryGetValue(key, out var d)) return new ConfigValue(d, ValueSource.Default);
            return new ConfigValue("", ValueSource.Static);
        }
    }

    public void Dispose() => http.Dispose();
}
