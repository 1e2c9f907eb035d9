using System.Numerics;

namespace SummitRun.Platform.Recording;

/// <summary>
/// A recording's frames, packed: each frame keeps only what changed since the one before (one flag byte, then the
/// changed fields as small numbers), and runs of frames where nothing changed are one byte and a count. A
/// minute at 60 frames a second with steady hands is a few hundred bytes; the frame times of a window, which
/// change every frame by a few ticks, cost about two bytes a frame. Written into a buffer made up front, so
/// recording allocates nothing per frame.
/// </summary>
public sealed class InputTape
{
    /// <summary>Frame durations are kept, and played, in ticks of a tenth of a millisecond.</summary>
    public const float TickSeconds = 1e-4f;

    // Flags of a frame; 0 starts a run of unchanged frames.
    const byte FDelta = 1, FKeys = 2, FMouse = 4, FState = 8, FWheel = 16, FPad = 32, FWork = 64, FMore = 128;
    const byte XScreen = 1, XMouseExact = 2;

    byte[] buffer;
    int length;
    int pendingRun;
    readonly InputFrame last = new();

    /// <summary>An empty tape with room for <paramref name="capacity"/> bytes before it grows.</summary>
    public InputTape(int capacity = 1 << 20)
    {
        buffer = new byte[Math.Max(16, capacity)];
    }

    /// <summary>Frames written.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The packed frames so far (runs still open included).</summary>
    public ReadOnlySpan<byte> Bytes
    {
        get
        {
            FlushRun();
            return buffer.AsSpan(0, length);
        }
    }

    /// <summary>Adds one frame.</summary>
    public void Write(InputFrame f)
    {
        byte flags = 0, more = 0;
        if (f.DeltaTicks != last.DeltaTicks) flags |= FDelta;
        if (f.KeysLow != last.KeysLow || f.KeysHigh != last.KeysHigh) flags |= FKeys;
        bool wholeMouse = IsSixteenths(f.Mouse);
        if (f.Mouse != last.Mouse)
        {
            if (wholeMouse && IsSixteenths(last.Mouse)) flags |= FMouse;
            else more |= XMouseExact;
        }
        if (State(f) != State(last)) flags |= FState;
        if (f.Wheel != 0f) flags |= FWheel;
        if (f.PadButtons != last.PadButtons || !AxesEqual(f, last)) flags |= FPad;
        if (f.MainThreadWork != 0) flags |= FWork;
        if (f.ScreenWidth != last.ScreenWidth || f.ScreenHeight != last.ScreenHeight) more |= XScreen;
        if (more != 0) flags |= FMore;
        FrameCount++;
        if (flags == 0)
        {
            pendingRun++;
            return;
        }
        FlushRun();
        Ensure(160);
        buffer[length++] = flags;
        if (more != 0) buffer[length++] = more;
        if ((flags & FDelta) != 0) WriteSigned(f.DeltaTicks - last.DeltaTicks);
        if ((flags & FKeys) != 0) { WriteUnsigned(f.KeysLow); WriteUnsigned(f.KeysHigh); }
        if ((flags & FMouse) != 0)
        {
            WriteSigned((long)(f.Mouse.X * 16f) - (long)(last.Mouse.X * 16f));
            WriteSigned((long)(f.Mouse.Y * 16f) - (long)(last.Mouse.Y * 16f));
        }
        if ((more & XMouseExact) != 0) { WriteFloat(f.Mouse.X); WriteFloat(f.Mouse.Y); }
        if ((flags & FState) != 0) buffer[length++] = State(f);
        if ((flags & FWheel) != 0) WriteFloat(f.Wheel);
        if ((flags & FPad) != 0)
        {
            WriteUnsigned(f.PadButtons);
            // Only the axes that moved, each as the bits that changed (a stick moving a little changes only the low ones).
            int mask = 0;
            for (int i = 0; i < InputFrame.AxisCount; i++) if (f.Axes[i] != last.Axes[i]) mask |= 1 << i;
            buffer[length++] = (byte)mask;
            for (int i = 0; i < InputFrame.AxisCount; i++)
                if ((mask & 1 << i) != 0) WriteUnsigned((uint)(BitConverter.SingleToInt32Bits(f.Axes[i]) ^ BitConverter.SingleToInt32Bits(last.Axes[i])));
        }
        if ((flags & FWork) != 0) WriteUnsigned((ulong)f.MainThreadWork);
        if ((more & XScreen) != 0) { WriteUnsigned((ulong)f.ScreenWidth); WriteUnsigned((ulong)f.ScreenHeight); }
        last.CopyFrom(f);
        // The wheel and the outside work count only in their own frame.
        last.Wheel = 0f;
        last.MainThreadWork = 0;
    }

    /// <summary>
    /// Reads packed frames back one at a time into <see cref="Current"/>. <see cref="Next"/> is false at the end;
    /// a tape cut short or damaged throws <see cref="InvalidDataException"/>.
    /// </summary>
    public sealed class Reader
    {
        readonly byte[] data;
        int at, run;
        /// <summary>A reader of packed frames.</summary>
        public Reader(byte[] data) => this.data = data;

