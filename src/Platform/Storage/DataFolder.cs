namespace SummitRun.Platform.Storage;

/// <summary>Where the game keeps its saves, logs and settings.</summary>
public static class DataFolder
{
    /// <summary>
    /// The data folder: <paramref name="overrideDir"/> when given, else <c>$XDG_DATA_HOME/</c><paramref name="appFolder"/>
    /// (an absolute XDG_DATA_HOME only, as the XDG rules say), else <c>$HOME/.local/share/</c><paramref name="appFolder"/>.
    /// The folder is created owner-only (0700) and must be writable. When it cannot be used, returns false with a
    /// one-line reason that names the folder and the cause; nothing is created then beyond what could be.
    /// </summary>
    /// <param name="appFolder">The application's folder name (one path segment, chosen by the game).</param>
    /// <param name="overrideDir">A folder given by the user, used as it is.</param>
    /// <param name="dir">The full path of the folder (also on failure, when one could be named).</param>
    /// <param name="problem">Why the folder cannot be used (empty on success).</param>
    public static bool TryResolve(string appFolder, string? overrideDir, out string dir, out string problem)
    {
        if (!Locate(appFolder, overrideDir, out dir, out problem)) return false;
        if (ObstacleOnPath(dir) is { } obstacle)
        {
            problem = obstacle == dir ? $"cannot use the data folder {dir}: it is not a folder"
                                      : $"cannot use the data folder {dir}: {obstacle} is not a folder";
            return false;
        }
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
            else Directory.CreateDirectory(dir, PrivateFile.FolderMode);
            // A folder may exist and still refuse new files (permissions, a read-only mount).
            using (new FileStream(Path.Combine(dir, $".write-check-{Environment.ProcessId}"), FileMode.Create, FileAccess.Write,
                       FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot use the data folder {dir}: it cannot be written ({ex.Message})";
            return false;
        }
        return true;
    }

    /// <summary>
    /// As <see cref="TryResolve"/>, and takes the folder's <see cref="DataFolderLock"/> for this process, so that two
    /// copies of the program never share one data folder. When another process holds it, returns
    /// <see cref="DataFolderClaim.InUse"/> having created nothing (an existing folder is only looked at).
    /// </summary>
    public static DataFolderClaim TryClaim(string appFolder, string? overrideDir, out string dir, out DataFolderLock? held, out string problem)
    {
        held = null;
        // A folder that is there already is locked before anything is written in it: a second copy touches nothing.
        if (Locate(appFolder, overrideDir, out dir, out _) && Directory.Exists(dir))
        {
            held = DataFolderLock.TryAcquire(dir, out var elsewhere, out problem);
            if (elsewhere)
            {
                problem = $"another process is already using the data folder {dir}";
                return DataFolderClaim.InUse;
            }
        }
        if (!TryResolve(appFolder, overrideDir, out dir, out problem))
        {
            held?.Dispose();
            held = null;
            return DataFolderClaim.Unusable;
        }
        if (held != null) return DataFolderClaim.Ready;
        held = DataFolderLock.TryAcquire(dir, out var inUse, out var lockProblem);
        if (held != null) return DataFolderClaim.Ready;
        problem = inUse ? $"another process is already using the data folder {dir}" : $"cannot use the data folder {dir}: {lockProblem}";
        return inUse ? DataFolderClaim.InUse : DataFolderClaim.Unusable;
    }

    /// <summary>As <see cref="TryResolve"/>, throwing an <see cref="IOException"/> with the reason when the folder cannot be used.</summary>
    public static string Resolve(string appFolder, string? overrideDir)
    {
        if (!TryResolve(appFolder, overrideDir, out var dir, out var problem)) throw new IOException(problem);
        return dir;
    }

    /// <summary>The folder's full path, worked out without touching the disk beyond looking at the home folder.</summary>
    static bool Locate(string appFolder, string? overrideDir, out string dir, out string problem)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(appFolder);
        if (appFolder.IndexOfAny(['/', '\\']) >= 0 || appFolder is "." or "..")
            throw new ArgumentException("the application folder must be one plain name", nameof(appFolder));
        problem = "";
        dir = "";
        if (!string.IsNullOrWhiteSpace(overrideDir)) dir = Path.GetFullPath(overrideDir);
        else if (!TryDataHome(out var root, out problem)) return false;
        else dir = Path.Combine(root, appFolder);
        return true;
    }

    /// <summary>The base folder for user data: an absolute XDG_DATA_HOME, else ~/.local/share of an existing home.</summary>
    static bool TryDataHome(out string root, out string problem)
    {
        problem = "";
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg))
        {
            root = xdg;
            return true;
        }
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);
        root = "";
        if (string.IsNullOrWhiteSpace(home) || !Path.IsPathRooted(home))
        {
            problem = "no data folder: there is no home folder (HOME is not set); set XDG_DATA_HOME or use --data-dir";
            return false;
        }
        if (!Directory.Exists(home))
        {
            problem = $"no data folder: the home folder {home} does not exist; set XDG_DATA_HOME or use --data-dir";
            return false;
        }
        root = Path.Combine(home, ".local", "share");
        return true;
    }

    /// <summary>The path itself or the nearest of its parents that exists but is not a folder, if any.</summary>
    static string? ObstacleOnPath(string dir)
    {
        for (var p = dir; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p)) return null;
            if (File.Exists(p)) return p;
        }
        return null;
    }
}
