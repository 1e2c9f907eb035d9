namespace SummitRun.Platform.Audio;

/// <summary>Where sound goes: a device, or nowhere (tests, machines without audio).</summary>
public interface IAudioBackend
{
}
