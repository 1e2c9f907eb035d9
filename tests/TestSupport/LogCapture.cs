using SummitRun.Platform.Core;

namespace SummitRun.TestSupport;

/// <summary>
/// Collects the log lines that the creating test writes (its own flow of work, tasks included) and that mention
/// <c>needle</c>; tests run side by side, and another test's lines never show here.
/// </summary>
public sealed class LogCapture : IDisposable
{
    readonly string needle;
    readonly List<string> lines = new();
    readonly IDisposable capture;

    public LogCapture(string needle = "")
    {
        this.needle = needle;
        capture = Log.CaptureFlow(Add);
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    public IReadOnlyList<string> Warnings => Lines.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)).ToArray();

    void Add(string line)
    {
        if (!line.Contains(needle, StringComparison.Ordinal)) return;
        lock (lines) lines.Add(line);
    }

    /// <summary>Forgets the lines caught so far.</summary>
    public void Clear()
    {
        lock (lines) lines.Clear();
    }

    public void Dispose() => capture.Dispose();
}
