using SummitRun.Platform.Core;

namespace SummitRun.Platform.Input;

/// <summary>Keyboard, mouse, touch and gamepad state for the frame, polled first thing in every frame.</summary>
public sealed partial class InputSystem : IEngineSystem
{
    readonly Engine engine;

    internal InputSystem(Engine engine) { this.engine = engine; }
}
