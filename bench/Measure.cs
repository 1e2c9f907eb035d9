using System.Diagnostics;

namespace SummitRun.Bench;

/// <summary>Timing helpers: median of per-iteration times and allocated bytes per iteration, or per frame of a run.</summary>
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

    /// <summary>
    /// Steps a headless run frame by frame, up to <paramref name="maxFrames"/> frames or until <paramref name="done"/>
    /// holds, timing each frame and counting what it allocated; prints <c>NAME_frame_us</c>, <c>NAME_frame_us_p95</c>,
    /// <c>NAME_alloc_bytes</c> (median), <c>NAME_alloc_mean_bytes</c> and <c>NAME_allocating_frames</c>.
    /// <paramref name="allocated"/>, when given, hears of every frame that allocated (its index and bytes).
    /// <paramref name="medianBytes"/>, when given, hears of the median frame's bytes. Returns the number of frames run.
    /// </summary>
    public static int Frames(string name, Action step, int maxFrames, Func<bool>? done = null, Action<int, long>? allocated = null, Action<long>? medianBytes = null)
    {
        var micros = new double[maxFrames];
        var bytes = new long[maxFrames];
        long total = 0;
        int n = 0;
        for (; n < maxFrames && (done == null || !done()); n++)
        {
            long b = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            step();
            micros[n] = (Stopwatch.GetTimestamp() - t0) * 1e6 / Stopwatch.Frequency;
            bytes[n] = GC.GetAllocatedBytesForCurrentThread() - b;
            total += bytes[n];
            if (bytes[n] > 0) allocated?.Invoke(n, bytes[n]);
        }
        Array.Sort(micros, 0, n);
        Array.Sort(bytes, 0, n);
        int allocating = 0;
        for (int i = 0; i < n; i++) if (bytes[i] > 0) allocating++;
        Console.WriteLine($"{name}_frame_us={micros[n / 2]:0.0}");
        Console.WriteLine($"{name}_frame_us_p95={micros[n * 95 / 100]:0.0}");
        Console.WriteLine($"{name}_alloc_bytes={bytes[n / 2]}");
        medianBytes?.Invoke(bytes[n / 2]);
        Console.WriteLine($"{name}_alloc_mean_bytes={total / (double)n:0.0}");
        Console.WriteLine($"{name}_allocating_frames={allocating}/{n}");
        return n;
    }
}
