
namespace SummitRun.Game.Replays;

/// <summary>
/// The path of one climb from its start, sampled every <see cref="Step"/> seconds of the climb's clock: what the
/// ghost follows. Kept in the climb's replay (positions to the millimetre, packed as differences), so the ghost
/// needs no second simulation: drawing it costs one more figure, nothing else.
/// </summary>
public sealed class GhostTrack
{
    /// <summary>Seconds of climb between samples.</summary>
    public const float Step = 0.1f;

    readonly List<GhostSample> samples;

    /// <summary>An empty track with room for ten minutes of climbing before it grows.</summary>
    public GhostTrack(int capacity = 6000) => samples = new List<GhostSample>(capacity);

    /// <summary>The samples, in time order.</summary>
    public IReadOnlyList<GhostSample> Samples => samples;

    /// <summary>The climb time of the last sample (0 when empty).</summary>
    public float Duration => samples.Count == 0 ? 0f : samples[^1].Time;

    /// <summary>Forgets every sample (a new climb starts).</summary>
    public void Clear() => samples.Clear();

    /// <summary>Adds a sample when <see cref="Step"/> has passed since the last one (or when it is the first).</summary>
    public void Offer(float time, Vector3 position, float yaw, bool grounded)
    {
        if (samples.Count > 0 && time < samples[^1].Time + Step) return;
        samples.Add(new GhostSample(time, position, yaw, grounded));
    }

    /// <summary>Where the climb was at <paramref name="time"/>: between the two samples around it, the last one after the end.</summary>
    public GhostSample At(float time)
    {
        if (samples.Count == 0) return default;
        if (time <= samples[0].Time) return samples[0];
        if (time >= samples[^1].Time) return samples[^1];
        int lo = 0, hi = samples.Count - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (samples[mid].Time <= time) lo = mid; else hi = mid;
        }
        var a = samples[lo];
        var b = samples[hi];
        float t = (time - a.Time) / MathF.Max(1e-6f, b.Time - a.Time);
        float turn = ((b.Yaw - a.Yaw) % 360f + 540f) % 360f - 180f;
        return new GhostSample(time, Vector3.Lerp(a.Position, b.Position, t), a.Yaw + turn * t, t < 0.5f ? a.Grounded : b.Grounded);
    }

    /// <summary>The track packed: per sample the time in milliseconds, the position in millimetres and the yaw in tenths of a degree, each as the change from the sample before.</summary>
    public byte[] Pack()
    {
        var w = new List<byte>(samples.Count * 8 + 8);
        Unsigned(w, (ulong)samples.Count);
        long pt = 0, px = 0, py = 0, pz = 0, pyaw = 0;
        foreach (var s in samples)
        {
            long t = (long)MathF.Round(s.Time * 1000f), x = Mm(s.Position.X), y = Mm(s.Position.Y), z = Mm(s.Position.Z);
            long yaw = (long)MathF.Round(((s.Yaw % 360f) + 360f) % 360f * 10f);
            Signed(w, t - pt); Signed(w, x - px); Signed(w, y - py); Signed(w, z - pz); Signed(w, (yaw - pyaw) * 2 + (s.Grounded ? 1 : 0));
            (pt, px, py, pz, pyaw) = (t, x, y, z, yaw);
        }
        return w.ToArray();
    }

    /// <summary>A track from <see cref="Pack"/>'s bytes; damaged bytes throw <see cref="InvalidDataException"/>.</summary>
    public static GhostTrack Unpack(byte[] data)
    {
        int at = 0;
        ulong count = Unsigned(data, ref at);
        if (count > (ulong)data.Length) throw new InvalidDataException("the ghost's path is damaged");
        var track = new GhostTrack((int)count);
        long t = 0, x = 0, y = 0, z = 0, yaw = 0;
        for (ulong i = 0; i < count; i++)
        {
            t += Signed(data, ref at); x += Signed(data, ref at); y += Signed(data, ref at); z += Signed(data, ref at);
            long yg = Signed(data, ref at);
            bool grounded = (yg & 1) != 0;
            yaw += (yg - (grounded ? 1 : 0)) / 2;
            track.samples.Add(new GhostSample(t / 1000f, new Vector3(x / 1000f, y / 1000f, z / 1000f), yaw / 10f, grounded));
        }
        return track;
    }

    static long Mm(float v) => (long)MathF.Round(v * 1000f);

    static void Unsigned(List<byte> w, ulong v)
    {
        while (v >= 0x80) { w.Add((byte)(v | 0x80)); v >>= 7; }
        w.Add((byte)v);
    }

    static void Signed(List<byte> w, long v) => Unsigned(w, (ulong)((v << 1) ^ (v >> 63)));

    static ulong Unsigned(byte[] d, ref int at)
    {
        ulong v = 0;
        for (int shift = 0; shift < 70; shift += 7)
        {
            if (at >= d.Length) throw new InvalidDataException("the ghost's path is cut short");
            byte b = d[at++];
            v |= (ulong)(b & 0x7F) << shift;
            if ((b & 0x80) == 0) return v;
        }
        throw new InvalidDataException("the ghost's path is damaged");
    }

    static long Signed(byte[] d, ref int at)
    {
        ulong z = Unsigned(d, ref at);
        return (long)(z >> 1) ^ -(long)(z & 1);
    }
}
