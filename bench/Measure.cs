using System.Diagnostics;

namespace SummitRun.Bench;

/// <summary>Timing helpers: median of per-iteration times and allocated bytes per iteration.</summary>
public static class Measure
{
    /// <summary>Runs <paramref name="warmup"/> untimed iterations, then <paramref name="samples"/> timed ones.</summary>
    public static (double MedianMicros, double AllocBytesPerIteration) Run(Action iteration, int warmup, int samples)
    {
        for (int i = 0; i < warmup; i++) iteration();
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
