namespace SummitRun.Game.Art;

/// <summary>
/// The game's sounds, synthesised at start-up: interface blips, the checkpoint chime, jumps, landings, footsteps
/// and a calm looping tune. Mono float samples at <see cref="SampleRate"/>.
/// </summary>
public static class SoundSynth
{
    public const int SampleRate = 22050;

    /// <summary>Two soft notes falling: a panel closes.</summary>
    public static float[] PanelClosed() => Notes(0.07f, 0.35f, 0.18f, 784f, 523f);

    /// <summary>Two soft notes rising: a panel opens.</summary>
    public static float[] PanelOpened() => Notes(0.07f, 0.35f, 0.18f, 523f, 784f);

    /// <summary>A short wooden tick.</summary>
    public static float[] Click()
    {
        var s = new float[(int)(SampleRate * 0.05f)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            s[i] = 0.45f * MathF.Sin(2 * MathF.PI * 1500f * t) * MathF.Exp(-t * 90f);
        }
        return s;
    }

    /// <summary>A bright rising arpeggio: a checkpoint is reached.</summary>
    public static float[] CheckpointChime() => Notes(0.09f, 0.5f, 0.3f, 523f, 659f, 784f, 1047f);

    /// <summary>A coin picked up: two quick high notes.</summary>
    public static float[] CoinPickup() => Notes(0.05f, 0.25f, 0.25f, 1319f, 1760f);

    /// <summary>A rising shimmer: a booster starts.</summary>
    public static float[] BoosterStart()
    {
        var s = new float[(int)(SampleRate * 0.6f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = 300f + 900f * t / 0.6f;
            phase += 2 * Math.PI * f / SampleRate;
            float env = MathF.Min(1f, t * 20f) * MathF.Exp(-t * 3f);
            s[i] = 0.3f * env * (float)(Math.Sin(phase) + 0.3 * Math.Sin(phase * 2.01));
        }
        return s;
    }

    /// <summary>A springy "boing"; <paramref name="pitch"/> raises it for high and double jumps.</summary>
    public static float[] Jump(float pitch = 1f)
    {
        var s = new float[(int)(SampleRate * 0.22f)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            float f = pitch * (260f + 520f * MathF.Sqrt(t / 0.22f));
            phase += 2 * Math.PI * f / SampleRate;
            s[i] = 0.35f * MathF.Exp(-t * 9f) * (float)Math.Sin(phase);
        }
        return s;
    }

    /// <summary>A dull thud: the character lands.</summary>
    public static float[] Landing() => Thud(0.16f, 90f, 0.5f, 17);

    /// <summary>A soft step on stone; the variant changes its colour a little.</summary>
    public static float[] Footstep(int variant) => Thud(0.07f, 140f + variant * 25f, 0.25f, 31 + variant);

    /// <summary>A calm looping tune (about 13 seconds): chords under a simple melody.</summary>
    public static float[] Music()
    {
        const float beat = 0.4f;
        int[] chords = { 0, 5, 7, 3 }; // I – IV – V – vi, in semitones from C
        int[] melody = { 12, 14, 16, 19, 17, 16, 14, 12, 17, 19, 21, 19, 16, 14, 12, 14, 19, 21, 23, 24, 23, 21, 19, 16, 16, 17, 16, 14, 12, 12, 11, 12 };
        int beats = melody.Length;
        var s = new float[(int)(SampleRate * beat * beats)];
        for (int b = 0; b < beats; b++)
        {
            int chordRoot = chords[b / 8 % chords.Length];
            bool minor = chordRoot == 9 || b / 8 % chords.Length == 3;
            float root = Note(48 + (chordRoot == 3 ? 9 : chordRoot));
            float third = root * (minor ? 1.189f : 1.26f), fifth = root * 1.498f;
            float lead = Note(60 + melody[b]);
            int start = (int)(b * beat * SampleRate), len = (int)(beat * SampleRate);
            for (int i = 0; i < len && start + i < s.Length; i++)
            {
                float t = i / (float)SampleRate;
                float pad = 0.06f * (Sine(root, t) + Sine(third, t) + Sine(fifth, t));
                float pluck = 0.16f * MathF.Exp(-t * 6f) * (Sine(lead, t) + 0.35f * Sine(lead * 2f, t));
                float bass = b % 2 == 0 ? 0.12f * MathF.Exp(-t * 4f) * Sine(root / 2f, t) : 0f;
                s[start + i] += pad + pluck + bass;
            }
        }
        return s;
    }

    static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    static float Sine(float f, float t) => MathF.Sin(2 * MathF.PI * f * t);

    static float[] Notes(float noteLength, float tail, float gain, params float[] freqs)
    {
        var s = new float[(int)(SampleRate * (noteLength * freqs.Length + tail))];
        for (int n = 0; n < freqs.Length; n++)
        {
            int start = (int)(n * noteLength * SampleRate);
            for (int i = start; i < s.Length; i++)
            {
                float t = (i - start) / (float)SampleRate;
                float env = MathF.Min(1f, t * 200f) * MathF.Exp(-t * 9f);
                s[i] += gain * env * (Sine(freqs[n], t) + 0.25f * Sine(freqs[n] * 2f, t));
            }
        }
        return s;
    }

    static float[] Thud(float length, float freq, float gain, int seed)
    {
        var rng = new Random(seed);
        var s = new float[(int)(SampleRate * length)];
        float lp = 0f;
        for (int i = 0; i < s.Length; i++)
        {
            float t = i / (float)SampleRate;
            lp += 0.25f * ((float)rng.NextDouble() * 2f - 1f - lp);
            float env = MathF.Exp(-t * 35f);
            s[i] = gain * env * (0.6f * Sine(freq * (1f - t * 2f), t) + 0.5f * lp);
        }
        return s;
    }
}
