using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Economy;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Storage;
using Xunit.Abstractions;

namespace SummitRun.Game.Tests.Course;

/// <summary>
/// A balloon lit on the way to a quiz gate, through the real booster inventory, by the real character on the real
/// course: however it is steered, it never carries anyone past a closed gate.
/// </summary>
public class BalloonOverGateTests(ITestOutputHelper output)
{
    /// <summary>
    /// Walks (or sprints) to where it lights the balloon, lights it (at the top of a jump, with the double jump
    /// running, when asked), then steers through its waypoints; with the double jump it spends the air jump once
    /// the balloon has gone, to glide as far as it can.
    /// </summary>
    sealed class Flier : Component
    {
        public Vector3 LightAt;
        public Vector3[] Waypoints = Array.Empty<Vector3>();
        public bool Sprint, DoubleJump;
        /// <summary>No balloon: a running jump from where it stands at once, then the air jump on the way down.</summary>
        public bool JumpOnly;
        public JumpBooster? Boosters;
        public bool Lit;
        PlayerInputState? input;
        ThirdPersonController? controller;
        int next;
        bool jumped, airJumped;

        protected override void OnFirstFrame()
        {
            input = GetComponent<PlayerInputState>();
            controller = GetComponent<ThirdPersonController>();
            input!.FeedFromControls = false;
        }

        protected override void OnFrame()
        {
            if (input == null || controller == null || Boosters == null) return;
            input.sprint = Sprint;
            input.jump = false;
            var p = Transform.Position;
            if (JumpOnly && !jumped)
            {
                Lit = true;
                input.jump = controller.Grounded;
                jumped = !controller.Grounded && controller.VerticalVelocity > 0f;
            }
            if (!Lit)
            {
                bool there = Flat(LightAt - p).Length() < 0.5f;
                Steer(there ? p : LightAt);
                if (!there && !jumped) return;
                if (!DoubleJump) { Light(); return; }
                // Hold the jump until the character is off the ground (a press too soon after landing is ignored).
                if (!jumped) { input.jump = controller.Grounded; jumped = !controller.Grounded && controller.VerticalVelocity > 0f; return; }
                if (controller.VerticalVelocity < 1f) Light();
                return;
            }
            while (next < Waypoints.Length - 1 && Flat(Waypoints[next] - p).Length() < 2f) next++;
            Steer(Waypoints[next]);
            if (DoubleJump && !airJumped && !controller.onBalloon && !controller.Grounded && controller.VerticalVelocity < 0f)
            {
                input.jump = true;
                airJumped = true;
            }
        }

        void Light()
        {
            Boosters!.balloon!.Click();
            Lit = true;
        }

        void Steer(Vector3 target)
        {
            var to = Flat(target - Transform.Position);
            float cameraYaw = controller!._mainCamera != null ? controller._mainCamera.Transform.EulerAngles.Y * MathUtil.Deg2Rad : 0f;
            float a = MathF.Atan2(to.X, to.Y) - cameraYaw;
            input!.move = to.Length() > 0.2f ? new Vector2(MathF.Sin(a), MathF.Cos(a)) : Vector2.Zero;
        }

        static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    }

    /// <summary>Play from saved checkpoint <paramref name="checkPoint"/>, standing on it, owning a balloon and a double jump.</summary>
    static PlayFixture ResumeAt(int checkPoint) => PlayFixture.ResumeAt(checkPoint, prefs =>
    {
        prefs.SetInt(SaveKeys.BalloonCount, 1);
        prefs.SetInt(SaveKeys.DoubleJumpCount, 1);
    });

