/*
 * Checks what the preferences store does with something at its path that it cannot use: it renames
 * it with a .corrupt- time stamp, warns once and starts empty. Make produces the bad file or
 * folder, the store is opened on it, and AsideFiles and Snapshot compare what was moved with what
 * was there before. Further tests cover journal files, two bad files in quick succession, and an
 * empty file, which is not treated as bad.
 */
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

public sealed class PreferencesRecoveryTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    public PreferencesRecoveryTests()
    {
        path = folder.File(SqlitePreferences.FileName);
    }

    public void Dispose() => folder.Dispose();

    public enum BadFile { GarbageBytes, PlainText, ForeignDatabase, OwnFileWithWrongColumns, DamagedPages, Folder }

    public static TheoryData<BadFile> BadFiles => new(Enum.GetValues<BadFile>());

    /// <summary>
    /// Puts one kind of unusable entry at the store's path, which must still be free. The random
    /// bytes use fixed seeds, so a failure can be repeated.
    /// </summary>
    void Make(BadFile kind)
    {
        switch (kind)
        {
            case BadFile.GarbageBytes:
                var bytes = new byte[8192];
                new Random(7).NextBytes(bytes);
                File.WriteAllBytes(path, bytes);
                break;
            case BadFile.PlainText:
                File.WriteAllText(path, "money=100\nCheckPoint=3\n");
                break;
            case BadFile.ForeignDatabase:
                // A sound SQLite database, but with somebody else's table, so being readable is
                // not enough to be accepted.
                Sql("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes (text) VALUES ('mine');");
                break;
            case BadFile.OwnFileWithWrongColumns:
                // The prefs table has the right name but lacks the key and value columns the store
                // works with.
                Sql("PRAGMA application_id = 1397911601; CREATE TABLE prefs (name TEXT, data BLOB);");
                break;
            case BadFile.DamagedPages:
                // 400 values of 100 characters take over 40,000 bytes, so the junk, which ends at
                // byte 16,400 (4096 + 16 + 12,288), lands inside the file. The store is closed
                // first so that its data is in the main file.
                using (var store = new SqlitePreferences(path))
                    for (int i = 0; i < 400; i++) store.SetString("key" + i, new string('v', 100));
                using (var f = new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                    // Leave the header, scribble over the pages of the table.
                    f.Position = 4096 + 16;
                    var junk = new byte[3 * 4096];
                    new Random(3).NextBytes(junk);
                    f.Write(junk);
                }
                break;
            case BadFile.Folder:
                Directory.CreateDirectory(path);
                File.WriteAllText(Path.Combine(path, "inside.txt"), "keep me");
                break;
        }
    }

    /// <summary>
    /// Opening creates the database if it is missing. Pooling is off so that the file is released
    /// on return and can be read and moved.
    /// </summary>
    void Sql(string sql)
    {
        using var c = new SqliteConnection($"Data Source={path};Pooling=False");
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    /// <summary>
    /// Finds folders as well as files, and would also match journal files moved along, since their
    /// names start the same way.
    /// </summary>
    string[] AsideFiles() => Directory.GetFileSystemEntries(folder.Path, SqlitePreferences.FileName + ".corrupt-*");

    /// <summary>
    /// A folder is represented by the content of the one file Make puts in it.
    /// </summary>
    static byte[] Snapshot(string p) => Directory.Exists(p) ? File.ReadAllBytes(Path.Combine(p, "inside.txt")) : File.ReadAllBytes(p);

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void An_unusable_file_is_moved_aside_intact_with_one_warning_and_the_store_starts_empty_and_works(BadFile kind)
    {
        Make(kind);
        var before = Snapshot(path);
        using var log = new LogCapture(path);

        using (var store = new SqlitePreferences(path))
        {
            Assert.True(store.IsPersistent);
            // The damaged file did hold key0, so this shows that nothing is salvaged from it into
            // the new store.
            Assert.False(store.HasKey("key0"));
            Assert.Equal(100f, store.GetFloat("money", 100f));
            store.SetInt("CheckPoint", 2);

            var aside = Assert.Single(AsideFiles());
            Assert.Equal(aside, store.MovedAsidePath);
            Assert.Matches(@"prefs\.db\.corrupt-\d{8}-\d{6}$", aside);
            // Compared while the new store is open and has been written to, so those writes must
            // not have reached the moved file.
            Assert.Equal(before, Snapshot(aside));
        }

        var warning = Assert.Single(log.Warnings);
        Assert.Contains("moved it to", warning);
        Assert.Single(log.Lines);

        // The second opening finds a good store: it moves nothing and logs nothing, so the counts
        // below stay at one.
        using var reopened = new SqlitePreferences(path);
        Assert.Equal(2, reopened.GetInt("CheckPoint"));
        Assert.Null(reopened.MovedAsidePath);
        Assert.Single(AsideFiles());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void The_journal_files_of_an_unusable_file_move_aside_with_it()
    {
        File.WriteAllText(path, "not a database at all, just words");
        File.WriteAllText(path + "-wal", "log");
        File.WriteAllText(path + "-journal", "journal");

        using var store = new SqlitePreferences(path);

        var aside = store.MovedAsidePath;
        Assert.NotNull(aside);
        Assert.Equal("log", File.ReadAllText(aside + "-wal"));
        Assert.Equal("journal", File.ReadAllText(aside + "-journal"));
        // The -wal name is not checked here, because the newly opened store may have a log of its
        // own under it.
        Assert.False(File.Exists(path + "-journal"));
    }

    [Fact]
    public void A_second_unusable_file_in_the_same_second_does_not_overwrite_the_first_one_moved_aside()
    {
        File.WriteAllText(path, "first bad file");
        // Opening alone moves the bad file and puts a fresh store in its place, which is deleted
        // next to make way for another bad file.
        using (new SqlitePreferences(path)) { }
        File.Delete(path);
        File.WriteAllText(path, "second bad file");
        using (new SqlitePreferences(path)) { }

        // The time stamp in the name goes down to seconds, so both moves may want the same name.
        // The texts are sorted because a directory listing has no promised order.
        var texts = AsideFiles().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first bad file", "second bad file" }, texts);
    }

    [Fact]
    public void An_empty_file_is_a_fresh_store_and_nothing_is_moved_aside()
    {
        // SQLite takes a file of zero bytes for a new, empty database.
        File.WriteAllBytes(path, []);
        using var log = new LogCapture(path);

        using (var store = new SqlitePreferences(path))
        {
            Assert.Null(store.MovedAsidePath);
            store.SetInt("sound", 0);
        }
        using var reopened = new SqlitePreferences(path);
        // The default of 1 differs from the stored 0, so a lost value would be noticed.
        Assert.Equal(0, reopened.GetInt("sound", 1));
        Assert.Empty(AsideFiles());
        Assert.Empty(log.Lines);
    }
}
