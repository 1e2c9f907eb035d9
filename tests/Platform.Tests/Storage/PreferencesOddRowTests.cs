/*
 * Saves three good values through the store, replaces one of them by plain SQL with a value of the
 * wrong kind, and opens the store again. The warning, the remaining keys and the untouched row are
 * then checked. Direct SQL is needed because the typed setters cannot produce such rows.
 */
using Microsoft.Data.Sqlite;
using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Tests.Storage;

/// <summary>Rows whose value does not fit their type (put there by hand or by another program): one warning each, the default, the row kept.</summary>
public sealed class PreferencesOddRowTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Key, replacement value and expected wording. The value is an SQL literal pasted as it stands
    /// into the UPDATE, so texts carry their own quotes and x'0102' is a blob. The whole number
    /// 99999999999 is beyond the int limit of 2147483647.
    /// </summary>
    public static TheoryData<string, string, string> OddRows => new()
    {
        { "f", "'lots'", "holds a text where a number belongs" },
        { "i", "x'0102'", "holds binary data where a whole number belongs" },
        { "i", "2.5", "holds a number with a fraction where a whole number belongs" },
        { "i", "99999999999", "holds a whole number beyond 32 bits where a whole number belongs" },
        { "s", "7", "holds a number where a text belongs" },
        { "s", "NULL", "holds nothing (NULL) where a text belongs" },
    };

    static object? Sql(string path, string sql)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left on it when the store opens.
        using var db = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
    }

    [Theory]
    [MemberData(nameof(OddRows))]
    public void A_value_that_does_not_fit_its_type_is_one_warning_reads_as_the_default_and_stays_in_the_file(string key, string value, string warning)
    {
        var path = folder.File(SqlitePreferences.FileName);
        using (var store = new SqlitePreferences(path))
        {
            store.SetFloat("f", 1.5f);
            store.SetInt("i", 3);
            store.SetString("s", "text");
        }
        Sql(path, $"UPDATE prefs SET value = {value} WHERE key = '{key}'");
        // quote() turns the value into its SQL literal, so a single string comparison covers both
        // type and content: the number 7 and the text '7' differ, and NULL is readable as well.
        var kept = Sql(path, $"SELECT quote(value) FROM prefs WHERE key = '{key}'");
        using var log = new LogCapture("preferences value");

        using (var store = new SqlitePreferences(path))
        {
            // No value has been read yet, so the warning comes from opening the store.
            Assert.Equal($"warning: preferences value \"{key}\" in {path} {warning}; it is left in the file and reads as the default",
                Assert.Single(log.Warnings));
            // The row is still in the file, but to callers the key counts as absent, while the two
            // good keys remain.
            Assert.False(store.HasKey(key));
            Assert.Equal(2, new[] { "f", "i", "s" }.Count(store.HasKey));
            Assert.Null(store.MovedAsidePath);
        }
        Assert.Equal(kept, Sql(path, $"SELECT quote(value) FROM prefs WHERE key = '{key}'"));
    }
}
