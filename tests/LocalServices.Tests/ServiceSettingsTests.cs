
namespace SummitRun.LocalServices.Tests;

public class ServiceSettingsTests
{
    [Fact]
    public void Members_given_in_the_file_override_the_defaults_and_the_rest_stay()
    {
        var s = ServiceSettings.Parse("""
            { "sandbox": { "fillRate": 0.25, "rewardWatchSeconds": 2 },
              "remoteConfig": { "source": "http://127.0.0.1:9/v.json" },
              // comments are allowed
              "ads": { "bannerPlacement": "roof" }, }
            """);
        var d = new ServiceSettings();
        Assert.Equal((0.25, 2f, "http://127.0.0.1:9/v.json", "roof"),
            (s.Sandbox.FillRate, s.Sandbox.RewardWatchSeconds, s.RemoteConfig.Source, s.Ads.BannerPlacement));
        Assert.Equal((d.Sandbox.LoadLatencySeconds, d.Ads.InterstitialUnitId, d.RemoteConfig.TimeoutSeconds),
            (s.Sandbox.LoadLatencySeconds, s.Ads.InterstitialUnitId, s.RemoteConfig.TimeoutSeconds));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"sandbox\": null, \"ads\": null}")]
    public void Malformed_or_empty_sections_give_the_defaults(string json)
    {
        var s = ServiceSettings.Parse(json);
        Assert.Equal(new SandboxNetworkSettings().FillRate, s.Sandbox.FillRate);
        Assert.Equal(new AdSettings().RewardedUnitId, s.Ads.RewardedUnitId);
    }

    [Fact]
    public void The_built_in_identifiers_have_the_shapes_the_network_expects()
    {
        var ads = new AdSettings();
        Assert.Matches("^[A-Za-z0-9_-]{86}$", ads.SdkKey);
        foreach (var id in new[] { ads.InterstitialUnitId, ads.RewardedUnitId, ads.BannerUnitId, ads.AppOpenUnitId })
            Assert.Matches("^[0-9a-f]{16}$", id);
    }

    [Fact]
    public void A_missing_settings_file_gives_the_defaults()
    {
        using var dir = new TempFolder();
        Assert.Equal(new RemoteConfigSettings().Source, ServiceSettings.Load(dir.Path).RemoteConfig.Source);
        File.WriteAllText(dir.File(ServiceSettings.FileName), """{"analyticsEnabled": false}""");
        Assert.False(ServiceSettings.Load(dir.Path).AnalyticsEnabled);
    }
}
