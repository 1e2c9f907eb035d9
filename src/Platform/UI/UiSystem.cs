using SummitRun.Platform.Core;

namespace SummitRun.Platform.UI;

/// <summary>
/// The screen canvas: lays out the UI elements, routes pointer input to the topmost one, and rebuilds
/// <see cref="DrawList"/> at the end of every frame for the renderer.
/// </summary>
public sealed partial class UiSystem : IEngineSystem
{
    readonly Engine engine;

    internal UiSystem(Engine engine) { this.engine = engine; }

    /// <summary>What to draw this frame, in screen pixels.</summary>
    public UiDrawList DrawList { get; } = new();
}
