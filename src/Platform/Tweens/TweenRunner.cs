using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>Runs the engine's tweens in the frame phase and the physics phase.</summary>
public sealed partial class TweenRunner
{
    readonly Engine engine;

    internal TweenRunner(Engine engine) { this.engine = engine; }

    /// <summary>Frame phase: tweens on scaled or unscaled time.</summary>
    internal void Update(float delta, float unscaledDelta) { }

    /// <summary>Physics phase: tweens that update in the physics step.</summary>
    internal void UpdatePhysics(float step) { }

    /// <summary>Kills every tween; with <paramref name="complete"/> each jumps to its end and runs its completion.</summary>
    public void KillAll(bool complete) { }
}
