using System.Diagnostics;

namespace SummitRun.Bench;

/// <summary>
/// A build of the game to start as a child process: the JIT build beside the benchmarks (<c>dotnet SummitRun.dll</c>)
/// or a release binary given with <c>--binary PATH</c> (e.g. the natively compiled one from <c>tools/release.sh</c>).
/// </summary>
public sealed class GameBuild
{
    GameBuild(string name, string? binary)
    {
        Name = name;
        Binary = binary;
    }

    /// <summary>The prefix of this build's figures: "" for the JIT build, "native_" for a binary.</summary>
    public string Name { get; }

    /// <summary>The binary started, or null for the JIT build.</summary>
    public string? Binary { get; }

    /// <summary>The JIT build, then the binary given with --binary (if any); null and a reason when that file is missing.</summary>
    public static List<GameBuild>? FromArgs(string[] args, out string error)
    {
        error = "";
        var builds = new List<GameBuild> { new("", null) };
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] != "--binary") continue;
            if (i + 1 >= args.Length || !File.Exists(args[i + 1]))
            {
                error = "--binary needs the path of a built game (e.g. dist/stage/summit-run-VERSION-linux-x64/SummitRun)";
                return null;
            }
            builds.Add(new("native_", Path.GetFullPath(args[i + 1])));
        }
        return builds;
    }

    /// <summary>How to start this build with <paramref name="args"/>, its output captured.</summary>
    public ProcessStartInfo Start(IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(Binary ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        if (Binary == null) start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SummitRun.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    /// <summary>Prints the size of the binary (and of the native libraries beside it) for a release build.</summary>
    public void ReportSize()
    {
        if (Binary == null) return;
        Console.WriteLine($"{Name}binary_mb={new FileInfo(Binary).Length / (1024.0 * 1024.0):0.0}");
        long folder = 0;
        foreach (var f in Directory.EnumerateFiles(Path.GetDirectoryName(Binary)!, "*", SearchOption.AllDirectories)) folder += new FileInfo(f).Length;
        Console.WriteLine($"{Name}folder_mb={folder / (1024.0 * 1024.0):0.0}");
    }
}
