using System.Diagnostics;
using SummitRun.Game.Playtest;

namespace SummitRun.Bench;

/// <summary>
/// Simulated players: 64 newcomer climbs of 10 minutes of play each over every core (wall time and the garbage
/// of all threads), one climb on one core frame by frame (time and garbage of a frame, the simulated player
/// included), and, with <c>--curve</c>, the wall time of the 64 climbs on 1, 2, 4, 8 and all cores; <c>--one N</c> runs only
/// the single-core measure, N times, each followed by the same climb done as if drawn (<c>--undrawn</c>: without it).
/// </summary>
public static class PlaytestBench
{
    const int Climbs = 64;
    const double Minutes = 10;

    public static int Run(string[] args)
    {
        var skill = PlaytestSkill.Newcomer;
        // Warm-up: two whole climbs, so every stage's code is optimised before anything is timed.
        for (int i = 0; i < 2; i++) new PlaytestClimb(skill, 1000 + i, Minutes).Run();

        // With --one N: only the single-core measure, N times over (for medians on a busy machine, and profiling).
        int one = Array.IndexOf(args, "--one");
        if (one >= 0)
        {
            int times = one + 1 < args.Length && int.TryParse(args[one + 1], out var k) ? k : 5;
            // Interleaved with the same climb done as if drawn (the work the batch leaves out), for a before and after.
            // --undrawn leaves the drawn climb out (for profiling the batch's frame alone).
            bool alsoDrawn = !args.Contains("--undrawn");
            for (int i = 0; i < times; i++)
            {
                steadyFrameBytes = OneClimbFrames(skill);
                if (alsoDrawn) OneClimbFrames(skill, drawn: true);
            }
            return 0;
        }
        OneClimbFrames(skill);

        var (wall, bytes) = Wall(skill, System.Environment.ProcessorCount);
        Console.WriteLine($"playtest_wall_s={wall:0.00}");
        // Like the other benchmarks' figure: bytes a steady frame allocates (the median frame of the single-core
        // climb); then what the 64 climbs allocated in all, their set-up included (the scene's meshes and pictures).
        Console.WriteLine($"playtest_alloc_bytes={steadyFrameBytes}");
        Console.WriteLine($"playtest_alloc_total_bytes={bytes}");
        Console.WriteLine($"playtest_alloc_per_climb_bytes={bytes / Climbs}");
        Console.WriteLine($"playtest_threads={System.Environment.ProcessorCount}");
        Console.WriteLine($"playtest_realtime_x={Climbs * Minutes * 60 / wall:0}");
        if (args.Contains("--curve"))
        {
            foreach (int threads in new[] { 1, 2, 4, 8, System.Environment.ProcessorCount })
            {
                var (w, _) = Wall(skill, threads);
                Console.WriteLine($"playtest_wall_s_threads_{threads}={w:0.00}");
            }
        }
        return 0;
    }

    static (double Seconds, long Bytes) Wall(PlaytestSkill skill, int threads)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        long before = GC.GetTotalAllocatedBytes(precise: true);
        var clock = Stopwatch.StartNew();
        var run = new PlaytestRun(skill, Climbs, seed: 1, Minutes) { Threads = threads };
        run.Run();
        double wall = clock.Elapsed.TotalSeconds;
        return (wall, GC.GetTotalAllocatedBytes(precise: true) - before);
    }

    static long steadyFrameBytes;

    /// <summary>One climb on this thread, the set-up apart, frame by frame; returns the median frame's garbage.</summary>
    static long OneClimbFrames(PlaytestSkill skill, bool drawn = false)
    {
        string name = drawn ? "playtest_drawn" : "playtest_one";
        var set = Stopwatch.StartNew();
        var climb = new PlaytestClimb(skill, 7, Minutes, drawn: drawn);
        Console.WriteLine($"{name}_setup_ms={set.Elapsed.TotalMilliseconds:0}");
        var clock = Stopwatch.StartNew();
        long median = 0;
        int n = Measure.Frames(name, climb.Step, (int)(Minutes * 60 * PlaytestClimb.FramesPerSecond), () => climb.Done, medianBytes: b => median = b);
        double mean = clock.Elapsed.TotalMilliseconds * 1000.0 / n;
        Console.WriteLine($"{name}_frame_us_mean={mean:0.0}");
        Console.WriteLine($"{name}_realtime_x={1e6 / PlaytestClimb.FramesPerSecond / mean:0}");
        return median;
    }
}
