using System.Diagnostics;
using System.Globalization;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'play-memory': peak resident memory (the kernel's VmHWM) of the real game on fresh data folders, the
/// autopilot climbing (--demo), in two ways: in its window under the current display (xvfb-run) for three minutes
/// of play after the loading screen (<c>--seconds N</c>), and headless for a 20-minute demo
/// (<c>--headless-seconds N</c>). With <c>--binary PATH</c> that binary runs the same two right after the JIT
/// build, and its figures are printed beside the JIT build's with a <c>native_</c> prefix.
/// <c>--headless-only</c> skips the window.
/// </summary>
public static class PlayMemoryBench
{
    public static int Run(string[] args)
    {
        double seconds = 180 + 8, headlessSeconds = 20 * 60 + 8;
        bool window = true;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--headless-only") window = false;
            if (i + 1 >= args.Length) continue;
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            if (args[i] == "--headless-seconds") headlessSeconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }
        var builds = GameBuild.FromArgs(args, out var error);
        if (builds == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        foreach (var build in builds)
        {
            var s = headlessSeconds.ToString(CultureInfo.InvariantCulture);
            if (!Measure(build, "headless_", headlessSeconds, dir => ["--data-dir", dir, "--demo", "--headless", "--seconds", s])) return 1;
            if (!window) continue;
            var after = seconds.ToString(CultureInfo.InvariantCulture);
            if (!Measure(build, "play_", seconds, dir => ["--data-dir", dir, "--demo", "--screenshot", Path.Combine(dir, "end.png"), "--after", after])) return 1;
        }
        foreach (var build in builds) build.ReportSize();
        return 0;
    }

    static bool Measure(GameBuild build, string kind, double seconds, Func<string, string[]> args)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"summit-run-memory-{Environment.ProcessId}-{build.Name}{kind}");
        Directory.CreateDirectory(dir);
        try
        {
            var clock = Stopwatch.StartNew();
            using var process = Process.Start(build.Start(args(dir)))!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            long peakKb = 0, firstKb = 0;
            // The high-water mark only grows, so sampling often enough catches all but the last moments.
            while (!process.WaitForExit(100))
            {
                long hwm = Read(process.Id, "VmHWM:");
                if (hwm > peakKb) peakKb = hwm;
                if (firstKb == 0) firstKb = Read(process.Id, "VmRSS:");
            }
            string prefix = build.Name + kind;
            if (peakKb == 0 || process.ExitCode != 0)
            {
                Console.Error.WriteLine($"{prefix}: the game ended with exit code {process.ExitCode} before it could be measured; is there a display?");
                return false;
            }
            Console.WriteLine($"{prefix}first_rss_mb={firstKb / 1024.0:0}");
            Console.WriteLine($"{prefix}peak_rss_mb={peakKb / 1024.0:0.0}");
            Console.WriteLine($"{prefix}memory_seconds={seconds:0}");
            Console.WriteLine($"{prefix}wall_seconds={clock.Elapsed.TotalSeconds:0.0}");
            using (var prefs = SummitRun.Game.Scenes.GameBoot.OpenPreferences(dir))
                Console.WriteLine($"{prefix}checkpoint_reached={prefs.GetInt(SummitRun.Game.Core.SaveKeys.CheckPoint, 0)}");
            return true;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>A field of /proc/PID/status in kB (0 when the process has gone).</summary>
    static long Read(int pid, string field)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith(field, StringComparison.Ordinal))
                    return long.Parse(line[field.Length..].Trim().Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException) { }
        return 0;
    }
}
