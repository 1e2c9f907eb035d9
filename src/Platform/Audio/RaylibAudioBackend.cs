using System.Runtime.InteropServices;
using Raylib_cs;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Audio;

/// <summary>
/// Sound through the audio device. Clips are uploaded on first play from a WAV image built in memory; one-shots
/// play on a small pool of aliases per clip (so a clip can overlap itself), controllable voices on their own alias,
/// and looping voices as music streams (gapless loops) decoded from a native copy of the WAV that lives as long as
/// this backend, because raylib reads a stream's memory for the stream's whole life. The window host installs it
/// with <c>engine.Audio.SetBackend(RaylibAudioBackend.OpenOrSilent())</c> and calls <see cref="AudioSystem.Shutdown"/>
/// on exit.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    const int OneShotPoolSize = 4;

    sealed class ClipData
    {
        public Sound Sound;
        public readonly Sound[] Pool = new Sound[OneShotPoolSize];
        public int PoolCount, Next;
        public byte* Wav;
        public int WavLength;
    }

    struct Voice
    {
        public bool IsMusic;
        public Sound Sound;
        public Music Music;
    }

    readonly Dictionary<AudioClip, ClipData> clips = new();
    readonly Dictionary<int, Voice> voices = new();
    readonly List<int> ended = new();
    int nextVoice;
    bool disposed;

    RaylibAudioBackend() { }

    /// <summary>
    /// On Linux: whether anything can play sound here — a sound card (<c>/dev/snd</c>), a sound server socket in the
    /// user's runtime folder, or a server named in <c>PULSE_SERVER</c>. Other systems are assumed to have output.
    /// </summary>
    static bool SoundOutputPresent()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd").Any()) return true;
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        var runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return false;
    }

    /// <summary>
    /// Opens the audio device; when no device is ready, says so once in the log and returns a
    /// <see cref="NullAudioBackend"/> instead, so the game runs on silently.
    /// </summary>
    public static IAudioBackend OpenOrSilent()
    {
        if (!SoundOutputPresent())
        {
            // Without a sound card or a sound server the device library only fills stderr with its failed tries.
            Log.Warn("No sound card or sound server found; the game plays silently.");
            return new NullAudioBackend();
        }
        try
        {
            Raylib.InitAudioDevice();
            if (Raylib.IsAudioDeviceReady()) return new RaylibAudioBackend();
            Log.Warn("No audio device is ready; the game plays silently.");
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Warn($"Audio is unavailable (the sound library could not be loaded: {ex.Message}); the game plays silently.");
        }
        return new NullAudioBackend();
    }

    /// <summary>"audio device", as the log names this output.</summary>
    public string Name => "audio device";

    /// <summary>Feeds the looping music streams and frees the voices that have ended; must run every frame or loops stutter.</summary>
    public void Update(double realTime, double gameTime)
    {
        ended.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.IsMusic)
            {
                Raylib.UpdateMusicStream(v.Music);
                if (!Raylib.IsMusicStreamPlaying(v.Music)) ended.Add(id);
            }
            else if (!Raylib.IsSoundPlaying(v.Sound)) ended.Add(id);
        }
        for (int i = 0; i < ended.Count; i++) Release(ended[i]);
    }

    /// <summary>Plays the clip on a pooled alias of its uploaded sound, so repeated one-shots overlap instead of restarting.</summary>
    public void PlayOneShot(AudioClip clip, float volume, float pan, float pitch)
    {
        var c = Upload(clip);
        if (c == null) return;
        var s = NextPoolSound(c);
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPan(s, ToRaylibPan(pan));
        Raylib.SetSoundPitch(s, pitch);
        Raylib.PlaySound(s);
    }

    /// <summary>Starts a voice: a looping one streams the clip as music, a single one plays an alias of its sound.</summary>
    public int StartVoice(AudioClip clip, bool loop, float volume, float pan, float pitch)
    {
        int id = ++nextVoice;
        var c = Upload(clip);
        if (c == null) return id;
        var v = new Voice();
        if (loop)
        {
            v.IsMusic = true;
            v.Music = Raylib.LoadMusicStreamFromMemory((sbyte*)WavType, c.Wav, c.WavLength);
            v.Music.Looping = true;
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPan(v.Music, ToRaylibPan(pan));
            Raylib.SetMusicPitch(v.Music, pitch);
            Raylib.PlayMusicStream(v.Music);
        }
        else
        {
            v.Sound = Raylib.LoadSoundAlias(c.Sound);
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPan(v.Sound, ToRaylibPan(pan));
            Raylib.SetSoundPitch(v.Sound, pitch);
            Raylib.PlaySound(v.Sound);
        }
        voices[id] = v;
        return id;
    }

    /// <inheritdoc/>
    public void SetVoice(int voice, float volume, float pan, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        if (v.IsMusic)
        {
            Raylib.SetMusicVolume(v.Music, volume);
            Raylib.SetMusicPan(v.Music, ToRaylibPan(pan));
            Raylib.SetMusicPitch(v.Music, pitch);
        }
        else
        {
            Raylib.SetSoundVolume(v.Sound, volume);
            Raylib.SetSoundPan(v.Sound, ToRaylibPan(pan));
            Raylib.SetSoundPitch(v.Sound, pitch);
        }
    }

    /// <inheritdoc/>
    public void StopVoice(int voice) => Release(voice);

    /// <inheritdoc/>
    public bool IsVoicePlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        return v.IsMusic ? Raylib.IsMusicStreamPlaying(v.Music) : Raylib.IsSoundPlaying(v.Sound);
    }

    /// <summary>Stops every voice, unloads every uploaded clip and closes the audio device; safe to call twice.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var id in voices.Keys.ToArray()) Release(id);
        foreach (var c in clips.Values)
        {
            for (int i = 0; i < c.PoolCount; i++) Raylib.UnloadSoundAlias(c.Pool[i]);
            Raylib.UnloadSound(c.Sound);
            NativeMemory.Free(c.Wav);
        }
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Ours: -1 left .. 1 right. Raylib's: 0..1 with 0.5 centre and 1 = left.</summary>
    static float ToRaylibPan(float pan) => Math.Clamp(0.5f - 0.5f * pan, 0f, 1f);

    static readonly byte* WavType = AllocType();

    static byte* AllocType()
    {
        var p = (byte*)NativeMemory.Alloc(5);
        p[0] = (byte)'.'; p[1] = (byte)'w'; p[2] = (byte)'a'; p[3] = (byte)'v'; p[4] = 0;
        return p;
    }

    ClipData? Upload(AudioClip clip)
    {
        if (disposed || clip.SampleCount == 0) return null;
        if (clips.TryGetValue(clip, out var c)) return c;
        var wav = clip.ToWav();
        c = new ClipData { WavLength = wav.Length, Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length) };
        wav.AsSpan().CopyTo(new Span<byte>(c.Wav, wav.Length));
        var wave = Raylib.LoadWaveFromMemory((sbyte*)WavType, c.Wav, c.WavLength);
        c.Sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[clip] = c;
        return c;
    }

    static Sound NextPoolSound(ClipData c)
    {
        // The base sound first, then aliases as overlaps need them; when all play, restart the oldest.
        if (!Raylib.IsSoundPlaying(c.Sound)) return c.Sound;
        for (int i = 0; i < c.PoolCount; i++)
            if (!Raylib.IsSoundPlaying(c.Pool[i])) return c.Pool[i];
        if (c.PoolCount < OneShotPoolSize)
        {
            c.Pool[c.PoolCount] = Raylib.LoadSoundAlias(c.Sound);
            return c.Pool[c.PoolCount++];
        }
        c.Next = (c.Next + 1) % OneShotPoolSize;
        return c.Pool[c.Next];
    }

    void Release(int id)
    {
        if (!voices.Remove(id, out var v)) return;
        if (v.IsMusic)
        {
            Raylib.StopMusicStream(v.Music);
            Raylib.UnloadMusicStream(v.Music);
        }
        else
        {
            Raylib.StopSound(v.Sound);
            Raylib.UnloadSoundAlias(v.Sound);
        }
    }
}
