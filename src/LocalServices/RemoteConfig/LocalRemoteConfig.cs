using System.Text.Json;
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>
/// The local remote config service: values come from a JSON object (key → value; a non-text value is kept as its
/// JSON text) read from a file or an http(s) URL. The fetch runs on the thread pool with a timeout; a missing,
/// slow, refused or malformed source ends the fetch with a failure status and one log line, and the game keeps its
/// defaults. Answers are read as a stream and refused as soon as they pass <see cref="MaxBytes"/>; the timeout
/// covers opening and reading a file as well as a request; a redirect is followed only to another http(s) URL.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig, IDisposable
{
    /// <summary>Larger answers are refused.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>Redirects followed before a request gives up.</summary>
    const int MaxRedirects = 5;

    static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(5);

    readonly object gate = new();
    readonly Dictionary<string, string> defaults = new();
    readonly Dictionary<string, string> active = new();
    Dictionary<string, string>? fetched;
    readonly RemoteConfigSource? source;
    readonly string sourceError;
    readonly TimeSpan timeout;
    readonly HttpMessageHandler? handler;
    HttpClient? http;
    readonly Func<DateTimeOffset> clock;
    RemoteConfigInfo info = new(FetchStatus.Pending, DateTimeOffset.MinValue);
    DateTimeOffset lastSuccess = DateTimeOffset.MinValue;

    /// <summary>
    /// A service reading <paramref name="settings"/>' source (relative paths from <paramref name="baseDir"/>, by
    /// default the game's folder).
    /// </summary>
    /// <remarks>No networking type appears here, so a game whose source is a file never loads the networking code.</remarks>
    public LocalRemoteConfig(RemoteConfigSettings settings, string? baseDir = null, Func<DateTimeOffset>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        source = RemoteConfigSource.TryParse(settings.Source, baseDir ?? AppContext.BaseDirectory, out sourceError);
        timeout = float.IsFinite(settings.TimeoutSeconds) && settings.TimeoutSeconds > 0
            ? TimeSpan.FromSeconds(Math.Clamp(settings.TimeoutSeconds, RemoteConfigSettings.MinTimeoutSeconds, RemoteConfigSettings.MaxTimeoutSeconds))
            : DefaultTimeout;
        this.clock = clock ?? (() => DateTimeOffset.UtcNow);
        if (source == null) Log.Warn($"Remote config source refused: {sourceError}; defaults only.");
    }

    /// <summary>As the other constructor, with <paramref name="handler"/> in place of the network handler (tests).</summary>
    public LocalRemoteConfig(RemoteConfigSettings settings, HttpMessageHandler handler, string? baseDir = null, Func<DateTimeOffset>? clock = null)
        : this(settings, baseDir, clock)
    {
        this.handler = handler;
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
        catch (Exception ex)
        {
            // Whatever went wrong, the fetch ends: a fetch that dies unreported would stay pending for ever.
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

    /// <summary>What went wrong, in words a player or an operator can act on (never an exception's type name).</summary>
    static string Describe(Exception ex) => ex switch
    {
        HttpRequestException h when h.StatusCode != null => $"the server answered {(int)h.StatusCode.Value}",
        HttpRequestException h => h.InnerException is System.Net.Sockets.SocketException s
            ? $"the server could not be reached ({s.Message})"
            : "the server could not be reached",
        HttpIOException => "the connection broke before the whole answer came",
        FileNotFoundException or DirectoryNotFoundException => "the file does not exist",
        PathTooLongException => "the file path is too long",
        JsonException j => j.LineNumber is { } line ? $"the answer is not valid JSON (line {line + 1})" : "the answer is not valid JSON",
        InvalidDataException => ex.Message,
        UnauthorizedAccessException => "the file cannot be read (permission denied)",
        IOException => $"the answer could not be read ({ex.Message})",
        InvalidOperationException or ArgumentException or NotSupportedException => $"the request could not be made ({ex.Message})",
        _ => $"something unexpected went wrong ({ex.Message})",
    };

    async Task<string> ReadSource(RemoteConfigSource src, CancellationToken ct)
    {
        if (src.FilePath is { } path)
        {
            // Opening a FIFO blocks until a writer comes: open and read apart, so the deadline still ends the fetch.
            return await Task.Run(() => ReadFile(path, ct), ct).WaitAsync(ct).ConfigureAwait(false);
        }
        // The URL is only touched past here: a file source never loads the URL and networking code.
        return await ReadUrl(src, ct).ConfigureAwait(false);
    }

    /// <summary>
    /// The HTTP client, made on the first fetch from a URL: a game whose values come from a file never loads the
    /// networking code (some 2 MB of the process once loaded).
    /// </summary>
    HttpClient Http()
    {
        lock (gate)
        {
            if (http != null) return http;
            // Redirects are followed here, not by the handler, so that each target's scheme is checked.
            http = handler == null
                ? new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false })
                : new HttpClient(handler, disposeHandler: false);
            http.Timeout = Timeout.InfiniteTimeSpan; // the fetch's own deadline covers connect and body alike
            return http;
        }
    }

    async Task<string> ReadUrl(RemoteConfigSource src, CancellationToken ct)
    {
        var url = src.Url!;
        var http = Http();
        for (int hop = 0; ; hop++)
        {
            using var response = await http.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, ct).ConfigureAwait(false);
            if (IsRedirect(response))
            {
                if (hop >= MaxRedirects) throw new InvalidDataException("the server redirects too many times");
                url = RedirectTarget(url, response);
                continue;
            }
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > MaxBytes) throw new InvalidDataException("the answer is too large");
            await using var body = await response.Content.ReadAsStreamAsync(ct).ConfigureAwait(false);
            return await ReadCapped(body, "the answer is too large", ct).ConfigureAwait(false);
        }
    }

    static bool IsRedirect(HttpResponseMessage r) => (int)r.StatusCode is 301 or 302 or 303 or 307 or 308;

    static Uri RedirectTarget(Uri from, HttpResponseMessage r)
    {
        var location = r.Headers.Location ?? throw new InvalidDataException("the server redirects without saying where");
        var target = location.IsAbsoluteUri ? location : new Uri(from, location);
        if (target.Scheme != Uri.UriSchemeHttp && target.Scheme != Uri.UriSchemeHttps)
            throw new InvalidDataException($"the server redirects to a '{target.Scheme}' address, which is refused (http or https only)");
        return target;
    }

    static string ReadFile(string path, CancellationToken ct)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 4096, FileOptions.None);
        return ReadCapped(file, "the file is too large", ct).GetAwaiter().GetResult();
    }

    /// <summary>Reads <paramref name="stream"/> as UTF-8 text, giving up as soon as it passes <see cref="MaxBytes"/>.</summary>
    static async Task<string> ReadCapped(Stream stream, string tooLarge, CancellationToken ct)
    {
        // Grown as the answer comes: a value file of a few hundred bytes should not leave a quarter-megabyte
        // array behind (the large-object heap is only swept by a full collection, which steady frames never cause).
        var buffer = new byte[4096];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length > MaxBytes) throw new InvalidDataException(tooLarge);
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, MaxBytes + 1));
            }
            int n = await stream.ReadAsync(buffer.AsMemory(length), ct).ConfigureAwait(false);
            if (n == 0) return System.Text.Encoding.UTF8.GetString(buffer, 0, length);
            length += n;
        }
    }

    /// <summary>The key → text map of a JSON object; a non-object document is refused.</summary>
    static Dictionary<string, string> ParseValues(string text)
    {
        // A byte-order mark (some editors and servers put one) is not part of the answer.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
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

    public void Dispose()
    {
        lock (gate) http?.Dispose();
    }
}
