using System.Globalization;
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Storage;

/// <summary>
/// Timed runs and their splits in one SQLite file: a run is a numbered attempt with, for each mark it passed, the
/// time it got there; a finished run has a total time and may name the recording it was played from. The best split
/// per mark and the best finished run are kept in memory, so reading them costs nothing.
/// </summary>
/// <remarks>
/// <para>Two real tables, <c>runs(id, finished, total, recording)</c> and <c>splits(run, mark, time)</c>, with the
/// schema version in <c>PRAGMA user_version</c>. A file of a newer version, another program's database or a damaged
/// one is moved aside (kept, never deleted) and the store starts empty; a store that cannot be opened at all keeps
/// this session's runs in memory. Every write is its own transaction. The file is created owner-only (0600).</para>
/// <para>Meant for the main thread.</para>
/// </remarks>
public sealed class SplitStore : IDisposable
{
    /// <summary>The version of the tables this code writes.</summary>
    public const int SchemaVersion = 1;

    const long ApplicationId = 0x53525350; // "SRSP"

    SqliteConnection? connection;
    readonly Dictionary<int, double> bestSplits = new();
    long memoryIds;

    SplitStore(string? path)
    {
        Path = path;
        if (path != null) Open(path);
    }

    /// <summary>Opens (or creates) the store at <paramref name="path"/>; never throws for a bad file.</summary>
    public static SplitStore OpenFile(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        return new SplitStore(System.IO.Path.GetFullPath(path));
    }

    /// <summary>A store that keeps everything in memory (tests, replays, a session that cannot save).</summary>
    public static SplitStore InMemory() => new(null);

    /// <summary>The file, or null for a store in memory.</summary>
    public string? Path { get; }

    /// <summary>True while writes reach the file.</summary>
    public bool IsPersistent => connection != null;

    /// <summary>The best finished run (lowest total), if any.</summary>
    public RunRecord? BestRun { get; private set; }

    /// <summary>The run under way (the latest one not finished), if any.</summary>
    public RunRecord? OpenRun { get; private set; }

    /// <summary>The lowest time any run reached <paramref name="mark"/> in, or null when none has.</summary>
    public double? BestSplit(int mark) => bestSplits.TryGetValue(mark, out var t) ? t : null;

    /// <summary>Starts a new run; the one under way, if any, is left unfinished.</summary>
    public long BeginRun()
    {
        long id;
        if (connection != null && TryWrite(c => Exec(c, "INSERT INTO runs(finished) VALUES (0)"), out _))
            id = (long)Scalar("SELECT last_insert_rowid()")!;
        else
            id = --memoryIds;
        OpenRun = new RunRecord(id, false, 0, null, new SortedDictionary<int, double>());
        return id;
    }

    /// <summary>Keeps the time <paramref name="seconds"/> at which the run under way reached <paramref name="mark"/>.</summary>
    public void RecordSplit(int mark, double seconds)
    {
        var run = OpenRun ?? throw new InvalidOperationException("No run is under way.");
        run.Splits[mark] = seconds;
        if (!bestSplits.TryGetValue(mark, out var best) || seconds < best) bestSplits[mark] = seconds;
        if (connection == null || run.Id < 0) return;
        TryWrite(c => Exec(c, "INSERT OR REPLACE INTO splits(run, mark, time) VALUES ($r, $m, $t)",
            ("$r", run.Id), ("$m", mark), ("$t", seconds)), out _);
    }

    /// <summary>Finishes the run under way with its total time and the recording it was played in (null: none).</summary>
    public RunRecord FinishRun(double totalSeconds, string? recording)
    {
        var run = OpenRun ?? throw new InvalidOperationException("No run is under way.");
        var done = run with { Finished = true, Total = totalSeconds, Recording = recording };
        OpenRun = null;
        if (BestRun == null || totalSeconds < BestRun.Total) BestRun = done;
        if (connection == null || run.Id < 0) memoryFinished.Add(done);
        if (connection != null && run.Id >= 0)
            TryWrite(c => Exec(c, "UPDATE runs SET finished = 1, total = $t, recording = $f WHERE id = $r",
                ("$t", totalSeconds), ("$f", (object?)recording ?? DBNull.Value), ("$r", run.Id)), out _);
        return done;
    }

