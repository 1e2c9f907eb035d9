/*
 * Checks how focus and visibility set the engine's paused and hidden states, and how a hidden stay
 * is timed and announced through ApplicationHiddenChanged.
 */
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

public class WindowStateTests
{
    /// <summary>
    /// Paused is true unless the window is both focused and shown; hidden depends on shown alone,
    /// so a focused window that is not shown is both.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, true, true, false)]
    [InlineData(true, false, true, true)]
    [InlineData(false, false, true, true)]
    public void An_unfocused_window_is_paused_and_only_a_window_not_shown_is_also_hidden(bool focused, bool shown, bool paused, bool hidden)
    {
        var host = new HeadlessHost();
        host.Engine.SetWindowState(focused, shown);
        Assert.Equal((paused, hidden), (host.Engine.ApplicationPaused, host.Engine.ApplicationHidden));
    }

    [Fact]
    public void The_stay_hidden_is_timed_in_real_time_and_each_change_is_told_once()
    {
        var host = new HeadlessHost(frameDuration: 0.25f);
        var e = host.Engine;
        var told = new List<string>();
        // The handler reads LastHiddenSeconds during the event, so the engine must update it
        // before raising the event.
        e.ApplicationHiddenChanged += hidden => told.Add($"{hidden} after {e.LastHiddenSeconds}");
        host.RunSeconds(1);
        e.SetWindowState(focused: false, shown: true); // an alt-tab: paused, not hidden
        e.Time.Scale = 0f; // game time stopped too: the stay is still timed
        host.RunSeconds(2);
        e.SetWindowState(focused: false, shown: false);
        host.RunSeconds(40);
        // Repeats the present state, which must raise no second event and must not restart the
        // timing.
        e.SetWindowState(focused: false, shown: false);
        e.SetWindowState(focused: true, shown: true);
        // 40, not 42: the two seconds merely unfocused do not count. Frames of 0.25 s add up
        // exactly in floating point, so the text is a plain 40.
        Assert.Equal(["True after 0", "False after 40"], told);
        Assert.False(e.ApplicationPaused);
    }
}
