/*
 * Runs the benchmark named by the first argument with the remaining arguments, and returns its
 * result as the process exit code. A missing or unknown name prints the choices to standard error
 * and returns 2.
 */
namespace SummitRun.Bench;

/// <summary>Benchmarks: <c>dotnet run -c Release --project bench -- NAME</c>; each prints <c>key=value</c> lines.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("usage: SummitRun.Bench frame|physics|render|render-play|play|play-memory|startup|mechanisms|prefs|playtest|record");
            return 2;
        }
        // Switched off before any benchmark starts, so log lines do not echo among the key=value
        // results.
        SummitRun.Platform.Core.Log.EchoToConsole = false;
        // Empty when only a name was given, which PrefsBench, for one, takes as leave to use a
        // temp folder.
        var rest = args[1..];
        switch (args[0])
        {
            case "frame": return FrameBench.Run(rest);
            case "physics": return PhysicsBench.Run(rest);
            case "render": return RenderBench.Run(rest);
            case "render-play": return RenderPlayBench.Run(rest);
            case "play": return PlayBench.Run(rest);
            case "startup": return StartupBench.Run(rest);
            case "play-memory": return PlayMemoryBench.Run(rest);
            case "mechanisms": return MechanismsBench.Run(rest);
            case "prefs": return PrefsBench.Run(rest);
            case "playtest": return PlaytestBench.Run(rest);
            case "record": return RecordBench.Run(rest);
            // A new benchmark needs its case above and its name in both this message and the usage
            // line.
            default:
                Console.Error.WriteLine($"unknown benchmark '{args[0]}' (frame, physics, render, render-play, play, play-memory, startup, mechanisms, prefs, playtest, record)");
                return 2;
        }
    }
}
