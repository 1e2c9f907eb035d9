using System.Buffers.Binary;
using System.IO.Compression;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// Writes an 8-bit RGB PNG row by row, top row first, so that a picture never has to be held whole: a window
/// screenshot through raylib held the frame three times over (read back, flipped, filtered) plus the compressor's
/// buffers, some 12 MB for a 1280×720 window at the moment a benchmark measures the peak. Each row is filtered with
/// whichever of PNG's five filters leaves the smallest sum of bytes (as signed values), the usual choice.
/// </summary>
public sealed class PngWriter : IDisposable
{
    readonly Stream output;
    readonly IdatStream idat;
    readonly ZLibStream deflate;
    readonly int height, stride;
    byte[] previous, current;
    readonly byte[] filtered;
    int rows;

    /// <summary>Starts a picture of <paramref name="width"/>×<paramref name="height"/> pixels on <paramref name="output"/> (left open).</summary>
    public PngWriter(Stream output, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        this.output = output;
        this.height = height;
        stride = width * 3;
        previous = new byte[stride];
        current = new byte[stride];
        filtered = new byte[stride + 1];
        output.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 2; // RGB
        WriteChunk(output, "IHDR"u8, header);
        idat = new IdatStream(output);
        deflate = new ZLibStream(idat, CompressionLevel.Optimal, leaveOpen: true);
    }

    /// <summary>The next row's pixels (R, G, B for each of the picture's pixels, left to right).</summary>
    public void WriteRow(ReadOnlySpan<byte> rgb)
    {
        if (rgb.Length != stride) throw new ArgumentException($"a row is {stride} bytes", nameof(rgb));
        if (rows == height) throw new InvalidOperationException("every row has been written");
        rgb.CopyTo(current);
        Filter(current, rows == 0 ? null : previous, filtered);
        deflate.Write(filtered);
        (previous, current) = (current, previous);
        if (++rows == height) Finish();
    }

    void Finish()
    {
        deflate.Dispose();
        idat.Flush();
        WriteChunk(output, "IEND"u8, []);
    }

    /// <summary>Frees the compressor; a picture left short of rows is not a valid PNG.</summary>
    public void Dispose()
    {
        deflate.Dispose();
    }

    /// <summary>Puts the best filter's type and bytes of <paramref name="row"/> (above it <paramref name="up"/>, or none) in <paramref name="into"/>.</summary>
    static void Filter(byte[] row, byte[]? up, byte[] into)
    {
        int best = 0;
        long bestCost = long.MaxValue;
        for (int type = 0; type < 5; type++)
        {
            long cost = 0;
            for (int i = 0; i < row.Length; i++) cost += Math.Abs((int)(sbyte)Filtered(type, row, up, i));
            if (cost < bestCost) { bestCost = cost; best = type; }
        }
        into[0] = (byte)best;
        for (int i = 0; i < row.Length; i++) into[i + 1] = Filtered(best, row, up, i);
    }

    static byte Filtered(int type, byte[] row, byte[]? up, int i)
    {
        int a = i >= 3 ? row[i - 3] : 0, b = up != null ? up[i] : 0, c = i >= 3 && up != null ? up[i - 3] : 0;
        return type switch
        {
            0 => row[i],
            1 => (byte)(row[i] - a),
            2 => (byte)(row[i] - b),
            3 => (byte)(row[i] - ((a + b) >> 1)),
            _ => (byte)(row[i] - Paeth(a, b, c)),
        };
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    static void WriteChunk(Stream s, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        s.Write(word);
        s.Write(type);
        s.Write(data);
        BinaryPrimitives.WriteUInt32BigEndian(word, Crc32.Of(type, data));
        s.Write(word);
    }

    /// <summary>Cuts the compressed stream into IDAT chunks of up to 64 kB.</summary>
    sealed class IdatStream(Stream output) : Stream
    {
        readonly byte[] buffer = new byte[64 * 1024];
        int used;

        public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

        public override void Write(ReadOnlySpan<byte> data)
        {
            while (data.Length > 0)
            {
                int n = Math.Min(data.Length, buffer.Length - used);
                data[..n].CopyTo(buffer.AsSpan(used));
                used += n;
                data = data[n..];
                if (used == buffer.Length) Flush();
            }
        }

        public override void Flush()
        {
            if (used == 0) return;
            WriteChunk(output, "IDAT"u8, buffer.AsSpan(0, used));
            used = 0;
        }

        public override bool CanRead => false;
        public override bool CanSeek => false;
        public override bool CanWrite => true;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override int Read(byte[] data, int offset, int count) => throw new NotSupportedException();
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
    }

    /// <summary>The CRC-32 that PNG chunks end with (the zlib polynomial).</summary>
    static class Crc32
    {
        static readonly uint[] table = MakeTable();

        static uint[] MakeTable()
        {
            var t = new uint[256];
            for (uint n = 0; n < 256; n++)
            {
                uint c = n;
                for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
                t[n] = c;
            }
            return t;
        }

        public static uint Of(ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
        {
            uint c = 0xFFFFFFFFu;
            foreach (var b in type) c = table[(c ^ b) & 0xFF] ^ (c >> 8);
            foreach (var b in data) c = table[(c ^ b) & 0xFF] ^ (c >> 8);
            return c ^ 0xFFFFFFFFu;
        }
    }
}
