using System.Diagnostics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>
/// The game ended as a user ends it (a child process of the built game, playing the demo) keeps the climb's time up
/// to the end, not only up to the last checkpoint.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class GameEndTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    (float Time, int CheckPoint) Saved(string dir)
    {
        using var store = SqlitePreferences.OpenInFolder(dir);
        return (store.GetFloat(SaveKeys.ClimbTime, -1f), store.GetInt(SaveKeys.CheckPoint, 0));
    }

    [Fact]
    public void A_headless_run_that_ends_between_checkpoints_keeps_the_time_climbed_since_the_start()
    {
        var dir = folder.File("data");

        // Long enough to leave the loading screen and climb a few seconds, not enough to reach checkpoint 1.
        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--demo", "--seconds", "10"]);

        Assert.Equal(0, run.Code);
        var (time, checkPoint) = Saved(dir);
        Assert.Equal(0, checkPoint);
        Assert.InRange(time, 1.5f, 10f);
    }

    [DisplayTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_window_ended_by_a_signal_quits_cleanly_and_keeps_the_time_climbed_since_the_last_checkpoint(string signal)
    {
        using var display = new OwnDisplay();
        var dir = folder.File("data");
        var log = Path.Combine(dir, "summit-run.log");

        // The game honours a signal its starter chose to ignore (a background job ignores Ctrl+C): start it as a
        // terminal would, so the case does not depend on how the suite was started.
        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--demo"], env: new Dictionary<string, string?> { ["DISPLAY"] = display.Name }, defaultSignals: true, meanwhile: child =>
        {
            // Let the demo climb a little once the play scene is in, then end the game from outside.
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && ReadShared(log).Contains("Scene 'Play' loaded.")))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60) && !child.HasExited, "the play scene did not come");
                Thread.Sleep(100);
            }
            Thread.Sleep(4000);
            using var kill = Process.Start("kill", ["-s", signal, child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
            kill.WaitForExit();
            Assert.Equal(0, kill.ExitCode);
        });

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Contains("received: quitting.", ReadShared(log));
        // No checkpoint yet, so only the quit kept the time (a busy machine may play fewer seconds than it waited).
        var (time, checkPoint) = Saved(dir);
        Assert.Equal(0, checkPoint);
        Assert.InRange(time, 0.25f, 60f);
    }

    static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }
}
