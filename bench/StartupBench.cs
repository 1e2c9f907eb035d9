using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace SummitRun.Bench;

/// <summary>
/// Benchmark 'startup': from process start to the first presented frame of the loading scene, as the game itself
/// logs it, for five starts of the real game on fresh data folders under the current display (xvfb-run). Prints
/// the median. With <c>--binary PATH</c> the JIT build and that binary start in turn (JIT, binary, JIT, ...), so
/// both see the same machine, and each gets its own median (<c>startup_ms</c>, <c>native_startup_ms</c>).
/// </summary>
public static partial class StartupBench
{
    const int Starts = 5;

    [GeneratedRegex(@"First frame presented (\d+) ms after the process started")]
    private static partial Regex FirstFrame();

    public static int Run(string[] args)
    {
        var builds = GameBuild.FromArgs(args, out var error);
        if (builds == null)
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var results = new List<double>[builds.Count];
        for (int b = 0; b < builds.Count; b++) results[b] = [];
        for (int i = 0; i < Starts; i++)
            for (int b = 0; b < builds.Count; b++)
            {
                var build = builds[b];
                var ms = StartOnce(build, i);
                if (ms == null) return 1;
                results[b].Add(ms.Value);
                Console.WriteLine($"{build.Name}startup_run_{i + 1}_ms={ms:0}");
            }
        for (int b = 0; b < builds.Count; b++)
        {
            results[b].Sort();
            Console.WriteLine($"{builds[b].Name}startup_ms={results[b][Starts / 2]:0}");
            builds[b].ReportSize();
        }
        return 0;
    }

    static double? StartOnce(GameBuild build, int i)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"summit-run-startup-{Environment.ProcessId}-{build.Name}{i}");
        Directory.CreateDirectory(dir);
        try
        {
            using var process = Process.Start(build.Start(["--data-dir", dir, "--screenshot", Path.Combine(dir, "first.png"), "--after", "0.2"]))!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            var log = File.ReadAllText(Path.Combine(dir, "summit-run.log"));
            var m = FirstFrame().Match(log);
            if (!m.Success)
            {
                Console.Error.WriteLine($"{build.Name}start {i + 1}: no first frame in the log (exit code {process.ExitCode}); is there a display?");
                return null;
            }
            return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
