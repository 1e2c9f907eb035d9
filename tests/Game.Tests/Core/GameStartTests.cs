/*
 * Starts the built game as a child process on data folders prepared in a temporary folder, then
 * checks its exit code, its error lines and the files it leaves. Each test arranges the folder,
 * runs the child through Game or ChildRun.Run, and asserts only after the child has ended. xUnit
 * makes a new instance per test case, so no two cases share a folder. Cases that rest on
 * permission bits ask for an unprivileged child, because root ignores those bits.
 */
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>The game started as a user starts it (a child process of the built game) on data folders and command lines that cannot work.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class GameStartTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A null value in env takes that variable away from the child, as the display and home tests
    /// need; a null env changes nothing.
    /// </summary>
    static ChildResult Game(IReadOnlyDictionary<string, string?>? env, bool unprivileged, params string[] args) =>
        ChildRun.Run("SummitRun.dll", args, env, unprivileged);

    static ChildResult Game(params string[] args) => Game(null, false, args);

    /// <summary>A folder anyone may write to, so an unprivileged child can use it.</summary>
    string OpenFolder(string name)
    {
        var dir = folder.File(name);
        Directory.CreateDirectory(dir);
        // The folder above is opened too, since another user needs search permission on it to
        // reach dir. The modes are set after creation because the umask would narrow a mode given
        // at creation.
        File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_111_111);
        File.SetUnixFileMode(dir, (UnixFileMode)0b111_111_111);
        return dir;
    }

    /// <summary>
    /// The first column is either a word the test turns into a path of its own or an absolute path
    /// used as it stands; the second is a part of the expected message.
    /// </summary>
    public static TheoryData<string, string> UnusableFolders => new()
    {
        { "file", "is not a folder" },
        { "under-file", "is not a folder" },
        { "/dev/null", "is not a folder" },
        { "/proc", "cannot be written" },
        { "read-only", "cannot be written" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_used_gives_one_line_naming_it_and_the_cause_and_exit_code_1(string kind, string cause)
    {
        File.WriteAllText(folder.File("plain"), "not a folder");
        // For example, "under-file" becomes plain/saves, whose parent is a file, so no folder can
        // be made there, while "/proc" falls through to the last arm unchanged.
        string dir = kind switch
        {
            "file" => folder.File("plain"),
            "under-file" => Path.Combine(folder.File("plain"), "saves"),
            "read-only" => folder.File("locked"),
            _ => kind,
        };
        bool unprivileged = false;
        if (kind == "read-only")
        {
            Directory.CreateDirectory(dir);
            // The parent is 0755, so the child can get in, and the folder itself is 0555: it can
            // be listed and entered but not written. That leaves the missing write bit as the only
            // cause of failure.
            File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_101_101);
            File.SetUnixFileMode(dir, (UnixFileMode)0b101_101_101);
            unprivileged = true;
        }

        var run = Game(null, unprivileged, "--data-dir", dir, "--headless", "--seconds", "0.1");

        Assert.Equal(1, run.Code);
        // Exactly one error line is allowed, so a stack trace after the message would fail here.
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"SummitRun: cannot use the data folder {dir}: ", line);
        Assert.Contains(cause, line);
    }

    [Fact]
    public void A_home_that_does_not_exist_is_refused_with_one_line_and_nothing_is_made_in_the_current_folder()
    {
        var cwd = OpenFolder("cwd");
        // With no --data-dir given and XDG_DATA_HOME removed, the missing HOME is what the game
        // has to go by.
        var env = new Dictionary<string, string?> { ["HOME"] = folder.File("no-such-home"), ["XDG_DATA_HOME"] = null };
        var psiRun = ChildRun.Run("SummitRun.dll", ["--headless", "--seconds", "0.1"], env, workingDirectory: cwd);

        Assert.Equal(1, psiRun.Code);
        var line = Assert.Single(psiRun.ErrorLines);
        Assert.Contains(folder.File("no-such-home"), line);
        Assert.Contains("does not exist", line);
        // The child's working folder started empty, so a fallback to a relative path would show up
        // here.
        Assert.Empty(Directory.GetFileSystemEntries(cwd));
    }

    [Fact]
    public void A_log_file_that_cannot_be_written_is_reported_once_and_the_game_plays_on()
    {
        var dir = OpenFolder("data");
        // A folder under the log's name makes opening it as a file fail for every user, root
        // included, so this case needs no unprivileged child.
        Directory.CreateDirectory(Path.Combine(dir, "summit-run.log"));

        var run = Game("--data-dir", dir, "--headless", "--seconds", "1");

        Assert.Equal(0, run.Code);
        // Only lines naming the log count, so the test pins one report however often the game logs
        // in that second.
        var warnings = run.ErrorLines.Where(l => l.Contains("summit-run.log")).ToArray();
        Assert.Single(warnings);
        Assert.StartsWith("warning: cannot write the log file", warnings[0]);
        Assert.True(File.Exists(Path.Combine(dir, SqlitePreferences.FileName)), "the game still plays and saves");
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_the_log_before_it_creates_any_save()
    {
        var dir = folder.File("data");
        // Both variables go, as either an X11 or a Wayland display would let the window open;
        // --headless is left out so that the game needs one.
        var env = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var run = Game(env, false, "--data-dir", dir);

        Assert.Equal(1, run.Code);
        Assert.Equal(["SummitRun: no display (DISPLAY is not set); use --headless, or run under xvfb-run"], run.ErrorLines);
        // With the log present and the store absent, the order is pinned: log first, then the
        // display check, then the store.
        Assert.False(File.Exists(Path.Combine(dir, SqlitePreferences.FileName)), "no store is made for a game that cannot start");
        Assert.Contains("error: no display (DISPLAY is not set)", File.ReadAllText(Path.Combine(dir, "summit-run.log")));
    }

    [Fact]
    public void A_new_data_folder_is_private_to_the_player_and_so_are_its_files()
    {
        // Neither "home" nor "saves" exists yet, so the game has to make both levels; only the
        // mode of the last one is checked.
        var dir = Path.Combine(folder.File("home"), "saves");

        var run = Game("--data-dir", dir, "--headless", "--seconds", "2");

        Assert.Equal(0, run.Code);
        Assert.Equal(PrivateFile.FolderMode, File.GetUnixFileMode(dir));
        var files = Directory.GetFiles(dir);
        Assert.Contains(Path.Combine(dir, SqlitePreferences.FileName), files);
        Assert.Contains(Path.Combine(dir, "summit-run.log"), files);
        // Every file in the folder is checked, so one that is added later must be private too.
        foreach (var f in files) Assert.True(File.GetUnixFileMode(f) == PrivateFile.FileMode, $"{f} is {File.GetUnixFileMode(f)}");
    }

    [Fact]
    public void A_clean_exit_leaves_the_whole_progress_in_prefs_db_alone()
    {
        var dir = folder.File("data");
        // The store is disposed before the child starts, so the game finds a closed file with both
        // values in it.
        using (var store = SqlitePreferences.OpenInFolder(dir))
        {
            store.SetFloat("money", 1234f);
            store.SetInt("CheckPoint", 3);
        }

        var run = Game("--data-dir", dir, "--headless", "--seconds", "2", "--scene", "1");

        Assert.Equal(0, run.Code);
        // Committed changes can still sit in the -wal file, and a copy of prefs.db alone would
        // then miss them.
        Assert.False(File.Exists(Path.Combine(dir, "prefs.db-wal")), "the write-ahead log is folded in and removed");
        Assert.False(File.Exists(Path.Combine(dir, "prefs.db-shm")));
        // A backup of prefs.db alone, as a player would make it.
        var backup = folder.File("backup");
        Directory.CreateDirectory(backup);
        File.Copy(Path.Combine(dir, SqlitePreferences.FileName), Path.Combine(backup, SqlitePreferences.FileName));
        using var copy = SqlitePreferences.OpenInFolder(backup);
        // The fallback of -1 differs from both stored values, so a lost key cannot pass as a kept
        // one.
        Assert.Equal(1234f, copy.GetFloat("money", -1f));
        Assert.Equal(3, copy.GetInt("CheckPoint", -1));
    }

    [Fact]
    public void A_read_only_store_is_read_kept_as_it_is_and_the_game_says_once_that_it_cannot_save()
    {
        // The folder stays writable for the unprivileged child, so the refusal comes from the
        // store file's own mode, 0444, set below once the store is closed.
        var dir = OpenFolder("data");
        var prefs = Path.Combine(dir, SqlitePreferences.FileName);
        using (var store = SqlitePreferences.OpenInFolder(dir))
        {
            store.SetFloat("money", 777f);
            store.SetInt("CheckPoint", 2);
        }
        File.SetUnixFileMode(prefs, (UnixFileMode)0b100_100_100);
        var before = File.ReadAllBytes(prefs);

        var run = Game(null, unprivileged: true, "--data-dir", dir, "--headless", "--seconds", "2", "--scene", "1");

        Assert.Equal(0, run.Code);
        // Once at the start; at the exit only the line that names what the session could not save.
        var lines = run.ErrorLines.Where(l => l.Contains("prefs.db") && !l.Contains("lost with this session")).ToArray();
        var line = Assert.Single(lines);
        Assert.Contains("cannot be written", line);
        // The two values are money and CheckPoint, written above.
        Assert.Contains("its 2 saved values are read", line);
        // A file that merely cannot be written must not be set aside as a damaged one.
        Assert.Empty(Directory.GetFiles(dir, "prefs.db.corrupt-*"));
        Assert.Equal(before, File.ReadAllBytes(prefs));
    }

    /// <summary>
    /// Each row breaks one range: 1e12 and 1e7 are both too long a timeout, and 1e39 lies above the
    /// largest float, about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("""{"remoteConfig": {"timeoutSeconds": 1e12}}""", "remoteConfig.timeoutSeconds")]
    [InlineData("""{"remoteConfig": {"timeoutSeconds": 1e7}}""", "remoteConfig.timeoutSeconds")]
    [InlineData("""{"sandbox": {"fillRate": 7}}""", "sandbox.fillRate")]
    [InlineData("""{"sandbox": {"loadLatencySeconds": 1e39}}""", "sandbox.loadLatencySeconds")]
    public void A_settings_file_value_out_of_range_is_one_warning_and_the_game_plays_on_with_the_default(string json, string key)
    {
        var dir = OpenFolder("data");
        File.WriteAllText(Path.Combine(dir, "settings.json"), json);

        var run = Game("--data-dir", dir, "--headless", "--seconds", "3", "--scene", "1");

        Assert.Equal(0, run.Code);
        var line = Assert.Single(run.ErrorLines, l => l.Contains("Service setting"));
        Assert.StartsWith($"warning: Service setting {key} is out of range", line);
        // This log line shows that the remote data step still finishes on the default.
        Assert.Contains("Remote data loaded and ready for use.", File.ReadAllText(Path.Combine(dir, "summit-run.log")));
    }
}
