using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

public class FramePacerTests
{
    /// <summary>Plays frames that each take <paramref name="work"/> seconds through the pacer; returns when each frame started.</summary>
    static List<double> Starts(int cap, double work, int frames, Func<int, double>? extra = null)
    {
        var pacer = new FramePacer();
        double now = 0;
        var starts = new List<double>();
        for (int i = 0; i < frames; i++)
        {
            starts.Add(now);
            now += work + (extra?.Invoke(i) ?? 0);
            now += pacer.WaitAfterFrame(now, cap);
        }
        return starts;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(120)]
    [InlineData(144)]
    public void Frames_quicker_than_the_cap_start_one_period_apart(int cap)
    {
        var starts = Starts(cap, work: 0.002, frames: 50);
        for (int i = 2; i < starts.Count; i++)
            Assert.Equal(1.0 / cap, starts[i] - starts[i - 1], 6);
    }

    [Fact]
    public void Uncapped_frames_never_wait()
    {
        var starts = Starts(0, work: 0.002, frames: 20);
        for (int i = 1; i < starts.Count; i++)
            Assert.Equal(0.002, starts[i] - starts[i - 1], 9);
    }

    [Fact]
    public void A_late_frame_is_made_up_by_the_next_wait_and_a_stall_starts_the_grid_again()
    {
        // Frame 10 runs 4 ms over its period: the next one starts at once, and frame 12 is back on the 60 Hz grid
        // that started with frame 1 (the first frame only sets the grid).
        var starts = Starts(60, work: 0.004, frames: 20, extra: i => i == 10 ? 0.017 : i == 15 ? 0.5 : 0);
        Assert.Equal(11.0 / 60, starts[12] - starts[1], 6);
        // After a half-second stall no burst of catch-up frames: the spacing is a full period again.
        Assert.Equal(1.0 / 60, starts[18] - starts[17], 6);
        Assert.True(starts[17] - starts[16] >= 1.0 / 60 - 1e-9);
    }
}
