/*
 * Looks at the store's files on disk as well as its values: what remains after closing, how far
 * the log grows during a session, and the file's mode. The tests write through a store opened in a
 * temporary folder and then inspect that folder directly.
 */
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

/// <summary>The write-ahead log stays small while the game writes and is folded into prefs.db when the store closes.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class PreferencesLogTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(7)]
    [InlineData(500)]
    public void Closing_the_store_leaves_prefs_db_holding_every_value_and_no_journal_files(int writes)
    {
        using (var store = SqlitePreferences.OpenInFolder(folder.Path))
            for (int i = 0; i < writes; i++) store.SetInt("key" + (i % 7), i);

        Assert.Equal([SqlitePreferences.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        // prefs.db is copied alone and opened elsewhere, so a value that had stayed in a journal
        // file would be missing from the copy.
        var copy = folder.File("copy");
        Directory.CreateDirectory(copy);
        File.Copy(folder.File(SqlitePreferences.FileName), Path.Combine(copy, SqlitePreferences.FileName));
        using var backup = SqlitePreferences.OpenInFolder(copy);
        // The last write to key k is the largest i below writes with i % 7 == k. With 500 writes
        // and k = 3, (499 - 3) % 7 is 6, so the value is 493.
        for (int k = 0; k < 7 && k < writes; k++)
            Assert.Equal(writes - 1 - ((writes - 1 - k) % 7), backup.GetInt("key" + k, -1));
    }

    [Fact]
    public void The_write_ahead_log_stays_small_however_many_writes_a_session_makes()
    {
        using var store = SqlitePreferences.OpenInFolder(folder.Path);
        long largest = 0;
        for (int i = 0; i < 2000; i++)
        {
            store.SetFloat("money", i);
            var wal = new FileInfo(folder.File(SqlitePreferences.FileName + "-wal"));
            // Measured after each write to catch the peak, as the log may shrink again before the
            // loop ends.
            if (wal.Exists) largest = Math.Max(largest, wal.Length);
        }
        Assert.InRange(largest, 0, 128 * 1024);
    }

    [Fact]
    public void The_store_file_is_created_for_its_owner_only()
    {
        using (var store = SqlitePreferences.OpenInFolder(folder.Path)) store.SetInt("a", 1);
        Assert.Equal(PrivateFile.FileMode, File.GetUnixFileMode(folder.File(SqlitePreferences.FileName)));
    }
}
