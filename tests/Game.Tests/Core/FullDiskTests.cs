/*
 * Runs the built game as a child process with its data folder on a SmallDisk, which is filled
 * either before the start or once play has begun. Each test writes a known save while there is
 * room, lets the game run, checks what it said on the error stream, and frees the disk before
 * reading the save back. Save and Saved open and dispose their own store, so the test holds no
 * database open while the child is running.
 */
using System.Diagnostics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>
/// The built game on a data folder whose disk is full, at the start or from the middle of play: the save stays
/// where it is and whole, each trouble is said once, and what could not be saved is named at the exit.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FullDiskTests
{
    static void Save(string dir, float money, int checkPoint)
    {
        using var store = SqlitePreferences.OpenInFolder(dir);
        store.SetFloat(SaveKeys.Money, money);
        store.SetInt(SaveKeys.CheckPoint, checkPoint);
    }

    static (float Money, int CheckPoint) Saved(string dir)
    {
        // The defaults of -1 differ from the saved 330 and 13, so a lost value cannot pass for a
        // kept one.
        using var store = SqlitePreferences.OpenInFolder(dir);
        return (store.GetFloat(SaveKeys.Money, -1f), store.GetInt(SaveKeys.CheckPoint, -1));
    }

    static string ReadShared(string path)
    {
        // The game may still have the log open for writing. Sharing read, write and delete lets
        // the test read it without getting in the writer's way.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    [SmallDiskFact]
    public void A_start_on_a_full_disk_plays_on_the_saved_progress_moves_nothing_and_says_once_it_cannot_save()
    {
        using var disk = new SmallDisk();
        var dir = Path.Combine(disk.Path, "data");
        Save(dir, 330f, 13);
        disk.Fill();

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "3"]);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        var lines = run.ErrorLines.Where(l => l.Contains("prefs.db")).ToArray();
        Assert.Contains("cannot be written (the disk is full)", lines[0]);
        // The 2 are the money and the checkpoint that Save wrote.
        Assert.Contains("its 2 saved values are read", lines[0]);
        Assert.DoesNotContain(run.ErrorLines, l => l.Contains("service dependencies"));
        // A full disk must not be taken for a damaged database, which would leave a file with
        // "corrupt" in its name.
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*corrupt*"));
        Assert.Empty(Directory.GetFileSystemEntries(dir, ".services-check"));

        disk.Free();
        Assert.Equal((330f, 13), Saved(dir));
    }

    [SmallDiskFact]
    public void A_disk_that_fills_during_play_is_said_once_and_at_the_exit_the_game_names_what_it_could_not_save()
    {
        using var disk = new SmallDisk();
        var dir = Path.Combine(disk.Path, "data");
        var log = Path.Combine(dir, "summit-run.log");
        Save(dir, 330f, 13);

        // 86400 seconds is a whole day, so the run is expected to last until the signal below ends
        // it.
        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--demo", "--seconds", "86400"], meanwhile: child =>
        {
            var clock = Stopwatch.StartNew();
            while (!(File.Exists(log) && ReadShared(log).Contains("Scene 'Play' loaded.")))
            {
                // Checking HasExited ends the wait at once when the child has died, instead of
                // after the full minute.
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60) && !child.HasExited, "the play scene did not come");
                Thread.Sleep(50);
            }
            disk.Fill();
            // Play on for a while on the full disk, then end the game from outside.
            Thread.Sleep(3000);
            // TERM leaves the game time to report its losses and exit with 0; Process.Kill would
            // end it on the spot.
            using var kill = Process.Start("kill", ["-s", "TERM", child.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)])!;
            kill.WaitForExit();
        });

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        var warnings = run.ErrorLines.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)).ToArray();
        // The disk stays full for the rest of the run, yet the failed save may be reported only
        // once.
        Assert.Single(warnings, l => l.Contains("preferences could not be saved") && l.Contains("(the disk is full)"));
        Assert.True(warnings.Count(l => l.Contains("Analytics could not be written")) <= 1, string.Join('\n', warnings));
        var lost = Assert.Single(warnings, l => l.Contains("lost with this session"));
        // Climb time moves on while playing, so it has to be among the values that were lost.
        Assert.Contains($"\"{SaveKeys.ClimbTime}\"", lost);
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*corrupt*"));

        disk.Free();
        var (money, checkPoint) = Saved(dir);
        Assert.Equal(330f, money);
        // The demo may have saved a further checkpoint before the disk filled, so 13 is a lower
        // bound.
        Assert.True(checkPoint >= 13, $"checkpoint {checkPoint}");
    }
}
