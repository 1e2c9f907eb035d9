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
            }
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
}
