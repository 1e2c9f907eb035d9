using System.Diagnostics;

namespace SummitRun.Game.Tests.Support;

/// <summary>
/// A virtual X display of the test's own, so that a game window there keeps the focus: on the shared display the
/// window of a test running alongside can take it, and an unfocused game is in the background. Falls back to the
/// current display when no virtual display server can be started.
/// </summary>
sealed class OwnDisplay : IDisposable
{
    readonly Process? server;

    public OwnDisplay()
    {
        Name = System.Environment.GetEnvironmentVariable("DISPLAY") ?? "";
        try
        {
            var psi = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) psi.ArgumentList.Add(a);
            server = Process.Start(psi);
            var line = server?.StandardOutput.ReadLine();
            if (int.TryParse(line, out int number)) Name = $":{number}";
            else Stop();
        }
        catch (System.ComponentModel.Win32Exception) { server = null; }
    }

    /// <summary>The display to give a child (":N").</summary>
    public string Name { get; }

    void Stop()
    {
        if (server is { HasExited: false }) server.Kill();
    }

    public void Dispose()
    {
        Stop();
        server?.WaitForExit(5000);
        server?.Dispose();
    }
}
