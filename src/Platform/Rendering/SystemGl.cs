using System.Runtime.InteropServices;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// The few GL calls raylib does not wrap, taken from the system's GL library (GL 1.x entry points, which every
/// GL library exports). They act on the GL context current on the calling thread: the window's.
/// </summary>
internal static unsafe class SystemGl
{
    public const int Texture2D = 0x0DE1, SwizzleR = 0x8E42, SwizzleG = 0x8E43, SwizzleB = 0x8E44, SwizzleA = 0x8E45;
    public const int None = 0, Linear = 0x2601, MinFilter = 0x2801, MagFilter = 0x2800, WrapS = 0x2802, WrapT = 0x2803, ClampToEdge = 0x812F;
    public const int Samples = 0x80A9;
    public const int CompareMode = 0x884C, CompareRefToTexture = 0x884E, CompareFunc = 0x884D, LessOrEqual = 0x0203;
    public const int One = 1, Red = 0x1903, Rgb = 0x1907, UnsignedByte = 0x1401, Float = 0x1406, PackAlignment = 0x0D05;

    static readonly string[] Libraries = ["libGL.so.1", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL"];
    static readonly object gate = new();
    static IntPtr library;

    /// <summary>glTexParameteri, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<int, int, int, void> TexParameteri => (delegate* unmanaged<int, int, int, void>)Export("glTexParameteri");

    /// <summary>glReadPixels, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels => (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Export("glReadPixels");

    /// <summary>glPixelStorei, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<int, int, void> PixelStorei => (delegate* unmanaged<int, int, void>)Export("glPixelStorei");

    /// <summary>glDrawBuffer, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<int, void> DrawBuffer => (delegate* unmanaged<int, void>)Export("glDrawBuffer");

    /// <summary>glReadBuffer, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<int, void> ReadBuffer => (delegate* unmanaged<int, void>)Export("glReadBuffer");

    /// <summary>glGetIntegerv, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<int, int*, void> GetIntegerv => (delegate* unmanaged<int, int*, void>)Export("glGetIntegerv");

    /// <summary>glFlush, or null when no GL library can be reached.</summary>
    public static delegate* unmanaged<void> Flush => (delegate* unmanaged<void>)Export("glFlush");

    static IntPtr Export(string name)
    {
        lock (gate)
        {
            if (library == IntPtr.Zero)
                foreach (var file in Libraries)
                    if (NativeLibrary.TryLoad(file, out library)) break;
        }
        return library != IntPtr.Zero && NativeLibrary.TryGetExport(library, name, out var f) ? f : IntPtr.Zero;
    }
}
