namespace SummitRun.Platform.Storage;

/// <summary>Where the game keeps its saves, logs and settings.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/</c><paramref name="appFolder"/>,
    /// else <c>~/.local/share/</c><paramref name="appFolder"/>. The folder is created.
    /// </summary>
    /// <param name="appFolder">The application's folder name (one path segment, chosen by the game).</param>
    /// <param name="overrideDir">A folder given by the user, used as it is.</param>
    public static string Resolve(string appFolder, string? overrideDir)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolder);
        if (appFolder.IndexOfAny(['/', '\\']) >= 0 || appFolder is "." or "..")
            throw new ArgumentException("the application folder must be one plain name", nameof(appFolder));
        string dir;
        if (!string.IsNullOrWhiteSpace(overrideDir)) dir = Path.GetFullPath(overrideDir);
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            dir = Path.Combine(root, appFolder);
        }
        Directory.CreateDirectory(dir);
        return dir;
    }
}
