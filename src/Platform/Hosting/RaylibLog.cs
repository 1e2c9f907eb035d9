using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Sends raylib's own messages (warnings and above) to the game's log instead of raylib printing them on stdout:
/// they belong in the log file, and on the console only with --verbose.
/// </summary>
internal static unsafe class RaylibLog
{
    static int installed;

    /// <summary>Routes raylib's messages to the log; harmless to call again.</summary>
    public static void Install()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Interlocked.Exchange(ref installed, 1) == 1) return;
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            Log.Info($"raylib {LevelName(level)}: {message}");
        }
        catch (Exception)
        {
            // Never let a managed exception unwind into native code.
        }
    }

    static string LevelName(int level) => (TraceLogLevel)level switch
    {
        TraceLogLevel.Warning => "warning",
        TraceLogLevel.Error => "error",
        TraceLogLevel.Fatal => "fatal",
        TraceLogLevel.Info => "info",
        _ => "debug",
    };
}
