using System.Runtime.InteropServices;

namespace SummitRun.Platform.Hosting;

/// <summary>
/// Checks, before raylib tries, that an X display can be opened and that it gives an OpenGL 3.3 core context:
/// raylib's window creation crashes the process when either is missing.
/// </summary>
/// <remarks>
/// The probe's connection is kept open until the window exists (<see cref="Release"/>). An X server such as Xvfb
/// resets itself when its last client leaves, and while it resets it refuses new connections: when the probe was
/// the only client and closed its connection, the window's own connection a moment later could land in that reset,
/// GLFW failed to open the display and raylib went on to call OpenGL functions it never loaded (a segfault). For
/// the same reason a first connection that fails while DISPLAY is set is tried again for a little while.
/// </remarks>
internal static unsafe partial class DisplayProbe
{
    const string X11 = "libX11.so.6", Gl = "libGL.so.1";

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial int XDefaultScreen(IntPtr display);
    [LibraryImport(X11)] private static partial int XSync(IntPtr display, int discard);
    [LibraryImport(X11)] private static partial int XFree(IntPtr data);
    [LibraryImport(X11)] private static partial IntPtr XSetErrorHandler(IntPtr handler);
    [LibraryImport(Gl)] private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int* attribs, out int count);
    [LibraryImport(Gl, StringMarshalling = StringMarshalling.Utf8)] private static partial IntPtr glXGetProcAddressARB(string name);
    [LibraryImport(Gl)] private static partial void glXDestroyContext(IntPtr display, IntPtr context);

    const int OpenAttempts = 20;
    const int RetryMilliseconds = 100;

    static int xErrors;

    // A process has one display connection to keep for its one window: process-wide, changed atomically.
    static IntPtr held;

    [UnmanagedCallersOnly]
    static int OnXError(IntPtr display, IntPtr xErrorEvent)
    {
        xErrors++;
        return 0;
    }

    /// <summary>
    /// True when a window with OpenGL 3.3 can be made; otherwise a one-line reason. On success the probe's display
    /// connection stays open until <see cref="Release"/>, so the server cannot reset before the window connects.
    /// </summary>
    public static bool CanOpenWindow(out string error)
    {
        error = "";
        if (!OperatingSystem.IsLinux()) return true;
        if (Volatile.Read(ref held) != IntPtr.Zero) return true;
        IntPtr display;
        try { display = OpenWithRetry(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            error = "no X11 library (libX11.so.6) to open a window with; use --headless";
            return false;
        }
        if (display == IntPtr.Zero)
        {
            var name = Environment.GetEnvironmentVariable("DISPLAY");
            error = string.IsNullOrEmpty(name)
                ? "no display (DISPLAY is not set); use --headless, or run under xvfb-run"
                : $"cannot open display '{name}'; use --headless, or run under xvfb-run";
            return false;
        }
        if (!HasGl33(display))
        {
            XCloseDisplay(display);
            error = "OpenGL 3.3 is not available on this display (a GL 3.3 driver, e.g. Mesa, is needed); use --headless";
            return false;
        }
        if (Interlocked.CompareExchange(ref held, display, IntPtr.Zero) != IntPtr.Zero) XCloseDisplay(display);
        return true;
    }

    /// <summary>Closes the probe's connection once the window holds its own (or will not be made).</summary>
    public static void Release()
    {
        var display = Interlocked.Exchange(ref held, IntPtr.Zero);
        if (display != IntPtr.Zero) XCloseDisplay(display);
    }

    /// <summary>Opens the display; while DISPLAY names one, a refusal (a server starting or resetting) is tried again.</summary>
    static IntPtr OpenWithRetry()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        if (display != IntPtr.Zero || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return display;
        for (int attempt = 1; attempt < OpenAttempts && display == IntPtr.Zero; attempt++)
        {
            Thread.Sleep(RetryMilliseconds);
            display = XOpenDisplay(IntPtr.Zero);
        }
        return display;
    }

    static bool HasGl33(IntPtr display)
    {
        try
        {
            var create = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (create == null) return false;
            int* fbAttribs = stackalloc int[] { 0x8012, 1, 0x8010, 1, 0x8011, 1, 5, 1, 12, 24, 0 };
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), fbAttribs, out int count);
            if (configs == IntPtr.Zero || count <= 0) return false;
            // Version 3.3, core profile: what the window asks for.
            int* ctxAttribs = stackalloc int[] { 0x2091, 3, 0x2092, 3, 0x9126, 1, 0 };
            xErrors = 0;
            var previous = XSetErrorHandler((IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int>)&OnXError);
            IntPtr context;
            try
            {
                context = create(display, *(IntPtr*)configs, IntPtr.Zero, 1, ctxAttribs);
                XSync(display, 0);
            }
            finally { XSetErrorHandler(previous); }
            XFree(configs);
            if (context == IntPtr.Zero || xErrors > 0)
            {
                if (context != IntPtr.Zero) glXDestroyContext(display, context);
                return false;
            }
            glXDestroyContext(display, context);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }
}
