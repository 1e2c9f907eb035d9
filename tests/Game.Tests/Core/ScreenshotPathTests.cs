/*
 * Runs the built game with --screenshot, first on paths that must be refused before anything is
 * made, then on good paths where a display is available. The refused runs check the message and
 * the absence of new folders; the others check the picture's mode and its first bytes.
 */
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>
/// --screenshot with a path the picture cannot go to is a mistake on the command line: one line and exit code 2,
/// said before any window opens (these runs have no display at all), with nothing made on the way.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class ScreenshotPathTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Relative names are placed in the temporary folder. An empty cause matches any text, so for
    /// /proc/version only the start of the line, with the path, is pinned.
    /// </summary>
    public static TheoryData<string, string> UnwritablePaths => new()
    {
        { "/", "it is a folder" },
        { "/proc/version", "" },
        { "missing/dir/x.png", "does not exist" },
        { "read-only.png", "permission denied" },
        { "/dev/null", "it is not a plain file" },
    };

    [Theory]
    [MemberData(nameof(UnwritablePaths))]
    public void A_screenshot_path_that_cannot_be_written_is_one_line_and_exit_2_before_the_window(string where, string cause)
    {
        var path = where.StartsWith('/') ? where : folder.File(where);
        bool unprivileged = where == "read-only.png";
        // The file is 0444 inside a folder open to all, so the child can reach it and only the
        // file's own mode stops the write. Root would write to it regardless, hence the
        // unprivileged child.
        if (unprivileged)
        {
            File.WriteAllText(path, "keep");
            File.SetUnixFileMode(path, (UnixFileMode)0b100_100_100);
            File.SetUnixFileMode(folder.Path, (UnixFileMode)0b111_111_111);
        }
        var dataDir = folder.File("data");

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dataDir, "--screenshot", path, "--after", "1"], NoDisplay, unprivileged);

        Assert.Equal(2, run.Code);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith($"SummitRun: --screenshot cannot write {path}: ", line);
        Assert.Contains(cause, line);
        Assert.False(Directory.Exists(folder.File("missing")), "no folder is made for the picture");
        Assert.False(Directory.Exists(dataDir), "nothing is started for a command line that cannot work");
        // The old content must survive, so testing the path may not empty the file.
        if (unprivileged) Assert.Equal("keep", File.ReadAllText(path));
    }

    [DisplayTheory]
    [InlineData("shot.png")]
    [InlineData("shot with spaces.png")]
    public void A_screenshot_is_made_readable_by_the_player_alone(string name)
    {
        var path = folder.File(name);

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", folder.File("data"), "--screenshot", path, "--after", "0.5"]);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Equal(PrivateFile.FileMode, File.GetUnixFileMode(path));
        // These four bytes open the PNG signature, so an empty file or another format fails.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(path)[..4]);
    }
}
