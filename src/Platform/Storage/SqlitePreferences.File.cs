using System.Globalization;
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Storage;

// Opening the file, checking that it is ours, loading it, and moving an unusable file aside.
public sealed partial class SqlitePreferences
{
    /// <summary>Marks the file as this game's store (the database header's application id).</summary>
    const int ApplicationId = 0x53527031;

    // The value column has no declared type, so each value keeps the storage class it was bound with.
    static readonly string CreateSchema =
        "BEGIN IMMEDIATE;" +
        "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID;" +
        $"PRAGMA application_id = {ApplicationId};" +
        "COMMIT;";

    /// <summary>Write-ahead log pages after which a write folds the log into the file.</summary>
    const int CheckpointPages = 16;

    static readonly string[] JournalSuffixes = ["-wal", "-journal", "-shm"];

    SqliteConnection? connection;

    /// <summary>
    /// How an open ended. <see cref="OpenOutcome.DiskTrouble"/>: SQLite could not write beside the file (a full
    /// disk, a failing one, no memory): nothing says the file is damaged, so it is never moved aside.
    /// </summary>
    enum OpenOutcome { Ready, Unusable, InUse, DiskTrouble }

    // SQLite's primary result codes that say the disk or the system failed, not the file's contents.
    const int SqlitePerm = 3, SqliteNoMem = 7, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteFull = 13, SqliteCantOpen = 14;

    static bool IsDiskTrouble(SqliteException ex) =>
        (ex.SqliteErrorCode & 0xFF) is SqliteFull or SqliteIoErr or SqliteCantOpen or SqliteNoMem or SqliteReadOnly or SqlitePerm;

