namespace SummitRun.Platform.Audio;

/// <summary>The mixer's channels: each has its own volume under the master volume.</summary>
public enum AudioGroup
{
    /// <summary>Sound effects and interface sounds (the default of every source and one-shot).</summary>
    Effects,
    /// <summary>Background music.</summary>
    Music,
}
