namespace SummitRun.Platform.Storage;

/// <summary>Where the game keeps its saves, logs and settings.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/summit-run</c>, else
    /// <c>~/.local/share/summit-run</c>. The folder is created.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        string dir;
        if (!string.IsNullOrWhiteSpace(overrideDir)) dir = Path.GetFullPath(overrideDir);
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            dir = Path.Combine(root, "summit-run");
        }
        Directory.CreateDirectory(dir);
        return dir;
    }
}
