/*
 * Carries the controller with the ground it stood on, by the change in the ground's pose between
 * the end of one move and the start of the next. Poses are kept in the controller's parent space,
 * so motion of a parent shared with the ground cancels out.
 */
using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Physics;

public sealed partial class CharacterController
{
    /// <summary>Carries the controller with the ground it stood on, unless its parent already carried both.</summary>
    void RideGround()
    {
        // After a parent change the stored pose belongs to another space and cannot be compared.
        if (ground == null || ground.Home == null || ground.Object == null || groundParent != Transform.Parent) { ground = null; return; }
        var now = RelativeToParent(ground.Transform);
        if (now == groundRelative) return;
        if (!Matrix4x4.Invert(groundRelative, out var inv)) return;
        // Ground going from x 3 to x 5 takes a controller at x 4 to 1, then 6.
        var carry = inv * now;
        var local = Transform.LocalPosition;
        var carried = Vector3.Transform(local, carry);
        // Squared limit: a carry beyond 2 units is not followed.
        if ((carried - local).LengthSquared() > 4f) return;
        Transform.LocalPosition = carried;
        var f = Vector3.TransformNormal(Vector3.UnitZ, carry);
        // Only the turn about Y is passed on, so tilting ground does not tilt the capsule.
        float yaw = MathF.Atan2(f.X, f.Z);
        if (MathF.Abs(yaw) > 1e-6f)
            Transform.LocalRotation = Quaternion.Concatenate(Transform.LocalRotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
    }

    void RememberGround()
    {
        if (ground == null) return;
        groundParent = Transform.Parent;
        groundRelative = RelativeToParent(ground.Transform);
    }

    /// <summary>The ground's pose in the controller's parent space (row-vector matrices).</summary>
    Matrix4x4 RelativeToParent(Transform groundTransform)
    {
        var m = groundTransform.WorldMatrix;
        var parent = Transform.Parent;
        if (parent == null) return m;
        Matrix4x4.Invert(parent.WorldMatrix, out var inv);
        return m * inv;
    }
}
