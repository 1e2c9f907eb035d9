using System.Diagnostics;

namespace SummitRun.Bench;

/// <summary>Timing helpers: median of per-iteration times and allocated bytes per iteration.</summary>
public static class Measure
{
    /// <summary>Wall-clock time every warm-up lasts at least, so the runtime has finished optimising the hot code.</summary>
    public static readonly TimeSpan MinWarmup = TimeSpan.FromSeconds(2.5);

    /// <summary>
    /// Runs at least <paramref name="warmup"/> untimed iterations (and for at least <see cref="MinWarmup"/>), then
    /// <paramref name="samples"/> timed ones.
    /// </summary>
    public static (double MedianMicros, double AllocBytesPerIteration) Run(Action iteration, int warmup, int samples)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < warmup || clock.Elapsed < MinWarmup; i++) iteration();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var times = new double[samples];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < samples; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            iteration();
            times[i] = (Stopwatch.GetTimestamp() - t0) * 1e6 / Stopwatch.Frequency;
        }
        long after = GC.GetAllocatedBytesForCurrentThread();
        Array.Sort(times);
        return (times[samples / 2], (after - before) / (double)samples);
    }
}
