using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Player;

public class SavedPositionTests
{
    public static TheoryData<string, float> BadPositions => new()
    {
        { SaveKeys.X, float.NaN },
        { SaveKeys.Y, float.NaN },
        { SaveKeys.X, float.PositiveInfinity },
        { SaveKeys.Z, float.NegativeInfinity },
        { SaveKeys.Y, 1e30f },
        { SaveKeys.X, -50000f },
    };

    [Theory]
    [MemberData(nameof(BadPositions))]
    public void A_saved_position_off_the_course_resumes_at_the_saved_checkpoint_with_one_line_and_is_not_saved_again(string key, float bad)
    {
        using var folder = new TempFolder();
        using (var store = SqlitePreferences.OpenInFolder(folder.Path))
        {
            store.SetFloat(SaveKeys.X, 3f);
            store.SetFloat(SaveKeys.Y, 1f);
            store.SetFloat(SaveKeys.Z, -2f);
            store.SetFloat(key, bad);
            store.SetInt(SaveKeys.CheckPoint, 2);
        }
        using var log = new LogCapture("saved position");
        using var prefs = SqlitePreferences.OpenInFolder(folder.Path);
        var play = new PlayFixture(prefs);
        play.Host.RunSeconds(2.0);

        var player = play.Engine.FindWithTag("Player")!;
        var checkPoint = GameManager.instance!.currentCheckPoint!;
        Assert.Same(GameManager.instance.checkPoints[2], checkPoint);
        var p = player.Transform.Position;
        Assert.True(MathUtil.IsFinite(p), $"the player stands at {p}");
        Assert.True(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(checkPoint.Position.X, checkPoint.Position.Z)) < 1f,
            $"the player at {p} should be at the checkpoint {checkPoint.Position}");
        Assert.Single(log.Lines);

        play.Engine.SetApplicationPaused(true);
        Assert.True(float.IsFinite(prefs.GetFloat(key, 0f)) && MathF.Abs(prefs.GetFloat(key, 0f)) < 10000f,
            $"the position saved on pause is on the course: {prefs.GetFloat(key, 0f)}");
    }

    [Fact]
    public void A_saved_position_on_the_course_is_where_the_player_resumes()
    {
        using var folder = new TempFolder();
        using (var store = SqlitePreferences.OpenInFolder(folder.Path))
        {
            store.SetFloat(SaveKeys.X, 1.5f);
            store.SetFloat(SaveKeys.Y, 0.5f);
            store.SetFloat(SaveKeys.Z, -1f);
        }
        using var log = new LogCapture("saved position");
        using var prefs = SqlitePreferences.OpenInFolder(folder.Path);
        var play = new PlayFixture(prefs);
        play.Host.RunFrames(2);
        var p = play.Engine.FindWithTag("Player")!.Transform.Position;
        Assert.Equal(1.5f, p.X, 0.05f);
        Assert.Equal(-1f, p.Z, 0.05f);
        Assert.Empty(log.Lines);
    }
}
