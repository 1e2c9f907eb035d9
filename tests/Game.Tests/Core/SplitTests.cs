/*
 * Plays the real course on autopilot to reach checkpoints, then compares the banner on the climb
 * clock with the best splits in the store. A session is a game plus a store opened on the test's
 * folder, so disposing one store and opening another stands for a restart. The last two tests
 * check only how times and differences are written out.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Game.Art;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

/// <summary>Splits: the time at each checkpoint, shown against the best there, kept in the climbs file.</summary>
public sealed class SplitTests : IDisposable
{
    readonly TempFolder dir = new();
    readonly MemoryPreferences prefs = new();

    public void Dispose() => dir.Dispose();

    (PlayFixture Play, SplitStore Store) Session()
    {
        // Both sessions share these preferences, so the saved climb is put back to the start each
        // time. What the second session knows of the first one's splits then comes from the climbs
        // file.
        prefs.SetInt(SaveKeys.CheckPoint, 0);
        prefs.SetFloat(SaveKeys.ClimbTime, 0f);
        prefs.SetFloat(SaveKeys.X, 0f);
        prefs.SetFloat(SaveKeys.Y, 0f);
        prefs.SetFloat(SaveKeys.Z, 0f);
        var play = new PlayFixture(prefs);
        var store = ClimbRecords.OpenIn(play.Engine, dir.Path);
        play.StartPlaying();
        return (play, store);
    }

    /// <summary>
    /// Follows the route from its beginning until the saved checkpoint number reaches the one asked
    /// for. The test is "at least", and running out of the allowed frames fails with the
    /// checkpoint's name.
    /// </summary>
    static void ClimbTo(PlayFixture play, int checkPoint)
    {
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        play.Engine.FindWithTag("Player")!.AddComponent(new Autopilot { Route = route.From(0) });
        play.Host.RunUntil(() => play.Prefs.GetInt(SaveKeys.CheckPoint, 0) >= checkPoint, 60 * 90, $"checkpoint {checkPoint}");
    }

    static SplitBanner Banner(PlayFixture play) => (SplitBanner)play.Engine.Find("ClimbClock")!.GetComponent<ClimbClock>()!.splitDisplay!;

    [Fact]
    public void A_checkpoint_shows_its_split_and_the_best_split_per_checkpoint_survives_a_restart()
    {
        var (first, store) = Session();
        ClimbTo(first, 2);
        var banner = Banner(first);
        Assert.True(banner.Object.ActiveSelf);
        Assert.Equal("CHECKPOINT 2", banner.checkPointText!.Text);
        // The store keeps doubles while the banner text is made from a float, so the value is
        // narrowed first to give the same tenths.
        float at2 = (float)store.BestSplit(2)!.Value;
        Assert.Equal(SplitText.Time(at2), banner.timeText!.Text);
        // A first time there has nothing to be compared with.
        Assert.Equal("", banner.deltaText!.Text);
        double at1 = store.BestSplit(1)!.Value;
        // About three seconds on the screen, then gone.
        first.Host.RunSeconds(3.1);
        Assert.False(banner.Object.ActiveSelf);
        store.Dispose();

        // The next start reads the best from the file; a slower climb shows how far behind it is, in red.
        var (second, again) = Session();
        Assert.Equal(at1, again.BestSplit(1));
        // Standing still for two seconds makes this climb the slower one, as the autopilot takes
        // the same route.
        second.Host.RunSeconds(2);
        ClimbTo(second, 1);
        var shown = Banner(second);
        Assert.Equal("CHECKPOINT 1", shown.checkPointText!.Text);
        // The prefix accepts any lag under ten seconds, such as +0:02.0, since the exact lag is
        // not fixed.
        Assert.StartsWith("+0:0", shown.deltaText!.Text);
        Assert.Equal(UiTheme.Red, shown.deltaText.Color);
        // The slower time must not replace the best.
        Assert.Equal(at1, again.BestSplit(1));
        again.Dispose();
    }

    /// <summary>
    /// Tenths are cut off, not rounded: 9.99 gives 0:09.9 and 61.25 gives 1:01.2. Minutes run on
    /// past an hour, and negative or NaN times read as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00.0")]
    [InlineData(9.99f, "0:09.9")]
    [InlineData(61.25f, "1:01.2")]
    [InlineData(3600f, "60:00.0")]
    [InlineData(-4f, "0:00.0")]
    [InlineData(float.NaN, "0:00.0")]
    public void Split_times_read_in_minutes_seconds_and_tenths(float seconds, string text) =>
        Assert.Equal(text, SplitText.Time(seconds));

    /// <summary>
    /// The sign stands in front of the whole time, and an exact tie counts as plus.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, "-0:02.5")]
    [InlineData(1f, "+0:01.0")]
    [InlineData(0f, "+0:00.0")]
    public void A_difference_reads_minus_when_ahead_and_plus_when_behind(float seconds, string text) =>
        Assert.Equal(text, SplitText.Delta(seconds));
}
