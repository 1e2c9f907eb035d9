
/*
 * Checks how ServiceSettings reads its JSON: members that are given replace the defaults, and
 * absent or unusable ones leave them in place without an exception. Parse is tested on plain text,
 * and Load on a temporary folder with or without the settings file. The table of bad values goes
 * through Load with the log captured, since each bad value must also give one warning that names
 * its key. Expected defaults are read from newly made settings objects, so these comparisons still
 * hold when a default changes.
 */
namespace SummitRun.LocalServices.Tests;

public class ServiceSettingsTests
{
    [Fact]
    public void Members_given_in_the_file_override_the_defaults_and_the_rest_stay()
    {
        // Besides the overrides, the text holds a comment and a trailing comma, and the parser
        // must accept both.
        var s = ServiceSettings.Parse("""
            { "sandbox": { "fillRate": 0.25, "rewardWatchSeconds": 2 },
              "remoteConfig": { "source": "http://127.0.0.1:9/v.json" },
              // comments are allowed
              "ads": { "bannerPlacement": "roof" }, }
            """);
        var d = new ServiceSettings();
        Assert.Equal((0.25, 2f, "http://127.0.0.1:9/v.json", "roof"),
            (s.Sandbox.FillRate, s.Sandbox.RewardWatchSeconds, s.RemoteConfig.Source, s.Ads.BannerPlacement));
        // One member left out of each section must equal its value in a new ServiceSettings, so a
        // section given in part is merged with its defaults, not replaced.
        Assert.Equal((d.Sandbox.LoadLatencySeconds, d.Ads.InterstitialUnitId, d.RemoteConfig.TimeoutSeconds),
            (s.Sandbox.LoadLatencySeconds, s.Ads.InterstitialUnitId, s.RemoteConfig.TimeoutSeconds));
    }

