using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

/// <summary>
/// A full disk is not a damaged store: the saved progress is read and left where it is, the store says once that it
/// cannot save, and what a session could not save is named when it closes. Run on a real, small filesystem.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PreferencesFullDiskTests
{
    static void Save(string dir, float money, int checkPoint)
    {
        using var store = SqlitePreferences.OpenInFolder(dir);
        store.SetFloat("money", money);
        store.SetInt("CheckPoint", checkPoint);
    }

    [SmallDiskFact]
    public void A_store_opened_on_a_full_disk_is_read_moved_nowhere_and_says_once_that_the_disk_is_full()
    {
        using var disk = new SmallDisk();
        var dir = Path.Combine(disk.Path, "data");
        Save(dir, 330f, 13);
        var before = File.ReadAllBytes(Path.Combine(dir, SqlitePreferences.FileName));
        disk.Fill();

        using (var log = new LogCapture("prefs.db"))
        {
            using (var store = SqlitePreferences.OpenInFolder(dir))
            {
                Assert.Equal(330f, store.GetFloat("money", -1f));
                Assert.Equal(13, store.GetInt("CheckPoint", -1));
                Assert.False(store.IsPersistent);
                Assert.Null(store.MovedAsidePath);
                var line = Assert.Single(log.Warnings);
                Assert.Contains("cannot be written (the disk is full)", line);
                Assert.Contains("this session cannot save", line);
                store.SetFloat("money", 360f);
                store.SetFloat("money", 390f);
                store.SetInt("CheckPoint", 13);
            }
            // At the close, one line names what was lost: the money, not the checkpoint that did not change.
            Assert.Equal(2, log.Warnings.Count);
            Assert.EndsWith("lost with this session: \"money\"", log.Warnings[1]);
        }

        Assert.Equal([SqlitePreferences.FileName], Directory.GetFiles(dir).Select(Path.GetFileName).Where(n => n!.StartsWith("prefs", StringComparison.Ordinal)));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(dir, SqlitePreferences.FileName)));
        disk.Free();
        using var next = SqlitePreferences.OpenInFolder(dir);
        Assert.True(next.IsPersistent);
        Assert.Equal(330f, next.GetFloat("money", -1f));
        Assert.Equal(13, next.GetInt("CheckPoint", -1));
    }

    [SmallDiskFact]
    public void A_new_store_on_a_full_disk_says_the_disk_is_full_and_the_session_plays_in_memory()
    {
        using var disk = new SmallDisk();
        var dir = Path.Combine(disk.Path, "data");
        Directory.CreateDirectory(dir);
        disk.Fill();
        using var log = new LogCapture("prefs.db");

        using var store = SqlitePreferences.OpenInFolder(dir);
        store.SetInt("CheckPoint", 2);

        Assert.False(store.IsPersistent);
        Assert.Equal(2, store.GetInt("CheckPoint", -1));
        Assert.Contains("could not be created (the disk is full)", Assert.Single(log.Warnings));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }

    [SmallDiskFact]
    public void A_disk_that_fills_while_playing_warns_once_keeps_retrying_and_saves_everything_once_there_is_room()
    {
        using var disk = new SmallDisk();
        var dir = Path.Combine(disk.Path, "data");
        Save(dir, 100f, 1);
        using var log = new LogCapture("prefs");

        using (var store = SqlitePreferences.OpenInFolder(dir))
        {
            disk.Fill();
            for (int i = 0; i < 20; i++) store.SetFloat("money", 100f + i);
            store.SetInt("CheckPoint", 2);
            var warning = Assert.Single(log.Warnings);
            Assert.Contains("could not be saved", warning);
            Assert.Contains("(the disk is full)", warning);

            disk.Free();
            store.SetFloat("ClimbTime", 42f);
            Assert.Contains(log.Lines, l => l.Contains("is being saved again"));

            disk.Fill();
            store.SetInt("CheckPoint", 3);
            Assert.Equal(2, log.Warnings.Count);
            log.Clear();
        }
        // The close tried once more and names what stayed unsaved.
        Assert.Equal("warning: preferences: not saved to " + Path.Combine(dir, SqlitePreferences.FileName) + ", lost with this session: \"CheckPoint\"",
            Assert.Single(log.Warnings));

        disk.Free();
        using var next = SqlitePreferences.OpenInFolder(dir);
        Assert.Equal(119f, next.GetFloat("money", -1f));
        Assert.Equal(2, next.GetInt("CheckPoint", -1));
        Assert.Equal(42f, next.GetFloat("ClimbTime", -1f));
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }
}

/// <summary>
/// The same rule without a small disk, so it holds wherever the tests run: SQLite failing to make its write-ahead
/// log beside the store (here a folder stands in its way, and SQLite answers with a disk error, as on a full disk)
/// is no reason to move the store aside.
/// </summary>
public sealed class PreferencesDiskErrorTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_store_whose_write_ahead_log_cannot_be_made_is_read_and_left_where_it_is()
    {
        using (var store = SqlitePreferences.OpenInFolder(folder.Path))
        {
            store.SetFloat("money", 330f);
            store.SetInt("CheckPoint", 13);
        }
        var path = folder.File(SqlitePreferences.FileName);
        var before = File.ReadAllBytes(path);
        Directory.CreateDirectory(path + "-wal");
        using var log = new LogCapture("prefs.db");

        using (var store = SqlitePreferences.OpenInFolder(folder.Path))
        {
            Assert.Equal(330f, store.GetFloat("money", -1f));
            Assert.Equal(13, store.GetInt("CheckPoint", -1));
            Assert.Null(store.MovedAsidePath);
            Assert.Contains("cannot be written (the disk could not be written", Assert.Single(log.Warnings));
        }

        Assert.Empty(Directory.GetFileSystemEntries(folder.Path, "*.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Directory.Delete(path + "-wal");
        using var next = SqlitePreferences.OpenInFolder(folder.Path);
        Assert.True(next.IsPersistent);
        Assert.Equal(330f, next.GetFloat("money", -1f));
    }
}
