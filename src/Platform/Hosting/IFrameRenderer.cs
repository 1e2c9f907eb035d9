using SummitRun.Platform.Core;

namespace SummitRun.Platform.Hosting;

/// <summary>Draws the engine's scene after each frame (the window's renderer, or a recording null renderer).</summary>
public interface IFrameRenderer
{
    void Render(Engine engine);
}
