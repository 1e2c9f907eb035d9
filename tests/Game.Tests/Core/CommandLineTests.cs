/*
 * Checks the game's command line at two levels: in process, by calling CommandLine.Parse and
 * reading the typed result or the reason, and end to end, by starting SummitRun.dll through
 * ChildRun and reading its exit code and output. Parse answers a mistake with null and a reason,
 * and a good line with an object and an empty error; the in-process tests lean on that contract.
 * Child runs get a data folder path inside a TempFolder that the test has not created, so its
 * absence afterwards shows that the run stopped before it touched storage.
 */
using SummitRun.Platform.Rendering;
using SummitRun.Game.Core;
using SummitRun.LocalServices;

namespace SummitRun.Game.Tests.Core;

public class CommandLineTests
{
    [Fact]
    public void Flags_are_read_and_the_service_overrides_reach_the_settings()
    {
        var cl = CommandLine.Parse(new[]
        {
            "--headless", "--seconds", "2.5", "--data-dir", "/tmp/x", "--seed", "7", "--scene", "1", "--demo",
            "--ad-latency", "0.2", "--ad-fill-rate", "0.5", "--ad-display-failure-rate", "1", "--ad-watch", "3",
            "--remote-config", "http://127.0.0.1:9/values.json",
        }, out var error)!;
        // Asserted before cl is used: a refused parse then fails with its reason instead of a null
        // reference on the next line.
        Assert.Equal("", error);
        Assert.True(cl.Headless && cl.Demo);
        Assert.Equal((2.5, "/tmp/x", 7, 1), (cl.Seconds, cl.DataDir, cl.Seed, cl.Scene));

        var settings = new ServiceSettings();
        // Parse never sees the service settings. This call is the step that carries the four ad
        // values and the remote config address over to them.
        cl.ApplyTo(settings);
        Assert.Equal(0.2f, settings.Sandbox.LoadLatencySeconds);
        Assert.Equal(0.5, settings.Sandbox.FillRate);
        Assert.Equal(1.0, settings.Sandbox.DisplayFailureRate);
        Assert.Equal(3f, settings.Sandbox.RewardWatchSeconds);
        Assert.Equal("http://127.0.0.1:9/values.json", settings.RemoteConfig.Source);
    }

    /// <summary>
    /// The rows cover a missing value, text that is not a number, a value out of range and flags
    /// that contradict each other. 1e308 is a finite double and still refused, so a check for NaN
    /// and infinity alone is not enough. The sizes sit one step outside 320 to 7680 by 180 to 4320,
    /// and 99999999999 does not fit an int, which has to end as a reason and not as an exception.
    /// Time of day stops short of 1, and quality names are case-sensitive: "High" is refused,
    /// "high" is read.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seed", "x")]
    [InlineData("--ad-fill-rate", "1.5")]
    [InlineData("--ad-latency", "abc")]
    [InlineData("--data-dir")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e308")]
    [InlineData("--after", "NaN")]
    [InlineData("--after", "-Infinity")]
    [InlineData("--time-of-day", "1")]
    [InlineData("--time-of-day", "-0.1")]
    [InlineData("--time-of-day", "noon")]
    [InlineData("--size")]
    [InlineData("--size", "1280")]
    [InlineData("--size", "x720")]
    [InlineData("--size", "1280x")]
    [InlineData("--size", "1280x720x2")]
    [InlineData("--size", "-1280x720")]
    [InlineData("--size", "+1280x720")]
    [InlineData("--size", "1280.5x720")]
    [InlineData("--size", " 1280x720")]
    [InlineData("--size", "319x720")]
    [InlineData("--size", "1280x179")]
    [InlineData("--size", "7681x720")]
    [InlineData("--size", "1280x4321")]
    [InlineData("--size", "99999999999x720")]
    [InlineData("--fullscreen", "--windowed")]
    [InlineData("--windowed", "--fullscreen")]
    [InlineData("--quality")]
    [InlineData("--quality", "medium")]
    [InlineData("--quality", "High")]
    public void A_mistake_gives_a_one_line_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        // The child runs further down expect a refusal to be exactly one line on the error stream,
        // so the reason itself may not hold a line break.
        Assert.DoesNotContain('\n', error);
    }

    /// <summary>
    /// Null means that the flag was not given, which keeps it apart from an explicit request for
    /// either quality.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null)]
    [InlineData(new[] { "--quality", "low" }, RenderQuality.Low)]
    [InlineData(new[] { "--quality", "high" }, RenderQuality.High)]
    public void The_quality_is_left_to_the_settings_unless_one_is_asked_for(string[] args, RenderQuality? expected) =>
        Assert.Equal(expected, CommandLine.Parse(args, out _)!.Quality);

