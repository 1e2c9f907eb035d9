using SummitRun.Platform.Storage;

namespace SummitRun.Game.Core;

/// <summary>Puts every setting back to its default (--reset-settings), before anything reads them; progress stays.</summary>
public static class SettingsReset
{
    /// <summary>Deletes the keys of <see cref="SaveKeys.Settings"/> and says so on the console.</summary>
    public static void Apply(IPreferences preferences)
    {
        var keys = SaveKeys.Settings;
        for (int i = 0; i < keys.Count; i++) preferences.DeleteKey(keys[i]);
        Log.Notice($"Settings reset to their defaults ({string.Join(", ", keys)}); progress is kept.");
    }
}
