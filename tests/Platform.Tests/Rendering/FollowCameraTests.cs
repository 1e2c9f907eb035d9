/*
 * Tests how the follow camera places itself behind a target, eases after it and shortens its
 * distance when a collider is in the way. Rig builds a scene with the component on the fixture's
 * own camera, and the tests then run frames and read the camera's transform or CurrentDistance.
 * The first frame puts the camera in its place, so the tests of movement run one before they
 * change anything.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class FollowCameraTests
{
    /// <summary>
    /// At yaw and pitch 0 the target at (2, 1, 3) faces +Z, so the unblocked camera belongs at (2,
    /// 1, -2). The wall positions in the tests below are worked out from these numbers.
    /// </summary>
    static (RenderFixture F, Transform Target, FollowCamera Follow) Rig(float yaw, float pitch)
    {
        var f = new RenderFixture();
        var target = f.Engine.CreateObject("Camera Target").Transform;
        target.LocalPosition = new Vector3(2, 1, 3);
        target.LocalRotation = MathUtil.Euler(pitch, yaw, 0);
        var follow = f.Camera.Object.AddComponent(new FollowCamera { Target = target, Distance = 5f, SmoothTime = 0.1f });
        return (f, target, follow);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(180f, 0f)]
    [InlineData(90f, 30f)]
    public void The_camera_sits_behind_the_target_at_the_set_distance_looking_where_it_faces(float yaw, float pitch)
    {
        var (f, target, _) = Rig(yaw, pitch);
        f.Frame();
        var cam = f.Camera.Transform;
        Assert.True(Vector3.Distance(cam.Position, target.Position - target.Forward * 5f) < 1e-3f, $"{cam.Position}");
        Assert.True(Vector3.Distance(cam.Forward, target.Forward) < 1e-4f);
    }

    [Fact]
    public void The_camera_catches_up_with_a_moved_target_smoothly_rather_than_at_once()
    {
        var (f, target, _) = Rig(0, 0);
        f.Frame();
        target.LocalPosition += new Vector3(0, 0, 4);
        f.Frame();
        var wanted = target.Position - target.Forward * 5f;
        float first = Vector3.Distance(f.Camera.Transform.Position, wanted);
        // The wanted place moved 4 units, from z -2 to z 2. A gap still at 4 would mean the camera
        // had not moved, and one near 0 that it had jumped.
        Assert.InRange(first, 0.2f, 3.99f);
        f.Host.RunSeconds(1.5);
        Assert.True(Vector3.Distance(f.Camera.Transform.Position, wanted) < 0.05f);
    }

    [Fact]
    public void A_wall_between_the_target_and_the_camera_pulls_the_camera_in_front_of_it()
    {
        var (f, target, follow) = Rig(0, 0);
        var wall = f.Engine.CreateObject("Wall");
        // The wall fills z 0.3 to 0.7, between the target at z 3 and the free camera place at z
        // -2. Its near face is 2.3 from the target, which the limits on z and distance below rest
        // on.
        wall.Transform.LocalPosition = new Vector3(2, 1, 0.5f);
        wall.Transform.LocalScale = new Vector3(6, 6, 0.4f);
        wall.AddComponent(new BoxCollider());
        f.Host.RunFrames(3);
        var cam = f.Camera.Transform.Position;
        Assert.True(cam.Z > 0.7f, $"the camera went into the wall: z {cam.Z}");
        Assert.True(follow.CurrentDistance < 2.5f);

        f.Engine.Destroy(wall);
        // The camera eases back out, so the full distance is checked after two seconds and not on
        // the next frame.
        f.Host.RunSeconds(2);
        Assert.Equal(5f, follow.CurrentDistance, 0.01f);
        _ = target;
    }

    [Fact]
    public void A_camera_never_drawn_keeps_its_distance_behind_a_wall_and_its_view_turns_as_a_drawn_one()
    {
        var drawn = Rig(30, 10);
        var undrawn = Rig(30, 10);
        // The one difference between the two rigs; wall, target and frame count stay equal, so a
        // differing distance can come from nothing else.
        undrawn.F.Engine.Drawn = false;
        foreach (var (f, target, _) in new[] { drawn, undrawn })
        {
            var wall = f.Engine.CreateObject("Wall");
            wall.Transform.LocalPosition = target.Position - target.Forward * 1.5f;
            wall.Transform.LocalRotation = target.LocalRotation;
            wall.Transform.LocalScale = new Vector3(6, 6, 0.4f);
            wall.AddComponent(new BoxCollider());
            f.Host.RunFrames(3);
        }
        Assert.True(drawn.Follow.CurrentDistance < 1.5f, $"{drawn.Follow.CurrentDistance}");
        // Compared without a tolerance: the wall must not touch the distance at all here, while
        // the rotation has to match the drawn rig exactly.
        Assert.Equal(5f, undrawn.Follow.CurrentDistance);
        Assert.Equal(drawn.F.Camera.Transform.Rotation, undrawn.F.Camera.Transform.Rotation);
    }

    [Fact]
    public void A_wall_edge_beside_the_line_of_sight_still_keeps_the_camera_out_of_it()
    {
        var (f, _, follow) = Rig(0, 0);
        var wall = f.Engine.CreateObject("Wall edge");
        // Spans x 2.1..8 behind the target at x 2: the centre ray passes, the camera's width would not.
        wall.Transform.LocalPosition = new Vector3(5.05f, 1, 0.5f);
        wall.Transform.LocalScale = new Vector3(5.9f, 6, 0.4f);
        wall.AddComponent(new BoxCollider());
        f.Host.RunFrames(3);
        // The near face is again 2.3 from the target, so a distance below 2.5 shows that the edge,
        // 0.1 to the side of the sight line, was noticed.
        Assert.True(follow.CurrentDistance < 2.5f, $"distance {follow.CurrentDistance}");
    }
}
