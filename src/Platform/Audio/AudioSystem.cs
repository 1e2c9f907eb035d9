using SummitRun.Platform.Core;

namespace SummitRun.Platform.Audio;

/// <summary>Audio playback of the engine: sources, the listener, one-shots.</summary>
public sealed partial class AudioSystem : IEngineSystem
{
    readonly Engine engine;

    internal AudioSystem(Engine engine, IAudioBackend? backend) { this.engine = engine; }
}
