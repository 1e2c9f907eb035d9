/*
 * Checks what a checkpoint shows when the player arrives, on a played scene rather than on parts
 * alone. Each test starts play, drops the player just above a pad, lets a few frames pass and then
 * reads the live objects. The fixture must be built first, because the helper and the tests reach
 * the game through the static GameManager and UIManager instances.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Physics;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Course;

/// <summary>What greets a player at a checkpoint on the real course: the title and the arrow on to the next one.</summary>
public class ClimbGuidanceTests
{
    /// <summary>
    /// The capsule is off while the position is written, so the player is placed there and not
    /// walked; the frames afterwards let the checkpoint react.
    /// </summary>
    static void WalkInto(PlayFixture play, int checkPoint)
    {
        var player = play.Engine.FindWithTag("Player")!;
        var capsule = player.GetComponent<CharacterController>()!;
        capsule.Enabled = false;
        player.Transform.Position = GameManager.instance!.checkPoints[checkPoint].Position + new Vector3(0f, 0.05f, 0f);
        capsule.Enabled = true;
        play.Host.RunFrames(3);
    }

    [Theory]
    [InlineData(7, 4)]
    [InlineData(10, 5)]
    [InlineData(15, 6)]
    public void The_milestone_checkpoints_greet_with_their_special_title(int checkPoint, int title)
    {
        var play = new PlayFixture();
        play.StartPlaying();
        WalkInto(play, checkPoint);
        var congrat = UIManager.instance!.congratUI!;
        Assert.True(congrat.ActiveSelf);
        var random = congrat.GetComponent<RandomTitle>()!;
        var picture = congrat.Transform.GetChild(0).Object.GetComponent<UiImage>()!;
        // The picture must be the very texture held at that index, so an equal-looking copy would
        // fail.
        Assert.Same(random.title[title], picture.Texture);
        Assert.False(random.img!.Enabled);
    }

    [Fact]
    public void A_new_checkpoint_raises_an_arrow_on_it_pointing_to_the_next_which_then_goes()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var pointer = play.Engine.Find("Way Arrow")!.GetComponent<WayPointer>()!;
        Assert.False(pointer.arrow!.ActiveSelf);
        WalkInto(play, 5);
        Assert.True(pointer.arrow.ActiveSelf);
        var points = GameManager.instance!.checkPoints;
        Assert.Equal(points[5].Position, pointer.Transform.Position);
        var ahead = Vector3.Transform(Vector3.UnitZ, pointer.Transform.Rotation);
        // Height is dropped before normalizing, so only the heading counts; a dot product above
        // 0.99 allows about 8 degrees of error.
        var toNext = Vector3.Normalize((points[6].Position - points[5].Position) with { Y = 0f });
        Assert.True(Vector3.Dot(ahead, toNext) > 0.99f, $"arrow points {ahead}, next is {toNext}");
        // It springs in from the ground and settles above the pad.
        play.Host.RunSeconds(1);
        Assert.Equal(new Vector3(0f, 2.2f, 1.2f), pointer.arrow.Transform.LocalPosition);
        play.Host.RunSeconds(4);
        Assert.False(pointer.arrow.ActiveSelf);
    }
}
