namespace SummitRun.Platform.Audio;

/// <summary>One sound the <see cref="NullAudioBackend"/> was asked to play.</summary>
public readonly record struct AudioPlayRecord(
    AudioClip Clip, float Volume, float Pan, float Pitch, bool Loop, bool OneShot, double Time, int Voice);
