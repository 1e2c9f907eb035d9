using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>Keeps a sign or label turned to the camera (every frame, or once at the start).</summary>
public sealed class LookAtCamera : Component
{
    /// <summary>The camera to face; the main camera when unset.</summary>
    public Camera? lookAtCamera;

    /// <summary>Face the camera once at the start instead of every frame.</summary>
    public bool lookOnlyOnAwake;

    protected override void OnFirstFrame()
    {
        lookAtCamera ??= Camera.FindMain(Engine);
        if (lookOnlyOnAwake) LookCam();
    }

    protected override void OnFrame()
    {
        // Only the board turns, and only to be read: in an engine that is never drawn it need not.
        if (!lookOnlyOnAwake && Engine.Drawn) LookCam();
    }

    /// <summary>Turns to the camera once (for scene events).</summary>
    public void LookCam()
    {
        if (lookAtCamera == null || lookAtCamera.Object.IsDestroyed) return;
        Transform.LookAt(lookAtCamera.Transform.Position);
    }
}
