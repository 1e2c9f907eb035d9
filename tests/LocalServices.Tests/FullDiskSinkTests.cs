/*
 * Drives the analytics and ad revenue writers against a small disk that the test can fill and
 * free. Each test fills the disk, starts capturing the log and then writes many records, so a
 * writer that warned per record would be caught. The analytics test also frees the disk and fills
 * it again, to show that a successful write re-arms the warning.
 */
using SummitRun.LocalServices.Analytics;
using SummitRun.LocalServices.Attribution;

namespace SummitRun.LocalServices.Tests;

/// <summary>The files the services append to, on a disk that fills and empties again: one warning, then quiet until it works.</summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class FullDiskSinkTests
{
    [SmallDiskFact]
    public void Analytics_on_a_full_disk_warn_once_and_say_when_events_are_written_again()
    {
        using var disk = new SmallDisk();
        var analytics = new JsonLinesAnalytics(disk.Path);
        analytics.LogEvent("before");
        disk.Fill();
        using var log = new LogCapture("nalytics");

        // More than the file's last page can take.
        for (int i = 0; i < 100; i++) analytics.LogEvent("ui_appear", "screen_name", "PlayScreen");

        // A hundred events were attempted, yet a single warning may appear.
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("(the disk is full)", warning);
        disk.Free();
        analytics.LogEvent("after");
        Assert.Contains(log.Lines, l => l.Contains("written again"));
        var names = JsonLinesAnalytics.ReadAll(analytics.FilePath).Select(r => r.Name).ToArray();
        Assert.Equal("before", names[0]);
        // The first event after space returns must be stored, and the reader must still cope with
        // whatever the failed writes left behind.
        Assert.Equal("after", names[^1]);

        disk.Fill();
        for (int i = 0; i < 100; i++) analytics.LogEvent("lost");
        // The recovery in between re-armed the warning: one for each time the disk filled, two in
        // all.
        Assert.Equal(2, log.Warnings.Count);
    }

    [SmallDiskFact]
    public void Ad_revenue_on_a_full_disk_warns_once()
    {
        using var disk = new SmallDisk();
        var attribution = new LocalAdRevenueAttribution(disk.Path);
        // Revenue is only written after Start, so without this call nothing would reach the full
        // disk.
        attribution.Start();
        disk.Fill();
        using var log = new LogCapture("Ad revenue");

        for (int i = 0; i < 100; i++)
            attribution.LogAdRevenue(new AdRevenueRecord("SandboxNetwork", AttributionMediationNetwork.Custom, 0.01, "USD", []));

        Assert.Contains("(the disk is full)", Assert.Single(log.Warnings));
    }
}
