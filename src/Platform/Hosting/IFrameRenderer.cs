using SummitRun.Platform.Core;

namespace SummitRun.Platform.Hosting;

/// <summary>Draws the engine's scene after each frame (the window's renderer, or a recording null renderer).</summary>
public interface IFrameRenderer
{
    /// <summary>Draws the current state of <paramref name="engine"/>; called once after each <see cref="Engine.RunFrame"/>, on the same thread.</summary>
    void Render(Engine engine);
}