    /// <summary>The sum of the best time between each mark and the one before it (over runs that passed both), from mark 0 to <paramref name="lastMark"/>; null while a stretch has no time yet.</summary>
    public double? SumOfBest(int lastMark)
    {
        if (connection == null) return SumOfBestInMemory(lastMark);
        var best = new double?[lastMark + 1];
        using (var cmd = connection.CreateCommand())
        {
            // The previous split of the same run, and the best stretch per mark.
            cmd.CommandText =
                "SELECT s.mark, MIN(s.time - COALESCE((SELECT p.time FROM splits p WHERE p.run = s.run AND p.mark < s.mark ORDER BY p.mark DESC LIMIT 1), 0)) " +
                "FROM splits s WHERE s.mark <= $last GROUP BY s.mark";
            cmd.Parameters.AddWithValue("$last", lastMark);
            using var r = cmd.ExecuteReader();
            while (r.Read()) best[r.GetInt32(0)] = r.GetDouble(1);
        }
        return Sum(best);
    }

    double? SumOfBestInMemory(int lastMark)
    {
        var best = new double?[lastMark + 1];
        var runs = new List<RunRecord>();
        if (OpenRun != null) runs.Add(OpenRun);
        runs.AddRange(memoryFinished);
        foreach (var run in runs)
        {
            double previous = 0;
            foreach (var (mark, t) in run.Splits)
            {
                if (mark > lastMark) break;
                double stretch = t - previous;
                if (best[mark] is not { } b || stretch < b) best[mark] = stretch;
                previous = t;
            }
        }
        return Sum(best);
    }

    readonly List<RunRecord> memoryFinished = new();

    static double? Sum(double?[] best)
    {
        double sum = 0;
        bool any = false;
        for (int i = 1; i < best.Length; i++)
        {
            if (best[i] is not { } b) return null;
            sum += b;
            any = true;
        }
        return any ? sum : null;
    }

    /// <summary>Every recording named by a finished run, best first (what must not be cleared away).</summary>
    public IReadOnlyList<string> Recordings()
    {
        var list = new List<string>();
        if (connection == null)
        {
            if (BestRun?.Recording is { } f) list.Add(f);
            return list;
        }
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT recording FROM runs WHERE finished = 1 AND recording IS NOT NULL ORDER BY total";
        using var r = cmd.ExecuteReader();
        while (r.Read()) list.Add(r.GetString(0));
        return list;
    }

