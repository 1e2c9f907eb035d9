namespace SummitRun.Platform.Audio;

/// <summary>
/// Where sound goes: a device, or nowhere (tests, machines without audio). Volumes are 0..1 after mute, distance
/// attenuation and the master volume; pan is -1 (left) .. 1 (right); pitch 1 is the clip's own speed.
/// </summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A short name for the log.</summary>
    string Name { get; }

    /// <summary>Called once a frame with the real and the game time in seconds (streams are fed here).</summary>
    void Update(double realTime, double gameTime);

    /// <summary>Plays a clip once, fire and forget.</summary>
    void PlayOneShot(AudioClip clip, float volume, float pan, float pitch);

    /// <summary>Starts a controllable voice; returns its id (never 0).</summary>
    int StartVoice(AudioClip clip, bool loop, float volume, float pan, float pitch);

    /// <summary>Changes a playing voice's volume, pan and pitch.</summary>
    void SetVoice(int voice, float volume, float pan, float pitch);

    /// <summary>Stops a voice (no effect if it already ended).</summary>
    void StopVoice(int voice);

    /// <summary>True while the voice plays (a looping voice plays until stopped).</summary>
    bool IsVoicePlaying(int voice);
}
