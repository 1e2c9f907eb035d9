/*
 * Plays the pumpkin hunt in the real play scene, from the pumpkins on the course through the saved
 * count to the reward panel and the seasonal pictures. Season loads the scene under a chosen
 * event, Walk drops the player onto a pumpkin, and the assertions read scene objects, preferences
 * and the static managers. Tests that need a second visit pass one preferences object to Season
 * twice. The static managers follow the latest load, so check one scene through them before
 * loading the next.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Economy;
using SummitRun.Game.Services;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.Economy;

public class PumpkinHuntTests
{
    /// <summary>The real play scene in the given season.</summary>
    static PlayFixture Season(string season, IPreferences? prefs = null)
    {
        // The fixture is built without its scene so that the event is already set when scene 1
        // loads and its objects take on their seasonal state.
        var play = new PlayFixture(prefs, loadScene: false);
        GameServices.Settings.Event = season;
        play.Engine.LoadSceneNow(1);
        play.StartPlaying();
        return play;
    }

    /// <summary>
    /// Includes pumpkins that are switched off, so callers must look at ActiveSelf to tell which
    /// ones are on show.
    /// </summary>
    static List<CollectPumpkins> AllPumpkins(PlayFixture play)
    {
        var list = new List<CollectPumpkins>();
        foreach (var o in play.Engine.Objects)
            if (o.GetComponent<CollectPumpkins>() is { } p) list.Add(p);
        return list;
    }

    static void Walk(PlayFixture play, Transform to)
    {
        var player = play.Engine.FindWithTag("Player")!;
        var capsule = player.GetComponent<CharacterController>()!;
        // With the controller off, writing the position is a plain teleport that the capsule takes
        // no part in. It must be on again before the frames run, since those give the contact with
        // the target time to be noticed.
        capsule.Enabled = false;
        player.Transform.Position = to.Position;
        capsule.Enabled = true;
        play.Host.RunFrames(3);
    }

    /// <summary>An object by name, switched on or not.</summary>
    static SceneObject Named(PlayFixture play, string name) => play.Engine.Objects.First(o => o.Name == name);

    /// <summary>
    /// Looked up afresh on each call because a scene load replaces the manager. It throws in a
    /// normal season, where there is no instance.
    /// </summary>
    static UiText CountLabel() => HalloweenManager.instance!.CountLabel!;

    [Fact]
    public void Ten_uniquely_named_pumpkins_stand_on_the_course_only_in_the_halloween_event()
    {
        var halloween = Season("halloween");
        var pumpkins = AllPumpkins(halloween);
        Assert.Equal(10, pumpkins.Count);
        // Distinct names matter because a pumpkin's taken flag is saved under its name; two
        // pumpkins sharing one would share the flag.
        Assert.Equal(10, pumpkins.Select(p => p.Object.Name).Distinct().Count());
        Assert.All(pumpkins, p => Assert.True(p.Object.ActiveSelf));
        Assert.Equal(CurrentEvent.Halloween, GameManager.instance!.Event);

        var normal = Season("normal");
        Assert.All(AllPumpkins(normal), p => Assert.False(p.Object.ActiveSelf));
        Assert.Null(HalloweenManager.instance);
        Assert.Equal(CurrentEvent.Normal, GameManager.instance!.Event);
    }

    [Fact]
    public void Walking_into_a_pumpkin_counts_it_marks_it_taken_and_removes_it()
    {
        var play = Season("halloween");
        var pumpkin = AllPumpkins(play)[0];
        string name = pumpkin.Object.Name;
        Assert.Equal("0/10", CountLabel().Text);

        Walk(play, pumpkin.Transform);

        Assert.True(pumpkin.Object.IsDestroyed);
        Assert.Equal(1, play.Prefs.GetInt(SaveKeys.CollectedPumpkins, 0));
        // Two things are saved: the running total behind the label, and this flag, which belongs
        // to one pumpkin.
        Assert.Equal(1, play.Prefs.GetInt("Collected" + name, 0));
        Assert.Equal("1/10", CountLabel().Text);
        Assert.Contains(play.Engine.Objects, o => o.Name == "PumpkinBurst");
    }

    [Fact]
    public void A_pumpkin_taken_once_never_shows_again_even_in_a_later_event()
    {
        var prefs = new MemoryPreferences();
        var first = Season("halloween", prefs);
        var taken = AllPumpkins(first)[3];
        string name = taken.Object.Name;
        Walk(first, taken.Transform);

        var later = Season("halloween", prefs);
        var pumpkins = AllPumpkins(later);
        // A pumpkin taken earlier is still found after the reload, only switched off, so ten are
        // listed and nine are active.
        Assert.False(pumpkins.Find(p => p.Object.Name == name)!.Object.ActiveSelf);
        Assert.Equal(9, pumpkins.Count(p => p.Object.ActiveSelf));
        Assert.Equal("1/10", CountLabel().Text);
    }

    [Fact]
    public void The_count_passes_ten_but_the_reward_panel_opens_only_at_exactly_ten()
    {
        var prefs = new MemoryPreferences();
        // Starting from 8, the first call makes 9 and the second makes 10. UpdatePumpkin is called
        // directly, so no pumpkin has to be walked into.
        prefs.SetInt(SaveKeys.CollectedPumpkins, 8);
        var play = Season("halloween", prefs);
        var manager = HalloweenManager.instance!;
        manager.UpdatePumpkin();
        Assert.False(manager.rewardUI!.ActiveSelf);
        manager.UpdatePumpkin();
        Assert.True(manager.rewardUI.ActiveSelf);
        Assert.Equal("10/10", CountLabel().Text);
        // The panel is closed by hand so that the eleventh pumpkin would be seen to reopen it.
        manager.rewardUI.SetActive(false);
        manager.UpdatePumpkin();
        Assert.False(manager.rewardUI.ActiveSelf);
        Assert.Equal(11, play.Prefs.GetInt(SaveKeys.CollectedPumpkins, 0));
        Assert.Equal("11/10", CountLabel().Text);
    }

    [Fact]
    public void The_reward_is_claimed_once_for_five_of_each_booster_and_the_button_stays_hidden()
    {
        var prefs = new MemoryPreferences();
        prefs.SetInt(SaveKeys.CollectedPumpkins, 9);
        // Checkpoint 5 is past the threshold of four, so the button is already showing at the
        // start and its later disappearance comes from the claim.
        prefs.SetInt(SaveKeys.CheckPoint, 5);
        var play = Season("halloween", prefs);
        var manager = HalloweenManager.instance!;
        Assert.True(manager.buttonPumpkin!.ActiveSelf);
        manager.UpdatePumpkin();
        var boost = play.Engine.FindComponent<JumpBooster>()!;
        Assert.True(manager.rewardUI!.ActiveSelf);
        // Clicking the scene's own button also checks that it is wired to the claim.
        Named(play, "ClaimButton").GetComponent<UiButton>()!.Click();

        Assert.Equal((5, 5, 5), (boost.Count(1), boost.Count(2), boost.Count(3)));
        Assert.Equal(1, play.Prefs.GetInt(SaveKeys.Claimed, 0));
        Assert.False(manager.buttonPumpkin.ActiveSelf);
        Assert.False(manager.rewardUI.ActiveSelf);
        // Asks for the button again with a number past the threshold; the saved claim has to win.
        manager.ToggleOn(9);
        Assert.False(manager.buttonPumpkin.ActiveSelf);

        var later = Season("halloween", prefs);
        Assert.False(HalloweenManager.instance!.buttonPumpkin!.ActiveSelf);
        Assert.Equal(5, play.Engine.FindComponent<JumpBooster>()!.Count(2));
    }

    /// <summary>
    /// The rows sit just below the threshold, on it and well past it. Season gets no preferences
    /// here, so no claim is carried in.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    public void The_pumpkin_button_shows_from_checkpoint_four_while_unclaimed(int checkpoint, bool shown)
    {
        var play = Season("halloween");
        var game = GameManager.instance!;
        game.CheckLastCheckPoint(game.checkPoints[checkpoint]);
        Assert.Equal(shown, HalloweenManager.instance!.buttonPumpkin!.ActiveSelf);
    }

    [Fact]
    public void Outside_the_event_the_pumpkin_button_never_shows()
    {
        var play = Season("normal");
        var game = GameManager.instance!;
        // Checkpoint 6 would bring the button up during the event, so only the season can be
        // keeping it hidden.
        game.CheckLastCheckPoint(game.checkPoints[6]);
        Assert.False(Named(play, "PumpkinButton").ActiveSelf);
    }

    [Theory]
    [InlineData("halloween", "icon-bat")]
    [InlineData("normal", "icon-star")]
    public void The_main_menu_star_turns_into_a_bat_for_halloween(string season, string picture)
    {
        var play = Season(season);
        var star = UIManager.instance!.MainMenuUI!.Transform.Find("Star")!.Object.GetComponent<UiImage>()!;
        Assert.Equal(picture, star.Texture!.Name);
        // The star has a picture for both seasons, so it stays enabled in either; a picture with
        // only a seasonal version is switched off instead.
        Assert.True(star.Enabled);
    }

    [Fact]
    public void A_seasonal_picture_without_a_normal_version_is_hidden_outside_the_event()
    {
        var play = Season("normal");
        var button = Named(play, "PumpkinButton");
        // The whole button is off in a normal season. It is switched on by hand, and given a
        // frame, so that the picture inside it can choose its own state.
        button.SetActive(true);
        play.Host.Step();
        var icon = button.Transform.Find("Pumpkin")!.Object.GetComponent<UiImage>()!;
        Assert.False(icon.Enabled);
        Assert.Null(icon.Texture);
    }
}
