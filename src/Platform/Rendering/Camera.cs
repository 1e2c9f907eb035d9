using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Rendering;

/// <summary>
/// A view of the scene from its object: looks along the transform's forward (+Z), screen-right along +X, up
/// along +Y. The main camera is the active one tagged "MainCamera" (else the first active camera).
/// </summary>
public sealed class Camera : Component, IRenderSlot
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance in metres of the near clipping plane; nothing closer is drawn (default 0.1).</summary>
    public float NearClip { get; set; } = 0.1f;

    /// <summary>Distance in metres of the far clipping plane; nothing further is drawn (default 500).</summary>
    public float FarClip { get; set; } = 500f;

    /// <summary>Colour behind everything when the scene has no sky material.</summary>
    public Color BackgroundColor { get; set; } = new(0.55f, 0.75f, 0.95f);

    int IRenderSlot.RenderSlot { get; set; } = -1;

    /// <summary>The camera the scene is drawn from, or null when there is none.</summary>
    public static Camera? FindMain(Engine engine)
    {
        var cams = RenderScene.For(engine).Cameras;
        Camera? tagged = null, first = null;
        for (int i = 0; i < cams.Count; i++)
        {
            var c = cams[i];
            if (c.Object.Tag == MainCameraTag && (tagged == null || c.id < tagged.id)) tagged = c;
            if (first == null || c.id < first.id) first = c;
        }
        return tagged ?? first;
    }

    static int nextId;
    readonly int id = Interlocked.Increment(ref nextId);

    /// <summary>World → view (left-handed, +Z into the screen), row-vector convention.</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>View → clip for an OpenGL depth range (−1..1), row-vector convention.</summary>
    public Matrix4x4 ProjectionMatrix(float aspect)
    {
        float f = 1f / MathF.Tan(FieldOfView * MathF.PI / 360f);
        float n = NearClip, fa = FarClip;
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (fa + n) / (fa - n), 1,
            0, 0, -2f * fa * n / (fa - n), 0);
    }

    /// <summary>
    /// Screen position of a world point in pixels (origin top-left, y down) and its depth along the view in Z
    /// (negative: behind the camera).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, float screenWidth, float screenHeight)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        var c = Vector4.Transform(new Vector4(v, 1), ProjectionMatrix(screenWidth / screenHeight));
        float w = MathF.Abs(c.W) < 1e-6f ? 1e-6f : c.W;
        return new Vector3((c.X / w * 0.5f + 0.5f) * screenWidth, (0.5f - c.Y / w * 0.5f) * screenHeight, v.Z);
    }

    /// <summary>The ray from the camera through a screen pixel (origin top-left, y down).</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(float x, float y, float screenWidth, float screenHeight)
    {
        float t = MathF.Tan(FieldOfView * MathF.PI / 360f);
        float ndcX = x / screenWidth * 2f - 1f, ndcY = 1f - y / screenHeight * 2f;
        var local = new Vector3(ndcX * t * screenWidth / screenHeight, ndcY * t, 1f);
        return (Transform.Position, Vector3.Normalize(Vector3.Transform(local, Transform.Rotation)));
    }

    /// <summary>Becomes a candidate for <see cref="FindMain"/>.</summary>
    protected internal override void OnEnabled() => RenderScene.For(Engine).Cameras.Add(this);

    /// <summary>Stops being a candidate for <see cref="FindMain"/>.</summary>
    protected internal override void OnDisabled() => RenderScene.For(Engine).Cameras.Remove(this);
}
