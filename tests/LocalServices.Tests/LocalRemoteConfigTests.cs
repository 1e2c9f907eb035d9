/*
 * Tests the remote config client from fetch to activation, against loopback HTTP servers and
 * files. A fetch only records a status and holds the new values back; ActivateAsync makes them
 * current, and its result tells whether there was anything to activate. Failures are reported
 * through Info.LastFetchStatus rather than thrown, so the tests await the fetch and then read the
 * status and values.
 */
using SummitRun.LocalServices.RemoteConfig;

namespace SummitRun.LocalServices.Tests;

public class LocalRemoteConfigTests
{
    /// <summary>
    /// Upper bound on a test's wait, well above the 10 s default timeout, so a hung fetch fails the
    /// test instead of stalling the run.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    static LocalRemoteConfig Config(string source, float timeout = 10f) =>
        new(new RemoteConfigSettings { Source = source, TimeoutSeconds = timeout }, baseDir: Path.GetTempPath());

    /// <summary>
    /// The default expiry is zero, so a plain call goes to the source again whatever was fetched
    /// before.
    /// </summary>
    static Task Fetch(IRemoteConfig config, TimeSpan expiry = default) => config.FetchAsync(expiry).WaitAsync(Patience);

    [Fact]
    public async Task Values_fetched_over_http_become_current_only_after_activation()
    {
        using var server = LoopbackServer.Answering("""{"Inter_Ads_Interval": {"MinInterval": 20}, "title": "hi"}""");
        using var config = Config(server.Url);
        await config.SetDefaultsAsync(new Dictionary<string, object> { ["Inter_Ads_Interval"] = "default" });
        await Fetch(config);
        Assert.Equal(FetchStatus.Success, config.Info.LastFetchStatus);
        // The fetch has succeeded, but the default stays current until activation.
        Assert.Equal(new ConfigValue("default", ValueSource.Default), config.GetValue("Inter_Ads_Interval"));
        Assert.True(await config.ActivateAsync());
        // A nested object is handed out as its raw JSON text, spacing included, while the string
        // "title" below comes without quotes.
        Assert.Equal(new ConfigValue("""{"MinInterval": 20}""", ValueSource.Remote), config.GetValue("Inter_Ads_Interval"));
        Assert.Equal("hi", config.GetValue("title").StringValue);
        // A key with neither a remote nor a default value gives an empty Static value, not an
        // error.
        Assert.Equal(new ConfigValue("", ValueSource.Static), config.GetValue("missing"));
    }

    /// <summary>
    /// Each row holds a factory, so a server starts only when its own test case runs.
    /// </summary>
    public static TheoryData<string, Func<LoopbackServer?>, FetchStatus> FailingSources => new()
    {
        { "server error", () => LoopbackServer.Answering("{}", 500), FetchStatus.Failure },
        { "malformed JSON", () => LoopbackServer.Answering("{not json"), FetchStatus.Failure },
        { "a JSON array", () => LoopbackServer.Answering("[1, 2]"), FetchStatus.Failure },
        { "nothing listening", () => null, FetchStatus.Failure },
        { "a server that never answers", LoopbackServer.Silent, FetchStatus.Timeout },
    };

    [Theory]
    [MemberData(nameof(FailingSources))]
    public async Task A_failing_or_slow_source_ends_the_fetch_with_a_status_and_keeps_the_defaults(string what, Func<LoopbackServer?> make, FetchStatus expected)
    {
        using var server = make();
        // No server means a free port with nobody listening, so the connection itself fails.
        string url = server?.Url ?? $"http://127.0.0.1:{LoopbackServer.FreePort()}/config.json";
        // Only the silent server should reach its timeout, so only that case gets the short 0.3 s.
        using var config = Config(url, timeout: what.Contains("never") ? 0.3f : 10f);
        await config.SetDefaultsAsync(new Dictionary<string, object> { ["k"] = 5 });
        await Fetch(config);
        Assert.Equal(expected, config.Info.LastFetchStatus);
        // Nothing was fetched, so activation reports false and the default 5 is still read, as the
        // text "5".
        Assert.False(await config.ActivateAsync());
        Assert.Equal(new ConfigValue("5", ValueSource.Default), config.GetValue("k"));
    }

    [Fact]
    public async Task A_fresh_successful_fetch_is_reused_until_the_cache_expires()
    {
        using var server = LoopbackServer.Answering("""{"k": "v"}""");
        using var config = Config(server.Url);
        await Fetch(config);
        await Fetch(config, TimeSpan.FromHours(1));
        // The one-hour expiry covers the first answer, so the second fetch sends no request.
        Assert.Equal(1, server.Requests);
        await Fetch(config, TimeSpan.Zero);
        Assert.Equal(2, server.Requests);
    }

    [Fact]
    public async Task A_relative_file_source_is_read_from_the_base_folder()
    {
        using var dir = new TempFolder();
        File.WriteAllText(dir.File("values.json"), """{"k": 3}""");
        using var config = new LocalRemoteConfig(new RemoteConfigSettings { Source = "values.json" }, dir.Path);
        await Fetch(config);
        await config.ActivateAsync();
        Assert.Equal("3", config.GetValue("k").StringValue);
    }

    [Fact]
    public async Task A_refused_source_fails_every_fetch_without_throwing()
    {
        using var config = Config("ftp://127.0.0.1/values.json");
        await Fetch(config);
        Assert.Equal(FetchStatus.Failure, config.Info.LastFetchStatus);
    }
}
