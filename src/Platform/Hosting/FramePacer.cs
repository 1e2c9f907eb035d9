namespace SummitRun.Platform.Hosting;

/// <summary>
/// Keeps frames to a frame cap: after each frame, <see cref="WaitAfterFrame"/> says how long to wait so that frames
/// start one frame length apart. Frames are scheduled on a steady grid, so a late frame is followed by a shorter wait
/// rather than a drift; one that falls more than a frame behind starts the grid again from now (no burst of
/// catch-up frames). A cap of 0 (or less) means uncapped: no waiting.
/// </summary>
public sealed class FramePacer
{
    double next = double.NaN;
    int cap;

    /// <summary>
    /// Seconds to wait before the next frame, given the clock <paramref name="now"/> (seconds) as the frame
    /// ends and the cap in frames per second.
    /// </summary>
    public double WaitAfterFrame(double now, int framesPerSecond)
    {
        if (framesPerSecond <= 0)
        {
            next = double.NaN;
            cap = 0;
            return 0;
        }
        double period = 1.0 / framesPerSecond;
        if (framesPerSecond != cap || double.IsNaN(next) || now - next > period)
        {
            cap = framesPerSecond;
            // A new cap (or a stall) starts the grid again: the next frame starts now, the one after a period on.
            next = now + period;
            return 0;
        }
        double wait = next - now;
        // The next frame starts at the grid point waited for; the one after it a period later.
        next += period;
        return wait > 0 ? wait : 0;
    }
}
