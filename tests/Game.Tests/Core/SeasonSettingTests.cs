/*
 * Checks how the season is chosen: text from the settings file goes through SeasonSetting.Parse,
 * and an --event flag replaces that text when the command line is applied to the settings.
 */
using SummitRun.Game.Core;
using SummitRun.LocalServices;

namespace SummitRun.Game.Tests.Core;

public class SeasonSettingTests
{
    /// <summary>
    /// Case and trailing spaces do not matter, and an unknown or missing name gives Normal.
    /// </summary>
    [Theory]
    [InlineData("halloween", CurrentEvent.Halloween)]
    [InlineData("Halloween ", CurrentEvent.Halloween)]
    [InlineData("normal", CurrentEvent.Normal)]
    [InlineData("christmas", CurrentEvent.Normal)]
    [InlineData(null, CurrentEvent.Normal)]
    public void The_settings_text_names_the_season(string? text, CurrentEvent season) => Assert.Equal(season, SeasonSetting.Parse(text));

    [Fact]
    public void The_settings_file_sets_the_season_and_the_flag_overrides_it()
    {
        var settings = ServiceSettings.Parse("{ \"event\": \"halloween\" }");
        Assert.Equal(CurrentEvent.Halloween, SeasonSetting.Parse(settings.Event));
        Assert.Equal(CurrentEvent.Normal, SeasonSetting.Parse(ServiceSettings.Parse("{}").Event));
        // An unknown event is already turned into "normal" when the settings are read.
        Assert.Equal("normal", ServiceSettings.Parse("{ \"event\": \"easter\" }").Event);

        var cl = CommandLine.Parse(["--event", "normal"], out var error)!;
        Assert.Equal("", error);
        // Until this call the settings still say halloween.
        cl.ApplyTo(settings);
        Assert.Equal(CurrentEvent.Normal, SeasonSetting.Parse(settings.Event));
    }

    [Theory]
    [InlineData("easter")]
    [InlineData(null)]
    public void The_event_flag_takes_only_the_two_seasons(string? value)
    {
        // Null stands for the flag given last with no value after it, which gets the same message
        // as a wrong value.
        string[] args = value == null ? ["--event"] : ["--event", value];
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Equal("--event needs halloween or normal", error);
    }
}
