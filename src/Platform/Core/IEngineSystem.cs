namespace SummitRun.Platform.Core;

/// <summary>
/// A platform facility that the frame loop drives (input, physics, audio, UI). Systems run in the order they were
/// added; each overrides only the phases it needs.
/// </summary>
public interface IEngineSystem
{
    /// <summary>At the start of every frame, after work queued with <see cref="Engine.RunOnMainThread"/> and the input feed (devices polled, pointer routed, player input states fed) and before any first-frame call: pump outside work, update audio.</summary>
    void BeginFrame(Engine engine) { }

    /// <summary>In every fixed step of <paramref name="dt"/> seconds, after the components' physics-step methods and physics tweens and before routines waiting for the step: step the world and dispatch its events.</summary>
    void PhysicsStep(Engine engine, float dt) { }

    /// <summary>At the end of every frame, after late frame methods and due delayed destroys, before the host draws: finish per-frame state (late events, layout).</summary>
    void EndFrame(Engine engine) { }

    /// <summary>During a scene load, after the old scene's objects are destroyed and the tweens killed, before the new scene is built: drop per-scene state.</summary>
    void SceneUnloaded(Engine engine) { }
}