    [Theory]
    [InlineData("0", 0f)]
    [InlineData("0.75", 0.75f)]
    public void The_time_of_day_is_read_from_zero_up_to_one(string value, float expected)
    {
        var cl = CommandLine.Parse(new[] { "--time-of-day", value }, out _)!;
        Assert.Equal(expected, cl.TimeOfDay);
        // Without the flag the value is null and not 0, because 0 is itself a time that can be
        // asked for.
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out _)!.TimeOfDay);
    }

    /// <summary>
    /// Fullscreen has three states: null when neither flag is given, true for --fullscreen and
    /// false for --windowed. Repeating one flag is fine, while the two together are refused above.
    /// The sizes 320X180 and 7680x4320 are the smallest and largest accepted, and the first also
    /// shows that a capital X separates as well as a small one.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, null)]
    [InlineData(new[] { "--fullscreen" }, true, null)]
    [InlineData(new[] { "--windowed" }, false, null)]
    [InlineData(new[] { "--windowed", "--windowed" }, false, null)]
    [InlineData(new[] { "--size", "800x600" }, null, "800x600")]
    [InlineData(new[] { "--size", "320X180" }, null, "320x180")]
    [InlineData(new[] { "--size", "7680x4320", "--fullscreen" }, true, "7680x4320")]
    public void Window_flags_ask_for_full_screen_a_window_and_its_size(string[] args, bool? fullscreen, string? size)
    {
        var cl = CommandLine.Parse(args, out var error);
        // The parser's reason is the failure message, so a row that is wrongly refused says why.
        Assert.True(cl != null, error);
        Assert.Equal(fullscreen, cl.Fullscreen);
        Assert.Equal(size, cl.Size is { } s ? $"{s.Width}x{s.Height}" : null);
    }

    [Fact]
    public void Unknown_flags_exit_with_code_2()
    {
        // Console.Error belongs to the whole process. The finally puts it back even when the
        // assertion throws; otherwise later tests would write into this discarded StringWriter.
        var oldErr = Console.Error;
        Console.SetError(new StringWriter());
        try { Assert.Equal(2, SummitRun.Game.Program.Main(new[] { "--nope" })); }
        finally { Console.SetError(oldErr); }
    }

    [Theory]
    [InlineData("--scene", "99")]
    [InlineData("--scene", "99999")]
    [InlineData("--scene", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--seconds", "Infinity")]
    [InlineData("--seconds", "1e308")]
    [InlineData("--nope")]
    [InlineData("--size", "10x10")]
    [InlineData("--fullscreen", "--windowed")]
    [InlineData("--reset-settings", "--size", "big")]
    public void A_value_out_of_range_is_one_line_and_exit_code_2_before_anything_runs(params string[] args)
    {
        using var folder = new TempFolder();
        // The faulty arguments come after a valid --data-dir, so the folder is already known when
        // the mistake is met and must still not be created. The --reset-settings row asks the same
        // of a flag that would act on saved data: the bad --size behind it has to stop it first.
        var run = ChildRun.Run("SummitRun.dll", ["--headless", "--data-dir", folder.File("data"), .. args]);
        Assert.Equal(2, run.Code);
        var line = Assert.Single(run.ErrorLines);
        Assert.StartsWith("SummitRun: ", line);
        Assert.False(Directory.Exists(folder.File("data")), "nothing is made for a command line that is refused");
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void Help_prints_the_usage_and_exits_0(string flag)
    {
        var run = ChildRun.Run("SummitRun.dll", [flag]);
        Assert.Equal(0, run.Code);
        Assert.StartsWith("usage: SummitRun ", run.Stdout);
        foreach (var listed in new[] { "--verbose", "--version", "--fullscreen", "--windowed", "--size WxH", "--reset-settings" })
            Assert.Contains(listed, run.Stdout);
        // Help that was asked for is a result, not an error, so it goes to standard output alone.
        Assert.Equal("", run.Stderr);
    }

    [Fact]
    public void Version_prints_the_version_of_the_build_and_exits_0_without_touching_a_data_folder()
    {
        using var folder = new TempFolder();
        var run = ChildRun.Run("SummitRun.dll", ["--version", "--data-dir", folder.File("data")]);
        Assert.Equal(0, run.Code);
        Assert.Equal("", run.Stderr);
        // The expected number is read from the game assembly loaded by the tests, so it follows
        // the build and is not written down here. The pattern takes three parts and an optional
        // hexadecimal suffix, for example "Summit Run 1.2.3 (ab12f)".
        var built = typeof(GameIdentity).Assembly.GetName().Version!;
        Assert.Matches($@"^Summit Run {built.Major}\.{built.Minor}\.{built.Build}( \([0-9a-f]+\))?$", run.Stdout.Trim());
        Assert.False(Directory.Exists(folder.File("data")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_console_shows_the_start_line_warnings_and_errors_and_verbose_shows_every_line_of_the_log(bool verbose)
    {
        using var folder = new TempFolder();
        var dir = folder.File("data");
        string[] args = ["--headless", "--seconds", "3", "--scene", "1", "--data-dir", dir];
        var run = ChildRun.Run("SummitRun.dll", verbose ? [.. args, "--verbose"] : args);
        Assert.Equal(0, run.Code);

        var log = File.ReadAllLines(Path.Combine(dir, "summit-run.log")).Select(l => l.Trim()).Where(l => l.Length > 0).ToArray();
        // These two lines are neither warnings nor errors. Finding them in the log gives the quiet
        // case its meaning, since either of them on the console would fail the prefix check below.
        Assert.Contains(log, l => l.StartsWith("Load remote config success", StringComparison.Ordinal));
        Assert.Contains(log, l => l.StartsWith("Push messaging token issued", StringComparison.Ordinal));
        var console = run.ErrorLines;
        Assert.Equal($"Summit Run starting; data folder {dir}", console[0]);
        // Verbose output has to match the log line for line and in order, start line included. The
        // quiet console skips its first line, because the start line carries no prefix.
        if (verbose) Assert.Equal(log, console);
        else Assert.All(console.Skip(1), l => Assert.True(l.StartsWith("warning: ") || l.StartsWith("error: "), $"'{l}' on the console"));
    }
}
