namespace SummitRun.Platform.Audio;

/// <summary>
/// Plays nothing and records everything it was asked to play (clip, volume, pan, game time), so tests can assert on
/// the sound of the game. Used in the headless host, by setting, and when no audio device is ready. A voice counts
/// as playing for its clip's length in real time (forever when looping) unless stopped.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    readonly List<AudioPlayRecord> played = new();
    readonly Dictionary<int, Voice> voices = new();
    double realTime, gameTime;
    int nextVoice;

    struct Voice
    {
        public AudioClip Clip;
        public bool Loop;
        public double EndsAt;
        public float Volume, Pan, Pitch;
    }

    /// <summary>"silent", as the log names this output.</summary>
    public string Name => "silent";

    /// <summary>Everything played since the start (or the last <see cref="Clear"/>), in order.</summary>
    public IReadOnlyList<AudioPlayRecord> Played => played;

    /// <summary>Number of voices stopped by request.</summary>
    public int StopCount { get; private set; }

    /// <summary>Forgets the records (voices keep playing).</summary>
    public void Clear() { played.Clear(); StopCount = 0; }

    /// <summary>Number of records of <paramref name="clip"/>.</summary>
    public int CountOf(AudioClip clip)
    {
        int n = 0;
        for (int i = 0; i < played.Count; i++) if (played[i].Clip == clip) n++;
        return n;
    }

    /// <summary>Number of records whose clip has <paramref name="clipName"/>.</summary>
    public int CountOf(string clipName)
    {
        int n = 0;
        for (int i = 0; i < played.Count; i++) if (played[i].Clip.Name == clipName) n++;
        return n;
    }

    /// <summary>The current volume of a voice (0 when it is not playing).</summary>
    public float VoiceVolume(int voice) => IsVoicePlaying(voice) ? voices[voice].Volume : 0f;

    /// <summary>The current pan of a voice (0 when it is not playing).</summary>
    public float VoicePan(int voice) => IsVoicePlaying(voice) ? voices[voice].Pan : 0f;

    /// <summary>Takes the clock: voice ends are judged against the real time, records are stamped with the game time.</summary>
    public void Update(double realTime, double gameTime)
    {
        this.realTime = realTime;
        this.gameTime = gameTime;
    }

    /// <summary>Records a one-shot play; nothing is heard.</summary>
    public void PlayOneShot(AudioClip clip, float volume, float pan, float pitch)
        => played.Add(new AudioPlayRecord(clip, volume, pan, pitch, false, true, gameTime, 0));

    /// <summary>Records the play and starts a silent voice lasting the clip's length divided by the pitch (forever when looping).</summary>
    public int StartVoice(AudioClip clip, bool loop, float volume, float pan, float pitch)
    {
        int id = ++nextVoice;
        double length = clip.Length / Math.Max(0.01f, pitch);
        voices[id] = new Voice { Clip = clip, Loop = loop, EndsAt = realTime + length, Volume = volume, Pan = pan, Pitch = pitch };
        played.Add(new AudioPlayRecord(clip, volume, pan, pitch, loop, false, gameTime, id));
        return id;
    }

    /// <inheritdoc/>
    public void SetVoice(int voice, float volume, float pan, float pitch)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume; v.Pan = pan; v.Pitch = pitch;
        voices[voice] = v;
    }

    /// <summary>Ends the voice and counts it in <see cref="StopCount"/> (an ended or unknown voice is not counted).</summary>
    public void StopVoice(int voice)
    {
        if (voices.Remove(voice)) StopCount++;
    }

    /// <inheritdoc/>
    public bool IsVoicePlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop || realTime < v.EndsAt) return true;
        voices.Remove(voice);
        return false;
    }

    /// <summary>Ends every voice; the records stay readable.</summary>
    public void Dispose() => voices.Clear();
}
