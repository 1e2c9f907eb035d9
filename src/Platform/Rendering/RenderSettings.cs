namespace SummitRun.Platform.Rendering;

/// <summary>Scene-wide lighting, fog and sky settings that the renderer reads each frame.</summary>
public sealed partial class RenderSettings
{
}
