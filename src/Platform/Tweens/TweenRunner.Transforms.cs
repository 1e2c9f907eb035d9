using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

public sealed partial class TweenRunner
{
    /// <summary>Moves <paramref name="transform"/> to world position <paramref name="end"/>; the transform is the target.</summary>
    public Tween Move(Transform transform, Vector3 end, float duration) =>
        ToTarget<Transform, Vector3, Vector3Math>(transform, static t => t.Position, static (t, v) => t.Position = v, end, duration);

    /// <summary>Moves <paramref name="transform"/> to local position <paramref name="end"/>.</summary>
    public Tween MoveLocal(Transform transform, Vector3 end, float duration) =>
        ToTarget<Transform, Vector3, Vector3Math>(transform, static t => t.LocalPosition, static (t, v) => t.LocalPosition = v, end, duration);

    /// <summary>Moves the world X of <paramref name="transform"/> only; other axes stay free for other motion.</summary>
    public Tween MoveX(Transform transform, float end, float duration) =>
        ToTarget<Transform, float, FloatMath>(transform, static t => t.Position.X, static (t, v) => { var p = t.Position; p.X = v; t.Position = p; }, end, duration);

    /// <summary>Moves the world Y of <paramref name="transform"/> only.</summary>
    public Tween MoveY(Transform transform, float end, float duration) =>
        ToTarget<Transform, float, FloatMath>(transform, static t => t.Position.Y, static (t, v) => { var p = t.Position; p.Y = v; t.Position = p; }, end, duration);

    /// <summary>Moves the world Z of <paramref name="transform"/> only.</summary>
    public Tween MoveZ(Transform transform, float end, float duration) =>
        ToTarget<Transform, float, FloatMath>(transform, static t => t.Position.Z, static (t, v) => { var p = t.Position; p.Z = v; t.Position = p; }, end, duration);

    /// <summary>Moves the local X of <paramref name="transform"/> only (quiz panels).</summary>
    public Tween MoveLocalX(Transform transform, float end, float duration) =>
        ToTarget<Transform, float, FloatMath>(transform, static t => t.LocalPosition.X, static (t, v) => { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves the local Y of <paramref name="transform"/> only (gates, screens).</summary>
    public Tween MoveLocalY(Transform transform, float end, float duration) =>
        ToTarget<Transform, float, FloatMath>(transform, static t => t.LocalPosition.Y, static (t, v) => { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Moves the local Z of <paramref name="transform"/> only.</summary>
    public Tween MoveLocalZ(Transform transform, float end, float duration) =>
        ToTarget<Transform, float, FloatMath>(transform, static t => t.LocalPosition.Z, static (t, v) => { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; }, end, duration);

    /// <summary>Scales <paramref name="transform"/> (local scale) to <paramref name="end"/>.</summary>
    public Tween Scale(Transform transform, Vector3 end, float duration) =>
        ToTarget<Transform, Vector3, Vector3Math>(transform, static t => t.LocalScale, static (t, v) => t.LocalScale = v, end, duration);

    /// <summary>Scales <paramref name="transform"/> uniformly to <paramref name="end"/> on every axis.</summary>
    public Tween Scale(Transform transform, float end, float duration) => Scale(transform, new Vector3(end), duration);

    /// <summary>
    /// Turns <paramref name="transform"/> (world rotation) to Euler angles <paramref name="euler"/> in degrees: the
    /// shortest way, or with <see cref="RotateMode.Full"/> angle by angle however far (whole turns included).
    /// </summary>
    public Tween Rotate(Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Full
            ? ToTarget<Transform, Vector3, Vector3Math>(transform, static t => t.EulerAngles, static (t, v) => t.EulerAngles = v, euler, duration)
            : Rotate(transform, MathUtil.Euler(euler), duration);

    /// <summary>Turns <paramref name="transform"/> (world rotation) the shortest way to <paramref name="end"/>.</summary>
    public Tween Rotate(Transform transform, Quaternion end, float duration) =>
        ToTarget<Transform, Quaternion, QuaternionMath>(transform, static t => t.Rotation, static (t, v) => t.Rotation = v, end, duration);

    /// <summary>As <see cref="Rotate(Transform, Vector3, float, RotateMode)"/> on the local rotation.</summary>
    public Tween RotateLocal(Transform transform, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Full
            ? ToTarget<Transform, Vector3, Vector3Math>(transform, static t => t.LocalEulerAngles, static (t, v) => t.LocalEulerAngles = v, euler, duration)
            : RotateLocal(transform, MathUtil.Euler(euler), duration);

    /// <summary>Turns the local rotation of <paramref name="transform"/> the shortest way to <paramref name="end"/>.</summary>
    public Tween RotateLocal(Transform transform, Quaternion end, float duration) =>
        ToTarget<Transform, Quaternion, QuaternionMath>(transform, static t => t.LocalRotation, static (t, v) => t.LocalRotation = v, end, duration);
}
