/*
 * Pins down the camera's projection for a 1280 by 720 screen, whose centre is (640, 360) with y
 * growing downwards. World points are sent to the screen under several yaws, and screen points are
 * sent out as rays and back again.
 */
using System.Numerics;
using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class CameraTests
{
    [Theory]
    [InlineData(0f, 3f, 0f, 10f, "right")]
    [InlineData(0f, -3f, 0f, 10f, "left")]
    [InlineData(0f, 0f, 3f, 10f, "up")]
    [InlineData(90f, 10f, 0f, -3f, "right")]
    [InlineData(90f, 10f, 0f, 3f, "left")]
    [InlineData(180f, -3f, 0f, -10f, "right")]
    public void A_point_shows_on_the_side_the_left_handed_camera_puts_it(float yaw, float x, float y, float z, string side)
    {
        var f = new RenderFixture();
        // At yaw 90 the camera looks along +X and its right is -Z, so (10, 0, -3) must land right
        // of the centre.
        f.Camera.Transform.LocalRotation = MathUtil.Euler(0, yaw, 0);
        var p = f.Camera.WorldToScreenPoint(new Vector3(x, y, z), 1280, 720);
        Assert.True(p.Z > 0, "the point should be in front");
        switch (side)
        {
            case "right": Assert.True(p.X > 700, $"x {p.X}"); break;
            case "left": Assert.True(p.X < 580, $"x {p.X}"); break;
            default: Assert.True(p.Y < 300, $"y {p.Y}"); break;
        }
    }

    [Fact]
    public void The_ray_through_the_screen_centre_is_the_view_direction_and_a_point_on_it_projects_back()
    {
        var f = new RenderFixture();
        f.Camera.Transform.LocalPosition = new Vector3(1, 2, 3);
        f.Camera.Transform.LocalRotation = MathUtil.Euler(20, 130, 0);
        var (origin, dir) = f.Camera.ScreenPointToRay(640, 360, 1280, 720);
        Assert.True(Vector3.Distance(dir, f.Camera.Transform.Forward) < 1e-4f);
        var (o2, d2) = f.Camera.ScreenPointToRay(100, 650, 1280, 720);
        // The depth of 7 is arbitrary: whatever point of the ray is taken must project to the
        // pixel it came from.
        var back = f.Camera.WorldToScreenPoint(o2 + d2 * 7f, 1280, 720);
        Assert.Equal(100f, back.X, 0.05f);
        Assert.Equal(650f, back.Y, 0.05f);
        Assert.Equal(origin, o2);
    }
}