    void Open()
    {
        var dir = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(dir) && !Directory.Exists(dir))
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(dir);
            else Directory.CreateDirectory(dir, PrivateFile.FolderMode);
        }

        string? firstProblem = null;
        if (File.Exists(Path) || Directory.Exists(Path))
        {
            // A store we may read but not write keeps the player's progress: read it, never move it aside.
            if (WriteProblem() is { } cannotWrite)
            {
                OpenReadOnly(cannotWrite);
                return;
            }
            // SQLite deletes the journal files beside a file that is not a database: look at the header first.
            firstProblem = HeaderProblem();
            var journalsBefore = ExistingJournals();
            var outcome = firstProblem == null ? TryConnect(out firstProblem) : OpenOutcome.Unusable;
            if (outcome == OpenOutcome.Ready) return;
            if (outcome == OpenOutcome.DiskTrouble)
            {
                // A full disk (no room for the write-ahead index, say) is not damage: read what can be read, move nothing.
                RemoveJournalsMadeBy(journalsBefore);
                OpenReadOnly(DiskProblem(firstProblem));
                return;
            }
            if (outcome == OpenOutcome.InUse)
            {
                Log.Warn($"preferences file {Path} is in use by another program ({firstProblem}); " +
                         "this session starts on default settings and will not save them");
                return;
            }
            try
            {
                MovedAsidePath = MoveAside();
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"preferences file {Path} could not be read ({firstProblem}) nor moved aside ({ex.Message}); " +
                         "this session starts on default settings and will not save them");
                return;
            }
        }

        // Created owner-only before SQLite sees it: its journal files take the same permissions.
        try { PrivateFile.CreateEmptyIfMissing(Path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* TryConnect reports it */ }
        var created = TryConnect(out var problem);
        if (created == OpenOutcome.DiskTrouble) problem = DiskProblem(problem);
        if (created != OpenOutcome.Ready)
        {
            Log.Warn(firstProblem == null
                ? $"preferences file {Path} could not be created ({problem}); this session starts on default settings and will not save them"
                : $"preferences file {Path} could not be read ({firstProblem}); moved it to {MovedAsidePath}, but a new one could not be created ({problem}); " +
                  "this session starts on default settings and will not save them");
            return;
        }
        if (MovedAsidePath != null)
            Log.Warn($"preferences file {Path} could not be read ({firstProblem}); moved it to {MovedAsidePath} and started on default settings");
    }

    /// <summary>Why the existing store cannot be written (the file or its folder refuses writes), or null when it can.</summary>
    string? WriteProblem()
    {
        if (Directory.Exists(Path)) return null;
        try
        {
            using (File.OpenHandle(Path, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite | FileShare.Delete)) { }
        }
        catch (UnauthorizedAccessException ex) { return ex.Message; }
        catch (IOException) { return null; }
        // The write-ahead log and its index are made beside the file.
        var dir = System.IO.Path.GetDirectoryName(Path)!;
        try
        {
            using (new FileStream(System.IO.Path.Combine(dir, $".prefs-write-check-{Environment.ProcessId}"), FileMode.Create,
                       FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (UnauthorizedAccessException ex) { return $"its folder cannot be written: {ex.Message}"; }
        catch (IOException ex) { return $"its folder cannot be written: {ex.Message}"; }
        return null;
    }

    /// <summary>Loads a store that cannot be written; the session keeps changes in memory only.</summary>
    void OpenReadOnly(string cannotWrite)
    {
        string? problem = null;
        // With no write-ahead log beside it the file is the whole store: read it as immutable, which leaves no
        // journal files behind. A log left by a killed session holds the latest writes: then read through it.
        var immutable = new Uri(Path).AbsoluteUri + "?immutable=1";
        var sources = File.Exists(Path + "-wal") ? new[] { Path, immutable } : new[] { immutable, Path };
        foreach (var source in sources)
        {
            ForgetLoaded();
            try
            {
                var cs = new SqliteConnectionStringBuilder { DataSource = source, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
                using var reader = new SqliteConnection(cs);
                reader.Open();
                connection = reader;
                try
                {
                    if (Scalar("PRAGMA quick_check") is not string check || check != "ok") { problem = "the database is damaged"; continue; }
                    var appId = Convert.ToInt64(Scalar("PRAGMA application_id"), CultureInfo.InvariantCulture);
                    var tables = Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
                    if (appId == ApplicationId) Load();
                    else if (appId != 0 || tables != 0) { problem = "it is another program's database"; continue; }
                }
                finally { connection = null; }
                Log.Warn($"preferences file {Path} cannot be written ({cannotWrite}); its {values.Count} saved values are read, " +
                         "but this session cannot save");
                return;
            }
            catch (Exception ex) when (ex is SqliteException or IOException or UnauthorizedAccessException or InvalidCastException)
            {
                problem = ex.Message;
            }
        }
        ForgetLoaded();
        Log.Warn($"preferences file {Path} cannot be written ({cannotWrite}) nor read ({problem}); it is left as it is, " +
                 "and this session starts on default settings and cannot save");
    }

    OpenOutcome TryConnect(out string? problem)
    {
        problem = null;
        ForgetLoaded();
        try
        {
            var cs = new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
                // Seconds a statement waits for another process's lock before it gives up.
                DefaultTimeout = 1,
            }.ToString();
            connection = new SqliteConnection(cs);
            connection.Open();
            // Only reads until the file is known to be ours: a file moved aside stays as it was found.
            if (Scalar("PRAGMA quick_check") is not string check || check != "ok")
                return Fail(out problem, "the database is damaged");
            var appId = Convert.ToInt64(Scalar("PRAGMA application_id"), CultureInfo.InvariantCulture);
            var tables = Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
            bool fresh = appId == 0 && tables == 0;
            if (!fresh && appId != ApplicationId) return Fail(out problem, "it is another program's database");
            if (!fresh) Load();
            // The write-ahead log with a full sync makes each commit durable with one sync of the log.
            Scalar("PRAGMA journal_mode = WAL");
            Scalar("PRAGMA synchronous = FULL");
            // Fold the log into the file every few writes and keep it small, so prefs.db alone holds the progress.
            Scalar($"PRAGMA wal_autocheckpoint = {CheckpointPages}");
            Scalar($"PRAGMA journal_size_limit = {CheckpointPages * 4096}");
            if (fresh) Execute(CreateSchema);
            PrepareCommands();
            return OpenOutcome.Ready;
        }
        catch (SqliteException ex)
        {
            ForgetLoaded();
            Close(checkpoint: false);
            problem = ex.Message;
            if (ex.SqliteErrorCode is SqliteBusy or SqliteLocked) return OpenOutcome.InUse;
            return IsDiskTrouble(ex) ? OpenOutcome.DiskTrouble : OpenOutcome.Unusable;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or InvalidCastException)
        {
            ForgetLoaded();
            Close(checkpoint: false);
            problem = ex.Message;
            return OpenOutcome.Unusable;
        }
    }

    /// <summary>
    /// The disk trouble in words: "the disk is full" when its filesystem has (next to) no room left, else SQLite's
    /// own message.
    /// </summary>
    string DiskProblem(string? sqliteMessage)
    {
        var dir = System.IO.Path.GetDirectoryName(Path)!;
        return PrivateFile.IsFull(dir) ? "the disk is full" : $"the disk could not be written: {sqliteMessage}";
    }

    /// <summary>Why the file at <see cref="Path"/> cannot be a database, or null when it may be one (or is empty).</summary>
    string? HeaderProblem()
    {
        if (Directory.Exists(Path)) return "it is a folder";
        try
        {
            using var file = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            if (file.Length == 0) return null;
            Span<byte> header = stackalloc byte[16];
            return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length &&
                   header.SequenceEqual("SQLite format 3\0"u8)
                ? null
                : "it is not a database";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }

    OpenOutcome Fail(out string? problem, string reason)
    {
        ForgetLoaded();
        Close(checkpoint: false);
        problem = reason;
        return OpenOutcome.Unusable;
    }

    /// <summary>Lines about rows of the last load whose value does not fit their type (said once the store is open).</summary>
    readonly List<string> oddRows = new();

    /// <summary>Forgets what a load read (the load did not lead to an open store).</summary>
    void ForgetLoaded()
    {
        values.Clear();
        oddRows.Clear();
    }

    void Load()
    {
        oddRows.Clear();
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(1)) continue;
            var key = reader.GetString(0);
            var raw = reader.GetValue(2);
            var kind = (PreferenceKind)reader.GetInt64(1);
            switch (kind)
            {
                case PreferenceKind.Int when raw is long l && l >= int.MinValue && l <= int.MaxValue:
                    values[key] = PreferenceValue.OfInt((int)l);
                    break;
                case PreferenceKind.Float when raw is double d:
                    values[key] = PreferenceValue.OfFloat((float)d);
                    break;
                case PreferenceKind.Float when raw is long l:
                    values[key] = PreferenceValue.OfFloat(l);
                    break;
                case PreferenceKind.Float when raw is DBNull:
                    // SQLite keeps a NaN as NULL.
                    values[key] = PreferenceValue.OfFloat(float.NaN);
                    break;
                case PreferenceKind.String when raw is string s:
                    values[key] = PreferenceValue.OfString(s);
                    break;
                case PreferenceKind.Int or PreferenceKind.Float or PreferenceKind.String:
                    // Put there by hand or by another program: left in the file, read as the reader's default.
                    oddRows.Add($"preferences value \"{key}\" in {Path} holds {Describe(raw, kind)} where {Expected(kind)} belongs; " +
                                "it is left in the file and reads as the default");
                    break;
                // A row of a type this build does not know stays in the file untouched.
            }
        }
    }

    static string Expected(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a whole number",
        PreferenceKind.Float => "a number",
        _ => "a text",
    };

    static string Describe(object raw, PreferenceKind kind) => raw switch
    {
        long when kind == PreferenceKind.Int => "a whole number beyond 32 bits",
        double when kind == PreferenceKind.Int => "a number with a fraction",
        long or double => "a number",
        string => "a text",
        byte[] => "binary data",
        _ => "nothing (NULL)",
    };

    /// <summary>Says what the load found out of place, once the store is open.</summary>
    void ReportOddRows()
    {
        foreach (var line in oddRows) Log.Warn(line);
        oddRows.Clear();
    }

    /// <summary>Which of the journal files are beside the store (one bit per <see cref="JournalSuffixes"/> entry).</summary>
    int ExistingJournals()
    {
        int bits = 0;
        for (int i = 0; i < JournalSuffixes.Length; i++)
            if (File.Exists(Path + JournalSuffixes[i])) bits |= 1 << i;
        return bits;
    }

    /// <summary>
    /// Removes the empty write-ahead log and the index that a failed open made (they hold nothing: the log is empty,
    /// the index is rebuilt on the next open); files that were there before are left alone.
    /// </summary>
    void RemoveJournalsMadeBy(int before)
    {
        for (int i = 0; i < JournalSuffixes.Length; i++)
        {
            var file = Path + JournalSuffixes[i];
            if ((before & (1 << i)) != 0 || !File.Exists(file)) continue;
            try
            {
                if (JournalSuffixes[i] == "-shm" || new FileInfo(file).Length == 0) File.Delete(file);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* harmless where it is */ }
        }
    }

    string MoveAside()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{Path}.corrupt-{stamp}";
        for (int n = 2; AnyExists(target); n++) target = $"{Path}.corrupt-{stamp}-{n}";
        MovePath(Path, target);
        foreach (var suffix in JournalSuffixes)
            if (File.Exists(Path + suffix)) File.Move(Path + suffix, target + suffix);
        return target;
    }

    static bool AnyExists(string target)
    {
        if (File.Exists(target) || Directory.Exists(target)) return true;
        foreach (var suffix in JournalSuffixes)
            if (File.Exists(target + suffix)) return true;
        return false;
    }

    static void MovePath(string from, string to)
    {
        if (Directory.Exists(from)) Directory.Move(from, to);
        else File.Move(from, to);
    }

    void Close(bool checkpoint)
    {
        upsert?.Dispose();
        deleteAll?.Dispose();
        deleteOne?.Dispose();
        upsert = null;
        deleteAll = null;
        deleteOne = null;
        if (connection == null) return;
        if (checkpoint)
        {
            try { Scalar("PRAGMA wal_checkpoint(TRUNCATE)"); }
            catch (SqliteException) { /* the log stays; the next open folds it in */ }
        }
        connection.Dispose();
        connection = null;
    }

    object? Scalar(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    void Execute(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
