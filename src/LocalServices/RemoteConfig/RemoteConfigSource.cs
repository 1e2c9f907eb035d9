namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>
/// A checked source of remote values: an http or https URL, or a local file. Anything else (other URL schemes,
/// empty text) is refused, so a setting can never point the game at an unexpected kind of resource.
/// </summary>
public sealed class RemoteConfigSource
{
    // No URL type in the signature: the JIT would load the URL code to call it.
    RemoteConfigSource(string? filePath) => FilePath = filePath;

    /// <summary>The http(s) URL, or null for a file.</summary>
    public Uri? Url { get; private init; }

    /// <summary>The full path of the file, or null for a URL.</summary>
    public string? FilePath { get; }

    /// <summary>
    /// Checks <paramref name="source"/>: an http/https URL, a <c>file:</c> URL or a path (relative paths are taken
    /// from <paramref name="baseDir"/>). On refusal returns null and the reason in <paramref name="error"/>.
    /// </summary>
    public static RemoteConfigSource? TryParse(string? source, string baseDir, out string error)
    {
        error = "";
        if (string.IsNullOrWhiteSpace(source)) { error = "no source is set"; return null; }
        source = source.Trim();
        // No path or URL holds a control character (a NUL would even end the path early at the system's door).
        foreach (var c in source)
            if (char.IsControl(c)) { error = "it holds a control character, so it is neither a file path nor a URL"; return null; }
        if (Path.IsPathRooted(source) && !source.Contains("://", StringComparison.Ordinal))
            return FromPath(source, out error);
        int colon = source.IndexOf(':');
        bool hasScheme = colon > 1 && IsSchemeText(source.AsSpan(0, colon));
        if (!hasScheme) return FromPath(Path.Combine(baseDir, source), out error);
        return FromUrl(source, out error);
    }

    static RemoteConfigSource? FromPath(string path, out string error)
    {
        error = "";
        try
        {
            return new RemoteConfigSource(Path.GetFullPath(path));
        }
        catch (Exception ex) when (ex is ArgumentException or PathTooLongException or NotSupportedException)
        {
            error = ex is PathTooLongException ? "the file path is too long" : "it is not a usable file path";
            return null;
        }
    }

    // Apart, so that a game reading its values from a file never loads the URL code.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static RemoteConfigSource? FromUrl(string source, out string error)
    {
        error = "";
        if (!Uri.TryCreate(source, UriKind.Absolute, out var uri)) { error = "the URL is malformed"; return null; }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        {
            if (string.IsNullOrEmpty(uri.Host)) { error = "the URL has no host"; return null; }
            return new RemoteConfigSource(null) { Url = uri };
        }
        if (uri.Scheme == Uri.UriSchemeFile && uri.IsLoopback) return new RemoteConfigSource(uri.LocalPath);
        error = $"the scheme '{uri.Scheme}' is not allowed (http, https or a file path only)";
        return null;
    }

    static bool IsSchemeText(ReadOnlySpan<char> s)
    {
        if (!char.IsAsciiLetter(s[0])) return false;
        foreach (var c in s) if (!char.IsAsciiLetterOrDigit(c) && c != '+' && c != '-' && c != '.') return false;
        return true;
    }
}
