namespace SummitRun.Platform.Audio;

/// <summary>
/// A sound made in code: mono samples at a sample rate. Built from float samples (-1..1) or 16-bit PCM; the backend
/// uploads it on first play and keeps its handle in <see cref="BackendHandle"/>.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A clip from float samples in -1..1 (values outside are clipped when played).</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), "A clip needs a positive sample rate.");
        Name = name;
        Samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip from signed 16-bit PCM samples.</summary>
    public AudioClip(string name, short[] pcm, int sampleRate)
        : this(name, ToFloat(pcm), sampleRate) { }

    /// <summary>Name for logs and for <see cref="NullAudioBackend.CountOf(string)"/>; need not be unique.</summary>
    public string Name { get; }

    /// <summary>Mono samples in -1..1.</summary>
    public float[] Samples { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>Always 1: clips are mono (they are placed in space by panning).</summary>
    public int Channels => 1;

    /// <summary>Number of samples.</summary>
    public int SampleCount => Samples.Length;

    /// <summary>Duration in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>The backend's upload of this clip (owned by the backend).</summary>
    public object? BackendHandle { get; set; }

    /// <summary>The samples as signed 16-bit PCM (clipped to the range).</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[Samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)Math.Round(Math.Clamp(Samples[i], -1f, 1f) * 32767f);
        return pcm;
    }

    /// <summary>The clip as a RIFF/WAVE file image (mono, 16-bit PCM).</summary>
    public byte[] ToWav()
    {
        int dataBytes = Samples.Length * 2;
        var wav = new byte[44 + dataBytes];
        var s = wav.AsSpan();
        "RIFF"u8.CopyTo(s);
        BitConverter.TryWriteBytes(s[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(s[8..]);
        "fmt "u8.CopyTo(s[12..]);
        BitConverter.TryWriteBytes(s[16..], 16);
        BitConverter.TryWriteBytes(s[20..], (short)1);      // PCM
        BitConverter.TryWriteBytes(s[22..], (short)1);      // mono
        BitConverter.TryWriteBytes(s[24..], SampleRate);
        BitConverter.TryWriteBytes(s[28..], SampleRate * 2); // bytes per second
        BitConverter.TryWriteBytes(s[32..], (short)2);      // block align
        BitConverter.TryWriteBytes(s[34..], (short)16);     // bits per sample
        "data"u8.CopyTo(s[36..]);
        BitConverter.TryWriteBytes(s[40..], dataBytes);
        for (int i = 0; i < Samples.Length; i++)
            BitConverter.TryWriteBytes(s[(44 + i * 2)..], (short)Math.Round(Math.Clamp(Samples[i], -1f, 1f) * 32767f));
        return wav;
    }

    /// <summary>The name and the length in seconds.</summary>
    public override string ToString() => $"{Name} ({Length:0.###} s)";

    static float[] ToFloat(short[] pcm)
    {
        ArgumentNullException.ThrowIfNull(pcm);
        var f = new float[pcm.Length];
        for (int i = 0; i < f.Length; i++) f[i] = pcm[i] / 32768f;
        return f;
    }
}
