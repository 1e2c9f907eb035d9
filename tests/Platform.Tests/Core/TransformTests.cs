/*
 * Checks object poses (position, rotation and scale through a parent), the conversion between
 * Euler angles and quaternions, and LookAt. Most pose tests use the same turned and doubled
 * parent, so a mistake in the order of scale, rotation and offset changes the expected numbers.
 * Results are compared through Near, SameRotation and Angle, which allow for float rounding. The
 * conventions fixed here are degrees, +Z as forward, yaw towards +X and positive pitch downwards.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;

namespace SummitRun.Platform.Tests.Core;

public sealed class TransformTests
{
    readonly Engine engine = new HeadlessHost().Engine;

    static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative are the same rotation, hence the absolute value. The dot is
    /// the cosine of half the angle between the two, so 1e-4 allows about 1.6° and 1e-3 about 5°.
    /// </summary>
    static void SameRotation(Quaternion expected, Quaternion actual, float tolerance = 1e-4f) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) >= 1f - tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Drops the sign of the difference, so callers can hold it against one limit whichever side
    /// the reading falls on.
    /// </summary>
    static float Angle(float expected, float actual) => MathF.Abs(MathUtil.DeltaAngle(expected, actual));

    /// <summary>A parent at (1, 2, 3), turned 90° of yaw, scaled 2.</summary>
    Transform Parent()
    {
        var p = engine.CreateObject("parent").Transform;
        p.LocalPosition = new Vector3(1, 2, 3);
        p.LocalRotation = MathUtil.Euler(0, 90, 0);
        p.LocalScale = new Vector3(2);
        return p;
    }

    [Fact]
    public void A_child_world_pose_combines_its_local_pose_with_the_parent_and_converts_back()
    {
        var parent = Parent();
        var child = engine.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = MathUtil.Euler(0, 90, 0);

        // Yaw 90 turns +X to -Z; the parent's scale doubles the offset.
        Near(new Vector3(1, 2, 1), child.Position);
        // Parent and child yaws add up: 90 + 90 = 180, which faces -Z.
        Near(new Vector3(0, 0, -1), child.Forward);
        Near(child.Position, parent.TransformPoint(child.LocalPosition));
        Near(child.LocalPosition, parent.InverseTransformPoint(child.Position));

        child.Position = new Vector3(1, 2, 7);
        // The world offset from the parent is (0, 0, 4). Undoing the yaw makes it (-4, 0, 0), and
        // undoing the scale of 2 gives -2.
        Near(new Vector3(-2, 0, 0), child.LocalPosition);
        child.Rotation = MathUtil.Euler(0, 0, 0);
        // The setter takes a world rotation, so the local one must cancel the parent's 90° of yaw.
        SameRotation(MathUtil.Euler(0, -90, 0), child.LocalRotation);
        SameRotation(Quaternion.Identity, child.Rotation);
    }

    [Fact]
    public void Moving_the_parent_moves_the_child_and_bumps_the_child_version()
    {
        var parent = Parent();
        var child = engine.CreateObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        var before = child.Position;
        // Both readings of the version follow a read of child.Position, so the test covers only
        // that order.
        int version = child.Version;

        parent.LocalPosition += new Vector3(0, 5, 0);

        Near(before + new Vector3(0, 5, 0), child.Position);
        Assert.NotEqual(version, child.Version);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked(bool keepWorld)
    {
        var parent = Parent();
        var obj = engine.CreateObject("obj").Transform;
        obj.LocalPosition = new Vector3(4, 0, 0);
        obj.LocalRotation = MathUtil.Euler(0, 30, 0);
        obj.LocalScale = new Vector3(3);
        var (worldPos, worldRot) = (obj.Position, obj.Rotation);

        obj.SetParent(parent, keepWorld);

        Assert.Same(parent, obj.Parent);
        if (keepWorld)
        {
            Near(worldPos, obj.Position);
            SameRotation(worldRot, obj.Rotation);
            // The world scale stays 3 under a parent scaled 2, so the local scale has to become
            // 1.5.
            Near(new Vector3(3), obj.LossyScale);
        }
        else
        {
            Near(new Vector3(4, 0, 0), obj.LocalPosition);
            // The local (4, 0, 0) is doubled to 8 and turned to -Z, so z is 3 - 8 = -5. The yaws
            // add up to 30 + 90 = 120.
            Near(new Vector3(1, 2, -5), obj.Position);
            SameRotation(MathUtil.Euler(0, 120, 0), obj.Rotation);
        }

        // Detaching keeps the world pose in both cases, so the expected position is whatever the
        // first move left.
        obj.SetParent(null, keepWorldPosition: true);
        Near(keepWorld ? worldPos : new Vector3(1, 2, -5), obj.Position);
    }

    [Fact]
    public void An_object_cannot_be_parented_under_its_own_descendant()
    {
        var a = engine.CreateObject("a").Transform;
        var b = engine.CreateObject("b", a).Transform;
        // Accepting this would make a and b each other's parent, a loop with no root.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    /// <summary>
    /// Each pitch lies within 90° of level (275 is -85, 350 is -10). Beyond that, another triple
    /// describes the same rotation and the angles could not be expected back unchanged.
    /// </summary>
    public static TheoryData<float, float, float> Angles => new()
    {
        { 0, 0, 0 }, { 30, 0, 0 }, { 0, 90, 0 }, { 0, 180, 0 }, { 0, 0, 45 }, { 10, 200, 30 },
        { 350, 45, 10 }, { 80, 270, 300 }, { 275, 15, 170 },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Euler_angles_read_back_as_given(float x, float y, float z)
    {
        var back = MathUtil.ToEuler(MathUtil.Euler(x, y, z));
        Assert.True(Angle(x, back.X) < 0.01f && Angle(y, back.Y) < 0.01f && Angle(z, back.Z) < 0.01f, $"({x}, {y}, {z}) read back as {back}");
        Assert.InRange(back.X, 0f, 360f);
        // InRange includes its upper end, so this line rules out a reading of exactly 360 in place
        // of 0.
        Assert.True(back.Y < 360f && back.Z < 360f && back.X < 360f);
    }

    /// <summary>
    /// Looking straight up or down, yaw and roll turn about the same axis, so many pairs give one
    /// rotation. Only the rotation is compared, not the angles.
    /// </summary>
    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 120f, 40f)]
    [InlineData(89.9f, 10f, 20f)]
    public void Euler_angles_at_straight_up_or_down_give_back_the_same_rotation(float x, float y, float z)
    {
        var q = MathUtil.Euler(x, y, z);
        SameRotation(q, MathUtil.Euler(MathUtil.ToEuler(q)), 1e-3f);
    }

    [Fact]
    public void Yaw_turns_forward_towards_plus_x_and_positive_pitch_tilts_it_down()
    {
        Near(new Vector3(1, 0, 0), MathUtil.Forward(MathUtil.Euler(0, 90, 0)));
        Near(new Vector3(0, 0, -1), MathUtil.Forward(MathUtil.Euler(0, 180, 0)));
        var pitched = MathUtil.Forward(MathUtil.Euler(30, 0, 0));
        // The length along each axis is sin 30° = 0.5 downwards and cos 30° = √3/2 forwards.
        Near(new Vector3(0, -0.5f, MathF.Sqrt(3) / 2), pitched);
    }

    /// <summary>
    /// Pairs of an offset to the target and the unit direction expected from it. The last looks
    /// straight up, where the world's up gives no sideways direction.
    /// </summary>
    public static TheoryData<Vector3, Vector3> Targets => new()
    {
        { new Vector3(0, 0, 5), new Vector3(0, 0, 1) },
        { new Vector3(3, 0, 0), new Vector3(1, 0, 0) },
        { new Vector3(0, 0, -2), new Vector3(0, 0, -1) },
        { new Vector3(2, 2, 0), Vector3.Normalize(new Vector3(1, 1, 0)) },
        { new Vector3(0, 7, 0), new Vector3(0, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void Look_at_points_forward_at_the_target_and_keeps_up_upright(Vector3 offset, Vector3 forward)
    {
        var t = engine.CreateObject("looker").Transform;
        t.Position = new Vector3(1, 1, 1);

        t.LookAt(t.Position + offset);

        Near(forward, t.Forward);
        // Dividing by a zero-length sideways vector would give NaN, which the straight-up target
        // would bring out.
        Assert.True(float.IsFinite(t.Rotation.W));
        // Straight up has forward.Y = 1 and skips these checks, since up cannot point upwards
        // there. The slanted target, at 0.71, is still checked.
        if (MathF.Abs(forward.Y) < 0.99f)
        {
            Assert.True(t.Up.Y > 0f, $"up {t.Up}");
            Assert.True(MathF.Abs(t.Right.Y) < 1e-4f, $"right {t.Right} is not level");
        }
    }

    [Fact]
    public void Look_at_under_a_turned_parent_points_the_world_forward_at_the_target()
    {
        var child = engine.CreateObject("child", Parent()).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        var target = child.Position + new Vector3(0, 0, 10);

        child.LookAt(target);

        Near(Vector3.UnitZ, child.Forward);
        // EulerAngles is in world terms: the child's local yaw must be -90 here to cancel the
        // parent's.
        Assert.True(Angle(0, child.EulerAngles.Y) < 0.01f);
    }
}
