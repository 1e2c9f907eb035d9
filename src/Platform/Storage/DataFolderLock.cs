namespace SummitRun.Platform.Storage;

/// <summary>
/// One process's hold on a data folder: an exclusive advisory lock on <see cref="FileName"/> inside it, kept until
/// <see cref="Dispose"/> or the end of the process. The kernel drops the lock however the process ends (a crash or
/// a kill included), so a folder is never left held by a process that is gone.
/// </summary>
/// <remarks>
/// On Linux and the other Unixes the lock is <c>flock</c>, which .NET takes for a file opened with
/// <see cref="FileShare.None"/>; on Windows the same open is an exclusive share mode. Two holders cannot exist at
/// once, within one process as well as across processes.
/// </remarks>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder (empty; it stays when the process ends).</summary>
    public const string FileName = ".lock";

    /// <summary>
    /// What a lock held elsewhere is reported as: Windows' sharing violation, and on Unix the errno of a lock that
    /// would block (EWOULDBLOCK: 11 on Linux, 35 on the BSDs and macOS).
    /// </summary>
    static bool HeldElsewhere(IOException ex) => (ex.HResult & 0xFFFF) is 32 || (!OperatingSystem.IsWindows() && ex.HResult is 11 or 35);

    readonly FileStream stream;

    DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>The lock file held.</summary>
    public string Path => stream.Name;

    /// <summary>
    /// Takes the lock of the existing folder <paramref name="dir"/>. Returns null when it cannot: then
    /// <paramref name="heldElsewhere"/> says whether another holder has it (a running copy of the program) rather
    /// than the lock file being unusable, and <paramref name="problem"/> says why in words. Creates the lock file
    /// (owner-only) only when it is missing.
    /// </summary>
    public static DataFolderLock? TryAcquire(string dir, out bool heldElsewhere, out string problem)
    {
        heldElsewhere = false;
        problem = "";
        var path = System.IO.Path.Combine(dir, FileName);
        var options = new FileStreamOptions
        {
            Mode = FileMode.OpenOrCreate,
            Access = FileAccess.ReadWrite,
            Share = FileShare.None,
            BufferSize = 0,
        };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = PrivateFile.FileMode;
        try
        {
            return new DataFolderLock(new FileStream(path, options));
        }
        catch (IOException ex) when (HeldElsewhere(ex))
        {
            heldElsewhere = true;
            problem = "another process holds it";
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problem = $"its lock file {path} cannot be opened ({ex.Message})";
            return null;
        }
    }

    /// <summary>Lets the folder go (the lock file stays, empty).</summary>
    public void Dispose() => stream.Dispose();
}
