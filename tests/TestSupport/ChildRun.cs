using System.Diagnostics;

namespace SummitRun.TestSupport;

/// <summary>
/// Runs a .NET program of the build (one copied next to the tests) in a child process, as a user starts it, so a
/// crash or an exit code is seen as the user would see it.
/// </summary>
public static class ChildRun
{
    /// <summary>The user id that <see cref="Run"/> takes when asked to run unprivileged while the tests run as root.</summary>
    public const int NobodyId = 65534;

    /// <summary>True when the tests run as root (file permissions do not stop root, so such cases drop to nobody).</summary>
    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>
    /// Runs <paramref name="dll"/> (a file name beside the test assembly) with <paramref name="args"/>. Environment
    /// variables in <paramref name="env"/> are set (a null value removes one). With <paramref name="unprivileged"/>
    /// and the tests running as root, the child runs as nobody, so that file permissions apply to it. The child
    /// starts in <paramref name="workingDirectory"/> when given. <paramref name="meanwhile"/>, when given, runs once the
    /// child has started (to act on it as a user would, say end it with a signal) before its end is awaited. With
    /// <paramref name="defaultSignals"/> the child starts with the default handling of the quitting signals (INT, TERM,
    /// HUP), as from a terminal, whatever this process inherited: a suite started as a background job or under nohup
    /// ignores some of them, and a child would inherit that.
    /// </summary>
    public static ChildResult Run(string dll, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null,
        bool unprivileged = false, string? workingDirectory = null, int timeoutSeconds = 120, Action<Process>? meanwhile = null,
        bool defaultSignals = false)
    {
        var path = Path.Combine(AppContext.BaseDirectory, dll);
        if (!File.Exists(path)) throw new FileNotFoundException("the program to run is not beside the tests", path);
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var psi = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        // Each wrapper execs the next in the same process, so the child's id is the game's.
        var command = new List<string>();
        if (defaultSignals) command.AddRange(["env", "--default-signal=INT,TERM,HUP"]);
        if (unprivileged && IsRoot) command.AddRange(["setpriv", $"--reuid={NobodyId}", $"--regid={NobodyId}", "--clear-groups"]);
        command.Add(dotnet);
        psi.FileName = command[0];
        for (int i = 1; i < command.Count; i++) psi.ArgumentList.Add(command[i]);
        psi.ArgumentList.Add(path);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        if (env != null)
            foreach (var (key, value) in env)
            {
                if (value == null) psi.Environment.Remove(key);
                else psi.Environment[key] = value;
            }
        using var child = Process.Start(psi)!;
        var stdout = child.StandardOutput.ReadToEndAsync();
        var stderr = child.StandardError.ReadToEndAsync();
        meanwhile?.Invoke(child);
        if (!child.WaitForExit(timeoutSeconds * 1000))
        {
            child.Kill(entireProcessTree: true);
            throw new TimeoutException($"{dll} {string.Join(' ', args)} did not finish in {timeoutSeconds} s");
        }
        child.WaitForExit();
        return new ChildResult(child.ExitCode, stdout.Result, stderr.Result);
    }
}
