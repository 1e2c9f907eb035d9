/*
 * Checks the play screen's key hints and its climb progress in the real play scene, driven by
 * scripted keys and mouse. Used hints and the furthest checkpoint live in the preferences, so a
 * restart is played by building a second PlayFixture on the same MemoryPreferences. StartPlaying
 * comes before any hint is used, because input behind the main menu does not count.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Scenes;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.UI;

public class GuidanceTests
{
    static KeyHints Hints(PlayFixture play) => play.Engine.Find("KeyHints")!.GetComponent<KeyHints>()!;
    static ClimbProgress Progress(PlayFixture play) => play.Engine.Find("ClimbProgress")!.GetComponent<ClimbProgress>()!;

    /// <summary>
    /// Performs the input that uses up one hint, then runs a second so its row can fade out. Sprint
    /// also holds W and so uses the Move hint along with its own.
    /// </summary>
    static void Use(PlayFixture play, int hint)
    {
        var keys = play.Engine.Input.Scripted;
        switch (hint)
        {
            case KeyHints.Move: keys.PressKey(Key.W); break;
            case KeyHints.Jump: keys.TapKey(Key.Space); break;
            case KeyHints.Sprint: keys.PressKey(Key.W); keys.PressKey(Key.LeftShift); break;
            case KeyHints.Look:
                // The first move only sets the starting point; the drag is the 40 pixels covered
                // after a frame has seen the button down.
                keys.MoveMouse(1500f, 500f);
                keys.PressMouse();
                play.Host.Step();
                keys.MoveMouse(1540f, 500f);
                break;
            case KeyHints.Pause: keys.TapKey(Key.Escape); break;
        }
        play.Host.Step();
        play.Host.Step();
        keys.ReleaseAll();
        // Escape is tapped again so that the pause it opened is closed before the fade is waited
        // for.
        if (hint == KeyHints.Pause) { keys.TapKey(Key.Escape); play.Host.Step(); }
        play.Host.RunSeconds(1.0);
    }

    [Fact]
    public void A_newcomer_sees_all_five_key_hints_on_the_first_play()
    {
        var play = new PlayFixture();
        play.StartPlaying();
        var hints = Hints(play);
        Assert.True(hints.Object.ActiveInHierarchy);
        for (int i = 0; i < KeyHints.Count; i++)
        {
            // Showing is the component's own answer and ActiveSelf the state of the row object, so
            // both have to agree.
            Assert.True(hints.Showing(i));
            Assert.True(hints.rows[i]!.Object.ActiveSelf);
        }
    }

    [Theory]
    [InlineData(KeyHints.Move)]
    [InlineData(KeyHints.Jump)]
    [InlineData(KeyHints.Sprint)]
    [InlineData(KeyHints.Look)]
    [InlineData(KeyHints.Pause)]
    public void A_hint_fades_once_used_and_never_returns_after_a_restart(int hint)
    {
        var prefs = new MemoryPreferences();
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        Use(play, hint);
        var hints = Hints(play);
        Assert.False(hints.rows[hint]!.Object.ActiveSelf, "the used hint has faded away");
        // The saved value is a bit mask with one bit for each hint: hint 3 is 1 << 3 = 8. Only the
        // tested bit is compared, because sprinting sets the Move bit as well.
        Assert.Equal(1 << hint, prefs.GetInt(SaveKeys.KeyHintsUsed, 0) & (1 << hint));
        // Move is left out of the check since the Sprint case uses it too.
        for (int i = 0; i < KeyHints.Count; i++)
            if (i != hint && i != KeyHints.Move) Assert.True(hints.rows[i]!.Object.ActiveSelf, $"hint {i} went too");

        var again = new PlayFixture(prefs);
        again.StartPlaying();
        var later = Hints(again);
        Assert.False(later.rows[hint]!.Object.ActiveSelf);
        Assert.False(later.Showing(hint));
    }

    [Fact]
    public void Keys_pressed_behind_the_main_menu_use_no_hint()
    {
        var prefs = new MemoryPreferences();
        var play = new PlayFixture(prefs);
        // StartPlaying is left out on purpose, which keeps the main menu up while the keys are
        // pressed.
        play.Host.Step();
        play.Engine.Input.Scripted.PressKey(Key.W);
        play.Engine.Input.Scripted.TapKey(Key.Space);
        play.Host.RunSeconds(1.0);
        Assert.Equal(0, prefs.GetInt(SaveKeys.KeyHintsUsed, 0));
    }

    [Fact]
    public void With_every_hint_used_the_hints_are_gone_from_the_start()
    {
        var prefs = new MemoryPreferences();
        // Bits 0 to 4 set, one for each of the five hints.
        prefs.SetInt(SaveKeys.KeyHintsUsed, 0b11111);
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        // The column is expected to be switched off, so it is picked by name from the engine's
        // objects; Single also fails if there are two.
        var column = play.Engine.Objects.Single(o => o.Name == "KeyHints");
        Assert.False(column.ActiveSelf);
    }

    [Fact]
    public void The_progress_shows_the_furthest_checkpoint_out_of_the_last_with_a_bar_and_keeps_it_after_a_restart()
    {
        var prefs = new MemoryPreferences();
        var play = new PlayFixture(prefs);
        play.StartPlaying();
        var progress = Progress(play);
        var game = GameManager.instance!;
        // Checkpoints count from 0, so the goal is the last index: with 11 of them, reaching
        // checkpoint 3 reads "3 / 10" and fills 0.3 of the bar.
        int last = game.checkPoints.Length - 1;
        Assert.Equal($"0 / {last}", progress.label!.Text);
        Assert.Equal(0f, progress.fill!.FillAmount);

        game.CheckLastCheckPoint(game.checkPoints[3]);
        play.Host.Step();
        Assert.Equal($"3 / {last}", progress.label.Text);
        Assert.Equal(3f / last, progress.fill.FillAmount, 4);

        var again = new PlayFixture(prefs);
        again.StartPlaying();
        // No checkpoint is reported to this second game, so the 3 can only come from the
        // preferences.
        Assert.Equal($"3 / {last}", Progress(again).label!.Text);
    }

    [Fact]
    public void Asking_about_a_hint_already_used_allocates_nothing()
    {
        // The hints are asked every frame something is held, so that ask must make no garbage.
        var play = new PlayFixture();
        play.StartPlaying();
        var hints = Hints(play);
        // The first call records the hint and the second runs the already-used path once, so
        // one-time costs fall outside the measurement.
        hints.Use(KeyHints.Move);
        hints.Use(KeyHints.Move);
        // The counter covers this thread alone, so tests running alongside do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) hints.Use(KeyHints.Move);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
