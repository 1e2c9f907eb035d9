using SummitRun.Platform.Core;

namespace SummitRun.Platform.Audio;

/// <summary>
/// Plays a clip from a scene object: once or looping, with volume, pitch and mute, and positioned by
/// <see cref="SpatialBlend"/> (0 = heard the same everywhere, 1 = attenuated by distance to the listener and panned).
/// Disabling the component or its object stops it.
/// </summary>
public sealed class AudioSource : Component
{
    int voice;
    float volume = 1f;

    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Loudness of this source, clamped to 0..1 when set (1 by default); mute, distance, its group's volume and the master volume scale it further.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The mixer channel whose volume scales this source (effects by default).</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Playback speed (1 = as recorded).</summary>
    public float Pitch { get; set; } = 1f;

    /// <summary>Whether <see cref="Play"/> repeats the clip until stopped.</summary>
    public bool Loop { get; set; }

    /// <summary>Silences the source (it keeps playing, so unmuting resumes in place).</summary>
    public bool Mute { get; set; }

    /// <summary>Starts playing <see cref="Clip"/> when the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>0 = not positional, 1 = fully positional; in between blends the two.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Distance within which a positional source is heard at full volume.</summary>
    public float MinDistance { get; set; } = AudioSystem.DefaultMinDistance;

    /// <summary>Distance beyond which a positional source is silent.</summary>
    public float MaxDistance { get; set; } = AudioSystem.DefaultMaxDistance;

    /// <summary>True while <see cref="Play"/>'s clip plays (one-shots do not count).</summary>
    public bool IsPlaying => voice != 0 && Engine.Audio.Backend.IsVoicePlaying(voice);

    /// <summary>Plays <see cref="Clip"/> from the start (restarting it if it already plays).</summary>
    public void Play()
    {
        StopVoice();
        if (Clip == null || !IsActiveAndEnabled) return;
        Engine.Audio.Place(Transform.Position, SpatialBlend, MinDistance, MaxDistance, out float gain, out float pan);
        voice = Engine.Audio.Backend.StartVoice(Clip, Loop, EffectiveVolume(gain), pan, Pitch);
        Engine.Audio.Track(this);
    }

    /// <summary>Stops the voice started by <see cref="Play"/> (one-shots already started play out); no effect when nothing plays.</summary>
    public void Stop()
    {
        StopVoice();
        Engine.Audio.Untrack(this);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever plays, at this source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (!IsActiveAndEnabled) return;
        Engine.Audio.Place(Transform.Position, SpatialBlend, MinDistance, MaxDistance, out float gain, out float pan);
        Engine.Audio.Backend.PlayOneShot(clip, EffectiveVolume(gain) * Math.Clamp(volumeScale, 0f, 1f), pan, Pitch);
    }

    /// <summary>Starts <see cref="Clip"/> when <see cref="PlayOnEnable"/> is set (each time the source is enabled).</summary>
    protected internal override void OnEnabled()
    {
        if (PlayOnEnable && Clip != null) Play();
    }

    /// <summary>Stops what this source plays (one-shots already started play out).</summary>
    protected internal override void OnDisabled() => Stop();

    float EffectiveVolume(float gain) => Mute ? 0f : volume * gain * Engine.Audio.GroupGain(Group);

    /// <summary>Keeps a playing voice's volume and pan in step with the source and the listener; false once it ended.</summary>
    internal bool Refresh()
    {
        if (voice == 0) return false;
        var backend = Engine.Audio.Backend;
        if (!backend.IsVoicePlaying(voice)) { voice = 0; return false; }
        Engine.Audio.Place(Transform.Position, SpatialBlend, MinDistance, MaxDistance, out float gain, out float pan);
        backend.SetVoice(voice, EffectiveVolume(gain), pan, Pitch);
        return true;
    }

    /// <summary>The backend changed: a looping source starts again on the new one, others end.</summary>
    internal void Restart()
    {
        voice = 0;
        if (Loop) Play();
    }

    void StopVoice()
    {
        if (voice == 0) return;
        Engine.Audio.Backend.StopVoice(voice);
        voice = 0;
    }
}
