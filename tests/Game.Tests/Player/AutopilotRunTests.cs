/*
 * Lets an Autopilot steer the player along the course in the real play scene and takes the saved
 * checkpoint number as the proof of progress. Each change of waypoint goes to the test output, so
 * a failed run shows how far it came.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.Player;
using Xunit.Abstractions;
using SummitRun.Game.Course;

namespace SummitRun.Game.Tests.Player;

public class AutopilotRunTests(ITestOutputHelper output)
{
    [Fact]
    public void The_first_stretch_can_be_run_to_the_lookout()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var player = play.Engine.FindWithTag("Player")!;
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        var pilot = player.AddComponent(new Autopilot { Route = route.From(0) });
        int last = -1;
        // The run stops as soon as checkpoint 7 is saved, or after 3600 frames, which is 60 s at
        // 60 frames a second. The default of 0 covers a store with no checkpoint yet.
        for (int i = 0; i < 60 * 60 && play.Prefs.GetInt(SaveKeys.CheckPoint, 0) < 7; i++)
        {
            play.Host.Step();
            if (pilot.Next != last) { last = pilot.Next; output.WriteLine($"{play.Engine.Time.Elapsed:0.00}s wp {pilot.Next} at {player.Transform.Position}"); }
        }
        play.Host.RunSeconds(1);
        output.WriteLine($"end at {player.Transform.Position}, checkpoint {play.Prefs.GetInt(SaveKeys.CheckPoint, 0)}");
        Assert.Equal(7, play.Prefs.GetInt(SaveKeys.CheckPoint, 0));
    }
}
