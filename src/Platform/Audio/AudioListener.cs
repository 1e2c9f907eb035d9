using SummitRun.Platform.Core;

namespace SummitRun.Platform.Audio;

/// <summary>The ears of the scene (on the camera): positional sounds are attenuated and panned relative to it.</summary>
public sealed class AudioListener : Component
{
    /// <summary>Becomes the scene's listener (the last one enabled wins).</summary>
    protected internal override void OnEnabled() => Engine.Audio.SetListener(this);

    /// <summary>Stops being the listener if it still is; positional sounds then play at full volume, centred, until another is enabled.</summary>
    protected internal override void OnDisabled() => Engine.Audio.ClearListener(this);
}
