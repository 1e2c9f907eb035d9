using System.Diagnostics;
using System.Globalization;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'play-memory': the real game in its window under the current display (xvfb-run), the autopilot
/// climbing (--demo) for three minutes of play after the loading screen, on a fresh data folder. Samples the
/// process's resident memory every half second and prints the peak the kernel recorded (VmHWM).
/// </summary>
public static class PlayMemoryBench
{
    public static int Run(string[] args)
    {
        double seconds = 180 + 8;
        for (int i = 0; i + 1 < args.Length; i++) if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
        var game = Path.Combine(AppContext.BaseDirectory, "SummitRun.dll");
        var dir = Path.Combine(Path.GetTempPath(), $"summit-run-memory-{Environment.ProcessId}");
        Directory.CreateDirectory(dir);
        try
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var a in new[] { game, "--data-dir", dir, "--demo", "--screenshot", Path.Combine(dir, "end.png"), "--after", seconds.ToString(CultureInfo.InvariantCulture) })
                start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            long peakKb = 0, firstKb = 0;
            while (!process.WaitForExit(500))
            {
                long hwm = Read(process.Id, "VmHWM:");
                if (hwm > peakKb) peakKb = hwm;
                if (firstKb == 0) firstKb = Read(process.Id, "VmRSS:");
            }
            if (peakKb == 0)
            {
                Console.Error.WriteLine($"the game ended at once (exit code {process.ExitCode}); is there a display?");
                return 1;
            }
            Console.WriteLine($"play_first_rss_mb={firstKb / 1024.0:0}");
            Console.WriteLine($"play_peak_rss_mb={peakKb / 1024.0:0}");
            Console.WriteLine($"play_memory_seconds={seconds:0}");
            using (var prefs = SummitRun.Game.Scenes.GameBoot.OpenPreferences(dir))
                Console.WriteLine($"play_memory_checkpoint_reached={prefs.GetInt(SummitRun.Game.Core.SaveKeys.CheckPoint, 0)}");
            return 0;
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