        /// <summary>The frame just read.</summary>
        public InputFrame Current { get; } = new();

        /// <summary>Frames read so far.</summary>
        public int Read { get; private set; }

        /// <summary>Reads the next frame into <see cref="Current"/>; false at the end.</summary>
        public bool Next()
        {
            var f = Current;
            f.Wheel = 0f;
            f.MainThreadWork = 0;
            if (run > 0) { run--; Read++; return true; }
            if (at >= data.Length) return false;
            byte flags = data[at++];
            if (flags == 0)
            {
                run = (int)ReadUnsigned() - 1;
                if (run < 0) throw new InvalidDataException("an empty run of frames");
                Read++;
                return true;
            }
            byte more = (flags & FMore) != 0 ? Byte() : (byte)0;
            if ((flags & FDelta) != 0) f.DeltaTicks += (int)ReadSigned();
            if ((flags & FKeys) != 0) { f.KeysLow = ReadUnsigned(); f.KeysHigh = ReadUnsigned(); }
            if ((flags & FMouse) != 0)
            {
                long x = (long)(f.Mouse.X * 16f) + ReadSigned();
                long y = (long)(f.Mouse.Y * 16f) + ReadSigned();
                f.Mouse = new Vector2(x / 16f, y / 16f);
            }
            if ((more & XMouseExact) != 0) f.Mouse = new Vector2(ReadFloat(), ReadFloat());
            if ((flags & FState) != 0)
            {
                byte s = Byte();
                f.MouseButtons = (byte)(s & 7);
                f.Focus = (s & 8) != 0;
                f.Paused = (s & 16) != 0;
                f.PadConnected = (s & 32) != 0;
                f.Hidden = (s & 64) != 0;
            }
            if ((flags & FWheel) != 0) f.Wheel = ReadFloat();
            if ((flags & FPad) != 0)
            {
                f.PadButtons = (uint)ReadUnsigned();
                int mask = Byte();
                for (int i = 0; i < InputFrame.AxisCount; i++)
                    if ((mask & 1 << i) != 0)
                        f.Axes[i] = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(f.Axes[i]) ^ (int)(uint)ReadUnsigned());
            }
            if ((flags & FWork) != 0) f.MainThreadWork = (int)ReadUnsigned();
            if ((more & XScreen) != 0) { f.ScreenWidth = (int)ReadUnsigned(); f.ScreenHeight = (int)ReadUnsigned(); }
            Read++;
            return true;
        }

        byte Byte() => at < data.Length ? data[at++] : throw new InvalidDataException("the frames stop part way through one");

        ulong ReadUnsigned()
        {
            ulong v = 0;
            for (int shift = 0; shift < 70; shift += 7)
            {
                byte b = Byte();
                v |= (ulong)(b & 0x7F) << shift;
                if ((b & 0x80) == 0) return v;
            }
            throw new InvalidDataException("a number runs on too long");
        }

        long ReadSigned()
        {
            ulong z = ReadUnsigned();
            return (long)(z >> 1) ^ -(long)(z & 1);
        }

        float ReadFloat()
        {
            if (at + 4 > data.Length) throw new InvalidDataException("the frames stop part way through one");
            float v = BitConverter.Int32BitsToSingle(System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(at)));
            at += 4;
            return v;
        }
    }

    static bool IsSixteenths(Vector2 v) =>
        MathF.Abs(v.X) < 1e6f && MathF.Abs(v.Y) < 1e6f && v.X * 16f == MathF.Round(v.X * 16f) && v.Y * 16f == MathF.Round(v.Y * 16f);

    static byte State(InputFrame f) =>
        (byte)(f.MouseButtons | (f.Focus ? 8 : 0) | (f.Paused ? 16 : 0) | (f.PadConnected ? 32 : 0) | (f.Hidden ? 64 : 0));

    static bool AxesEqual(InputFrame a, InputFrame b)
    {
        for (int i = 0; i < InputFrame.AxisCount; i++) if (a.Axes[i] != b.Axes[i]) return false;
        return true;
    }

    void FlushRun()
    {
        if (pendingRun == 0) return;
        Ensure(16);
        buffer[length++] = 0;
        WriteUnsigned((ulong)pendingRun);
        pendingRun = 0;
    }

    void Ensure(int more)
    {
        if (length + more <= buffer.Length) return;
        Array.Resize(ref buffer, Math.Max(buffer.Length * 2, length + more));
    }

    void WriteUnsigned(ulong v)
    {
        while (v >= 0x80)
        {
            buffer[length++] = (byte)(v | 0x80);
            v >>= 7;
        }
        buffer[length++] = (byte)v;
    }

    void WriteSigned(long v) => WriteUnsigned((ulong)((v << 1) ^ (v >> 63)));

    void WriteFloat(float v)
    {
        System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(length), BitConverter.SingleToInt32Bits(v));
        length += 4;
    }
}
