/*
 * Runs the fetch of the advert interval record end to end: a loopback server or a file supplies
 * the JSON, RemoteConfigManager fetches and activates it, and the tests read the resulting record
 * and the captured log. Scene fills the static GameServices and then creates the components;
 * RunFetch drives frames and waits until fetch and activation are through. Distinct numbers tell
 * which source won: 7, 8, 9 is the record set on the component, 11, 22, 3 is the default text, and
 * others come from the answer. Each test case gets a fresh instance, but GameServices is static,
 * so Dispose clears it.
 */
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices;
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.Messaging;
using SummitRun.LocalServices.RemoteConfig;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

public sealed class RemoteConfigManagerTests : IDisposable
{
    /// <summary>
    /// Its numbers differ from the 7, 8, 9 that Scene puts on the component, so a test can tell the
    /// default text from an untouched record.
    /// </summary>
    const string DefaultText = """{"MinInterval":11,"MaxInterval":22,"DeltaInterval":3}""";
    readonly HeadlessHost host = new(frameDuration: 0.05f);
    readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        GameServices.Clear();
    }

    /// <summary>The play scene's two service components over a dependency check with the given answer.</summary>
    (RemoteConfigManager remote, AnalyticManager analytics) Scene(string source, DependencyStatus status = DependencyStatus.Available)
    {
        // The services are set before the components are created and before a frame runs, so the
        // components can find this hub and source from their first frame.
        GameServices.Hub = new FixedServiceHub(status);
        GameServices.RemoteConfig = new LocalRemoteConfig(new RemoteConfigSettings { Source = source, TimeoutSeconds = 10 });
        var remote = host.Engine.CreateObject("RemoteConfig").AddComponent(new RemoteConfigManager
        {
            default_ads_interval = DefaultText,
            _Ads_Interval = new Interstitial_Ads_Interval(7, 8, 9),
        });
        var analytics = host.Engine.CreateObject("Analytics").AddComponent<AnalyticManager>();
        return (remote, analytics);
    }

    /// <summary>
    /// Starts the services, waits for the fetch and, when it succeeded, for the activation it starts on a worker, and
    /// lets their continuations run (however slow the worker threads are).
    /// </summary>
    void RunFetch(RemoteConfigManager remote)
    {
        // There is no task to wait on until a frame has started the fetch, so frames run first
        // until LastFetch is set.
        host.RunUntil(() => remote.LastFetch != null, 10, "fetch started");
        Assert.True(remote.LastFetch!.Wait(TimeSpan.FromSeconds(30)), "the fetch never finished");
        // The step has to come between the two waits. A null LastActivation is taken to mean that
        // no activation was started, so reading it too early would skip the second wait.
        host.Step();
        if (remote.LastActivation is { } activation)
            Assert.True(activation.Wait(TimeSpan.FromSeconds(30)), "the activation never finished");
        host.RunFrames(3);
    }

    /// <summary>
    /// Puts the three numbers in a tuple, so the asserts compare by value whatever equality the
    /// record type has.
    /// </summary>
    static (int, int, int) Values(Interstitial_Ads_Interval r) => (r.MinInterval, r.MaxInterval, r.DeltaInterval);

    /// <summary>
    /// Each row holds a name, the served body and the expected numbers. A result of 7, 8, 9 means
    /// the value was refused whole and the old record stayed; 11, 22, 3 means the key was absent
    /// and the default text was used. One known member is enough for acceptance and absent ones
    /// become 0, so a MaxInterval of 90 alone gives 0, 90, 0, while an empty or misspelt record has
    /// no known member and is refused.
    /// </summary>
    public static TheoryData<string, string, int, int, int> RemoteValues => new()
    {
        { "a full record", """{"Inter_Ads_Interval": {"MinInterval": 20, "MaxInterval": 80, "DeltaInterval": 5}}""", 20, 80, 5 },
        { "a record as text without DeltaInterval", """{"Inter_Ads_Interval": "{\"MinInterval\":20,\"MaxInterval\":80}"}""", 20, 80, 0 },
        { "no value for the key (the default is used)", """{"other": 1}""", 11, 22, 3 },
        { "text that is not JSON", """{"Inter_Ads_Interval": "soon"}""", 7, 8, 9 },
        { "a fraction", """{"Inter_Ads_Interval": {"MinInterval": 1.5}}""", 7, 8, 9 },
        { "a number as text", """{"Inter_Ads_Interval": {"MinInterval": "30"}}""", 7, 8, 9 },
        { "an array", """{"Inter_Ads_Interval": [30, 60, 10]}""", 7, 8, 9 },
        { "a value beyond 32 bits", """{"Inter_Ads_Interval": {"MinInterval": 99999999999}}""", 7, 8, 9 },
        { "an empty record", """{"Inter_Ads_Interval": {}}""", 7, 8, 9 },
        { "misspelt member names", """{"Inter_Ads_Interval": {"minInterval": 20, "Max_Interval": 80, "Delta": 5}}""", 7, 8, 9 },
        { "a negative first interval", """{"Inter_Ads_Interval": {"MinInterval": -5, "MaxInterval": 60, "DeltaInterval": 10}}""", 7, 8, 9 },
        { "a negative growth", """{"Inter_Ads_Interval": {"MinInterval": 20, "MaxInterval": 60, "DeltaInterval": -1}}""", 7, 8, 9 },
        { "only one member", """{"Inter_Ads_Interval": {"MaxInterval": 90}}""", 0, 90, 0 },
    };

    [Theory]
    [InlineData("""{"Inter_Ads_Interval": {}}""")]
    [InlineData("""{"Inter_Ads_Interval": {"minInterval": 20}}""")]
    [InlineData("""{"Inter_Ads_Interval": {"MinInterval": -5, "MaxInterval": 60, "DeltaInterval": 10}}""")]
    public void A_value_that_is_not_an_interval_record_keeps_the_previous_one_with_one_warning(string body)
    {
        using var server = LoopbackServer.Answering(body);
        var (remote, _) = Scene(server.Url);
        RunFetch(remote);
        Assert.Equal((7, 8, 9), Values(remote._Ads_Interval));
        // Exactly one warning may name the key, so both a silent refusal and a repeated warning
        // fail here.
        Assert.Single(log.Warnings, l => l.Contains(RemoteConfigManager.Key_ConfigAds));
    }

    /// <summary>
    /// The second item is the expected warning, or null where the record must pass silently. An
    /// absent MinInterval counts as 0 and draws the same warning as a written 0. Equal limits (60
    /// and 60) are accepted; a MinInterval above MaxInterval, such as 120 over 60, draws the other
    /// warning.
    /// </summary>
    public static TheoryData<string, string?> OddRecords => new()
    {
        { """{"MinInterval": 0, "MaxInterval": 60, "DeltaInterval": 10}""", "has MinInterval 0: interstitial offers will come with no play before them" },
        { """{"MaxInterval": 90}""", "has MinInterval 0: interstitial offers will come with no play before them" },
        { """{"MinInterval": 120, "MaxInterval": 60, "DeltaInterval": 10}""", "has MinInterval above MaxInterval: the interval never grows, so interstitial offers will come every 120 seconds of play" },
        { """{"MinInterval": 175, "MaxInterval": 190, "DeltaInterval": 5}""", null },
        { """{"MinInterval": 60, "MaxInterval": 60, "DeltaInterval": 0}""", null },
    };

    [Theory]
    [MemberData(nameof(OddRecords))]
    public void A_record_an_operator_got_wrong_is_applied_with_one_warning_saying_what_it_will_do(string record, string? warning)
    {
        // With two dollar signs only the double braces are filled in and single ones stay JSON, so
        // the record is nested as an object under the key.
        using var server = LoopbackServer.Answering($$"""{"Inter_Ads_Interval": {{record}}}""");
        var (remote, _) = Scene(server.Url);
        RunFetch(remote);

        // The expected numbers come from Parse on the same text, so this checks that the fetch
        // path applies what Parse returns; the literal numbers are checked through RemoteValues.
        var expected = RemoteConfigManager.Parse(record)!;
        Assert.Equal(Values(expected), Values(remote._Ads_Interval));
        var lines = log.Warnings.Where(l => l.Contains(RemoteConfigManager.Key_ConfigAds)).ToArray();
        // Only the start of the line is compared, so further text may follow the warning.
        if (warning == null) Assert.Empty(lines);
        else Assert.StartsWith($"warning: {RemoteConfigManager.Key_ConfigAds} {expected} {warning}", Assert.Single(lines));
    }

    [Theory]
    [MemberData(nameof(RemoteValues))]
    public void A_fetched_value_replaces_the_record_only_when_it_is_a_record_of_whole_numbers(string what, string body, int min, int max, int delta)
    {
        using var server = LoopbackServer.Answering(body);
        var (remote, analytics) = Scene(server.Url);
        RunFetch(remote);
        Assert.True((min, max, delta) == Values(remote._Ads_Interval), $"{what}: {remote._Ads_Interval}");
        Assert.NotNull(analytics.app);
        Assert.Contains("Fetching data...", log.Lines);
        // Logged for the refused rows too: success here means that the fetch worked, not that the
        // value was accepted. The trailing space is part of the text.
        Assert.Contains("Load remote config success === assign data ", log.Lines);
        Assert.Contains(log.Lines, l => l.StartsWith("Remote data loaded and ready for use. Last fetch time ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("malformed answer")]
    [InlineData("unreachable")]
    public void A_failed_fetch_keeps_the_scene_record_and_logs_the_status(string what)
    {
        // The two causes fail at different stages: the malformed body is delivered but cannot be
        // parsed, while the unreachable address has no server to answer. Both must end in the same
        // Failure status. A using declaration accepts the null server.
        using var server = what == "unreachable" ? null : LoopbackServer.Answering("{oops");
        var url = server?.Url ?? $"http://127.0.0.1:{LoopbackServer.FreePort()}/remote-config.json";
        var (remote, _) = Scene(url);
        RunFetch(remote);
        Assert.Equal((7, 8, 9), Values(remote._Ads_Interval));
        Assert.Contains("error: FetchComplete was unsuccessful\nLastFetchStatus: Failure", log.Lines);
        Assert.DoesNotContain("Load remote config success === assign data ", log.Lines);
    }

    [Fact]
    public void A_failed_dependency_check_starts_nothing_and_names_the_status()
    {
        var messaging = new LocalPushMessaging(host.Engine);
        // Set before Scene, so that a wrongly started service would find it and log the message
        // delivered below.
        GameServices.Messaging = messaging;
        var (remote, analytics) = Scene("Content/remote-config.json", DependencyStatus.UnavailableMissing);
        // RunFetch cannot serve here, since it waits for a LastFetch that has to stay null. A
        // fixed number of frames gives a wrong start the chance to show.
        host.RunFrames(5);
        messaging.Deliver(new PushMessage("studio", new Dictionary<string, string>()));
        host.RunFrames(2);
        Assert.Null(remote.LastFetch);
        Assert.Null(analytics.app);
        Assert.Equal((7, 8, 9), Values(remote._Ads_Interval));
        Assert.Contains(log.Lines, l => l.StartsWith("error: ", StringComparison.Ordinal) && l.Contains("UnavailableMissing"));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Received a new message from: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_shipped_remote_values_file_holds_a_valid_record()
    {
        var (remote, _) = Scene("Content/remote-config.json");
        RunFetch(remote);
        Assert.NotEqual((7, 8, 9), Values(remote._Ads_Interval));
        var r = remote._Ads_Interval;
        Assert.True(r.MinInterval > 5 && r.MaxInterval >= r.MinInterval && r.DeltaInterval > 0, r.ToString());
    }

    [Fact]
    public void Pushed_messages_are_logged_with_their_sender_once_the_services_started()
    {
        var messaging = new LocalPushMessaging(host.Engine);
        GameServices.Messaging = messaging;
        var (remote, _) = Scene("Content/remote-config.json");
        // Waiting for the fetch makes sure the services have started before the message is
        // delivered; the step after it lets the message reach the log.
        RunFetch(remote);
        messaging.Deliver(new PushMessage("studio", new Dictionary<string, string>()));
        host.Step();
        Assert.Contains("Received a new message from: studio", log.Lines);
    }
}
