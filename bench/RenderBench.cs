using System.Diagnostics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'render': the whole frame (engine frame, 3D scene, UI, present) of the render scene in a real
/// window, against a bare raylib loop drawing the same things. Needs a display (xvfb-run). The two take turns
/// for a few rounds, so a change of load on the machine falls on both; each figure is the median over all
/// rounds' frames. Options: <c>--screenshot FILE</c> writes the engine's last measured frame.
/// </summary>
public static class RenderBench
{
    const int Warmup = 60, Samples = 200, Rounds = 3;

    public static int Run(string[] args)
    {
        string? shot = null;
        for (int i = 0; i + 1 < args.Length; i++) if (args[i] == "--screenshot") shot = args[i + 1];

        var engineTimes = new List<double>();
        var bareTimes = new List<double>();
        long alloc = 0;
        int calls = 0;
        for (int round = 0; round < Rounds; round++)
        {
            int code = RunEngine(round == Rounds - 1 ? shot : null, engineTimes, ref alloc, ref calls);
            if (code != 0) return code;
            bareTimes.AddRange(BareRaylibLoop.Run(Warmup, Samples));
        }
        double engineMs = Median(engineTimes), bareMs = Median(bareTimes);
        Console.WriteLine($"render_frame_ms={engineMs:0.00}");
        Console.WriteLine($"render_bare_ms={bareMs:0.00}");
        Console.WriteLine($"render_ratio={engineMs / bareMs:0.00}");
        Console.WriteLine($"render_surface_draw_calls={calls}");
        Console.WriteLine($"render_alloc_bytes_per_frame={alloc / (double)(Samples * Rounds):0}");
        return 0;
    }

    static int RunEngine(string? shot, List<double> times, ref long alloc, ref int calls)
    {
        var engine = new Engine(new EngineOptions { StrictErrors = true });
        var frameTimes = new double[Samples];
        int frame = 0, drawCalls = 0;
        long last = 0, allocStart = 0, allocEnd = 0;
        Platform.Rendering.RaylibRenderer? renderer = null;
        var host = new WindowHost
        {
            Title = "Summit Run — render benchmark",
            Name = "SummitRun.Bench",
            LimitFrameRate = false,
            EnableAudio = false,
            Started = (e, r) => { RenderBenchScene.Build(e); renderer = r; },
            AfterDraw = e =>
            {
                long now = Stopwatch.GetTimestamp();
                if (frame >= Warmup && frame < Warmup + Samples) frameTimes[frame - Warmup] = (now - last) * 1000.0 / Stopwatch.Frequency;
                if (frame == Warmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
                last = now;
                frame++;
                if (frame == Warmup + Samples)
                {
                    allocEnd = GC.GetAllocatedBytesForCurrentThread();
                    drawCalls = renderer!.SurfaceDrawCalls;
                    if (shot != null) WindowHost.WriteScreenshot(shot);
                    e.Quit();
                }
            },
        };
        int code = host.Run(engine);
        if (code != 0) return code;
        if (frame < Warmup + Samples)
        {
            Console.Error.WriteLine("the window closed before the benchmark finished");
            return 1;
        }
        times.AddRange(frameTimes);
        alloc += allocEnd - allocStart;
        calls = drawCalls;
        return 0;
    }

    static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
