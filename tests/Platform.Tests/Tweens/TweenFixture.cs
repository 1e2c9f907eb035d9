/*
 * Sets up what a tween test needs, an engine stepped by hand and one scene object, so that a test
 * can start tweens and run an exact number of frames.
 */
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

/// <summary>A headless engine at a fixed 1/60 s frame with one object to tween.</summary>
sealed class TweenFixture
{
    /// <summary>
    /// Thirty of these frames make half a second.
    /// </summary>
    public const float Frame = 1f / 60f;

    public TweenFixture(float frameDuration = Frame)
    {
        Host = new HeadlessHost(new EngineOptions { StrictErrors = true }, frameDuration);
        Obj = Engine.CreateObject("tweened");
    }

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public TweenRunner Tweens => Engine.Tweens;
    public SceneObject Obj { get; }
    public Transform T => Obj.Transform;

    public void Frames(int n) => Host.RunFrames(n);
}
