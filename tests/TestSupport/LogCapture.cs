using SummitRun.Platform.Core;

namespace SummitRun.TestSupport;

/// <summary>Collects the log lines that mention <c>needle</c> (tests run in parallel and share the log).</summary>
public sealed class LogCapture : IDisposable
{
    readonly string needle;
    readonly List<string> lines = new();
    readonly Action<string> sink;

    public LogCapture(string needle)
    {
        this.needle = needle;
        sink = Add;
        Log.AddSink(sink);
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

    public void Dispose() => Log.RemoveSink(sink);
}
