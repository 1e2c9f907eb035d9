/*
 * Checks the store of climb times: best time to a mark, best finished run, the run still open, and
 * the sum of best stretches between marks. The tests record runs with BeginRun, RecordSplit and
 * FinishRun, then query the same store or one reopened from the file. Others read the tables with
 * plain SQL, or prepare an unusable file and expect it to be moved aside. An in-memory store is
 * held to the same arithmetic.
 */
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Storage;
using SummitRun.TestSupport;

namespace SummitRun.Platform.Tests.Storage;

public class SplitStoreTests
{
    [Fact]
    public void Best_splits_and_the_best_run_survive_closing_and_opening_the_file()
    {
        using var dir = new TempFolder();
        var path = dir.File("climbs.db");
        using (var store = SplitStore.OpenFile(path))
        {
            store.BeginRun();
            store.RecordSplit(1, 20);
            store.RecordSplit(2, 50);
            store.FinishRun(50, "a.replay");
            // This run is never finished, so it must come back as the open run after the store is
            // closed; its split of 18 still counts as a best.
            store.BeginRun();
            store.RecordSplit(1, 18);
            store.RecordSplit(2, 55);
        }
        using (var again = SplitStore.OpenFile(path))
        {
            Assert.Equal(18, again.BestSplit(1));
            Assert.Equal(50, again.BestSplit(2));
            Assert.Null(again.BestSplit(3));
            // Only the first run was finished, so it is the best run, although the second was
            // faster to mark 1.
            Assert.Equal(50, again.BestRun!.Total);
            Assert.Equal("a.replay", again.BestRun.Recording);
            // The unfinished climb goes on where it was left.
            Assert.Equal(55, again.OpenRun!.Splits[2]);
            // Best stretches: 18 to the first mark (second run), 30 from the first to the second (first run).
            Assert.Equal(48, again.SumOfBest(2));
        }
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
    }

    [Fact]
    public void The_file_holds_real_tables_with_a_schema_version()
    {
        using var dir = new TempFolder();
        var path = dir.File("climbs.db");
        using (var store = SplitStore.OpenFile(path))
        {
            store.BeginRun();
            store.RecordSplit(3, 12.5);
        }
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        // Three scalar subqueries return the schema version, the split's time and the number of
        // runs in a single row.
        cmd.CommandText = "SELECT (SELECT user_version FROM pragma_user_version), (SELECT time FROM splits WHERE mark = 3), (SELECT count(*) FROM runs)";
        using var r = cmd.ExecuteReader();
        Assert.True(r.Read());
        Assert.Equal(SplitStore.SchemaVersion, r.GetInt32(0));
        Assert.Equal(12.5, r.GetDouble(1));
        Assert.Equal(1, r.GetInt32(2));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("newer")]
    [InlineData("foreign")]
    public void A_file_it_cannot_use_is_moved_aside_and_the_store_starts_empty(string kind)
    {
        using var dir = new TempFolder();
        var path = dir.File("climbs.db");
        switch (kind)
        {
            case "garbage":
                File.WriteAllText(path, "this is not a database at all, just some words to fill a page");
                break;
            case "newer":
                // A valid file with a split in it, then marked one schema version ahead. The split
                // of 5 must not show up in the new store.
                using (var s = SplitStore.OpenFile(path)) { s.BeginRun(); s.RecordSplit(1, 5); }
                Sql(path, $"PRAGMA user_version = {SplitStore.SchemaVersion + 1}");
                break;
            default:
                // A readable database without the store's own tables.
                Sql(path, "CREATE TABLE other(x)");
                break;
        }
        using var store = SplitStore.OpenFile(path);
        Assert.True(store.IsPersistent);
        Assert.Null(store.BestSplit(1));
        Assert.Single(Directory.GetFiles(dir.Path, "climbs.db.corrupt-*"));
        // The replacement store must accept writes, not merely open.
        store.BeginRun();
        store.RecordSplit(1, 7);
        Assert.Equal(7, store.BestSplit(1));
    }

    [Fact]
    public void A_store_in_memory_works_alike()
    {
        using var store = SplitStore.InMemory();
        store.BeginRun();
        store.RecordSplit(1, 10);
        store.RecordSplit(2, 30);
        store.FinishRun(30, null);
        store.BeginRun();
        store.RecordSplit(1, 12);
        store.RecordSplit(2, 25);
        Assert.Equal(10, store.BestSplit(1));
        // 25 comes from the second run, which is still open: best splits do not wait for a run to
        // finish.
        Assert.Equal(25, store.BestSplit(2));
        // 10 to the first mark from the first run, and 25 - 12 = 13 onwards from the second,
        // against 30 - 10 = 20 in the first. The sum of 23 beats both actual times.
        Assert.Equal(10 + 13, store.SumOfBest(2));
        // No run reached mark 3, so there is no sum, rather than a partial one.
        Assert.Null(store.SumOfBest(3));
    }

    /// <summary>
    /// Creates the database if the path is free, and with pooling off lets go of the file before
    /// the store opens or moves it.
    /// </summary>
    static void Sql(string path, string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
