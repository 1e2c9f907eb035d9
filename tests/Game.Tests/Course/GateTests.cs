/*
 * Plays the picture gates (PuzzleControl) and door gates (WhichDoor) with the real character,
 * resumed at the checkpoint just before the gate. Two tests steer an Autopilot along a route over
 * a chosen panel or door, and a third sends a Barger against the closed way with different
 * boosters. The saved checkpoint number is the proof of passing: it rises by one when the gate is
 * passed and stays put otherwise. The course runs towards negative Z, so a smaller Z is further
 * on.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Storage;
using Xunit.Abstractions;
using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Tests.Course;

/// <summary>The quiz gates of the real course, played by the real character: only the right answer carries on.</summary>
public class GateTests(ITestOutputHelper output)
{
    /// <summary>
    /// Holds the stick towards a point and sprints, jumping whenever it stands and again on the way down (the air
    /// jump of the double-jump booster): a player trying every way over or round what is in front.
    /// </summary>
    sealed class Barger : Component
    {
        public Vector3 Target;
        PlayerInputState? input;
        ThirdPersonController? controller;

        protected override void OnFirstFrame()
        {
            input = GetComponent<PlayerInputState>();
            controller = GetComponent<ThirdPersonController>();
            // Turned off so that the device controls do not overwrite the stick, sprint and jump
            // values written in OnFrame.
            input!.FeedFromControls = false;
        }

        protected override void OnFrame()
        {
            if (input == null || controller == null) return;
            var p = Transform.Position;
            // Height is dropped, so the steering is the same in the air as on the ground.
            var to = new Vector2(Target.X - p.X, Target.Z - p.Z);
            float cameraYaw = controller._mainCamera != null ? controller._mainCamera.Transform.EulerAngles.Y * MathUtil.Deg2Rad : 0f;
            // The stick is read relative to the camera, so the camera's yaw is taken off the
            // heading. With the target along +X the heading is 90 degrees; a camera also turned 90
            // leaves 0, which gives a stick of (0, 1), straight forward.
            float a = MathF.Atan2(to.X, to.Y) - cameraYaw;
            input.move = to.Length() > 0.2f ? new Vector2(MathF.Sin(a), MathF.Cos(a)) : Vector2.Zero;
            input.sprint = true;
            // The button is let go while rising, so that pressing it again on the way down counts
            // as a new press for the air jump.
            input.jump = controller.Grounded || controller.VerticalVelocity < 0f;
        }
    }

    static PlayFixture ResumeAt(int checkPoint) => PlayFixture.ResumeAt(checkPoint);

    static SceneObject PlayerOf(PlayFixture play) => play.Engine.FindWithTag("Player")!;

    [Theory]
    [InlineData("Picture Gate 1", 11, true)]
    [InlineData("Picture Gate 1", 11, false)]
    [InlineData("Picture Gate 2", 13, true)]
    [InlineData("Picture Gate 2", 13, false)]
    public void On_a_picture_gate_the_right_panel_carries_on_to_the_next_checkpoint_and_the_wrong_one_drops_its_rider_into_the_lava(string name, int before, bool right)
    {
        var play = ResumeAt(before);
        var gate = play.Engine.Find(name)!.GetComponent<PuzzleControl>()!;
        var player = PlayerOf(play);
        var controller = player.GetComponent<ThirdPersonController>()!;
        var floor = gate.Transform.Position;
        // The first route goes no further than the gate's floor, because which panel to take is
        // unknown until the answers are shown; Restart then supplies the rest.
        var pilot = player.AddComponent(new Autopilot { Route = new List<W> { new(floor) } });
        Assert.True(play.RunAtMost(() => gate.anwser[0].Text != "", 10), "the gate never showed its answers");

        var q = gate.puzzle!.quests[gate.idQuest];
        // Picks the panel that matches the wish. With the right answer in slot 1, right = true
        // gives false == true, so slot 1; right = false gives false == false, so slot 0, the wrong
        // one.
        int slot = (gate.anwser[0].Text == q.rightAnwser) == right ? 0 : 1;
        var panel = gate.plane[slot];
        var takeOff = new Vector3(panel.Position.X, floor.Y, floor.Z - 1.55f);
        var next = GameManager.instance!.checkPoints[before + 1].Position;
        // Points with On are offsets from the panel. The rider waits at the near edge (+0.9) until
        // the screen has risen past 4.45, then sprints to the far edge (-0.85), which gives the
        // jump a run-up of 1.75.
        pilot.Restart(new List<W>
        {
            new(takeOff, JumpHere: true),
            new(Vector3.Zero, On: panel),
            new(new Vector3(0f, 0f, 0.9f), Until: () => gate.bigTv!.LocalPosition.Y > 4.45f, On: panel),
            new(new Vector3(0f, 0f, -0.85f), JumpHere: true, Sprint: true, On: panel),
            new(next, Sprint: true),
        });
        bool died = false;
        // Ends on a death, on a new checkpoint or at the limit. If neither happens in time, the
        // checkpoint check fails a right run and the death check fails a wrong one.
        play.RunAtMost(() => (died |= controller.IsDead) || play.Prefs.GetInt(SaveKeys.CheckPoint, 0) > before, 40);
        output.WriteLine($"{(right ? "right" : "wrong")} panel: ended at {player.Transform.Position}, dead {died}");
        Assert.Equal(!right, died);
        Assert.Equal(right ? before + 1 : before, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
    }

    [Theory]
    [InlineData("Sum Gate 1", 12, true)]
    [InlineData("Sum Gate 1", 12, false)]
    [InlineData("Summit Sum Gate", 23, true)]
    [InlineData("Summit Sum Gate", 23, false)]
    public void On_a_door_gate_the_true_door_carries_on_when_the_arch_opens_and_a_wrong_one_drops_its_rider_into_the_lava(string name, int before, bool right)
    {
        var play = ResumeAt(before);
        var gate = play.Engine.Find(name)!.GetComponent<WhichDoor>()!;
        var player = PlayerOf(play);
        var controller = player.GetComponent<ThirdPersonController>()!;
        var floor = gate.Transform.Position;
        // Starts as a wrong door and is replaced only when the true one is wanted: the door among
        // the three that is neither WrongDoor1 nor WrongDoor2. If those are Door 0 and Door 2,
        // Door 1 is taken.
        Transform door = gate.WrongDoor2!;
        if (right)
            for (int i = 0; i < 3; i++)
            {
                var d = play.Engine.Find($"{name} Door {i}")!.Transform;
                if (d != gate.WrongDoor1 && d != gate.WrongDoor2) door = d;
            }
        var next = GameManager.instance!.checkPoints[before + 1].Position;
        // Unlike at the picture gate, the whole route can be laid at once, since the wrong doors
        // are already known here. The arch counts as open once its X scale is below 0.5.
        player.AddComponent(new Autopilot
        {
            Route = new List<W>
            {
                new(floor),
                new(new Vector3(door.Position.X, floor.Y, floor.Z - 1.55f), JumpHere: true),
                // On a wrong door wait in its middle, where a door scaled to nothing shrinks to; on the true one at
                // its far edge, ready to go when the arch opens.
                new(door.Position, Until: right ? null : () => gate.Transform.LocalScale.X < 0.5f),
                new(door.Position + new Vector3(0f, 0f, -0.85f), JumpHere: true, Until: () => gate.Transform.LocalScale.X < 0.5f),
                new(next),
            },
        });
        bool died = false;
        play.RunAtMost(() => (died |= controller.IsDead) || play.Prefs.GetInt(SaveKeys.CheckPoint, 0) > before, 30);
        output.WriteLine($"{(right ? "true" : "wrong")} door: ended at {player.Transform.Position}, dead {died}");
        Assert.Equal(!right, died);
        Assert.Equal(right ? before + 1 : before, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
    }

    /// <summary>
    /// Yields 3 gates x 4 boosters x 3 sides = 36 attempts. The side is added to the target's X, so
    /// 3.6 either way presses the player along a wall and 0 goes down the middle.
    /// </summary>
    public static IEnumerable<object[]> Attempts()
    {
        string[] boosters = { "none", "high jump", "double jump", "balloon" };
        (string Gate, int Before)[] gates = { ("Picture Gate 1", 11), ("Sum Gate 1", 12), ("Summit Sum Gate", 23) };
        foreach (var (gate, before) in gates)
            foreach (var booster in boosters)
                foreach (float side in new[] { -3.6f, 0f, 3.6f })
                    yield return new object[] { gate, before, booster, side };
    }

    [Theory]
    [MemberData(nameof(Attempts))]
    public void No_jump_booster_or_way_along_the_walls_gets_past_a_closed_gate(string name, int before, string booster, float side)
    {
        var play = ResumeAt(before);
        var root = play.Engine.Find(name)!;
        // A gate has one of these two components, and closed() below picks its test by whether
        // this one is null.
        var puzzle = root.GetComponent<PuzzleControl>();
        var doors = root.GetComponent<WhichDoor>();
        var player = PlayerOf(play);
        var controller = player.GetComponent<ThirdPersonController>()!;
        // The boosters are switched on through the controller's own handlers; "none" matches no
        // case and leaves the character as it is.
        switch (booster)
        {
            case "high jump": controller.HandleJumpBoosterRV(); break;
            case "double jump": controller.HandleDoubleJumpUnlock(); break;
            case "balloon": controller.HandleEnableBalloon(); break;
        }
        var floor = root.Transform.Position;
        var next = GameManager.instance!.checkPoints[before + 1].Position;
        player.AddComponent(new Barger { Target = new Vector3(floor.X + side, next.Y, next.Z) });
        // The way stays closed: a picture gate's screen until the answer has been shown, a door gate's arch for
        // the ten seconds of the countdown.
        bool closed() => puzzle != null ? puzzle.bigTv!.LocalPosition.Y < 1.75f : doors!.Transform.LocalScale.X > 0.5f;
        // The line the player must not cross while the way is shut: with the floor at Z -100 it
        // lies at -107.4, so a furthest of -106 passes and -108 fails.
        float beyond = floor.Z - 7.4f;
        float furthest = float.MaxValue;
        play.RunAtMost(() =>
        {
            // The position is recorded before the stop test, so the frame in which the way opens
            // or the player dies still counts.
            furthest = MathF.Min(furthest, player.Transform.Position.Z);
            return !closed() || controller.IsDead;
        }, 30);
        output.WriteLine($"{booster} at {side}: furthest z {furthest - floor.Z:0.00} from the start floor, at {player.Transform.Position}, dead {controller.IsDead}");
        Assert.True(furthest > beyond, $"got {floor.Z - furthest:0.0} m on, past the closed way");
        Assert.Equal(before, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
    }
}
