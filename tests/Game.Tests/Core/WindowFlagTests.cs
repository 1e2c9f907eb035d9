using SummitRun.Game.Tests.Support;

namespace SummitRun.Game.Tests.Core;

/// <summary>--size and --fullscreen, seen in the screenshot of the built game's window on a 1280x720 display of the test's own.</summary>
public sealed class WindowFlagTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [DisplayTheory]
    [InlineData(new string[0], 1280, 720)]
    [InlineData(new[] { "--size", "640x360" }, 640, 360)]
    [InlineData(new[] { "--size", "800x600", "--windowed" }, 800, 600)]
    [InlineData(new[] { "--size", "640x360", "--fullscreen" }, 1280, 720)]
    public void The_window_opens_at_the_size_asked_for_or_fills_the_screen(string[] flags, int width, int height)
    {
        using var display = new OwnDisplay();
        var png = folder.File("shot.png");
        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", folder.File("data"), "--screenshot", png, "--after", "0.3", .. flags],
            env: new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Equal((width, height), PngSize(png));
    }

    /// <summary>
    /// A size kept from an earlier start (dragged or chosen) is the window's from the loading screen on; the command
    /// line's size and mode still win for their run, past the loading screen into play.
    /// </summary>
    [DisplayTheory]
    [InlineData("windowed", new string[0], "0.3", 1024, 576)]
    [InlineData("fullscreen", new[] { "--windowed", "--size", "800x600" }, "8.5", 800, 600)]
    public void A_saved_window_size_opens_the_game_and_the_command_line_s_wins_for_its_run(string savedMode, string[] flags, string after, int width, int height)
    {
        var data = folder.File("data");
        using (var prefs = SummitRun.Platform.Storage.SqlitePreferences.OpenInFolder(data))
        {
            prefs.SetString(SummitRun.Game.Core.SaveKeys.WindowMode, savedMode);
            prefs.SetInt(SummitRun.Game.Core.SaveKeys.WindowWidth, 1024);
            prefs.SetInt(SummitRun.Game.Core.SaveKeys.WindowHeight, 576);
        }
        using var display = new OwnDisplay();
        var png = folder.File("shot.png");
        var run = ChildRun.Run("SummitRun.dll", ["--data-dir", data, "--screenshot", png, "--after", after, .. flags],
            env: new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(run.Code == 0, $"exit code {run.Code}: {run.Stderr}");
        Assert.Equal((width, height), PngSize(png));
    }

    /// <summary>Width and height from a PNG's header chunk.</summary>
    static (int, int) PngSize(string path)
    {
        var header = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(header);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
