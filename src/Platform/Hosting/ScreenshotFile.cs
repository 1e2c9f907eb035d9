using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Where a screenshot may go: checked before the window opens, so a path that cannot be written is one clear line
/// instead of a crash after the game has run. Missing folders are never made; the picture is created owner-only
/// (0600), as every file the game makes.
/// </summary>
public static class ScreenshotFile
{
    /// <summary>
    /// Whether a picture can be written to <paramref name="path"/>: its folder exists and takes a new file, or the
    /// file exists, is a plain file and may be written. <paramref name="full"/> is the full path; on refusal
    /// <paramref name="problem"/> says why in words. Nothing is left behind by the check.
    /// </summary>
    public static bool TryCheck(string path, out string full, out string problem)
    {
        problem = "";
        full = path;
        try { full = Path.GetFullPath(path); }
        catch (Exception ex) when (ex is ArgumentException or PathTooLongException or NotSupportedException)
        {
            problem = "it is not a usable file path";
            return false;
        }
        switch (FileKind.Of(full))
        {
            case FileKind.Kind.Folder: problem = "it is a folder"; return false;
            case FileKind.Kind.Pipe or FileKind.Kind.Device or FileKind.Kind.Other: problem = "it is not a plain file"; return false;
        }
        var dir = Path.GetDirectoryName(full);
        if (string.IsNullOrEmpty(dir) || !Directory.Exists(dir))
        {
            problem = $"the folder {dir} does not exist";
            return false;
        }
        if (OnSystemFiles(File.Exists(full) ? full : dir))
        {
            problem = "it is among the system's own files (/proc, /sys), not a place for a picture";
            return false;
        }
        try
        {
            if (File.Exists(full))
            {
                // Opened for writing without truncating: the file stays as it is until the picture is written.
                using (File.OpenHandle(full, FileMode.Open, FileAccess.Write)) { }
            }
            else
            {
                using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            }
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = ex is UnauthorizedAccessException ? "it cannot be written (permission denied)" : $"it cannot be written ({PrivateFile.Describe(ex)})";
            return false;
        }
    }

    /// <summary>
    /// Whether <paramref name="path"/> lies on one of the kernel's own filesystems, whose files open for writing (as
    /// root) and then refuse the bytes.
    /// </summary>
    static bool OnSystemFiles(string path)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            return new DriveInfo(path).DriveFormat is "proc" or "sysfs" or "cgroup" or "cgroup2" or "debugfs" or "tracefs"
                or "securityfs" or "configfs" or "efivarfs" or "pstore" or "bpf";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    /// <summary>Opens <paramref name="full"/> for the picture, created owner-only when missing (its folder is not made).</summary>
    public static FileStream Create(string full)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 64 * 1024 };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFile.FileMode;
        return new FileStream(full, options);
    }
}
