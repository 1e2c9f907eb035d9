using System.Numerics;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Physics;

namespace SummitRun.Game.Tests.Course;

/// <summary>The turning traps of the course catch whoever stands in their way.</summary>
public class HazardTests
{
    [Theory]
    [InlineData("Sweeper 1", 1.8f, 0f)]
    [InlineData("Sweeper 2", -1.8f, 0f)]
    [InlineData("Hammer", 0f, 0f)]
    [InlineData("Ridge Sweeper 1", 1.8f, 0f)]
    public void Standing_in_the_way_of_a_turning_trap_is_fatal_within_one_turn(string trap, float dx, float dz)
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var player = play.Engine.FindWithTag("Player")!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        var capsule = player.GetComponent<CharacterController>()!;
        var at = play.Engine.Find(trap)!.Transform.Position + new Vector3(dx, 0.05f, dz);
        capsule.Enabled = false;
        player.Transform.Position = at;
        capsule.Enabled = true;
        play.Host.RunUntil(() => controller.IsDead, 60 * 8, $"{trap} to catch the player");
    }
}
