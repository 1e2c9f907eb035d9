using SummitRun.Game.Tests.Support;
using Xunit.Abstractions;

namespace SummitRun.Game.Tests.Player;

public class DefaultCameraViewTests(ITestOutputHelper output)
{
    [Fact]
    public void From_every_take_off_of_the_first_stage_the_default_camera_has_the_landing_in_view_clear_of_the_banner_and_hints()
    {
        var probe = new JumpProbe(1f / 60f);
        foreach (var gap in probe.GapsUpTo(5))
        {
            var (at, head) = probe.LandingOnScreen(gap, 1280f, 720f);
            output.WriteLine($"{gap}: landing at {at}, top of the head at {head.Y:0}");
            // In front of the camera, across the middle of the view and in its lower part, clear of the top banner
            // and the bottom row of key hints.
            Assert.True(at.Z > 0f, $"{gap}: the landing is behind the camera");
            Assert.InRange(at.X, 200f, 1080f);
            Assert.InRange(at.Y, 100f, 600f);
        }
    }
}
