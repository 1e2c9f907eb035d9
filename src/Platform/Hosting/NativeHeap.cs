using System.Runtime.InteropServices;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Settings of the C allocator (glibc's malloc) for a process that draws with software GL. Left to itself, glibc
/// gives threads that allocate arenas of their own and raises its threshold for mapping big blocks each time one
/// is freed (the font's 8 MB rasterising image alone lifts it to 8 MB); freed memory then stays stranded in the
/// arenas and in the heap between blocks still in use. Two arenas and a fixed 1 MB threshold (big blocks come from
/// and go back to the system) keep the window game some 3-5 MB smaller, drawing as fast.
/// </summary>
internal static partial class NativeHeap
{
    const int ArenaMax = -8, MmapThreshold = -3;

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    static int configured;

    /// <summary>Applies the settings once, before the GL stack is loaded (later calls do nothing).</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref configured, 1) != 0) return;
        try
        {
            MallOpt(ArenaMax, 2);
            MallOpt(MmapThreshold, 1024 * 1024);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no mallopt): its own defaults stand.
        }
    }

    /// <summary>
    /// Hands whole free pages inside the arenas back to the system (after a scene load, whose uploads and
    /// temporary copies leave free blocks between the ones the scene keeps).
    /// </summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { MallocTrim(0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
