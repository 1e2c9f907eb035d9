using System.Globalization;
using System.Runtime.InteropServices;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// How long this process has been running. On Linux it is read from the kernel's record of the start (in clock
/// ticks since boot) against the boot clock, which spares loading the process-inspection library for one number.
/// </summary>
internal static partial class ProcessClock
{
    const int ClockBootTime = 7;
    const int ClockTicksPerSecond = 100;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec { public long Seconds, Nanoseconds; }

    [LibraryImport("libc.so.6", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds since the process started.</summary>
    public static double MillisecondsSinceStart()
    {
        if (OperatingSystem.IsLinux())
        {
            try
            {
                if (ClockGetTime(ClockBootTime, out var now) == 0 && StartTicks() is long ticks)
                    return (now.Seconds + now.Nanoseconds / 1e9 - ticks / (double)ClockTicksPerSecond) * 1000.0;
            }
            catch (Exception ex) when (ex is IOException or DllNotFoundException or EntryPointNotFoundException) { }
        }
        return FromProcessInfo();
    }

    /// <summary>Field 22 of /proc/self/stat: when the process started, in clock ticks after boot.</summary>
    static long? StartTicks()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        // The command name (field 2) is in parentheses and may hold spaces: count fields after its closing one.
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.TryParse(fields[22 - 3], NumberStyles.None, CultureInfo.InvariantCulture, out var t) ? t : null;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static double FromProcessInfo() => (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalMilliseconds;
}
