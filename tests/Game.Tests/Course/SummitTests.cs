/*
 * Plays the last stretch of the climb in the play scene and checks what the clock, the finish
 * panel and the saves show at the top. The tests share one preferences store, and a fixture built
 * on it later stands for the next session. StartAt writes a saved climb and starts play from it,
 * ClimbToTheTop lets an autopilot walk the rest, and the tests then read the panel's labels beside
 * the saved values. Saves have to be written before the fixture that is meant to load them is
 * built.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Course;

/// <summary>The top of the climb: the clock, the falls, the finish panel and a fresh climb.</summary>
public class SummitTests
{
    readonly MemoryPreferences prefs = new();

    /// <summary>
    /// Two fixtures are needed: the first is built to read the checkpoint's position from
    /// GameManager.instance, the second loads the climb saved from it. With falls 0 and best 0 the
    /// save describes a climb without falls and without an earlier best time.
    /// </summary>
    PlayFixture StartAt(int checkPoint, float climbTime = 0f, int falls = 0, float best = 0f)
    {
        var probe = new PlayFixture(prefs);
        var at = GameManager.instance!.checkPoints[checkPoint].Position;
        prefs.SetInt(SaveKeys.CheckPoint, checkPoint);
        prefs.SetFloat(SaveKeys.X, at.X);
        prefs.SetFloat(SaveKeys.Y, at.Y);
        prefs.SetFloat(SaveKeys.Z, at.Z);
        prefs.SetFloat(SaveKeys.ClimbTime, climbTime);
        prefs.SetInt(SaveKeys.ClimbFalls, falls);
        prefs.SetFloat(SaveKeys.BestClimbTime, best);
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        return play;
    }

    /// <summary>
    /// The autopilot follows the route from the given checkpoint, so that number has to match the
    /// one the player was started at. Arrival is judged by the saved checkpoint reaching the last
    /// index, not by the player's position.
    /// </summary>
    static void ClimbToTheTop(PlayFixture play, int from)
    {
        var route = play.Engine.Find("Course")!.GetComponent<ClimbRoute>()!;
        play.Engine.FindWithTag("Player")!.AddComponent(new Autopilot { Route = route.From(from) });
        int summit = GameManager.instance!.checkPoints.Length - 1;
        play.Host.RunUntil(() => play.Prefs.GetInt(SaveKeys.CheckPoint, 0) == summit, 60 * 120, "the summit");
    }

    static SceneObject FinishPanel(PlayFixture play) => play.Engine.Find("ClimbClock")!.GetComponent<ClimbClock>()!.finishPanel!.Object;
    static SummitPanel Panel(PlayFixture play) => FinishPanel(play).GetComponent<SummitPanel>()!;

    /// <summary>
    /// A row name other than Time or Best gives the falls label, so the tests' "Falls" goes through
    /// the default case.
    /// </summary>
    static string Value(PlayFixture play, string row)
    {
        var panel = Panel(play);
        var label = row switch { "Time" => panel.timeText, "Best" => panel.bestText, _ => panel.fallsText };
        return label!.Text;
    }

    [Fact]
    public void Reaching_the_summit_shows_the_climb_time_over_sessions_the_best_time_and_the_falls()
    {
        var play = StartAt(25, climbTime: 600f, falls: 2);
        Assert.False(FinishPanel(play).ActiveSelf);
        ClimbToTheTop(play, 25);
        // The wait ends as soon as the summit is saved; one more step lets the panel open.
        play.Host.Step();
        Assert.True(FinishPanel(play).ActiveSelf);
        float time = prefs.GetFloat(SaveKeys.ClimbTime, 0f);
        // The save began at 600 seconds, so a total above 600.5 shows that the new session was
        // added to the old one and did not replace it.
        Assert.InRange(time, 600.5f, 700f);
        Assert.Equal(CurrencyManager.ConvertTime2((int)time), Value(play, "Time"));
        // No best time was saved before, so this climb becomes the best and both rows agree.
        Assert.Equal(Value(play, "Time"), Value(play, "Best"));
        Assert.Equal("2", Value(play, "Falls"));
        Assert.Equal(time, prefs.GetFloat(SaveKeys.BestClimbTime, 0f));
        Assert.True(Panel(play).newBest!.ActiveSelf);
        // The splits table: every fifth checkpoint and the top; no sum of best while the early stretches have no time.
        var rows = Panel(play).splitRows;
        // Play started at checkpoint 25, so 30 and the top are the stretches ended in this
        // session, and the third row stays hidden.
        Assert.Equal(["30", "TOP"], new[] { rows[0].CheckPoint.Text, rows[1].CheckPoint.Text });
        Assert.Equal(SummitRun.Game.UI.SplitText.Time(time), rows[1].This.Text);
        Assert.Equal(rows[1].This.Text, rows[1].Best.Text);
        Assert.False(rows[2].CheckPoint.Transform.Parent!.Object.ActiveSelf);
        Assert.Equal("-", Panel(play).sumOfBestText!.Text);
        // The view turns back down the course, towards the start far below.
        var camera = play.Engine.FindWithTag("MainCamera")!.Transform;
        var look = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        Assert.True(look.Z > 0.8f && look.Y < 0f, $"camera looks along {look}");
    }

    [Fact]
    public void A_slower_climb_keeps_the_best_time()
    {
        // 900 seconds are already on the clock, so the finish cannot beat 480, which the panel
        // shows as 08:00.
        var play = StartAt(25, climbTime: 900f, best: 480f);
        ClimbToTheTop(play, 25);
        play.Host.Step();
        Assert.Equal("08:00", Value(play, "Best"));
        Assert.Equal(480f, prefs.GetFloat(SaveKeys.BestClimbTime, 0f));
        Assert.False(Panel(play).newBest!.ActiveSelf);
    }

    [Fact]
    public void Climb_again_starts_from_checkpoint_0_keeping_money_and_the_best_time()
    {
        // Money and jumps are saved before StartAt, so that both of its fixtures load them.
        prefs.SetFloat(SaveKeys.Money, 345f);
        prefs.SetInt(SaveKeys.HighJumpCount, 2);
        var play = StartAt(25, climbTime: 300f, falls: 1);
        ClimbToTheTop(play, 25);
        play.Host.Step();
        float best = prefs.GetFloat(SaveKeys.BestClimbTime, 0f);
        var again = FinishPanel(play).GetComponentInChildren<UiButton>()!;
        again.OnClick.Invoke();
        play.Host.RunFrames(5);

        Assert.False(FinishPanel(play).ActiveSelf);
        // The default of -1 differs from the expected 0, so a key that was deleted instead of
        // reset would fail here.
        Assert.Equal(0, prefs.GetInt(SaveKeys.CheckPoint, -1));
        Assert.Same(GameManager.instance!.checkPoints[0], GameManager.instance.currentCheckPoint);
        Assert.True(play.Engine.FindWithTag("Player")!.Transform.Position.Length() < 0.5f);
        Assert.Equal(345f, prefs.GetFloat(SaveKeys.Money, 0f));
        Assert.Equal(2, prefs.GetInt(SaveKeys.HighJumpCount, 0));
        Assert.Equal(best, prefs.GetFloat(SaveKeys.BestClimbTime, 0f));
        Assert.Equal(0, prefs.GetInt(SaveKeys.ClimbFalls, -1));
        Assert.InRange(prefs.GetFloat(SaveKeys.ClimbTime, -1f), 0f, 0.01f);
        // The far checkpoints look unreached again.
        var pad = GameManager.instance.checkPoints[12].GetChild(0).GetChild(0).Object.GetComponent<MeshRenderer>()!;
        Assert.Equal("CheckpointIdle", pad.Materials[1].Name);
    }

    [Fact]
    public void The_clock_runs_only_in_play_stands_still_in_the_background_and_is_kept_when_the_game_goes_there()
    {
        var play = new PlayFixture(prefs);
        play.Host.RunSeconds(3);
        play.Engine.SetApplicationPaused(true);
        // Three seconds passed before play began, and the pause wrote a time of about 0; the
        // default of -1 would show a save that never happened.
        Assert.InRange(prefs.GetFloat(SaveKeys.ClimbTime, -1f), 0f, 0.01f);
        play.Engine.SetApplicationPaused(false);
        play.StartPlaying();
        play.Host.RunSeconds(4);
        play.Engine.SetApplicationPaused(true);
        Assert.InRange(prefs.GetFloat(SaveKeys.ClimbTime, 0f), 3.9f, 4.2f);
        // In the background the clock stands: what was kept is all of it, however the game then ends.
        play.Host.RunSeconds(3);
        Assert.InRange(play.Engine.Find("ClimbClock")!.GetComponent<ClimbClock>()!.climbTime, 3.9f, 4.2f);

        var next = new PlayFixture(prefs);
        next.StartPlaying();
        next.Host.RunSeconds(2);
        next.Engine.SetApplicationPaused(true);
        // The second session goes on from the saved 4 seconds and adds its own 2, about 6 in all.
        Assert.InRange(prefs.GetFloat(SaveKeys.ClimbTime, 0f), 5.9f, 6.3f);
    }

    [Fact]
    public void A_fall_into_the_lava_counts_once()
    {
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        var player = play.Engine.FindWithTag("Player")!;
        var capsule = player.GetComponent<CharacterController>()!;
        // The capsule is switched off while the position is written, so the character is placed in
        // the lava and not moved there by its controller.
        capsule.Enabled = false;
        player.Transform.Position = new Vector3(30f, -2.5f, -30f);
        capsule.Enabled = true;
        play.Host.RunSeconds(2);
        // The further seconds leave time for a second count, which would show if one fall were
        // counted again.
        play.Host.RunSeconds(4);
        play.Engine.SetApplicationPaused(true);
        Assert.Equal(1, prefs.GetInt(SaveKeys.ClimbFalls, 0));
    }
}
