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
        Assert.Equal("", error);
        Assert.True(cl.Headless && cl.Demo);
        Assert.Equal((2.5, "/tmp/x", 7, 1), (cl.Seconds, cl.DataDir, cl.Seed, cl.Scene));

        var settings = new ServiceSettings();
        cl.ApplyTo(settings);
        Assert.Equal(0.2f, settings.Sandbox.LoadLatencySeconds);
        Assert.Equal(0.5, settings.Sandbox.FillRate);
        Assert.Equal(1.0, settings.Sandbox.DisplayFailureRate);
        Assert.Equal(3f, settings.Sandbox.RewardWatchSeconds);
        Assert.Equal("http://127.0.0.1:9/values.json", settings.RemoteConfig.Source);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--seconds")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seed", "x")]
    [InlineData("--ad-fill-rate", "1.5")]
    [InlineData("--ad-latency", "abc")]
    [InlineData("--data-dir")]
    [InlineData("--time-of-day", "1")]
    [InlineData("--time-of-day", "-0.1")]
    [InlineData("--time-of-day", "noon")]
    public void A_mistake_gives_a_one_line_reason(params string[] args)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.DoesNotContain('\n', error);
    }

    [Theory]
    [InlineData("0", 0f)]
    [InlineData("0.75", 0.75f)]
    public void The_time_of_day_is_read_from_zero_up_to_one(string value, float expected)
    {
        var cl = CommandLine.Parse(new[] { "--time-of-day", value }, out _)!;
        Assert.Equal(expected, cl.TimeOfDay);
        Assert.Null(CommandLine.Parse(Array.Empty<string>(), out _)!.TimeOfDay);
    }

    [Fact]
    public void Unknown_flags_exit_with_code_2()
    {
        var oldErr = Console.Error;
        Console.SetError(new StringWriter());
        try { Assert.Equal(2, SummitRun.Game.Program.Main(new[] { "--nope" })); }
        finally { Console.SetError(oldErr); }
    }
}
