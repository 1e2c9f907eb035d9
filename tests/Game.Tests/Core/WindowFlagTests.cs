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

    /// <summary>Width and height from a PNG's header chunk.</summary>
    static (int, int) PngSize(string path)
    {
        var header = new byte[24];
        using (var f = File.OpenRead(path)) f.ReadExactly(header);
        return (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(16)),
            System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(20)));
    }
}
