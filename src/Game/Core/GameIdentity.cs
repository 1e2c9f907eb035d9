namespace SummitRun.Game.Core;

/// <summary>
/// How the game names itself to the engine and the outside world. The folder name and the salt are part of every
/// player's saved data (the save folder, the device id the services know them by): never change them.
/// </summary>
public static class GameIdentity
{
    /// <summary>The window title.</summary>
    public const string Title = "Summit Run";

    /// <summary>The short name that starts the one-line messages printed on the console.</summary>
    public const string Name = "SummitRun";

    /// <summary>The data folder's name under the user's data home.</summary>
    public const string FolderName = "summit-run";

    /// <summary>The key that makes this game's device id differ from other applications' on the same machine.</summary>
    public const string DeviceIdSalt = "summit-run/device-identity/1";

    /// <summary>The application name the local services know the game by.</summary>
    public const string ServiceAppName = "summit-run-local";
}