    void Open(string path)
    {
        try { PrivateFile.CreateEmptyIfMissing(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { /* Connect reports it */ }
        string? problem = Connect(path, out bool damaged);
        if (problem == null) return;
        Close();
        if (!damaged)
        {
            // A full disk or a folder that refuses writes is no fault of the file: it stays as it is.
            Log.Warn($"climb records {path} cannot be used ({problem}); this session keeps its splits in memory");
            return;
        }
        var aside = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        try
        {
            if (File.Exists(path)) File.Move(path, aside);
            foreach (var journal in new[] { "-wal", "-shm", "-journal" })
                if (File.Exists(path + journal)) File.Move(path + journal, aside + journal);
            PrivateFile.CreateEmptyIfMissing(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"climb records {path} could not be read ({problem}) nor moved aside ({ex.Message}); this session keeps its splits in memory");
            return;
        }
        var second = Connect(path, out _);
        if (second != null)
        {
            Close();
            Log.Warn($"climb records {path} could not be read ({problem}); moved it to {aside}, but a new one could not be made ({second}); this session keeps its splits in memory");
            return;
        }
        Log.Warn($"climb records {path} could not be read ({problem}); moved it to {aside} and started afresh");
    }

    /// <summary>Connects and brings the tables to this version; the reason when the file cannot serve.</summary>
    string? Connect(string path, out bool damaged)
    {
        damaged = true;
        try
        {
            var cs = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString();
            connection = new SqliteConnection(cs);
            connection.Open();
            if (Scalar("PRAGMA quick_check") is not string check || check != "ok") return "the database is damaged";
            long appId = Convert.ToInt64(Scalar("PRAGMA application_id"), CultureInfo.InvariantCulture);
            long version = Convert.ToInt64(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
            long tables = Convert.ToInt64(Scalar("SELECT count(*) FROM sqlite_schema"), CultureInfo.InvariantCulture);
            if (appId == 0 && tables == 0)
            {
                Exec(connection, "PRAGMA journal_mode=WAL");
                using var tx = connection.BeginTransaction();
                Exec(connection, $"PRAGMA application_id = {ApplicationId}");
                Exec(connection, "CREATE TABLE runs(id INTEGER PRIMARY KEY AUTOINCREMENT, finished INTEGER NOT NULL, total REAL NOT NULL DEFAULT 0, recording TEXT)");
                Exec(connection, "CREATE TABLE splits(run INTEGER NOT NULL REFERENCES runs(id), mark INTEGER NOT NULL, time REAL NOT NULL, PRIMARY KEY(run, mark))");
                Exec(connection, $"PRAGMA user_version = {SchemaVersion}");
                tx.Commit();
            }
            else if (appId != ApplicationId) return "it is another program's database";
            else if (version > SchemaVersion) return $"it was written by a newer game (tables version {version})";
            Exec(connection, "PRAGMA synchronous=FULL");
            Load();
            return null;
        }
        catch (SqliteException ex)
        {
            // Only a file that is not a database, or a damaged one, is moved aside; anything else is the disk's.
            damaged = ex.SqliteErrorCode is 11 or 26;
            return ex.Message;
        }
    }

    void Load()
    {
        bestSplits.Clear();
        using (var cmd = connection!.CreateCommand())
        {
            cmd.CommandText = "SELECT mark, MIN(time) FROM splits GROUP BY mark";
            using var r = cmd.ExecuteReader();
            while (r.Read()) bestSplits[r.GetInt32(0)] = r.GetDouble(1);
        }
        BestRun = ReadRun("SELECT id, total, recording FROM runs WHERE finished = 1 ORDER BY total, id LIMIT 1", true);
        OpenRun = ReadRun("SELECT id, total, recording FROM runs WHERE finished = 0 ORDER BY id DESC LIMIT 1", false);
    }

    RunRecord? ReadRun(string sql, bool finished)
    {
        long id; double total; string? recording;
        using (var cmd = connection!.CreateCommand())
        {
            cmd.CommandText = sql;
            using var r = cmd.ExecuteReader();
            if (!r.Read()) return null;
            id = r.GetInt64(0);
            total = r.GetDouble(1);
            recording = r.IsDBNull(2) ? null : r.GetString(2);
        }
        var splits = new SortedDictionary<int, double>();
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT mark, time FROM splits WHERE run = $r";
            cmd.Parameters.AddWithValue("$r", id);
            using var r = cmd.ExecuteReader();
            while (r.Read()) splits[r.GetInt32(0)] = r.GetDouble(1);
        }
        return new RunRecord(id, finished, total, recording, splits);
    }

    bool TryWrite(Action<SqliteConnection> write, out string? problem)
    {
        problem = null;
        if (connection == null) return false;
        try
        {
            write(connection);
            return true;
        }
        catch (SqliteException ex)
        {
            problem = ex.Message;
            if (!writeFailureLogged) Log.Warn($"climb records {Path} could not be written ({ex.Message}); this session's splits stay in memory");
            writeFailureLogged = true;
            return false;
        }
    }

    bool writeFailureLogged;

    object? Scalar(string sql)
    {
        using var cmd = connection!.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    static void Exec(SqliteConnection c, string sql, params (string Name, object Value)[] args)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value);
        cmd.ExecuteNonQuery();
    }

    void Close()
    {
        connection?.Dispose();
        connection = null;
    }

    /// <summary>Closes the file (folding its write-ahead log in).</summary>
    public void Dispose()
    {
        if (connection != null)
        {
            try { Exec(connection, "PRAGMA wal_checkpoint(TRUNCATE)"); }
            catch (SqliteException) { /* the log stays beside the file; the next open reads it */ }
        }
        Close();
    }
}
