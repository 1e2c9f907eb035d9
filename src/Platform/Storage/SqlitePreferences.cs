namespace SummitRun.Platform.Storage;

/// <summary>
/// The preferences store on disk: one SQLite file (<see cref="FileName"/> in the data folder) holding key, type and
/// value. Every write is its own transaction, committed and synced (write-ahead log, <c>synchronous=FULL</c>) before
/// the call returns, so a crash or a kill never loses or tears a value that was written.
/// </summary>
/// <remarks>
/// <para>Keys are case-sensitive and may be any string, the empty one included. A key holds one value of one type:
/// writing it again with another type replaces both, and reading it with another type than it holds gives the
/// default. A NaN float is kept as NaN.</para>
/// <para>Reads come from an in-memory copy loaded when the store opens, so they cost no disk access.</para>
/// <para>A missing file is a fresh install. A file that cannot be used (not a database, damaged, another program's
/// database, unreadable) is moved aside with its journal files, renamed
/// <c>prefs.db.corrupt-YYYYMMDD-HHMMSS</c> (UTC), and the store starts empty; one warning line goes to the log.
/// A file SQLite cannot open for want of room (a full disk, a failing one) is not damage: it is read read-only as
/// far as it can be and left where it is, and the store says once that it cannot save and why.
/// A write that fails later (disk full, file locked) is logged once; the value stays in memory for this session and
/// is written again with the next write that succeeds. A file that can be read but not written (read-only, or in
/// a read-only folder) is read and left as it is: the session keeps its changes in memory, and says so once.
/// Whatever is still unsaved when the store closes is named in one warning. Writing a key again with the value it
/// holds on disk writes nothing.</para>
/// <para>The file and its journals are created owner-only (0600). The write-ahead log is folded into the file every
/// few writes and when the store is disposed, so after a clean exit <see cref="FileName"/> alone holds everything.</para>
/// <para>Thread-safe; meant for the main thread.</para>
/// </remarks>
public sealed partial class SqlitePreferences : IPreferences, IPreferenceSnapshot, IDisposable
{
    /// <summary>The file name of the store inside the data folder.</summary>
    public const string FileName = "prefs.db";

    readonly object gate = new();
    readonly Dictionary<string, PreferenceValue> values = new(StringComparer.Ordinal);
    readonly HashSet<string> unsaved = new(StringComparer.Ordinal);
    bool deleteAllUnsaved;
    bool writeFailureLogged;

    /// <summary>Opens (or creates) the store in the file at <paramref name="path"/>; never throws for a bad file.</summary>
    public SqlitePreferences(string path)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        Path = System.IO.Path.GetFullPath(path);
        Open();
        ReportOddRows();
    }

    /// <summary>Opens the store <see cref="FileName"/> in <paramref name="dataDir"/>, creating the folder if needed.</summary>
    public static SqlitePreferences OpenInFolder(string dataDir)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        Directory.CreateDirectory(dataDir);
        return new(System.IO.Path.Combine(dataDir, FileName));
    }

    /// <summary>The full path of the store's file.</summary>
    public string Path { get; }

    /// <summary>
    /// True while writes reach the file. False when the file could not be opened nor replaced (the session then runs
    /// on values in memory only), and after <see cref="Dispose"/>.
    /// </summary>
    public bool IsPersistent
    {
        get { lock (gate) return connection != null; }
    }

    /// <summary>Where the unusable file found at open was moved, or null when none was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <inheritdoc/>
    public IReadOnlyList<KeyValuePair<string, object>> Snapshot()
    {
        var list = new List<KeyValuePair<string, object>>();
        lock (gate)
        {
            foreach (var (key, v) in values)
                list.Add(new(key, v.Kind switch { PreferenceKind.Int => v.Int, PreferenceKind.Float => v.Float, _ => (object)(v.Text ?? "") }));
        }
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;
    }

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;
    }

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "")
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
            return values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.Text! : defaultValue;
    }

    /// <inheritdoc/>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate) return values.ContainsKey(key);
    }

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.OfInt(value));

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.OfFloat(value));

    /// <inheritdoc/>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.OfString(value));
    }

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            if (!values.Remove(key)) return;
            // An unsaved key with no value in memory is a deletion still to reach the file.
            unsaved.Add(key);
            SaveUnsaved();
        }
    }

    /// <summary>Deletes every key, on disk at once.</summary>
    public void DeleteAll()
    {
        lock (gate)
        {
            values.Clear();
            unsaved.Clear();
            deleteAllUnsaved = true;
            SaveUnsaved();
        }
    }

    /// <summary>
    /// Closes the file (folding the write-ahead log into it) after one last try to save what is not saved yet; what
    /// still is not (a full disk, a store that could not be written) is named in one warning. Later writes stay in
    /// memory.
    /// </summary>
    public void Dispose()
    {
        lock (gate)
        {
            SaveUnsaved();
            ReportUnsaved();
            Close(checkpoint: true);
        }
    }

    void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            // Writing again what the file already holds changes nothing (and on a full disk loses nothing).
            if (!deleteAllUnsaved && !unsaved.Contains(key) && values.TryGetValue(key, out var held) && held.SameAs(value)) return;
            values[key] = value;
            unsaved.Add(key);
            SaveUnsaved();
        }
    }
}
