/*
 * Runs the built game as a child process on a data folder whose settings.json is broken in one of
 * several ways, then judges it by exit code, warning lines and log. Each case is a name paired
 * with the text its warning must contain; the test turns the name into a real file, link, pipe or
 * folder before the start. The temporary folder belongs to one test instance and goes when that is
 * disposed.
 */
namespace SummitRun.Game.Tests.Core;

/// <summary>
/// A settings.json that cannot be used, whatever it is, costs one warning and the built-in defaults: the built game
/// starts, plays and ends as usual, never crashing, hanging or running out of memory on it.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SettingsFileTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The first string picks a case of the switch below. A name without a case there would leave
    /// no settings.json at all, so a new row needs a new case too.
    /// </summary>
    public static TheoryData<string, string> UnusableFiles => new()
    {
        { "null character in the source", "Service setting remoteConfig.source is not a usable file path or http(s) URL" },
        { "link to /dev/zero", "(it is a device, not a file); using the defaults." },
        { "link to /dev/urandom", "(it is a device, not a file); using the defaults." },
        { "200 MB file", "(it is larger than 256 KiB); using the defaults." },
        { "pipe", "(it is a pipe, not a file); using the defaults." },
        { "folder", "(it is a folder, not a file); using the defaults." },
    };

    [Theory]
    [MemberData(nameof(UnusableFiles))]
    public void A_settings_file_that_cannot_be_used_is_one_warning_and_the_game_plays_on_the_defaults(string kind, string warning)
    {
        var dir = folder.File("data");
        Directory.CreateDirectory(dir);
        var path = Path.Combine(dir, "settings.json");
        switch (kind)
        {
            case "null character in the source": File.WriteAllText(path, """{"remoteConfig":{"source":"a\u0000b"}}"""); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            case "link to /dev/urandom": File.CreateSymbolicLink(path, "/dev/urandom"); break;
            case "200 MB file":
                // SetLength gives the file its size without 200 MB being written from here.
                using (var f = File.Create(path)) f.SetLength(200L * 1024 * 1024);
                break;
            case "pipe":
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path])) mkfifo.WaitForExit();
                break;
            case "folder": Directory.CreateDirectory(path); break;
        }

        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", dir, "--headless", "--scene", "1", "--seconds", "3"], timeoutSeconds: 60);

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        // Single fails on no warning as well as on two, which holds the game to exactly one.
        var line = Assert.Single(run.ErrorLines, l => l.StartsWith("warning:", StringComparison.Ordinal));
        Assert.Contains(warning, line);
        // The default source of remote values was fetched.
        Assert.Contains("Remote data loaded and ready for use.", File.ReadAllText(Path.Combine(dir, "summit-run.log")));
    }
}
