using System.Runtime.InteropServices;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Checks that an X display can be opened before raylib tries (its window creation crashes the process when
/// there is none).
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    public static bool CanOpenDisplay(out string error)
    {
        error = "";
        if (!OperatingSystem.IsLinux()) return true;
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero)
            {
                var name = Environment.GetEnvironmentVariable("DISPLAY");
                error = string.IsNullOrEmpty(name) ? "no display (DISPLAY is not set); use --headless, or run under xvfb-run" : $"cannot open display '{name}'; use --headless, or run under xvfb-run";
                return false;
            }
            XCloseDisplay(d);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            error = "no X11 library (libX11.so.6) to open a window with; use --headless";
            return false;
        }
    }
}
