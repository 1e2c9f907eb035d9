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
    [InlineData("Ridge Pendulum 2", 0f, 0f)]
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

    [Theory]
    [InlineData("Hammer")]
    [InlineData("Ridge Hammer")]
    [InlineData("Ridge Pendulum 1")]
    public void A_hammer_swings_to_and_fro_across_the_way_slowing_at_each_end(string hammer)
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var gantry = play.Engine.Find(hammer)!.Transform;
        var head = play.Engine.Find(hammer + " Head")!.Transform;
        var pivot = gantry.Position + new Vector3(0f, 4.2f, 0f);
        float lowest = 90f, left = 0f, right = 0f;
        int nearBottom = 0, nearEnds = 0, turns = 0;
        float last = 0f, lastStep = 0f;
        for (int frame = 0; frame < 60 * 9; frame++)
        {
            play.Host.Step();
            var d = head.Position - pivot;
            // The swing's angle from hanging straight down, across the way (X); the way runs along Z.
            float angle = MathF.Atan2(d.X, -d.Y) * 180f / MathF.PI;
            left = MathF.Min(left, angle);
            right = MathF.Max(right, angle);
            lowest = MathF.Min(lowest, 90f - MathF.Abs(angle));
            if (MathF.Abs(angle) < 10f) nearBottom++;
            if (MathF.Abs(angle) > 55f) nearEnds++;
            float step = angle - last;
            if (step != 0f)
            {
                if (lastStep != 0f && MathF.Sign(step) != MathF.Sign(lastStep)) turns++;
                lastStep = step;
            }
            last = angle;
            Assert.Equal(0f, d.Z, 2);
        }
        // Out to both sides, never over the top, back and forth several times in 9 s.
        Assert.True(left < -55f && right > 55f, $"swings {left:0}° to {right:0}°");
        Assert.True(lowest > 10f, $"comes within {lowest:0}° of level");
        Assert.InRange(turns, 4, 12);
        // Slow at the ends, fast through the bottom: far more time out at the ends than in the narrow bottom band.
        Assert.True(nearEnds > 2 * nearBottom, $"{nearEnds} frames at the ends, {nearBottom} at the bottom");
    }
}
