using System.Diagnostics;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>
/// A second start of the game on a data folder that a running copy holds (a double click does it) stops at once in
/// one line, with its own exit code, and leaves the running copy's folder as it was.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SecondCopyTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    static int Count(string text, string part)
    {
        int n = 0;
        for (int i = text.IndexOf(part, StringComparison.Ordinal); i >= 0; i = text.IndexOf(part, i + 1, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>Runs the first copy headless for long, and <paramref name="second"/> once its play scene is in.</summary>
    ChildResult WithFirstCopyRunning(string dir, Action second)
    {
        var log = Path.Combine(dir, "summit-run.log");
        return ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "86400"], meanwhile: child =>
        {
            try
            {
                var clock = Stopwatch.StartNew();
                while (!(File.Exists(log) && ReadShared(log).Contains("Scene 'Play' loaded.")))
                {
                    Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60) && !child.HasExited, "the first copy did not reach play");
                    Thread.Sleep(50);
                }
                second();
            }
            finally
            {
                using var kill = Process.Start("kill", ["-s", "TERM", child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
                kill.WaitForExit();
            }
        });
    }

    public static TheoryData<bool> Hosts => new() { true, false };

    [Theory]
    [MemberData(nameof(Hosts))]
    public void A_second_copy_on_a_running_copys_folder_says_so_in_one_line_exits_4_and_touches_nothing(bool headless)
    {
        if (!headless && Display.SkipReason != null) headless = true; // the window check comes first: without a display it is the same start
        var dir = folder.File("data");
        var log = Path.Combine(dir, "summit-run.log");
        ChildResult? secondRun = null;
        string[] entriesBefore = [], entriesAfter = [];
        string logBefore = "", logAfter = "";

        var first = WithFirstCopyRunning(dir, () =>
        {
            entriesBefore = Directory.GetFileSystemEntries(dir);
            logBefore = ReadShared(log);
            secondRun = headless
                ? ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--seconds", "5"])
                : ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--screenshot", folder.File("x.png"), "--after", "1"]);
            entriesAfter = Directory.GetFileSystemEntries(dir);
            logAfter = ReadShared(log);
        });

        Assert.NotNull(secondRun);
        Assert.Equal(Program.AlreadyRunning, secondRun.Code);
        Assert.Equal([$"SummitRun: the game is already running with the data folder {dir}"], secondRun.ErrorLines);
        Assert.Equal("", secondRun.Stdout);
        Assert.False(File.Exists(folder.File("x.png")), "the second copy opened no window");
        // The first copy may have written more meanwhile, but nothing of the second copy's is there.
        Assert.Empty(entriesAfter.Except(entriesBefore));
        Assert.Equal(1, Count(logAfter, "starting; data folder"));
        Assert.StartsWith(logBefore, logAfter);
        Assert.Equal(0, first.Code);
    }

    [Fact]
    public void The_folder_is_free_again_once_the_first_copy_has_gone_however_it_ended()
    {
        var dir = folder.File("data");
        var log = Path.Combine(dir, "summit-run.log");
        // A kill leaves no chance to let go: the kernel drops the lock with the process.
        ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "86400"], meanwhile: child =>
        {
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && ReadShared(log).Contains("Scene 'Play' loaded.")))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60) && !child.HasExited, "the first copy did not reach play");
                Thread.Sleep(50);
            }
            child.Kill();
        });

        var next = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--seconds", "0.5"]);

        Assert.True(next.Code == 0, $"exit code {next.Code}: {next.Stderr}");
        Assert.True(File.Exists(Path.Combine(dir, DataFolderLock.FileName)));
    }
}
