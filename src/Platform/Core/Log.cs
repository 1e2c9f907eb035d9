namespace SummitRun.Platform.Core;

/// <summary>
/// The one log facade: every line goes to stderr and, once a log file is opened, to that file.
/// Tests may add a sink to capture lines. Thread-safe; lines are written whole.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;
    static readonly List<Action<string>> sinks = new();
    static readonly AsyncLocal<Action<string>?> flowSink = new();

    /// <summary>When false, lines are not echoed to stderr (tests and benchmarks keep their output clean).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>Opens (appends to) the log file; later lines also go there.</summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            file?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    /// <summary>Closes the log file, if one is open.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    /// <summary>Adds a sink that receives every line (used by tests to assert log texts).</summary>
    public static void AddSink(Action<string> sink) { lock (gate) sinks.Add(sink); }

    /// <summary>Removes a sink added with <see cref="AddSink"/>.</summary>
    public static void RemoveSink(Action<string> sink) { lock (gate) sinks.Remove(sink); }

    /// <summary>
    /// Sends <paramref name="sink"/> the lines written by the calling flow of work only: this code, what it calls and
    /// the tasks it starts, but no other thread's or test's. Disposing the result stops it. Lets tests that run side
    /// by side each see their own lines.
    /// </summary>
    public static IDisposable CaptureFlow(Action<string> sink)
    {
        var previous = flowSink.Value;
        flowSink.Value = previous + sink;
        return new FlowCapture(previous);
    }

    /// <summary>Writes one line to stderr (while <see cref="EchoToConsole"/>), the open log file and every sink; sinks run on the caller's thread under the log's lock, so they must not log.</summary>
    public static void Info(string line)
    {
        lock (gate)
        {
            if (EchoToConsole) Console.Error.WriteLine(line);
            file?.WriteLine(line);
            for (int i = 0; i < sinks.Count; i++) sinks[i](line);
            flowSink.Value?.Invoke(line);
        }
    }

    /// <summary>Writes one line prefixed "warning: ", so it stands out in the log file.</summary>
    public static void Warn(string line) => Info("warning: " + line);

    /// <summary>Writes one line prefixed "error: "; component failures reported by the engine arrive here.</summary>
    public static void Error(string line) => Info("error: " + line);

    sealed class FlowCapture(Action<string>? previous) : IDisposable
    {
        public void Dispose() => flowSink.Value = previous;
    }
}
