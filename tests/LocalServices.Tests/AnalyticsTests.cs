/*
 * Checks the analytics sinks and the local dependency check. The file-backed sink is written
 * through its public calls, then checked twice: as raw text, which pins the format on disk, and
 * through its own reader, which proves the types survive. The in-memory double must keep the same
 * kinds of record in call order, since other tests read it back.
 */
using SummitRun.LocalServices.Analytics;

namespace SummitRun.LocalServices.Tests;

public class AnalyticsTests
{
    [Fact]
    public void Events_are_appended_as_json_lines_with_their_parameters_in_order_and_typed()
    {
        using var dir = new TempFolder();
        var clock = new DateTimeOffset(2026, 12, 29, 12, 0, 0, TimeSpan.Zero);
        // A fixed clock makes the time stamp predictable, so a whole line can be compared as text.
        var a = new JsonLinesAnalytics(dir.Path, () => clock);
        // The parameters cover a long, a double and a text with quotes, which must be escaped in
        // the JSON.
        a.LogEvent("level_pass", new AnalyticsParameter("level", 3L), new AnalyticsParameter("time_spent", 12.5),
            new AnalyticsParameter("restart", "a+b \"q\""));
        a.LogEvent("interstitial_ads_success", "placement", "Interstitial_show");
        a.SetUserProperty("level_max", "7");
        a.LogEvent("plain");

        var lines = File.ReadAllLines(a.FilePath);
        // Three events and one user property make four lines: properties share the file with
        // events.
        Assert.Equal(4, lines.Length);
        Assert.Equal("""{"time":"2026-12-29T12:00:00.000Z","kind":"event","name":"level_pass","params":[{"name":"level","type":"long","value":3},{"name":"time_spent","type":"double","value":12.5},{"name":"restart","type":"text","value":"a+b \"q\""}]}""", lines[0]);
        var back = JsonLinesAnalytics.ReadAll(a.FilePath);
        // Reading back must give 3L as a long and 12.5 as a double, not just equal-looking text.
        Assert.Equal([new("level", 3L), new("time_spent", 12.5), new("restart", "a+b \"q\"")], back[0].Parameters);
        Assert.Equal([new("placement", "Interstitial_show")], back[1].Parameters);
        Assert.True(back[2].IsUserProperty);
        Assert.Equal("7", back[2].PropertyValue);
        Assert.Empty(back[3].Parameters);
    }

    [Fact]
    public void The_recording_double_keeps_events_and_properties_in_order()
    {
        var r = new RecordingAnalytics();
        r.LogEvent("a", new AnalyticsParameter("x", 1L));
        r.SetUserProperty("p", "2");
        r.LogEvent("b", "y", "z");
        Assert.Equal(["a", "p", "b"], r.Records.Select(x => x.Name));
        // Records holds both kinds in call order, while Events leaves out the property "p".
        Assert.Equal(["a", "b"], r.Events().Select(x => x.Name));
        Assert.Equal(AnalyticsValueKind.Long, r.Records[0].Parameters[0].Kind);
    }

    [Fact]
    public async Task The_local_dependency_check_passes_for_a_writable_folder_and_reports_disabled_services()
    {
        using var dir = new TempFolder();
        Assert.Equal(DependencyStatus.Available, await new LocalServiceHub("tests", dir.Path).CheckAndFixDependenciesAsync());
        // The folder is just as writable here, so the result comes from the enabled flag alone.
        Assert.Equal(DependencyStatus.UnavailableDisabled, await new LocalServiceHub("tests", dir.Path, enabled: false).CheckAndFixDependenciesAsync());
    }
}
