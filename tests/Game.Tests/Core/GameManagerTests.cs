/*
 * Follows money and checkpoints through the game manager, using a CheckpointFixture that sets up a
 * course with its labels, panels and sound on a preferences store. Saved values must be put in the
 * store, and a LogCapture opened, before the fixture is built, because the manager loads its state
 * and gives its warnings then. The tests go on to call CheckLastCheckPoint or UpdateMoney and
 * compare the live state with the store. A second fixture on the same store plays the part of a
 * restart.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

public class GameManagerTests
{
    [Fact]
    public void A_fresh_install_has_100_money_and_checkpoint_0_marked_only()
    {
        var f = new CheckpointFixture();
        Assert.Equal(100f, f.Game.money);
        Assert.Equal("100", f.MoneyLabel.Text);
        Assert.Equal(new[] { 0 }, f.Marked());
        Assert.Same(f.CheckPoints[0], f.Game.currentCheckPoint);
    }

    [Fact]
    public void Reaching_a_further_checkpoint_saves_marks_congratulates_and_chimes()
    {
        var f = new CheckpointFixture();
        f.Game.CheckLastCheckPoint(f.CheckPoints[3]);
        Assert.Equal(3, f.Prefs.GetInt(SaveKeys.CheckPoint, -1));
        Assert.Same(f.CheckPoints[3], f.Game.currentCheckPoint);
        // Jumping from 0 to 3 marks only the checkpoint reached; 1 and 2 stay unmarked for this
        // session. A restart is different and marks everything up to the saved one, as a later
        // test shows.
        Assert.Equal(new[] { 0, 3 }, f.Marked());
        Assert.True(f.Congrat!.ActiveSelf);
        // Here 3 is the index of the clip and not of the checkpoint: other tests ask for clip 3
        // after reaching checkpoints 2 and 5.
        Assert.Equal(1, f.PlayedCount(3));
        Assert.Same(f.Clips[3], f.Sound!.clip);
    }

    [Theory]
    [InlineData(3, "an earlier checkpoint")]
    [InlineData(5, "the same checkpoint")]
    public void Going_back_or_re_entering_changes_nothing(int index, string _)
    {
        var f = new CheckpointFixture();
        f.Game.CheckLastCheckPoint(f.CheckPoints[5]);
        // Reaching checkpoint 5 has itself shown the panel and played the chime. Both are cleared
        // so that anything found afterwards comes from the second call.
        f.Congrat!.SetActive(false);
        f.Audio.Clear();
        f.Game.CheckLastCheckPoint(f.CheckPoints[index]);
        Assert.Equal(5, f.Prefs.GetInt(SaveKeys.CheckPoint, -1));
        Assert.Same(f.CheckPoints[5], f.Game.currentCheckPoint);
        Assert.False(f.Congrat.ActiveSelf);
        Assert.Equal(0, f.PlayedCount(3));
    }

    [Fact]
    public void A_transform_that_is_not_a_checkpoint_is_ignored()
    {
        var f = new CheckpointFixture();
        var stranger = f.Host.Engine.CreateObject("Stranger").Transform;
        f.Game.CheckLastCheckPoint(stranger);
        Assert.Same(f.CheckPoints[0], f.Game.currentCheckPoint);
        // The key is absent on a fresh store, so this also rules out a needless write of
        // checkpoint 0.
        Assert.False(f.Prefs.HasKey(SaveKeys.CheckPoint));
    }

    [Fact]
    public void The_checkpoint_chime_needs_sound_on()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.Sound, 0);
        var f = new CheckpointFixture(prefs);
        f.Game.CheckLastCheckPoint(f.CheckPoints[2]);
        Assert.Equal(0, f.PlayedCount(3));
        // Sound off silences the chime but must not hold back the progress.
        Assert.Equal(2, f.Prefs.GetInt(SaveKeys.CheckPoint, -1));

        // With no sound manager at all, reaching a checkpoint still has to work and not fail on
        // the missing object.
        var silent = new CheckpointFixture(withSound: false);
        silent.Game.CheckLastCheckPoint(silent.CheckPoints[1]);
        Assert.Same(silent.CheckPoints[1], silent.Game.currentCheckPoint);
    }

    [Fact]
    public void A_restart_with_checkpoint_6_marks_0_to_6()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.CheckPoint, 6);
        var f = new CheckpointFixture(prefs);
        Assert.Same(f.CheckPoints[6], f.Game.currentCheckPoint);
        Assert.Equal(new[] { 0, 1, 2, 3, 4, 5, 6 }, f.Marked());
    }

    [Fact]
    public void A_saved_checkpoint_beyond_a_shorter_course_resumes_at_its_last_checkpoint_with_a_warning()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.CheckPoint, 40);
        using var log = new LogCapture("Saved checkpoint");
        var f = new CheckpointFixture(prefs);
        // The fixture's course has 8 checkpoints, so index 7 is the last; the saved 40 is brought
        // down to it and all 8 are marked.
        Assert.Same(f.CheckPoints[7], f.Game.currentCheckPoint);
        Assert.Equal(8, f.Marked().Length);
        Assert.Equal(["warning: Saved checkpoint 40 is not on this course; resuming at checkpoint 7."], log.Lines);
    }

    /// <summary>
    /// The last row is the first whole amount below the accepted range, whose edge, -99999, is in
    /// the next theory. Infinite values and NaN are named in words, and the others by their number.
    /// </summary>
    public static TheoryData<float, string> MoneyTheBarCannotShow => new()
    {
        { float.NaN, "is not a number" },
        { float.PositiveInfinity, "is infinity" },
        { float.NegativeInfinity, "is minus infinity" },
        { -1e12f, "is -1E+12, more than the money bar can show" },
        { -100000f, "is -100000, more than the money bar can show" },
    };

    [Theory]
    [MemberData(nameof(MoneyTheBarCannotShow))]
    public void Saved_money_the_bar_cannot_show_is_one_warning_naming_it_and_the_game_uses_the_default(float saved, string what)
    {
        var prefs = new MemoryPreferences();
        prefs.SetFloat(SaveKeys.Money, saved);
        using var log = new LogCapture("\"money\"");

        var f = new CheckpointFixture(prefs);

        Assert.Equal(100f, f.Game.money);
        Assert.Equal("100", f.MoneyLabel.Text);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"warning: The saved \"money\" {what}", line);
        Assert.EndsWith("using the default 100 instead.", line);
        // The new amount builds on the default, 100 + 30 = 130, and the save then replaces the
        // unusable value in the store.
        f.Game.UpdateMoney(30f);
        Assert.Equal(130f, prefs.GetFloat(SaveKeys.Money, 0f));
    }

    /// <summary>
    /// Size alone does not rule out a positive amount, since it is shortened with a suffix. A
    /// negative one is written out in full, which is why its limit is so much nearer to zero.
    /// </summary>
    [Theory]
    [InlineData(float.MaxValue)]
    [InlineData(-99999f)]
    [InlineData(0f)]
    public void Saved_money_the_bar_can_show_is_taken_as_it_is(float saved)
    {
        var prefs = new MemoryPreferences();
        prefs.SetFloat(SaveKeys.Money, saved);
        using var log = new LogCapture("\"money\"");

        Assert.Equal(saved, new CheckpointFixture(prefs).Game.money);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void UpdateMoney_adds_saves_and_relabels_and_may_go_negative()
    {
        var f = new CheckpointFixture();
        // From the starting 100 this gives 1500, and taking 2000 away then leaves -500: the
        // balance has no floor at zero, and a restart accepts the debt as saved.
        f.Game.UpdateMoney(1400f);
        Assert.Equal(1500f, f.Prefs.GetFloat(SaveKeys.Money, 0f));
        Assert.Equal("1,5K", f.MoneyLabel.Text);
        f.Game.UpdateMoney(-2000f);
        Assert.Equal(-500f, f.Game.money);
        Assert.Equal("-500", f.MoneyLabel.Text);

        var restarted = new CheckpointFixture(f.Prefs);
        Assert.Equal(-500f, restarted.Game.money);
    }

    /// <summary>
    /// The first row meets both conditions, and each of the others breaks just one: checkpoint 3 is
    /// too early, and a claimed reward needs no button.
    /// </summary>
    [Theory]
    [InlineData(4, 0, true)]
    [InlineData(3, 0, false)]
    [InlineData(4, 1, false)]
    public void The_pumpkin_button_shows_from_checkpoint_4_while_the_reward_is_unclaimed(int reached, int claimed, bool shown)
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.Claimed, claimed);
        var f = new CheckpointFixture(prefs, halloween: true);
        // Hidden at the start in all rows, so a visible button can only result from the checkpoint
        // reached next.
        Assert.False(f.PumpkinButton!.ActiveSelf);
        f.Game.CheckLastCheckPoint(f.CheckPoints[reached]);
        Assert.Equal(shown, f.PumpkinButton.ActiveSelf);
    }
}
