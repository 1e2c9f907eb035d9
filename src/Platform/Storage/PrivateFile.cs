namespace SummitRun.Platform.Storage;

/// <summary>
/// Files of the data folder are the player's alone: created readable and writable by the owner only (0600), as the
/// folder itself is 0700. Opening an existing file leaves its permissions as they are.
/// </summary>
public static class PrivateFile
{
    /// <summary>Owner read and write: the mode of every file the game creates.</summary>
    public const UnixFileMode FileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>Owner read, write and search: the mode of the data folder when the game creates it.</summary>
    public const UnixFileMode FolderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>Opens <paramref name="path"/> for appending, creating it owner-only when missing.</summary>
    public static FileStream OpenAppend(string path) => new(path, Options(System.IO.FileMode.Append));

    /// <summary>
    /// Appends <paramref name="bytes"/> (one whole record) to <paramref name="path"/>, creating it owner-only when
    /// missing, and makes sure they reach the file. A write that fails part way (a disk that fills) is cut off again,
    /// so the file never keeps half a record; the failure is thrown.
    /// </summary>
    public static void AppendWhole(string path, ReadOnlySpan<byte> bytes)
    {
        var options = Options(System.IO.FileMode.OpenOrCreate);
        options.BufferSize = 0;
        using var f = new FileStream(path, options);
        long start = f.Seek(0, SeekOrigin.End);
        try
        {
            f.Write(bytes);
            f.Flush();
        }
        catch (IOException)
        {
            try { f.SetLength(start); }
            catch (IOException) { /* the file keeps what it has; the caller reports the failure */ }
            throw;
        }
    }

    /// <summary>Writes <paramref name="text"/> to <paramref name="path"/>, creating it owner-only when missing.</summary>
    public static void WriteAllText(string path, string text)
    {
        using var f = new FileStream(path, Options(System.IO.FileMode.Create));
        using var w = new StreamWriter(f);
        w.Write(text);
    }

    /// <summary>Creates (or empties) <paramref name="path"/> for writing, owner-only when it is new.</summary>
    public static FileStream Create(string path) => new(path, Options(System.IO.FileMode.Create));

    /// <summary>Creates an empty owner-only file at <paramref name="path"/> unless something is there already.</summary>
    public static void CreateEmptyIfMissing(string path)
    {
        try
        {
            using var f = new FileStream(path, Options(System.IO.FileMode.CreateNew));
        }
        catch (IOException) when (File.Exists(path) || Directory.Exists(path)) { }
    }

    /// <summary>Free space under which a filesystem counts as full: SQLite needs a few pages to open a store.</summary>
    const long FullBelowBytes = 64 * 1024;

    /// <summary>Whether the filesystem that holds <paramref name="dir"/> is (as good as) full; false when it cannot be told.</summary>
    public static bool IsFull(string dir)
    {
        try { return new DriveInfo(dir).AvailableFreeSpace < FullBelowBytes; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException) { return false; }
    }

    /// <summary>
    /// Whether <paramref name="ex"/> says there is no room on the disk: ENOSPC or EDQUOT on Unix, the disk-full codes
    /// on Windows.
    /// </summary>
    public static bool IsNoRoom(IOException ex)
    {
        int code = ex.HResult & 0xFFFF;
        return OperatingSystem.IsWindows() ? code is 39 or 112 : ex.HResult is 28 or 122 || code is 28;
    }

    /// <summary>Why a file of the data folder could not be written, in words (for one log line).</summary>
    public static string Describe(Exception ex) => ex switch
    {
        IOException io when IsNoRoom(io) => "the disk is full",
        UnauthorizedAccessException => "permission denied",
        _ => ex.Message,
    };

    static FileStreamOptions Options(System.IO.FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.ReadWrite };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = FileMode;
        return options;
    }
}
