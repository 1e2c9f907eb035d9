using System.Diagnostics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'render': the whole frame (engine frame, 3D scene, UI, present) of the render scene in a real
/// window, against a bare raylib loop drawing the same things. Needs a display (xvfb-run).
/// Options: <c>--screenshot FILE</c> writes the engine's last measured frame.
/// </summary>
public static class RenderBench
{
    const int Warmup = 60, Samples = 300;

    public static int Run(string[] args)
    {
        string? shot = null;
        for (int i = 0; i + 1 < args.Length; i++) if (args[i] == "--screenshot") shot = args[i + 1];

        var engine = new Engine(new EngineOptions { StrictErrors = true });
        var times = new double[Samples];
        int frame = 0;
        long last = 0, allocStart = 0, allocEnd = 0;
        int calls = 0;
        Platform.Rendering.RaylibRenderer? renderer = null;
        var host = new WindowHost
        {
            Title = "Summit Run — render benchmark",
            LimitFrameRate = false,
            EnableAudio = false,
            Started = (e, r) => { RenderBenchScene.Build(e); renderer = r; },
            ScreenshotPath = null,
            AfterDraw = e =>
            {
                long now = Stopwatch.GetTimestamp();
                if (frame >= Warmup && frame < Warmup + Samples) times[frame - Warmup] = (now - last) * 1000.0 / Stopwatch.Frequency;
                if (frame == Warmup) allocStart = GC.GetAllocatedBytesForCurrentThread();
                last = now;
                frame++;
                if (frame == Warmup + Samples)
                {
                    allocEnd = GC.GetAllocatedBytesForCurrentThread();
                    calls = renderer!.SurfaceDrawCalls;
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
        Array.Sort(times);
        double engineMs = times[Samples / 2];
        double bareMs = BareRaylibLoop.Run(Warmup, Samples);
        Console.WriteLine($"render_frame_ms={engineMs:0.00}");
        Console.WriteLine($"render_bare_ms={bareMs:0.00}");
        Console.WriteLine($"render_ratio={engineMs / bareMs:0.00}");
        Console.WriteLine($"render_surface_draw_calls={calls}");
        Console.WriteLine($"render_alloc_bytes_per_frame={(allocEnd - allocStart) / (double)Samples:0}");
        return 0;
    }
}
