using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Scenes;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Course;

/// <summary>The demo's autopilot keeps climbing after a trap sends it back.</summary>
public class DemoRunTests
{
    [Fact]
    public void After_a_trap_sends_the_demo_back_to_its_checkpoint_it_climbs_on_from_there()
    {
        var play = new PlayFixture();
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        var manager = GameManager.instance!;
        manager.CheckLastCheckPoint(manager.checkPoints[7]);
        player.AddComponent(new DemoRun { Route = route });
        play.Host.RunFrames(3);
        var controller = player.GetComponent<ThirdPersonController>()!;

        // Put it in the first sweeper's way: caught, it comes back at checkpoint 7.
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = play.Engine.Find("Sweeper 1")!.Transform.Position + new Vector3(1.8f, 0.05f, 0f);
        capsule.Enabled = true;
        play.Host.RunUntil(() => controller.IsDead, 60 * 8, "the sweeper to catch the player");
        play.Host.RunUntil(() => !controller.IsDead, 60 * 8, "the way back to the checkpoint");
        var pilot = player.GetComponent<Autopilot>()!;
        Assert.Equal(route.From(7)[0].Point, pilot.Route[0].Point);
        play.Host.RunUntil(() => play.Prefs.GetInt(SaveKeys.CheckPoint, 0) >= 9, 60 * 60, "the demo to climb on to checkpoint 9");
    }
}
