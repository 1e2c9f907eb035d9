/*
 * Checks the SQLite-backed preference store against real files: what it answers while open, what
 * it commits, and what a later instance finds on disk. Many tests write through one store in a
 * braced block, let the block dispose it, then read through a second store on the same path, so
 * the second answer can only come from the file. Others open a raw SqliteConnection beside the
 * store, either to read committed rows or to hold an exclusive lock that makes the store's writes
 * fail. The tests share the folder and path fields, but xUnit builds a new class instance for each
 * test case, so no case sees another's file.
 */
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

public sealed class SqlitePreferencesTests : IDisposable
{
    readonly TempFolder folder = new();
    readonly string path;

    public SqlitePreferencesTests()
    {
        // Takes the file name from the store's own constant, so the OpenInFolder test can compare
        // this path with the one the store picks for itself.
        path = folder.File(SqlitePreferences.FileName);
    }

    /// <summary>
    /// xUnit calls this after the test method has returned. By then the method's using locals have
    /// been disposed, so the stores are closed before their folder goes away.
    /// </summary>
    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Builds a new store on the same path at each call. To test persistence, dispose the previous
    /// store first, as the braced blocks do; otherwise both are open at once.
    /// </summary>
    SqlitePreferences Open() => new(path);

    [Fact]
    public void A_fresh_store_creates_its_file_and_answers_every_read_with_the_default_given()
    {
        using var log = new LogCapture(path);
        using var store = Open();

        Assert.True(File.Exists(path));
        Assert.True(store.IsPersistent);
        Assert.False(store.HasKey("money"));
        Assert.Equal(100f, store.GetFloat("money", 100f));
        Assert.Equal(1, store.GetInt("sound", 1));
        Assert.Equal("none", store.GetString("name", "none"));
        // With no default argument, a missing int reads as 0 and a missing string as "", not null.
        Assert.Equal(0, store.GetInt("CheckPoint"));
        Assert.Equal("", store.GetString("name"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Covers both ends of the int range, and keys that are empty, non-ASCII or contain SQL text.
    /// The last key must behave as plain data: if it were spliced into a statement, the quote in it
    /// would end the literal early.
    /// </summary>
    public static TheoryData<string, int> Ints => new()
    {
        { "money", 0 }, { "CheckPoint", -1 }, { "min", int.MinValue }, { "max", int.MaxValue }, { "", 42 },
        { "ключ 山", 7 }, { "x'); DROP TABLE prefs; --", 13 },
    };

    /// <summary>
    /// Values that a lossy conversion would change: the smallest subnormal, the largest finite
    /// float, 0.1f with its inexact binary form, NaN, an infinity, and -0f, which compares equal to
    /// 0f and so needs a bitwise check.
    /// </summary>
    public static TheoryData<string, float> Floats => new()
    {
        { "money", 100f }, { "x", -12.375f }, { "tiny", float.Epsilon }, { "huge", float.MaxValue },
        { "negative zero", -0f }, { "y", 0.1f }, { "", -1e-20f }, { "nan", float.NaN }, { "inf", float.NegativeInfinity },
    };

    /// <summary>
    /// Includes an emoji outside the basic plane (a surrogate pair in UTF-16), a 20,000-character
    /// value, and "a\0b", which would come back as "a" if the text were cut at its first NUL.
    /// </summary>
    public static TheoryData<string, string> Strings => new()
    {
        { "name", "" }, { "greeting", "héllo wörld ✓ 山 🏔" }, { "", "empty key" }, { "quote", "it's \"quoted\"; --" },
        { "long", new string('z', 20_000) }, { "zero", "a\0b" },
    };

    [Theory]
    [MemberData(nameof(Ints))]
    public void An_int_reads_back_the_same_before_and_after_reopening(string key, int value)
    {
        using (var store = Open())
        {
            store.SetInt(key, value);
            // The default 999 is absent from the data set, so a lost value cannot pass for a
            // stored one. The float and string tests choose their defaults the same way.
            Assert.Equal(value, store.GetInt(key, 999));
        }
        using var reopened = Open();
        Assert.Equal(value, reopened.GetInt(key, 999));
    }

    [Theory]
    [MemberData(nameof(Floats))]
    public void A_float_reads_back_bit_for_bit_before_and_after_reopening(string key, float value)
    {
        using (var store = Open())
        {
            store.SetFloat(key, value);
            Assert.Equal(BitConverter.SingleToInt32Bits(value), Bits(store.GetFloat(key, 999f)));
        }
        using var reopened = Open();
        var read = reopened.GetFloat(key, 999f);
        // NaN has many bit patterns, so after reopening the value only has to be some NaN. For
        // other values the bits must match, which tells -0f from 0f where Assert.Equal on floats
        // would not.
        if (float.IsNaN(value)) Assert.True(float.IsNaN(read));
        else Assert.Equal(BitConverter.SingleToInt32Bits(value), Bits(read));
    }

    static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    [Theory]
    [MemberData(nameof(Strings))]
    public void A_string_reads_back_the_same_before_and_after_reopening(string key, string value)
    {
        using (var store = Open())
        {
            store.SetString(key, value);
            Assert.Equal(value, store.GetString(key, "default"));
        }
        using var reopened = Open();
        Assert.Equal(value, reopened.GetString(key, "default"));
    }

    [Fact]
    public void Keys_that_differ_only_in_case_are_different_keys()
    {
        using (var store = Open())
        {
            store.SetInt("CheckPoint", 3);
            store.SetInt("checkpoint", 5);
            // A third spelling that was never written. A case-insensitive lookup would find one of
            // the two rows above and return true.
            Assert.False(store.HasKey("CHECKPOINT"));
        }
        using var reopened = Open();
        Assert.Equal(3, reopened.GetInt("CheckPoint"));
        Assert.Equal(5, reopened.GetInt("checkpoint"));
        Assert.Equal(-1, reopened.GetInt("CHECKPOINT", -1));
    }

    [Fact]
    public void Reading_a_key_with_another_type_than_it_holds_gives_the_default_and_writing_another_type_replaces_it()
    {
        using (var store = Open())
        {
            // One key holds one value of one type. Reads of another type get the caller's default
            // with no conversion from 250, while HasKey ignores the type and still reports the
            // key.
            store.SetInt("money", 250);
            Assert.Equal(100f, store.GetFloat("money", 100f));
            Assert.Equal("d", store.GetString("money", "d"));
            Assert.True(store.HasKey("money"));

            store.SetFloat("money", 2.5f);
            Assert.Equal(-1, store.GetInt("money", -1));
            Assert.Equal(2.5f, store.GetFloat("money", 100f));
        }
        using var reopened = Open();
        // Repeats the checks from the file: an int row left behind by the replacement would show
        // up here as 250.
        Assert.Equal(-1, reopened.GetInt("money", -1));
        Assert.Equal("d", reopened.GetString("money", "d"));
        Assert.Equal(2.5f, reopened.GetFloat("money", 100f));
    }

    [Fact]
    public void Delete_all_removes_every_key_on_disk_and_the_store_goes_on_working()
    {
        using (var store = Open())
        {
            store.SetInt("CheckPoint", 4);
            store.SetFloat("money", 300f);
            store.SetString("name", "x");
            store.DeleteAll();
            Assert.False(store.HasKey("CheckPoint"));
            Assert.Equal(100f, store.GetFloat("money", 100f));
            // Written after DeleteAll to prove that the table still accepts rows. The stored 0
            // differs from the default 1 used in the final read, so a lost write would be noticed.
            store.SetInt("sound", 0);
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("CheckPoint"));
        Assert.False(reopened.HasKey("money"));
        Assert.False(reopened.HasKey("name"));
        Assert.Equal(0, reopened.GetInt("sound", 1));
    }

    [Fact]
    public void Deleting_a_key_removes_it_on_disk_at_once_and_leaves_the_others()
    {
        using (var store = Open())
        {
            store.SetInt("sound", 0);
            store.SetInt("music", 0);
            store.SetFloat("money", 300f);
            store.DeleteKey("sound");
            // Deleting a key that does not exist must do nothing and must not throw.
            store.DeleteKey("never written");
            Assert.Equal(1, store.GetInt("sound", 1));

            // Reads the file through a separate connection while the store is still open, so the
            // store's own memory cannot hide a deletion that has not been written yet.
            using var other = new SqliteConnection($"Data Source={path};Pooling=False");
            other.Open();
            using var cmd = other.CreateCommand();
            // The inner query sorts the keys before group_concat joins them, which gives the
            // comparison a fixed order.
            cmd.CommandText = "SELECT group_concat(key, ',') FROM (SELECT key FROM prefs ORDER BY key)";
            Assert.Equal("money,music", cmd.ExecuteScalar());

            // Deletes and rewrites the same key: the later write has to win, so the reopened store
            // must find 1 and not a missing key.
            store.DeleteKey("music");
            store.SetInt("music", 1);
        }
        using var reopened = Open();
        Assert.False(reopened.HasKey("sound"));
        Assert.Equal(1, reopened.GetInt("music", 0));
        Assert.Equal(300f, reopened.GetFloat("money"));
    }

    [Fact]
    public void A_deletion_that_cannot_be_written_is_kept_and_reaches_the_file_with_the_next_write_that_succeeds()
    {
        using var log = new LogCapture(path);
        using (var store = Open())
        {
            store.SetInt("sound", 0);
            store.SetInt("CheckPoint", 5);
            // Pooling=False makes Dispose close the native handle. That rolls back the open
            // transaction and frees the lock, which the write after this block depends on; a
            // pooled connection could keep the file open.
            using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                other.Open();
                using var lockCmd = other.CreateCommand();
                lockCmd.CommandText = "BEGIN EXCLUSIVE";
                lockCmd.ExecuteNonQuery();
                // The file is locked, so this deletion cannot be written. The store must still
                // answer from memory that the key is gone, and log one warning.
                store.DeleteKey("sound");
                Assert.False(store.HasKey("sound"));
            }
            // The first write after the lock is gone. It has to carry the pending deletion of
            // "sound" along with its own value.
            store.SetInt("CheckPoint", 6);
        }
        Assert.Single(log.Warnings);
        using var reopened = Open();
        Assert.False(reopened.HasKey("sound"));
        Assert.Equal(6, reopened.GetInt("CheckPoint"));
    }

    [Fact]
    public void The_last_of_many_writes_to_a_key_is_what_survives_reopening()
    {
        // The final round has i = 199, so the file must end with 199 and 199 * 0.5 = 99.5, which a
        // float holds exactly.
        using (var store = Open())
            for (int i = 0; i < 200; i++)
            {
                store.SetInt("CheckPoint", i);
                store.SetFloat("money", i * 0.5f);
            }
        using var reopened = Open();
        Assert.Equal(199, reopened.GetInt("CheckPoint"));
        Assert.Equal(99.5f, reopened.GetFloat("money"));
    }

    [Fact]
    public void A_write_is_on_disk_before_the_call_returns()
    {
        using var store = Open();
        store.SetInt("CheckPoint", 6);
        store.SetString("name", "ok");

        // Another connection sees the committed rows while the store is still open.
        using var other = new SqliteConnection($"Data Source={path};Pooling=False");
        other.Open();
        using var cmd = other.CreateCommand();
        cmd.CommandText = "SELECT count(*) FROM prefs";
        // SQLite returns count(*) as a 64-bit integer, hence 2L. The two rows are the two keys
        // just written.
        Assert.Equal(2L, cmd.ExecuteScalar());
    }

    [Fact]
    public void A_write_that_fails_is_logged_once_kept_in_memory_and_saved_with_the_next_write_that_succeeds()
    {
        using var log = new LogCapture(path);
        using (var store = Open())
        {
            store.SetInt("a", 1);
            using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
            {
                other.Open();
                using var lockCmd = other.CreateCommand();
                lockCmd.CommandText = "BEGIN EXCLUSIVE";
                lockCmd.ExecuteNonQuery();

                // Two writes fail under the lock, to two different keys, yet only one warning may
                // appear. Both values stay readable from memory.
                store.SetInt("a", 2);
                store.SetString("b", "kept");
                Assert.Equal(2, store.GetInt("a"));
                Assert.Equal("kept", store.GetString("b"));
                Assert.Single(log.Warnings);
            }
            // Succeeds once the lock is released and must also save the pending "a" and "b". The
            // warning count stays at one afterwards.
            store.SetInt("c", 3);
        }
        Assert.Single(log.Warnings);

        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("a"));
        Assert.Equal("kept", reopened.GetString("b"));
        Assert.Equal(3, reopened.GetInt("c"));
    }

    [Fact]
    public void Open_in_folder_uses_the_store_file_of_that_folder()
    {
        using (var store = SqlitePreferences.OpenInFolder(folder.Path))
        {
            Assert.Equal(path, store.Path);
            store.SetInt("CheckPoint", 2);
        }
        // Reopening by explicit path shows that OpenInFolder really wrote to that file and did not
        // merely report its path.
        using var reopened = Open();
        Assert.Equal(2, reopened.GetInt("CheckPoint"));
    }
}
