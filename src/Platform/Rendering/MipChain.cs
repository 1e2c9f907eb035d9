using System.Runtime.InteropServices;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// A picture followed by each smaller mipmap level down to one pixel, every level the 2×2 average of the one above,
/// in native memory laid out as raylib's texture upload reads it. Made on the CPU because the driver's own mipmap
/// generation costs a shader compile on software GL (about 100 ms for the first texture of a run).
/// </summary>
internal unsafe readonly struct MipChain : IDisposable
{
    /// <summary>All levels, largest first; free with <see cref="Dispose"/>.</summary>
    public readonly byte* Data;

    /// <summary>How many levels (1 + log2 of the larger side, rounded down).</summary>
    public readonly int Levels;

    /// <summary>Builds the levels below <paramref name="top"/>, a picture of <paramref name="channels"/> bytes per pixel.</summary>
    public MipChain(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        nuint total = 0;
        Levels = 0;
        for (int w = width, h = height; ; w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (nuint)(w * h * channels);
            Levels++;
            if (w == 1 && h == 1) break;
        }
        Data = (byte*)NativeMemory.Alloc(total);
        top[..(width * height * channels)].CopyTo(new Span<byte>(Data, width * height * channels));
        byte* src = Data;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            int nw = Math.Max(1, w / 2), nh = Math.Max(1, h / 2);
            byte* dst = src + w * h * channels;
            for (int y = 0; y < nh; y++)
            {
                byte* row0 = src + Math.Min(2 * y, h - 1) * w * channels;
                byte* row1 = src + Math.Min(2 * y + 1, h - 1) * w * channels;
                byte* o = dst + y * nw * channels;
                for (int x = 0; x < nw; x++)
                {
                    int x0 = Math.Min(2 * x, w - 1) * channels, x1 = Math.Min(2 * x + 1, w - 1) * channels;
                    for (int c = 0; c < channels; c++)
                        o[x * channels + c] = (byte)((row0[x0 + c] + row0[x1 + c] + row1[x0 + c] + row1[x1 + c] + 2) >> 2);
                }
            }
            src = dst;
            w = nw;
            h = nh;
        }
    }

    /// <summary>Frees the levels (after the upload has copied them).</summary>
    public void Dispose()
    {
        if (Data != null) NativeMemory.Free(Data);
    }
}
