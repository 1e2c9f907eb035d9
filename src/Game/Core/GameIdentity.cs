using System.Reflection;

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

    /// <summary>
    /// The version this build was made as (the build's <c>Version</c>, e.g. "1.0.0"), without the source revision
    /// the build may append after a '+'.
    /// </summary>
    public static string Version => build.Version;

    /// <summary>The source revision the build was made from (a shortened commit id), or null when it was not recorded.</summary>
    public static string? Revision => build.Revision;

    static readonly (string Version, string? Revision) build = ReadBuild();

    static (string, string?) ReadBuild()
    {
        var assembly = typeof(GameIdentity).Assembly;
        var text = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        int plus = text.IndexOf('+');
        if (plus < 0) return (text, null);
        var revision = text[(plus + 1)..];
        if (revision.Length > 12) revision = revision[..12];
        return (text[..plus], revision.Length > 0 ? revision : null);
    }

    /// <summary>What --version prints: the title, the version and, when known, the revision.</summary>
    public static string VersionLine => Revision is { } rev ? $"{Title} {Version} ({rev})" : $"{Title} {Version}";
}
