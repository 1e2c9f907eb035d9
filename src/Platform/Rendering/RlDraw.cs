/*
 * Binds three rlgl functions straight to the native raylib library, so calls need the GL context
 * current on the calling thread.
 */
using System.Runtime.InteropServices;

namespace SummitRun.Platform.Rendering;

/// <summary>The few rlgl calls the raylib binding leaves out (raylib exports them all).</summary>
internal static unsafe partial class RlDraw
{
    const string Lib = "raylib";
    public const int Float = 0x1406;

    /// <summary>
    /// The offset counts 16-bit indices, not bytes, added to the buffer pointer.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "rlDrawVertexArrayElementsInstanced")]
    public static partial void DrawElementsInstanced(int offset, int count, void* buffer, int instances);

    /// <summary>
    /// Divisor 0 steps the attribute per vertex, 1 once per instance.
    /// </summary>
    [LibraryImport(Lib, EntryPoint = "rlSetVertexAttributeDivisor")]
    public static partial void SetVertexAttributeDivisor(uint index, int divisor);

    [LibraryImport(Lib, EntryPoint = "rlUnloadVertexBuffer")]
    public static partial void UnloadVertexBuffer(uint id);
}
