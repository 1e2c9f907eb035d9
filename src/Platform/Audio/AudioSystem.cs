using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Audio;

/// <summary>
/// Audio playback of the engine: sources, the listener, positional one-shots. Sound goes to an
/// <see cref="IAudioBackend"/>: the device's, or a <see cref="NullAudioBackend"/> that plays nothing and records what
/// was played (the headless host's, and the fallback when no device is ready). Positional sound is attenuated from
/// full volume at the minimum distance to silence at the maximum distance and panned by the listener's right axis.
/// </summary>
public sealed partial class AudioSystem : IEngineSystem
{
    /// <summary>Default distance within which positional sound plays at full volume.</summary>
    public const float DefaultMinDistance = 3f;

    /// <summary>Default distance beyond which positional sound is silent.</summary>
    public const float DefaultMaxDistance = 60f;

    readonly Engine engine;
    readonly List<AudioSource> playing = new();
    float masterVolume = 1f, effectsVolume = 1f, musicVolume = 1f;

    internal AudioSystem(Engine engine, IAudioBackend? backend)
    {
        this.engine = engine;
        Backend = backend ?? new NullAudioBackend();
    }

    /// <summary>The output every source plays through: a device, or the silent recorder (the default, and the fallback when no device opens).</summary>
    public IAudioBackend Backend { get; private set; }

    /// <summary>The recording backend when sound goes nowhere (tests assert on it); null with a device.</summary>
    public NullAudioBackend? Recorder => Backend as NullAudioBackend;

    /// <summary>The listener positional sound is heard from (the camera's), or null (then nothing is attenuated).</summary>
    public AudioListener? Listener { get; private set; }

    /// <summary>0..1, multiplied into every sound.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1, multiplied into every effect and interface sound (sources of <see cref="AudioGroup.Effects"/> and the one-shots played here).</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0..1, multiplied into sources of <see cref="AudioGroup.Music"/>.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The master volume times the group's: what a sound of that group is scaled by. Playing sources follow a change in the next frame.</summary>
    public float GroupGain(AudioGroup group) => masterVolume * (group == AudioGroup.Music ? musicVolume : effectsVolume);

    /// <summary>Replaces the backend (the window host installs the device's); looping sources carry over, others end.</summary>
    public void SetBackend(IAudioBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        if (backend == Backend) return;
        var old = Backend;
        Backend = backend;
        Log.Info($"Audio output: {backend.Name}.");
        // Voices belong to the old backend: every tracked source was playing there.
        for (int i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            playing.RemoveAt(i);
            s.Restart();
        }
        old.Dispose();
    }

    /// <summary>Stops all sound and closes the device (the window host calls it on exit); silent afterwards.</summary>
    public void Shutdown()
    {
        for (int i = playing.Count - 1; i >= 0; i--) playing[i].Stop();
        playing.Clear();
        var old = Backend;
        Backend = new NullAudioBackend();
        old.Dispose();
    }

    /// <summary>
    /// Plays a clip once at a world position, attenuated by its distance to the listener and panned
    /// (full volume within <paramref name="minDistance"/>, silent beyond <paramref name="maxDistance"/>).
    /// </summary>
    public void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f,
        float minDistance = DefaultMinDistance, float maxDistance = DefaultMaxDistance)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Place(position, 1f, minDistance, maxDistance, out float gain, out float pan);
        Backend.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f) * gain * GroupGain(AudioGroup.Effects), pan, 1f);
    }

    /// <summary>Plays a clip once, not positioned (interface sounds).</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Backend.PlayOneShot(clip, Math.Clamp(volume, 0f, 1f) * GroupGain(AudioGroup.Effects), 0f, 1f);
    }

    /// <summary>
    /// Gain (0..1) of a sound at <paramref name="distance"/>: 1 within <paramref name="minDistance"/>, falling off
    /// as min / distance and tapered to 0 at <paramref name="maxDistance"/>.
    /// </summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        minDistance = MathF.Max(1e-3f, minDistance);
        if (distance <= minDistance) return 1f;
        if (distance >= maxDistance) return 0f;
        float taper = 1f - (distance - minDistance) / (maxDistance - minDistance);
        return minDistance / distance * taper;
    }

    /// <summary>Gain and pan (-1 left .. 1 right) of a sound at a world position, blended by <paramref name="spatialBlend"/>.</summary>
    internal void Place(Vector3 position, float spatialBlend, float minDistance, float maxDistance, out float gain, out float pan)
    {
        gain = 1f;
        pan = 0f;
        var listener = Listener;
        float blend = Math.Clamp(spatialBlend, 0f, 1f);
        if (blend <= 0f || listener == null || !listener.IsActiveAndEnabled) return;
        var lp = listener.Transform.Position;
        var d = position - lp;
        float dist = d.Length();
        float g = Attenuation(dist, minDistance, maxDistance);
        float p = dist > 1e-4f ? Math.Clamp(Vector3.Dot(d / dist, listener.Transform.Right), -1f, 1f) : 0f;
        gain = 1f + (g - 1f) * blend;
        pan = p * blend;
    }

    internal void SetListener(AudioListener l) => Listener = l;

    internal void ClearListener(AudioListener l)
    {
        if (Listener == l) Listener = null;
    }

    internal void Track(AudioSource s)
    {
        if (!playing.Contains(s)) playing.Add(s);
    }

    internal void Untrack(AudioSource s) => playing.Remove(s);

    void IEngineSystem.BeginFrame(Engine engine) => Backend.Update(engine.Time.RealElapsed, engine.Time.Elapsed);

    void IEngineSystem.EndFrame(Engine engine)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
            if (!playing[i].Refresh()) playing.RemoveAt(i);
    }
}
