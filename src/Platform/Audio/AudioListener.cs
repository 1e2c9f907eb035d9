using SummitRun.Platform.Core;

namespace SummitRun.Platform.Audio;

/// <summary>The ears of the scene (on the camera): positional sounds are attenuated and panned relative to it.</summary>
public sealed class AudioListener : Component
{
    protected internal override void OnEnabled() => Engine.Audio.SetListener(this);

    protected internal override void OnDisabled() => Engine.Audio.ClearListener(this);
}
