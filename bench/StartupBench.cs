using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'startup': from process start to the first presented frame of the loading scene, as the game itself
/// logs it, for five starts of the real game on fresh data folders under the current display (xvfb-run). Prints
/// the median.
/// </summary>
public static partial class StartupBench
{
    const int Starts = 5;

    [GeneratedRegex(@"First frame presented (\d+) ms after the process started")]
    private static partial Regex FirstFrame();

    public static int Run(string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "SummitRun.dll");
        var results = new List<double>();
        for (int i = 0; i < Starts; i++)
        {
            var dir = Path.Combine(Path.GetTempPath(), $"summit-run-startup-{Environment.ProcessId}-{i}");
            Directory.CreateDirectory(dir);
            try
            {
                var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
                foreach (var a in new[] { game, "--data-dir", dir, "--screenshot", Path.Combine(dir, "first.png"), "--after", "0.2" }) start.ArgumentList.Add(a);
                using var process = Process.Start(start)!;
                process.StandardOutput.ReadToEnd();
                process.StandardError.ReadToEnd();
                process.WaitForExit();
                var log = File.ReadAllText(Path.Combine(dir, "summit-run.log"));
                var m = FirstFrame().Match(log);
                if (!m.Success)
                {
                    Console.Error.WriteLine($"start {i + 1}: no first frame in the log (exit code {process.ExitCode}); is there a display?");
                    return 1;
                }
                double ms = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
                results.Add(ms);
                Console.WriteLine($"startup_run_{i + 1}_ms={ms:0}");
            }
            finally
            {
                Directory.Delete(dir, recursive: true);
            }
        }
        results.Sort();
        Console.WriteLine($"startup_ms={results[Starts / 2]:0}");
        return 0;
    }
}
