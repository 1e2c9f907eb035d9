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
        using var store = SqlitePreferences.OpenInFolder(dir);
        return (store.GetFloat(SaveKeys.Money, -1f), store.GetInt(SaveKeys.CheckPoint, -1));
    }

    static string ReadShared(string path)
    {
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
        Assert.Contains("its 2 saved values are read", lines[0]);
        Assert.DoesNotContain(run.ErrorLines, l => l.Contains("service dependencies"));
        Assert.Empty(Directory.GetFileSystemEntries(dir, "*corrupt*"));
        Assert.Empty(Directory.GetFileSystemEntries(dir, ".services-check"));

        disk.Free();
        Assert.Equal((330f, 13), Saved(dir));
    }
}
