/*
 * Checks that a log capture belongs to the flow of work that opened it: it receives lines from
 * that flow and its tasks until disposed, but none from tasks started with the flow suppressed.
 */
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Core;

public sealed class LogCaptureFlowTests
{
    [Fact]
    public async Task A_flow_capture_sees_its_own_lines_and_its_tasks_but_not_another_flows()
    {
        var mine = new List<string>();
        Task other;
        // Started before the capture and without this flow's context: another test's work, in effect.
        using (ExecutionContext.SuppressFlow())
            other = Task.Run(() => Log.Info("capture-flow: other"));
        await other;
        // The lock is there because tasks log from other threads.
        using (Log.CaptureFlow(line => { lock (mine) mine.Add(line); }))
        {
            Log.Info("capture-flow: mine");
            await Task.Run(() => Log.Warn("capture-flow: my task"));
            using (ExecutionContext.SuppressFlow())
                other = Task.Run(() => Log.Info("capture-flow: other again"));
            await other;
        }
        Log.Info("capture-flow: after");
        Assert.Equal(["capture-flow: mine", "warning: capture-flow: my task"], mine);
    }
}
