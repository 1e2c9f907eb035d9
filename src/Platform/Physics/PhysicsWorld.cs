using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

/// <summary>The physics world of the scene: colliders, bodies, triggers, character controllers and queries.</summary>
public sealed partial class PhysicsWorld : IEngineSystem
{
    readonly Engine engine;

    internal PhysicsWorld(Engine engine) { this.engine = engine; }
}