    /// <summary>
    /// The rows cover text that is not JSON, a root that is an array, and sections set to null. In
    /// the last case Sandbox and Ads must still be objects, or reading their members would throw.
    /// </summary>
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
        // Checks form alone: 86 letters, digits, underscores or hyphens for the key, and 16
        // lower-case hexadecimal digits for each unit identifier.
        Assert.Matches("^[A-Za-z0-9_-]{86}$", ads.SdkKey);
        foreach (var id in new[] { ads.InterstitialUnitId, ads.RewardedUnitId, ads.BannerUnitId, ads.AppOpenUnitId })
            Assert.Matches("^[0-9a-f]{16}$", id);
    }

    [Fact]
    public void A_missing_settings_file_gives_the_defaults()
    {
        using var dir = new TempFolder();
        // The folder is still empty here, so Load finds no file. The second Load, after the file
        // is written, must see it, so the first result may not be kept and reused.
        Assert.Equal(new RemoteConfigSettings().Source, ServiceSettings.Load(dir.Path).RemoteConfig.Source);
        File.WriteAllText(dir.File(ServiceSettings.FileName), """{"analyticsEnabled": false}""");
        Assert.False(ServiceSettings.Load(dir.Path).AnalyticsEnabled);
    }

    /// <summary>
    /// Each row holds the JSON, the dotted key the warning must name and a part of its reason. 1e39
    /// is too large for a float and 1e999 for a double, yet both must be reported as out of range,
    /// not as broken JSON.
    /// </summary>
    public static TheoryData<string, string, string> BadValues => new()
    {
        { """{"remoteConfig": {"timeoutSeconds": 1e12}}""", "remoteConfig.timeoutSeconds", "out of range" },
        { """{"remoteConfig": {"timeoutSeconds": 1e7}}""", "remoteConfig.timeoutSeconds", "out of range" },
        { """{"remoteConfig": {"timeoutSeconds": 0}}""", "remoteConfig.timeoutSeconds", "out of range" },
        { """{"sandbox": {"fillRate": 7}}""", "sandbox.fillRate", "out of range" },
        { """{"sandbox": {"fillRate": -1}}""", "sandbox.fillRate", "out of range" },
        { """{"sandbox": {"displayFailureRate": 1.5}}""", "sandbox.displayFailureRate", "out of range" },
        { """{"sandbox": {"loadLatencySeconds": 1e39}}""", "sandbox.loadLatencySeconds", "out of range" },
        { """{"sandbox": {"initLatencySeconds": -2}}""", "sandbox.initLatencySeconds", "out of range" },
        { """{"sandbox": {"rewardWatchSeconds": -5}}""", "sandbox.rewardWatchSeconds", "out of range" },
        { """{"sandbox": {"closeDelaySeconds": -0.5}}""", "sandbox.closeDelaySeconds", "out of range" },
        { """{"sandbox": {"fillRate": "high"}}""", "sandbox.fillRate", "wrong type" },
        { """{"remoteConfig": {"source": 5}}""", "remoteConfig.source", "wrong type" },
        { """{"remoteConfig": {"timeoutSeconds": true}}""", "remoteConfig.timeoutSeconds", "wrong type" },
        { """{"sandbox": [1, 2]}""", "sandbox", "wrong type" },
        { """{"analyticsEnabled": "no"}""", "analyticsEnabled", "wrong type" },
        { """{"remoteConfig": {"source": "   "}}""", "remoteConfig.source", "is blank; keeping the default" },
        { """{"sandbox": {"seed": 1.5}}""", "sandbox.seed", "is not a whole number (it has a fraction)" },
        { """{"sandbox": {"seed": 1e12}}""", "sandbox.seed", "is out of range (it must be a whole number from -2147483648 to 2147483647)" },
        { """{"sandbox": {"fillRate": 1e999}}""", "sandbox.fillRate", "is out of range (it must be from 0 to 1)" },
        { """{"remoteConfig": {"source": "a\u0000b"}}""", "remoteConfig.source", "not a usable file path or http(s) URL (it holds a control character" },
        { """{"remoteConfig": {"source": "ftp://example.org/values.json"}}""", "remoteConfig.source", "not a usable file path or http(s) URL (the scheme 'ftp'" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_value_out_of_range_or_of_the_wrong_type_gets_one_warning_naming_its_key_and_keeps_the_default(string json, string key, string what)
    {
        using var dir = new TempFolder();
        // Puts a valid ads section after the bad one: {"sandbox": {"fillRate": 7}} becomes
        // {"sandbox": {"fillRate": 7}, "ads": {"bannerPlacement": "roof"}}. Rows without "}}",
        // such as {"sandbox": [1, 2]}, are written as they stand.
        File.WriteAllText(dir.File(ServiceSettings.FileName), json.Replace("}}", "}, \"ads\": {\"bannerPlacement\": \"roof\"}}"));
        // The capture must exist before Load, because the warning is logged while the file is
        // read.
        using var log = new LogCapture("Service setting");

        var s = ServiceSettings.Load(dir.Path);

        var line = Assert.Single(log.Lines);
        // The space after the key makes sure the whole key is matched: a warning about
        // "sandbox.fillRate" does not satisfy a row that expects "sandbox".
        Assert.Contains($"Service setting {key} ", line);
        Assert.Contains(what, line);
        Assert.DoesNotContain("not valid JSON", line);
        // The reason is what is wrong, never "must be a text, found a text".
        Assert.DoesNotMatch(@"must be an? (\w+), found an? \1\b", line);
        var d = new ServiceSettings();
        // These members are compared whichever row is running, so a bad value may not disturb its
        // neighbours either.
        Assert.Equal((d.RemoteConfig.TimeoutSeconds, d.RemoteConfig.Source, d.Sandbox.FillRate, d.Sandbox.DisplayFailureRate),
            (s.RemoteConfig.TimeoutSeconds, s.RemoteConfig.Source, s.Sandbox.FillRate, s.Sandbox.DisplayFailureRate));
        Assert.Equal((d.Sandbox.LoadLatencySeconds, d.Sandbox.InitLatencySeconds, d.Sandbox.RewardWatchSeconds, d.Sandbox.CloseDelaySeconds, d.AnalyticsEnabled),
            (s.Sandbox.LoadLatencySeconds, s.Sandbox.InitLatencySeconds, s.Sandbox.RewardWatchSeconds, s.Sandbox.CloseDelaySeconds, s.AnalyticsEnabled));
    }

    [Fact]
    public void A_file_saved_with_a_byte_order_mark_is_read_as_any_other()
    {
        using var dir = new TempFolder();
        // File.WriteAllText writes no byte order mark by default, so the file is put together from
        // bytes: the three of the UTF-8 mark, then the JSON.
        File.WriteAllBytes(dir.File(ServiceSettings.FileName), [0xEF, 0xBB, 0xBF, .. "{\"event\": \"halloween\"}"u8]);
        using var log = new LogCapture("Service setting");

        Assert.Equal("halloween", ServiceSettings.Load(dir.Path).Event);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Values_in_range_beside_a_bad_one_are_still_read()
    {
        // A fillRate of 7 lies outside 0 to 1 and falls back to the default, but
        // loadLatencySeconds in the same section is still read, so one bad member does not discard
        // its section.
        var s = ServiceSettings.Parse("""{"sandbox": {"fillRate": 7, "loadLatencySeconds": 0.25}, "remoteConfig": {"timeoutSeconds": 2}}""");
        Assert.Equal((new SandboxNetworkSettings().FillRate, 0.25f, 2f), (s.Sandbox.FillRate, s.Sandbox.LoadLatencySeconds, s.RemoteConfig.TimeoutSeconds));
    }
}
