namespace SummitRun.Platform.Storage;

/// <summary>
/// Reads a small file that someone else may have put there (a settings file, a file of remote values) without
/// letting it take the game down: only plain files are opened, reading stops past a size cap, and the whole read
/// has a deadline, so a pipe, a device such as /dev/zero, a huge file or a stalled disk each end in one reason.
/// </summary>
public static class CappedFile
{
    /// <summary>What came of <see cref="TryRead"/>.</summary>
    public enum Outcome
    {
        /// <summary>The bytes were read.</summary>
        Read,
        /// <summary>Nothing is at the path.</summary>
        Missing,
        /// <summary>Something is there but could not be read; the reason says why.</summary>
        Refused,
    }

    /// <summary>
    /// Reads <paramref name="path"/> whole when it is a plain file of at most <paramref name="maxBytes"/> bytes
    /// that can be read within <paramref name="deadline"/>. A leading UTF-8 byte-order mark is left out of
    /// <paramref name="bytes"/>. On refusal <paramref name="problem"/> says why in words.
    /// </summary>
    public static Outcome TryRead(string path, int maxBytes, TimeSpan deadline, out byte[] bytes, out string problem)
    {
        bytes = [];
        problem = "";
        switch (FileKind.Of(path))
        {
            case FileKind.Kind.Missing: return Outcome.Missing;
            case FileKind.Kind.Folder: problem = "it is a folder, not a file"; return Outcome.Refused;
            case FileKind.Kind.Pipe: problem = "it is a pipe, not a file"; return Outcome.Refused;
            case FileKind.Kind.Device: problem = "it is a device, not a file"; return Outcome.Refused;
            case FileKind.Kind.Other: problem = "it is not a plain file"; return Outcome.Refused;
        }
        // Apart from the caller, so that a read that hangs (a pipe put there meanwhile, a stalled disk) cannot hold it.
        var reading = Task.Run(() => ReadCapped(path, maxBytes));
        try
        {
            if (!reading.Wait(deadline))
            {
                problem = $"it could not be read within {deadline.TotalSeconds:0.#} s";
                return Outcome.Refused;
            }
            var (read, tooLarge) = reading.Result;
            if (tooLarge)
            {
                problem = $"it is larger than {maxBytes / 1024} KiB";
                return Outcome.Refused;
            }
            bytes = read;
            return Outcome.Read;
        }
        catch (AggregateException ex) when (ex.InnerException is FileNotFoundException or DirectoryNotFoundException)
        {
            return Outcome.Missing;
        }
        catch (AggregateException ex) when (ex.InnerException is IOException or UnauthorizedAccessException)
        {
            problem = ex.InnerException is UnauthorizedAccessException ? "permission denied" : ex.InnerException.Message;
            return Outcome.Refused;
        }
    }

    static (byte[] Bytes, bool TooLarge) ReadCapped(string path, int maxBytes)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1);
        var buffer = new byte[Math.Min(maxBytes + 1, 4096)];
        int length = 0;
        while (true)
        {
            if (length == buffer.Length)
            {
                if (buffer.Length > maxBytes) return ([], true);
                Array.Resize(ref buffer, Math.Min(buffer.Length * 2, maxBytes + 1));
            }
            int n = file.Read(buffer, length, buffer.Length - length);
            if (n == 0) break;
            length += n;
        }
        int start = length >= 3 && buffer[0] == 0xEF && buffer[1] == 0xBB && buffer[2] == 0xBF ? 3 : 0;
        return (buffer[start..length], false);
    }
}
