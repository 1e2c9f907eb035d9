/*
 * Checks where tweens end and what they do on the way: generic getter and setter tweens for the
 * supported value kinds, transform shortcuts in world and parent space, rotation modes, and the
 * relative, from and snapping options. A test creates a fixture, starts tweens on it, steps whole
 * frames of 1/60 s and compares the values with the targets. Frame counts are usually slightly
 * above the duration, so that a tween is certain to have finished before its end value is read.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Tweens;

namespace SummitRun.Platform.Tests.Tweens;

public class TweenEndValueTests
{
    /// <summary>
    /// Compares by the distance between the two points, so the tolerance covers the error of all
    /// three components together.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tol = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tol, $"expected {expected}, got {actual}");

    [Fact]
    public void Every_value_kind_reaches_its_end_value_and_completes_once()
    {
        var f = new TweenFixture();
        float fl = 2f;
        var v2 = new Vector2(1, 1);
        var v3 = Vector3.Zero;
        var q = Quaternion.Identity;
        var col = Color.White;
        int completions = 0;
        var qEnd = MathUtil.Euler(0, 90, 0);
        f.Tweens.To(() => fl, v => fl = v, 7f, 0.5f).OnComplete(() => completions++);
        f.Tweens.To(() => v2, v => v2 = v, new Vector2(-3, 4), 0.5f).OnComplete(() => completions++);
        f.Tweens.To(() => v3, v => v3 = v, new Vector3(1, 2, 3), 0.5f).OnComplete(() => completions++);
        f.Tweens.To(() => q, v => q = v, qEnd, 0.5f).OnComplete(() => completions++);
        f.Tweens.To(() => col, v => col = v, Color.Clear, 0.5f).OnComplete(() => completions++);

        // The tweens last 30 frames. At 29 none may have completed, and the 5 further frames would
        // expose a callback that fires more than once.
        f.Frames(29);
        Assert.Equal(0, completions);
        Assert.NotEqual(7f, fl);
        f.Frames(5);

        Assert.Equal(5, completions);
        Assert.Equal(7f, fl);
        Assert.Equal(new Vector2(-3, 4), v2);
        Assert.Equal(new Vector3(1, 2, 3), v3);
        // q and -q describe the same rotation, so the dot product may be near 1 or near -1; its
        // absolute value accepts both.
        Assert.True(MathF.Abs(Quaternion.Dot(qEnd, q)) > 0.99999f);
        Assert.Equal(Color.Clear, col);
        Assert.Equal(0, f.Tweens.ActiveCount);
    }

    /// <summary>
    /// Expected positions are in world space. The parent stands at (1, 1, 1), so a local target is
    /// raised by 1 per axis: moveLocal to (2, 4, 5) ends at (3, 5, 6). Single-axis moves keep the
    /// other two axes of the start (1, 2, 3).
    /// </summary>
    public static TheoryData<string, Vector3> TransformShortcuts => new()
    {
        { "move", new Vector3(4, 5, 6) },
        { "moveLocal", new Vector3(3, 5, 6) },
        { "moveX", new Vector3(4, 2, 3) },
        { "moveY", new Vector3(1, 5, 3) },
        { "moveZ", new Vector3(1, 2, 6) },
        { "moveLocalX", new Vector3(3, 2, 3) },
        { "moveLocalY", new Vector3(1, 4, 3) },
        { "moveLocalZ", new Vector3(1, 2, 4) },
    };

    [Theory]
    [MemberData(nameof(TransformShortcuts))]
    public void Transform_moves_end_on_their_world_or_local_target(string kind, Vector3 expectedWorld)
    {
        var f = new TweenFixture();
        var parent = f.Engine.CreateObject("parent");
        parent.Transform.Position = new Vector3(1, 1, 1);
        f.T.SetParent(parent.Transform, keepWorldPosition: false);
        f.T.LocalPosition = new Vector3(0, 1, 2); // world (1, 2, 3)
        var t = f.T;
        _ = kind switch
        {
            "move" => f.Tweens.Move(t, new Vector3(4, 5, 6), 1f),
            "moveLocal" => f.Tweens.MoveLocal(t, new Vector3(2, 4, 5), 1f),
            "moveX" => f.Tweens.MoveX(t, 4, 1f),
            "moveY" => f.Tweens.MoveY(t, 5, 1f),
            "moveZ" => f.Tweens.MoveZ(t, 6, 1f),
            "moveLocalX" => f.Tweens.MoveLocalX(t, 2, 1f),
            "moveLocalY" => f.Tweens.MoveLocalY(t, 3, 1f),
            "moveLocalZ" => f.Tweens.MoveLocalZ(t, 3, 1f),
            _ => throw new ArgumentException(kind),
        };
        f.Frames(61);
        AssertNear(expectedWorld, t.Position);
    }

    [Fact]
    public void Scale_and_rotation_shortcuts_end_on_their_targets()
    {
        var f = new TweenFixture();
        // A second transform lets the world and local rotations run at the same time without
        // writing to the same object.
        var other = f.Engine.CreateObject("other").Transform;
        f.Tweens.Scale(f.T, 2.5f, 1f);
        f.Tweens.Rotate(f.T, new Vector3(0, 90, 0), 1f);
        f.Tweens.RotateLocal(other, new Vector3(30, 0, 0), 1f);
        f.Frames(61);
        AssertNear(new Vector3(2.5f), f.T.LocalScale);
        // Angles get a wider tolerance than positions, because they are recovered from a
        // quaternion and lose some precision.
        AssertNear(new Vector3(0, 90, 0), f.T.EulerAngles, 1e-2f);
        AssertNear(new Vector3(30, 0, 0), other.LocalEulerAngles, 1e-2f);
    }

    [Fact]
    public void Shortest_rotation_turns_through_the_near_side()
    {
        var f = new TweenFixture();
        // From 350 to 20 the near side is 30 degrees. Half of that is 15, and 350 + 15 = 365 reads
        // as 5.
        f.T.EulerAngles = new Vector3(0, 350, 0);
        f.Tweens.Rotate(f.T, new Vector3(0, 20, 0), 1f).SetEase(Ease.Linear);
        f.Frames(30);
        // Half way the short way round is 5 degrees, not 185.
        Assert.InRange(f.T.EulerAngles.Y, 4.5f, 5.5f);
    }

    [Fact]
    public void Full_rotation_spins_every_whole_turn_before_landing()
    {
        var f = new TweenFixture();
        f.T.EulerAngles = new Vector3(0, 0, 30);
        // last has to begin at the object's starting angle of 30, or the first difference would be
        // counted wrongly.
        float turned = 0f, last = 30f;
        f.Tweens.Rotate(f.T, new Vector3(0, 0, 360 * 3 + 90), 2f, RotateMode.Full).SetEase(Ease.Linear)
            .OnUpdate(() =>
            {
                float z = f.T.EulerAngles.Z;
                // The angle read back wraps at 360, so whole turns are found by adding up signed
                // differences. This works while a frame turns less than 180 degrees; here it is
                // 1140 / 120 = 9.5.
                turned += MathUtil.DeltaAngle(last, z);
                last = z;
            });
        f.Frames(121);
        Assert.InRange(f.T.EulerAngles.Z, 89.9f, 90.1f);
        // The target is 3 * 360 + 90 = 1170 and the start 30, which leaves 1140 degrees to turn,
        // or three turns and 60.
        Assert.InRange(turned, 360 * 3 + 60 - 0.5f, 360 * 3 + 60 + 0.5f);
    }

    [Fact]
    public void Relative_tween_ends_at_start_plus_value_and_from_overrides_the_start()
    {
        var f = new TweenFixture();
        f.T.LocalPosition = new Vector3(1, 1, 1);
        var other = f.Engine.CreateObject("other").Transform;
        // Relative mode treats (0, 2, 0) as an offset, so the end is (1, 1, 1) + (0, 2, 0) = (1,
        // 3, 1).
        f.Tweens.MoveLocal(f.T, new Vector3(0, 2, 0), 1f).SetRelative();
        f.Tweens.MoveLocalX(other, 10f, 1f).From(4f).SetEase(Ease.Linear);
        Assert.Equal(4f, other.LocalPosition.X); // the start is applied at once
        f.Frames(30);
        // Half way from 4 to 10 is 7. Without From, the tween would have begun at the object's own
        // X.
        Assert.InRange(other.LocalPosition.X, 6.99f, 7.01f);
        f.Frames(31);
        AssertNear(new Vector3(1, 3, 1), f.T.LocalPosition);
        Assert.Equal(10f, other.LocalPosition.X);
    }

    [Fact]
    public void Snapping_rounds_to_whole_numbers_while_the_default_does_not()
    {
        var f = new TweenFixture();
        float snapped = 0f, smooth = 0f;
        // Both tweens stand at 10 * 13 / 60 ≈ 2.167 after 13 frames, and only the snapping one
        // rounds that to 2.
        f.Tweens.To(() => snapped, v => snapped = v, 10f, 1f).SetEase(Ease.Linear).SetSnapping();
        f.Tweens.To(() => smooth, v => smooth = v, 10f, 1f).SetEase(Ease.Linear);
        f.Frames(13); // 2.1666…
        Assert.Equal(2f, snapped);
        Assert.InRange(smooth, 2.15f, 2.18f);
    }

    [Fact]
    public void From_of_another_value_kind_is_refused()
    {
        var f = new TweenFixture();
        // MoveLocal animates a Vector3, so a float start does not fit and must throw. MoveLocalX
        // animates a single float and accepts From(4f) in the test above.
        var tween = f.Tweens.MoveLocal(f.T, Vector3.One, 1f);
        Assert.Throws<InvalidOperationException>(() => tween.From(1f));
    }
}
