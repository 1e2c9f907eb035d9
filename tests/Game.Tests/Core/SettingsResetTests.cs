/*
 * Checks the --reset-settings flag from outside: a preferences store is filled and closed, the
 * built game runs on that folder for a second, and the store is opened again to see what is left.
 * One test passes the flag and expects settings at their defaults with progress untouched; the
 * other leaves it out and expects the settings as saved.
 */
using SummitRun.Game.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>--reset-settings, run as a player runs it: the built game on a data folder with settings and progress.</summary>
public sealed class SettingsResetTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Saves both settings as 0 and gives each progress value a number of its own, so a lost or
    /// swapped one shows. The using closes the store on return, before the child process opens the
    /// same folder.
    /// </summary>
    string SavedGame()
    {
        var dir = folder.File("data");
        using var store = SqlitePreferences.OpenInFolder(dir);
        store.SetInt(SaveKeys.Sound, 0);
        store.SetInt(SaveKeys.Music, 0);
        store.SetFloat(SaveKeys.Money, 555f);
        store.SetInt(SaveKeys.CheckPoint, 7);
        store.SetInt(SaveKeys.IsUnlocked(typeCostume.hat, 2), 1);
        store.SetInt(SaveKeys.KeyHintsUsed, 3);
        return dir;
    }

    [Fact]
    public void Reset_settings_puts_every_setting_back_to_its_default_and_keeps_the_progress()
    {
        var dir = SavedGame();

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "1", "--reset-settings"]);

        Assert.True(run.Code == 0, run.Stderr);
        Assert.Contains(run.ErrorLines, l => l.StartsWith("Settings reset to their defaults", StringComparison.Ordinal));
        using var store = SqlitePreferences.OpenInFolder(dir);
        // Sound and music read on again (missing, or written back as the default by the game).
        Assert.Equal(SaveKeys.SoundDefault, store.GetInt(SaveKeys.Sound, SaveKeys.SoundDefault));
        Assert.Equal(SaveKeys.MusicDefault, store.GetInt(SaveKeys.Music, SaveKeys.MusicDefault));
        // From here on it is progress: money, checkpoint, an unlocked hat and the count of key
        // hints used must read exactly as SavedGame wrote them.
        Assert.Equal(555f, store.GetFloat(SaveKeys.Money));
        Assert.Equal(7, store.GetInt(SaveKeys.CheckPoint));
        Assert.Equal(1, store.GetInt(SaveKeys.IsUnlocked(typeCostume.hat, 2)));
        Assert.Equal(3, store.GetInt(SaveKeys.KeyHintsUsed));
    }

    [Fact]
    public void Without_the_flag_the_settings_are_kept()
    {
        var dir = SavedGame();

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "1"]);

        Assert.True(run.Code == 0, run.Stderr);
        using var store = SqlitePreferences.OpenInFolder(dir);
        // The fallback of 1 differs from the saved 0, so a key that had been deleted would fail
        // here instead of passing as kept.
        Assert.Equal(0, store.GetInt(SaveKeys.Sound, 1));
        Assert.Equal(0, store.GetInt(SaveKeys.Music, 1));
    }
}