    public static IEnumerable<object[]> Flights()
    {
        // Each gate with the checkpoint just before it, the checkpoint the approach starts from and where along the
        // straight walk from there to the front of the gate's start floor it is lit (0 at the checkpoint, 1 at the
        // front). The first gate of the temple and the summit's gate are also tried from the checkpoint before,
        // outside their airspace.
        (string Gate, int Before, int From, float Along)[] lights =
        {
            ("Picture Gate 1", 11, 10, 0f), ("Picture Gate 1", 11, 10, 0.5f),
            ("Picture Gate 1", 11, 11, 0f), ("Picture Gate 1", 11, 11, 0.5f), ("Picture Gate 1", 11, 11, 1f),
            ("Sum Gate 1", 12, 12, 0f), ("Sum Gate 1", 12, 12, 0.5f), ("Sum Gate 1", 12, 12, 1f),
            ("Picture Gate 2", 13, 13, 0f), ("Picture Gate 2", 13, 13, 0.5f), ("Picture Gate 2", 13, 13, 1f),
            ("Sum Gate 2", 14, 14, 0f), ("Sum Gate 2", 14, 14, 0.5f), ("Sum Gate 2", 14, 14, 1f),
            ("Summit Sum Gate", 23, 22, 0f),
            ("Summit Sum Gate", 23, 23, 0f), ("Summit Sum Gate", 23, 23, 0.5f), ("Summit Sum Gate", 23, 23, 1f),
        };
        (string Heading, string Moves)[] ways =
        {
            ("over", "walk"), ("over", "sprint"), ("over", "double jump"), ("over the side wall", "sprint"),
            ("round the left", "sprint"), ("round the right", "double jump"),
        };
        foreach (var (gate, before, from, along) in lights)
            foreach (var (heading, moves) in ways)
                yield return new object[] { gate, before, from, along, heading, moves };
    }

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_balloon_lit_on_the_way_to_a_gate_never_lands_its_rider_beyond_the_closed_way(string name, int before, int from, float along, string heading, string moves)
    {
        var play = ResumeAt(from);
        var root = play.Engine.Find(name)!;
        var puzzle = root.GetComponent<PuzzleControl>();
        var doors = root.GetComponent<WhichDoor>();
        var player = play.Engine.FindWithTag("Player")!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        var boosters = play.Engine.FindComponent<JumpBooster>()!;
        var floor = root.Transform.Position;
        var start = GameManager.instance!.checkPoints[from].Position;
        // The front edge of the start floor, just short of the trigger that starts the gate.
        var front = floor + new Vector3(0f, 0f, 1.9f);
        var beyondCheckPoint = GameManager.instance!.checkPoints[before + 1].Position;
        // Aim past the next checkpoint, for the furthest landing a balloon could give.
        var aim = beyondCheckPoint + new Vector3(0f, 0f, -6f);
        // Round the airspace the shortest way: to a front corner, just outside, along its side and past its back.
        var airspace = play.Engine.Find(name.StartsWith("Summit") ? "Summit Gate Airspace" : "Temple Airspace")!.GetComponent<BalloonAirspace>()!;
        var centre = airspace.Transform.Position;
        float side = airspace.HalfExtents.X + 1f, frontZ = centre.Z + airspace.HalfExtents.Z, backZ = centre.Z - airspace.HalfExtents.Z;
        float round = heading == "round the left" ? -1f : 1f;
        Vector3[] waypoints = heading switch
        {
            "over" => new[] { aim },
            "over the side wall" => new[] { new Vector3(floor.X + 4.6f, floor.Y, floor.Z - 4f), aim },
            _ => new[] { new Vector3(centre.X + round * side, floor.Y, MathF.Max(frontZ, start.Z)), new Vector3(centre.X + round * side, floor.Y, backZ - 1f), aim },
        };
        if (moves == "double jump") boosters.doubleJump!.Click();
        var flier = player.AddComponent(new Flier
        {
            LightAt = Vector3.Lerp(start, front, along),
            Waypoints = waypoints,
            Sprint = moves != "walk",
            DoubleJump = moves == "double jump",
            Boosters = boosters,
        });

        // The way is closed until the gate opens it: a picture gate's screen, a door gate's arch.
        bool closed() => puzzle != null ? puzzle.bigTv!.LocalPosition.Y < 1.75f : doors!.Transform.LocalScale.X > 0.5f;
        float beyond = floor.Z - 7.4f;
        bool opened = false;
        int standingBeyond = 0, still = 0, frames = 0;
        float highest = float.MinValue;
        string? past = null;
        while (frames++ < 40 * 60)
        {
            play.Host.Step();
            var p = player.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            opened |= !closed();
            if (opened) break;
            bool alive = !controller.IsDead;
            standingBeyond = alive && controller.Grounded && p.Z < beyond ? standingBeyond + 1 : 0;
            if (standingBeyond >= 10 || play.Prefs.GetInt(SaveKeys.CheckPoint, 0) > before)
            {
                past = $"stood at {p} ({floor.Z - p.Z:0.0} m on from the start floor), checkpoint {play.Prefs.GetInt(SaveKeys.CheckPoint, 0)}";
                break;
            }
            if (!alive) break;
            // Once the balloon is spent, a rider standing still for a second has landed for good.
            still = flier.Lit && !controller.onBalloon && controller.Grounded ? still + 1 : 0;
            if (still > 60) break;
        }
        output.WriteLine($"{name} from {from}, lit at {along:0.0}, {heading}, {moves}: ended at {player.Transform.Position}, " +
            $"highest {highest:0.0}, dead {controller.IsDead}, gate opened {opened}, {frames / 60f:0.0} s");
        Assert.True(flier.Lit, "the balloon was never lit");
        Assert.True(past == null, $"the balloon carried its rider past the closed way: {past}");
    }

