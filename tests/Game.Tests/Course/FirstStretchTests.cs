using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using Xunit.Abstractions;

namespace SummitRun.Game.Tests.Course;

public class FirstStretchTests(ITestOutputHelper output)
{
    [Fact]
    public void A_newcomer_holding_forward_and_jumping_at_each_edge_reaches_checkpoint_3()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var naive = new NaivePlayer(play.Engine);
        var player = play.Engine.FindWithTag("Player")!;
        var controller = player.GetComponent<ThirdPersonController>()!;
        int reached = 0;
        for (int frame = 0; frame < 60 * 60 && reached < 3; frame++)
        {
            naive.Press();
            play.Host.Step();
            Assert.False(controller.down, $"died at {player.Transform.Position} after checkpoint {reached}");
            int now = play.Prefs.GetInt(SaveKeys.CheckPoint, 0);
            if (now != reached) output.WriteLine($"{play.Engine.Time.Elapsed:0.0}s checkpoint {now} at {player.Transform.Position}");
            reached = now;
        }
        Assert.Equal(3, reached);
    }

    [Theory]
    [InlineData(-4.5f, 0f)]     // start → stone 1
    [InlineData(-11.8f, 0f)]    // stone 1 → stone 2
    [InlineData(-19.3f, 0.2f)]  // stone 2 → stone 3
    public void From_the_start_view_the_first_gaps_show_the_lava_below(float edgeZ, float edgeTop)
    {
        var play = new PlayFixture();
        play.StartPlaying();
        play.Host.RunSeconds(1.0);
        var camera = play.Engine.FindWithTag("MainCamera")!.Transform.Position;
        // A sight line grazing the edge, beside the character (who stands in the middle of the view): beyond the
        // edge it must drop into the gap and meet the lava, not the next slab's side.
        var pastEdge = new Vector3(1f, edgeTop + 0.01f, edgeZ - 0.05f);
        var direction = Vector3.Normalize(pastEdge - camera);
        Assert.True(play.Engine.Physics.Raycast(camera, direction, out var hit, 200f), "the view ray hit nothing");
        Assert.True(hit.Object.CompareTag("YouDead"), $"the view ray met {hit.Object.Name} at {hit.Point} from {camera}");
    }

    [Fact]
    public void Checkpoint_3_ends_the_teaching_stretch()
    {
        var play = new PlayFixture();
        var points = GameManager.instance!.checkPoints;
        Assert.Equal(MeadowStage.CheckPoint3, points[3].Position);
        // Straight down the course: the first four checkpoints sit on one line, so forward keeps to it.
        for (int i = 0; i <= 3; i++) Assert.Equal(0f, points[i].Position.X, 3);
    }
}
