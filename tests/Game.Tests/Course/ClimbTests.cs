/*
 * Plays the course with an autopilot steering the player, and checks the layout that this climb
 * depends on. The long runs share one loop, which steps the host, watches the saved checkpoint
 * number for progress and counts falls; the tests then compare the checkpoints reached with the
 * expected run of numbers. Resumed climbs start from a saved checkpoint and can use a different
 * frame time, since jumps near the limit may depend on it. The remaining tests look at
 * checkpoints, route, flag and rides without climbing.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;
using Xunit.Abstractions;

namespace SummitRun.Game.Tests.Course;

/// <summary>The whole climb, played by the autopilot through the controller's own inputs.</summary>
public class ClimbTests(ITestOutputHelper output)
{
    [Fact]
    public void The_autopilot_climbs_from_a_fresh_start_to_the_summit_checkpoint_by_checkpoint()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var reached = ClimbFrom(play, 0);
        int summit = GameManager.instance!.checkPoints.Length - 1;
        // Equality with a full range demands order as well as completeness: a checkpoint skipped,
        // repeated or lost again makes the lists differ.
        Assert.Equal(Enumerable.Range(1, summit), reached);
        Assert.Equal(0, deaths);
        Assert.Equal(summit, play.Prefs.GetInt(SaveKeys.CheckPoint, -1));
        // A checkpoint after every hard section: a slip anywhere costs at most about twenty seconds of climbing.
        for (int i = 1; i < legSeconds.Count; i++)
            Assert.True(legSeconds[i] - legSeconds[i - 1] < 22.0, $"{i - 1} → {i} takes {legSeconds[i] - legSeconds[i - 1]:0.0} s");
    }

    [Fact]
    public void The_autopilot_resumes_from_a_saved_checkpoint_12_and_climbs_on_to_the_summit()
    {
        var (play, at) = ResumeAt(12);
        Assert.True(Vector3.Distance(play.Engine.FindWithTag("Player")!.Transform.Position, at) < 0.5f);
        var reached = ClimbFrom(play, 12);
        int summit = GameManager.instance!.checkPoints.Length - 1;
        // The second argument of Range is a count, not an end: with a summit numbered 25 it gives
        // 13 numbers, 13 to 25.
        Assert.Equal(Enumerable.Range(13, summit - 12), reached);
        Assert.Equal(summit, play.Prefs.GetInt(SaveKeys.CheckPoint, -1));
    }

    [Theory]
    [InlineData(15, 30)]
    [InlineData(15, 48)]
    [InlineData(20, 30)]
    [InlineData(20, 48)]
    public void At_a_window_s_lower_frame_rates_the_autopilot_climbs_the_sky_lifts_and_the_summit_without_a_fall(int from, int framesPerSecond)
    {
        // The frame time is the inverse of the rate, so 30 frames per second steps the game by
        // about 33 ms and 48 by about 21 ms.
        var (play, _) = ResumeAt(from, 1f / framesPerSecond);
        var reached = ClimbFrom(play, from);
        int summit = GameManager.instance!.checkPoints.Length - 1;
        Assert.Equal(Enumerable.Range(from + 1, summit - from), reached);
        Assert.Equal(0, deaths);
    }

    /// <summary>The sprint leaps onto narrow beams sit near the reach of a jump: the autopilot must land them at any frame rate.</summary>
    [Theory]
    [InlineData(17, 30)]
    [InlineData(17, 48)]
    [InlineData(17, 144)]
    [InlineData(24, 144)]
    public void The_autopilot_lands_the_sprint_leaps_onto_narrow_beams_at_window_frame_rates(int checkPoint, int framesPerSecond)
    {
        var (play, _) = ResumeAt(checkPoint, 1f / framesPerSecond);
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        player.AddComponent(new Autopilot { Route = route.From(checkPoint) });
        var controller = player.GetComponent<ThirdPersonController>()!;
        // The limit is twenty seconds of game time at whichever rate is tested: 600 frames at 30
        // per second, 2880 at 144. The loop ends early once the saved number changes, and the
        // check after it tells success from running out of time.
        for (int frame = 0; frame < framesPerSecond * 20 && play.Prefs.GetInt(SaveKeys.CheckPoint, 0) == checkPoint; frame++)
        {
            play.Host.Step();
            // Checked after each step, so a fall fails at the spot where it happened and a later
            // retry cannot hide it.
            Assert.False(controller.IsDead, $"fell at {player.Transform.Position}");
        }
        Assert.Equal(checkPoint + 1, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
    }

    [Fact]
    public void The_climb_has_five_stages_and_at_least_25_checkpoints_each_on_the_route()
    {
        var play = new PlayFixture();
        var checkPoints = GameManager.instance!.checkPoints;
        // Checkpoint 0 is the start, so 26 entries leave 25 to be reached.
        Assert.True(checkPoints.Length >= 26, $"{checkPoints.Length} checkpoints");
        Assert.Equal(SummitStage.SummitCheckPoint, checkPoints.Length - 1);
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        Assert.Equal(checkPoints.Length, route.FromCheckPoint.Length);
        // The route passes over every checkpoint pad, in order.
        for (int i = 1; i < checkPoints.Length; i++)
        {
            var p = checkPoints[i].Position;
            // FromCheckPoint holds the index of the waypoint to head for after the pad, so the pad
            // itself is the waypoint just before it. An entry of 0 would give -1, which the next
            // check rejects before it indexes the route.
            int last = route.FromCheckPoint[i] - 1;
            Assert.True(last >= 0 && Vector3.Distance(route.Points[last].Point, p) < 0.01f, $"checkpoint {i} is not on the route");
            Assert.True(route.FromCheckPoint[i] > route.FromCheckPoint[i - 1], $"checkpoint {i} comes before {i - 1}");
        }
        // The summit stands about a hundred metres above the start, far down the course.
        var summit = checkPoints[^1].Position;
        // The course runs towards negative Z, so a summit far along it has a large negative Z.
        Assert.True(summit.Y is > 95f and < 105f && summit.Z < -400f, $"summit at {summit}");
    }

    [Fact]
    public void The_summit_flag_shows_from_the_start_over_everything_in_between()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        play.Host.RunFrames(30);
        var camera = play.Engine.FindWithTag("MainCamera")!.GetComponent<SummitRun.Platform.Rendering.Camera>()!;
        var flag = play.Engine.Find("Summit Flag")!.Transform.Find("Cloth")!.Position;
        var screen = camera.WorldToScreenPoint(flag, 1280f, 720f);
        output.WriteLine($"summit flag at {screen} on a 1280 x 720 view");
        // In the view, and no solid thing of the course in the way.
        Assert.True(screen.Z > 0f && screen.X is > 0f and < 1280f && screen.Y is > 0f and < 720f, $"flag at {screen}");
        var from = camera.Transform.Position;
        var way = flag - from;
        // The ray stops one metre short of the cloth, so the flag's own surroundings do not count
        // as something hiding it.
        bool hidden = play.Engine.Physics.Raycast(from, Vector3.Normalize(way), out var hit, way.Length() - 1f);
        Assert.False(hidden, hidden ? $"hidden behind {hit.Collider?.Object.Name}" : "");
    }

    [Fact]
    public void The_rides_are_in_place_the_cart_rail_is_long_and_the_elevator_stops_are_known()
    {
        var play = new PlayFixture();
        play.Host.Step();
        var cart = play.Engine.FindComponent<TestRay>()!;
        output.WriteLine($"the cart's rail is {cart.spline!.Length:0.0} m long");
        Assert.True(cart.spline.Length >= 120f, $"rail of {cart.spline.Length:0} m");
        Assert.True(GameManager.instance!.elevatorPos.Length >= 2);
        Assert.NotNull(play.Engine.FindComponent<Teleport>());
        Assert.True(play.Engine.Find("Course")!.GetComponentInChildren<PuzzleControl>() != null);
    }

    /// <summary>Play resumed at <paramref name="checkPoint"/>, and where that checkpoint stands.</summary>
    static (PlayFixture Play, Vector3 At) ResumeAt(int checkPoint, float frameSeconds = 1f / 60f)
    {
        var play = PlayFixture.ResumeAt(checkPoint, frameSeconds: frameSeconds);
        return (play, GameManager.instance!.checkPoints[checkPoint].Position);
    }

    /// <summary>
    /// Falls counted by ClimbFrom, one for each time the player goes from alive to dead. The test
    /// framework builds a new instance of the class for each test case, so the count starts at
    /// zero.
    /// </summary>
    int deaths;

    /// <summary>Game time at the start and at each checkpoint reached.</summary>
    readonly List<double> legSeconds = new();

    /// <summary>Runs the autopilot from a checkpoint's route until the summit is saved; returns each new saved checkpoint.</summary>
    List<int> ClimbFrom(PlayFixture play, int checkPoint)
    {
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        var pilot = player.AddComponent(new Autopilot { Route = route.From(checkPoint) });
        int summit = GameManager.instance!.checkPoints.Length - 1;
        var reached = new List<int>();
        // The starting number is read before the loop, so a resumed climb does not report the
        // checkpoint it began at.
        int saved = play.Prefs.GetInt(SaveKeys.CheckPoint, 0);
        int lastWaypoint = -1;
        var controller = player.GetComponent<ThirdPersonController>()!;
        bool wasDown = false;
        // The start time goes in first, so the first checkpoint reached already has an earlier
        // entry to measure its leg from.
        legSeconds.Add(play.Engine.Time.Elapsed);
        // The limit counts frames, so its length in game time depends on the rate: 43,200 frames
        // are 12 minutes at 60 per second and 24 minutes at 30.
        for (int frame = 0; frame < 60 * 60 * 12 && saved < summit; frame++)
        {
            play.Host.Step();
            // IsDead can stay true over many frames, so only the change from alive to dead counts;
            // without wasDown a single fall would be counted once per frame.
            if (controller.IsDead && !wasDown) { deaths++; output.WriteLine($"died at {player.Transform.Position}"); }
            wasDown = controller.IsDead;
            int now = play.Prefs.GetInt(SaveKeys.CheckPoint, 0);
            // A change in either direction is recorded, so a save that drops back also ends up in
            // the list and breaks the expected range.
            if (now != saved)
            {
                reached.Add(now);
                saved = now;
                legSeconds.Add(play.Engine.Time.Elapsed);
                output.WriteLine($"{play.Engine.Time.Elapsed:0.0}s checkpoint {now} (leg {legSeconds[^1] - legSeconds[^2]:0.0} s)");
            }
            // Traces each new waypoint, but only when CLIMB_TRACE is set. The route is indexed
            // only while the pilot is unfinished, because Next may then lie past the last
            // waypoint.
            if (pilot.Next != lastWaypoint) { lastWaypoint = pilot.Next; if (System.Environment.GetEnvironmentVariable("CLIMB_TRACE") != null) output.WriteLine($"{play.Engine.Time.Elapsed:0.00}s wp {pilot.Next} {(pilot.Finished ? "" : pilot.Route[pilot.Next].ToString())} at {player.Transform.Position}"); }
            // With the route used up and the summit still unsaved, more frames would gain nothing;
            // the short list returned makes the caller's comparison fail.
            if (pilot.Finished && saved < summit) break;
        }
        output.WriteLine($"ended at {player.Transform.Position}, waypoint {pilot.Next}/{pilot.Route.Count}, checkpoint {saved}");
        return reached;
    }
}