    [Fact]
    public void A_balloon_over_the_temple_pops_through_its_time_out_and_one_lit_on_the_open_course_runs_its_full_time()
    {
        var play = ResumeAt(11);
        var player = play.Engine.FindWithTag("Player")!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        var boosters = play.Engine.FindComponent<JumpBooster>()!;
        int timeOuts = 0;
        boosters.OnTimeOutBalloon.AddListener(() => timeOuts++);
        var beyond = GameManager.instance!.checkPoints[15].Position;
        player.AddComponent(new Flier { LightAt = player.Transform.Position, Waypoints = new[] { beyond }, Sprint = true, Boosters = boosters });

        // It pops within a few seconds of rising over the roofs, not at the end of its ten.
        Assert.True(play.RunAtMost(() => timeOuts > 0, 4), $"the balloon still flew at {player.Transform.Position}");
        output.WriteLine($"popped at {player.Transform.Position}");
        var burst = play.Engine.Find("Temple Airspace")!.GetComponent<BalloonAirspace>()!.burst!;
        play.Host.Step();
        Assert.True(burst.AliveCount > 0, "the balloon vanished without bursting");
        Assert.True(Vector3.Distance(burst.Transform.Position, player.Transform.Position) < 4f, $"it burst at {burst.Transform.Position}");
        Assert.False(boosters.IsRunning(3));
        Assert.False(controller.onBalloon);
        Assert.True(boosters.balloon!.Interactable, "the balloon's button stayed locked");
        Assert.True(boosters.balloon.Transform.Parent!.GetChild(1).Object.ActiveSelf, "the idle display did not come back");
        play.Host.RunSeconds(1);
        Assert.Equal(1, timeOuts);
        Assert.False(controller.balloon!.ActiveSelf);

        // The same balloon bought again and lit at the start lawn, far from any gate, lasts its ten seconds.
        var open = ResumeAt(0);
        var inventory = open.Engine.FindComponent<JumpBooster>()!;
        var openPlayer = open.Engine.FindWithTag("Player")!.GetComponent<ThirdPersonController>()!;
        inventory.balloon!.Click();
        open.Host.RunSeconds(9.5);
        Assert.True(openPlayer.onBalloon, "a balloon far from the gates popped early");
        open.Host.RunSeconds(1);
        Assert.False(openPlayer.onBalloon);
    }

    /// <summary>
    /// From the side route's last pad, which stands just outside the summit gate chamber's side wall, a player with
    /// every jump booster at once follows the wall's outside past the chamber and turns in to the pads beyond: they
    /// lie out of reach, so the only way on stays through the gate.
    /// </summary>
    [Theory]
    [InlineData("none", -452.6f)]
    [InlineData("high jump", -452.6f)]
    [InlineData("high jump and double jump", -452.6f)]
    [InlineData("high jump and double jump", -449f)]
    [InlineData("high jump and double jump", -445f)]
    public void No_jump_from_the_pad_beside_the_summit_gate_reaches_beyond_it(string boosts, float turnZ)
    {
        var play = ResumeAt(23);
        var player = play.Engine.FindWithTag("Player")!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        var boosters = play.Engine.FindComponent<JumpBooster>()!;
        var pad = play.Engine.Find("Crag Coin Step 3")!.Transform.Position;
        var leap = play.Engine.Find("Leap 1")!.Transform.Position;
        controller.PlaceAt(pad + new Vector3(0f, 0.05f, 0.5f));
        play.Host.RunSeconds(1);
        if (boosts.Contains("high jump")) controller.HandleJumpBoosterRV();
        if (boosts.Contains("double jump")) controller.HandleDoubleJumpUnlock();
        var flier = player.AddComponent(new Flier
        {
            LightAt = pad,
            Waypoints = new[] { new Vector3(pad.X, pad.Y, turnZ), leap },
            Sprint = true,
            DoubleJump = true,
            JumpOnly = true,
            Boosters = boosters,
        });
        float beyond = -452.6f;
        bool landed = false;
        float highest = pad.Y;
        for (int i = 0; i < 8 * 60 && !controller.IsDead; i++)
        {
            play.Host.Step();
            var p = player.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            landed |= controller.Grounded && !controller.IsDead && p.Z < beyond;
        }
        output.WriteLine($"{boosts}, turning in at {turnZ}: ended at {player.Transform.Position}, {highest - pad.Y:0.0} m over the pad at most, dead {controller.IsDead}");
        Assert.True(highest > pad.Y + 1f, "it never jumped");
        Assert.False(landed, $"landed beyond the gate at {player.Transform.Position}");
    }
}
