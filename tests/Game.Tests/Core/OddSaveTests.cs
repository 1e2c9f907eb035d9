using Microsoft.Data.Sqlite;
using SummitRun.Game.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>
/// A readable save holding values the game never writes (edited by hand or by another program): the built game
/// names each in one warning and plays on defaults for them, never showing "Infinity" or "NaN" on the money bar.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class OddSaveTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>A save of the game's own, then <paramref name="sql"/> run on its file as another program would.</summary>
    string SaveThenEdit(string sql)
    {
        var dir = folder.File("data");
        using (var store = SqlitePreferences.OpenInFolder(dir))
        {
            store.SetFloat(SaveKeys.Money, 330f);
            store.SetInt(SaveKeys.CheckPoint, 3);
        }
        var cs = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, SqlitePreferences.FileName), Pooling = false }.ToString();
        using var db = new SqliteConnection(cs);
        db.Open();
        using var cmd = db.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
        return dir;
    }

    public static TheoryData<string, string> OddValues => new()
    {
        { "UPDATE prefs SET value = 1e308 WHERE key = 'money'", "warning: The saved \"money\" is infinity (too large for the money bar); using the default 100 instead." },
        { "UPDATE prefs SET value = -1e308 WHERE key = 'money'", "warning: The saved \"money\" is minus infinity (too large for the money bar); using the default 100 instead." },
        { "UPDATE prefs SET value = NULL WHERE key = 'money'", "warning: The saved \"money\" is not a number; using the default 100 instead." },
        { "UPDATE prefs SET value = -5e11 WHERE key = 'money'", "warning: The saved \"money\" is -5E+11, more than the money bar can show; using the default 100 instead." },
        { "UPDATE prefs SET value = 'lots' WHERE key = 'money'", "holds a text where a number belongs; it is left in the file and reads as the default" },
        { "UPDATE prefs SET value = x'00ff' WHERE key = 'CheckPoint'", "holds binary data where a whole number belongs; it is left in the file and reads as the default" },
        { "UPDATE prefs SET value = 3.5 WHERE key = 'CheckPoint'", "holds a number with a fraction where a whole number belongs" },
    };

    [Theory]
    [MemberData(nameof(OddValues))]
    public void An_odd_value_in_a_readable_save_is_one_warning_and_the_game_plays_on(string edit, string warning)
    {
        var dir = SaveThenEdit(edit);

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "2"]);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        var line = Assert.Single(run.ErrorLines, l => l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.Contains(warning, line);
        Assert.Empty(Directory.GetFiles(dir, "*.corrupt-*"));
    }
}
