using System.Runtime.InteropServices;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// RGBA8 pixels kept as runs of equal pixels: painted pictures are mostly clear space and flat or row-by-row
/// colour, so they keep in a small part of their size and unpack in a fraction of the time painting takes.
/// </summary>
public static class PackedPixels
{
    /// <summary>
    /// The runs of <paramref name="rgba"/> (length a multiple of 4) as pairs of run length and pixel, or null when
    /// packing would save less than half.
    /// </summary>
    public static uint[]? Pack(ReadOnlySpan<byte> rgba)
    {
        var px = MemoryMarshal.Cast<byte, uint>(rgba[..(rgba.Length & ~3)]);
        if (px.Length == 0) return null;
        int runs = 1;
        for (int i = 1; i < px.Length; i++) if (px[i] != px[i - 1]) runs++;
        if (runs * 2 > px.Length / 2) return null;
        var packed = new uint[runs * 2];
        int at = 0;
        uint run = 1;
        for (int i = 1; i <= px.Length; i++)
        {
            if (i < px.Length && px[i] == px[i - 1]) { run++; continue; }
            packed[at++] = run;
            packed[at++] = px[i - 1];
            run = 1;
        }
        return packed;
    }

    /// <summary>How many pixels <paramref name="packed"/> stands for.</summary>
    public static long Count(uint[] packed)
    {
        long n = 0;
        for (int i = 0; i < packed.Length; i += 2) n += packed[i];
        return n;
    }

    /// <summary>The pixels <paramref name="packed"/> stands for, in a new array of <paramref name="bytes"/> bytes.</summary>
    public static byte[] Unpack(uint[] packed, int bytes)
    {
        var rgba = new byte[bytes];
        Unpack(packed, rgba);
        return rgba;
    }

    /// <summary>Writes the pixels <paramref name="packed"/> stands for into <paramref name="rgba"/>.</summary>
    public static void Unpack(uint[] packed, Span<byte> rgba)
    {
        var px = MemoryMarshal.Cast<byte, uint>(rgba);
        int at = 0;
        for (int i = 0; i + 1 < packed.Length; i += 2)
        {
            int run = (int)packed[i];
            px.Slice(at, run).Fill(packed[i + 1]);
            at += run;
        }
    }
}
