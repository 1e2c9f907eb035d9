using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;

namespace SummitRun.Game.Tests.Player;

public class AutoTurnHeldKeyTests
{
    [Fact]
    public void A_key_held_while_the_camera_comes_round_keeps_its_direction_and_a_new_key_follows_the_camera()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        play.Host.RunSeconds(0.6);
        var player = play.Engine.FindWithTag("Player")!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        var keys = play.Engine.Input.Scripted;
        // Forward and right together: the heading is 45° off the camera, so the camera comes round after a while.
        keys.PressKey(Key.W);
        keys.PressKey(Key.D);
        play.Host.RunSeconds(0.6);
        float heading = player.Transform.EulerAngles.Y;
        float cameraAtStart = controller.CameraYaw;
        Assert.InRange(MathF.Abs(MathUtil.DeltaAngle(cameraAtStart, heading)), 40f, 50f);
        play.Host.RunSeconds(1.2);
        Assert.True(MathF.Abs(MathUtil.DeltaAngle(cameraAtStart, controller.CameraYaw)) > 30f, "the camera came round");
        Assert.InRange(MathUtil.DeltaAngle(heading, player.Transform.EulerAngles.Y), -2f, 2f);

        // Let go of D: forward is the camera's forward again.
        keys.ReleaseKey(Key.D);
        play.Host.RunSeconds(0.5);
        Assert.InRange(MathUtil.DeltaAngle(controller.CameraYaw, player.Transform.EulerAngles.Y), -5f, 5f);
        keys.ReleaseKey(Key.W);
    }
}
