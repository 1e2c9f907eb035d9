namespace SummitRun.Platform.Core;

/// <summary>
/// A platform facility that the frame loop drives (input, physics, audio, UI). Systems run in the order they were
/// added; each overrides only the phases it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>First thing in a frame: poll devices.</summary>
    void BeginFrame(Engine engine) { }

    /// <summary>Inside a fixed step, after the components' physics-step methods and physics tweens: step the world and dispatch its events.</summary>
    void PhysicsStep(Engine engine, float dt) { }

    /// <summary>After late update, before drawing.</summary>
    void EndFrame(Engine engine) { }

    /// <summary>The scene is being replaced; drop per-scene state.</summary>
    void SceneUnloaded(Engine engine) { }
}
