/*
 * Carries pending changes from memory into the prefs table through commands that PrepareCommands
 * builds once for reuse. Set, DeleteKey and DeleteAll record what changed in unsaved and
 * deleteAllUnsaved, then call SaveUnsaved while holding the lock. It looks up each pending key in
 * values: a key found there is upserted, a missing one is deleted. A failed write leaves those
 * records standing for the next call, and Dispose makes one last attempt before ReportUnsaved
 * names what remains.
 */
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Storage;

// Writing values: prepared statements, one committed transaction per write, and riding out write failures.
public sealed partial class SqlitePreferences
{
    const int SqliteBusy = 5;
    const int SqliteLocked = 6;

    SqliteCommand? upsert;
    SqliteCommand? deleteAll;
    SqliteCommand? deleteOne;
    SqliteParameter? deleteKeyParam;
    SqliteParameter? keyParam;
    SqliteParameter? kindParam;
    SqliteParameter? valueParam;

    /// <summary>
    /// Needs an open connection whose prefs table already exists, because preparing a statement
    /// compiles it against the schema.
    /// </summary>
    void PrepareCommands()
    {
        upsert = connection!.CreateCommand();
        upsert.CommandText =
            "INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) " +
            "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
        keyParam = upsert.Parameters.Add("$key", SqliteType.Text);
        kindParam = upsert.Parameters.Add("$kind", SqliteType.Integer);
        keyParam.Value = "";
        kindParam.Value = 0;
        // No declared type: each value is bound with its own storage class (integer, real, text).
        valueParam = upsert.Parameters.AddWithValue("$value", DBNull.Value);
        upsert.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
        deleteAll.Prepare();

        deleteOne = connection.CreateCommand();
        deleteOne.CommandText = "DELETE FROM prefs WHERE key = $key";
        deleteKeyParam = deleteOne.Parameters.Add("$key", SqliteType.Text);
        deleteKeyParam.Value = "";
        deleteOne.Prepare();
    }

    /// <summary>Writes every value not yet on disk; on failure keeps them for the next write and logs once.</summary>
    void SaveUnsaved()
    {
        // Without a connection the pending records just build up, so ReportUnsaved can still name
        // them at close.
        if (connection == null) return;
        try
        {
            // The wipe must run before the rows: keys in unsaved were set after it, and clearing
            // later would erase them.
            if (deleteAllUnsaved)
            {
                deleteAll!.ExecuteNonQuery();
                deleteAllUnsaved = false;
            }
            // If the second of three keys fails, the first is already on disk, yet all three stay
            // pending. Writing the first again is harmless, since both upsert and delete can be
            // repeated with the same result.
            foreach (var key in unsaved)
            {
                if (values.TryGetValue(key, out var value)) WriteRow(key, value);
                else DeleteRow(key);
            }
            unsaved.Clear();
            if (writeFailureLogged)
            {
                writeFailureLogged = false;
                Log.Info($"preferences file {Path} is being saved again");
            }
        }
        catch (Exception ex) when (ex is SqliteException or IOException)
        {
            // Further failures stay silent until a save succeeds and resets the flag.
            if (writeFailureLogged) return;
            writeFailureLogged = true;
            var why = ex is SqliteException sql && IsDiskTrouble(sql) ? DiskProblem(sql.Message) : ex.Message;
            Log.Warn($"preferences could not be saved to {Path} ({why}); changes are kept for this session and saved with the next write that succeeds");
        }
    }

    /// <summary>Names in one line what this session changed and could not save (said once, when the store closes).</summary>
    void ReportUnsaved()
    {
        if (unsaved.Count == 0 && !deleteAllUnsaved) return;
        const int MaxNamed = 12;
        // A hash set has no dependable order, so the keys are sorted; with 15 pending, 12 are
        // named, followed by "and 3 more".
        var keys = new List<string>(unsaved);
        keys.Sort(StringComparer.Ordinal);
        var named = string.Join(", ", keys.Take(MaxNamed).Select(k => $"\"{k}\""));
        if (keys.Count > MaxNamed) named += $" and {keys.Count - MaxNamed} more";
        var what = deleteAllUnsaved
            ? keys.Count == 0 ? "the clearing of every saved value" : $"the clearing of every saved value and {named}"
            : named;
        Log.Warn($"preferences: not saved to {Path}, lost with this session: {what}");
        unsaved.Clear();
        deleteAllUnsaved = false;
    }

    /// <summary>
    /// Deleting a key that never reached the file matches no row and still succeeds.
    /// </summary>
    void DeleteRow(string key)
    {
        deleteKeyParam!.Value = key;
        deleteOne!.ExecuteNonQuery();
    }

    void WriteRow(string key, PreferenceValue value)
    {
        keyParam!.Value = key;
        kindParam!.Value = (int)value.Kind;
        // NaN is bound as NULL, and the Float kind stored beside it tells what the NULL means.
        // Widening a float to double is exact.
        valueParam!.Value = value.Kind switch
        {
            PreferenceKind.Int => value.Int,
            PreferenceKind.Float => float.IsNaN(value.Float) ? DBNull.Value : (double)value.Float,
            _ => value.Text!,
        };
        upsert!.ExecuteNonQuery();
    }
}
