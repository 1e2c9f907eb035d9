using SummitRun.Platform.Storage;

namespace SummitRun.Platform.Core;

/// <summary>
/// The one log facade. Every line goes to the log file once one is opened; the console (stderr) shows notices,
/// warnings and errors, and debug lines too when <see cref="Verbose"/> is on. Tests may add a sink to capture
/// lines. Thread-safe; lines are written whole.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static StreamWriter? file;
    static string? filePath;
    static readonly List<Action<string>> sinks = new();
    static readonly AsyncLocal<Action<string>?> flowSink = new();

    /// <summary>When false, nothing is echoed to stderr (tests and benchmarks keep their output clean).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>When true, debug lines are echoed to the console as well, not only written to the log file.</summary>
    public static bool Verbose { get; set; }

    /// <summary>
    /// Opens (appends to) the log file, created owner-only when missing; later lines also go there. Returns false
    /// with the reason when the file cannot be written: the game then plays on without a log file.
    /// </summary>
    public static bool TryOpenFile(string path, out string problem)
    {
        problem = "";
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = null;
            try
            {
                file = new StreamWriter(PrivateFile.OpenAppend(path)) { AutoFlush = true };
                filePath = path;
                return true;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                problem = ex.Message;
                return false;
            }
        }
    }

    /// <summary>Opens (appends to) the log file; throws when it cannot be written.</summary>
    public static void OpenFile(string path)
    {
        if (!TryOpenFile(path, out var problem)) throw new IOException($"cannot write the log file {path}: {problem}");
    }

    /// <summary>Closes the log file, if one is open.</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = null;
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

    /// <summary>
    /// Writes one debug line to the open log file and every sink, and to the console only when verbose; sinks run
    /// on the caller's thread under the log's lock, so they must not log.
    /// </summary>
    public static void Info(string line) => Write(line, Verbose);

    /// <summary>Writes one line the user should see on the console too, such as the start line.</summary>
    public static void Notice(string line) => Write(line, true);

    /// <summary>Writes one warning line (prefixed so it stands out in the log file); shown on the console.</summary>
    public static void Warn(string line) => Write("warning: " + line, true);

    /// <summary>Writes one line prefixed "error: ", shown on the console; component failures reported by the engine arrive here.</summary>
    public static void Error(string line) => Write("error: " + line, true);

    static void Write(string line, bool console)
    {
        string? lost = null;
        lock (gate)
        {
            if (console && EchoToConsole) Console.Error.WriteLine(line);
            if (file != null)
            {
                try { file.WriteLine(line); }
                catch (IOException ex)
                {
                    // A full disk or a vanished file: say so once and carry on without the file.
                    lost = $"warning: the log file {filePath} can no longer be written ({ex.Message}); later lines are not kept in it";
                    try { file.Dispose(); } catch (IOException) { }
                    file = null;
                }
            }
            for (int i = 0; i < sinks.Count; i++) sinks[i](line);
            flowSink.Value?.Invoke(line);
            if (lost != null && EchoToConsole) Console.Error.WriteLine(lost);
        }
    }

    sealed class FlowCapture(Action<string>? previous) : IDisposable
    {
        public void Dispose() => flowSink.Value = previous;
    }
}
