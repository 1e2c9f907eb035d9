/*
 * Tests three local services: continuations that return to the frame thread, push messaging and ad
 * revenue attribution. The first two rely on a headless host, because their callbacks are held
 * until a frame runs; each test checks that nothing has happened before stepping and that it has
 * afterwards. The revenue test needs only a folder and reads the written file.
 */
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices.Attribution;
using SummitRun.LocalServices.Messaging;

namespace SummitRun.LocalServices.Tests;

public class LocalServicesTests
{
    [Fact]
    public async Task A_continuation_of_a_worker_task_runs_on_the_frame_thread_at_the_next_frame()
    {
        var host = new HeadlessHost();
        // -1 means not run yet and -2 a wrong task result; anything else is the thread that ran
        // the callback.
        int ranOn = -1;
        var task = Task.Run(() => 42);
        await task.ContinueOnMainThread(host.Engine, t => ranOn = t.Result == 42 ? Environment.CurrentManagedThreadId : -2);
        // Taken after the await, which may resume on another thread; the frames below run on this
        // one.
        int frameThread = Environment.CurrentManagedThreadId;
        Assert.Equal(-1, ranOn);
        host.RunUntil(() => ranOn != -1, 10, "continuation");
        Assert.Equal(frameThread, ranOn);
    }

    [Fact]
    public void The_push_token_reaches_a_late_subscriber_and_only_its_fingerprint_is_logged()
    {
        var host = new HeadlessHost();
        var messaging = new LocalPushMessaging(host.Engine);
        using var log = new LogCapture();
        string? token = null;
        PushMessage? message = null;
        messaging.TokenReceived += t => token = t;
        messaging.MessageReceived += m => message = m;
        messaging.Deliver(new PushMessage("news", new Dictionary<string, string>()));
        // Neither subscribing nor delivering calls back at once; the token and the message arrive
        // with the next frame.
        Assert.Null(token);
        host.Step();
        Assert.NotNull(token);
        Assert.Equal("news", message?.From);
        var lines = log.Lines;
        Assert.Contains(lines, l => l.Contains("Push messaging") && l.Contains(LocalPushMessaging.Fingerprint(token)));
        // The log may identify the token by its fingerprint, but must not contain the token
        // itself.
        Assert.DoesNotContain(lines, l => l.Contains(token));
    }

    [Fact]
    public void Attributed_revenue_is_appended_to_the_data_folder_after_start_only()
    {
        using var dir = new TempFolder();
        var a = new LocalAdRevenueAttribution(dir.Path);
        var record = new AdRevenueRecord("Sandbox House", AttributionMediationNetwork.SandboxMediation, 0.01, "USD",
            [new("custom", "foo"), new("af_quantity", "1")]);
        a.LogAdRevenue(record);
        var file = dir.File(LocalAdRevenueAttribution.FileName);
        // A record logged before Start is dropped, not queued: two lines are expected below, not
        // three.
        Assert.False(File.Exists(file));
        a.Start();
        a.LogAdRevenue(record);
        a.LogAdRevenue(record);
        var lines = File.ReadAllLines(file);
        Assert.Equal(2, lines.Length);
        Assert.Equal("""{"network":"Sandbox House","mediation":"SandboxMediation","revenue":0.01,"currency":"USD","extras":{"custom":"foo","af_quantity":"1"}}""", lines[0]);
    }
}
