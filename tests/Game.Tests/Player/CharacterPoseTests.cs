/*
 * Drives the player with scripted keys and reads back the CharacterRig's pose and the number of
 * live particles in its two dust effects. Most steps wait for a pose with a frame limit instead of
 * a fixed time, so a pose that doesn't come fails the test under the name given to the wait.
 */
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Input;

namespace SummitRun.Game.Tests.Player;

/// <summary>The rig's pose as the character stands, runs, sprints, jumps, falls and lands on the start lawn.</summary>
public class CharacterPoseTests
{
    [Fact]
    public void The_rig_shows_idle_run_jump_fall_and_land_in_turn_with_dust_on_landing()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var player = play.Engine.FindWithTag("Player")!;
        var rig = player.GetComponent<CharacterRig>()!;
        var keys = play.Engine.Input.Scripted;
        play.Host.RunFrames(30);
        Assert.Equal(CharacterPose.Idle, rig.Pose);

        keys.PressKey(Key.W);
        play.Host.RunUntil(() => rig.Pose == CharacterPose.Run, 60, "running");
        keys.ReleaseKey(Key.W);
        // The character must stand again before the jump, or a Run pose would lead the recorded
        // sequence.
        play.Host.RunUntil(() => rig.Pose == CharacterPose.Idle, 120, "standing again");

        keys.TapKey(Key.Space);
        var seen = new List<CharacterPose>();
        int dustBefore = rig.LandingDust!.AliveCount;
        for (int i = 0; i < 120; i++)
        {
            play.Host.Step();
            // A pose is added when it differs from the last one, so a fall of many frames is
            // listed once.
            if (seen.Count == 0 || seen[^1] != rig.Pose) seen.Add(rig.Pose);
            if (rig.Pose == CharacterPose.Land) break;
        }
        // Idle frames between the key tap and the take-off are dropped. If no landing came within
        // the 120 frames, Land is missing and the comparison fails.
        Assert.Equal([CharacterPose.Jump, CharacterPose.Fall, CharacterPose.Land], seen.SkipWhile(p => p == CharacterPose.Idle).ToList());
        Assert.True(rig.LandingDust.AliveCount > dustBefore, "no dust on landing");
        play.Host.RunUntil(() => rig.Pose == CharacterPose.Idle, 60, "standing after the landing");
    }

    [Fact]
    public void A_sprint_trails_puffs_and_a_run_does_not()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var rig = play.Engine.FindWithTag("Player")!.GetComponent<CharacterRig>()!;
        var keys = play.Engine.Input.Scripted;
        keys.PressKey(Key.W);
        play.Host.RunFrames(40);
        Assert.Equal(CharacterPose.Run, rig.Pose);
        // This zero, read while running, shows that the puffs counted below come from the sprint.
        Assert.Equal(0, rig.SprintTrail!.AliveCount);
        keys.PressKey(Key.LeftShift);
        play.Host.RunFrames(30);
        Assert.True(rig.SprintTrail.AliveCount > 0, "no trail behind a sprint");
    }
}
