using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.UI;

/// <summary>
/// A window the player resized by hand keeps its size at the next start. The headless host has no window: the test
/// stands in for the window host, reporting resizes through the display settings as it does.
/// </summary>
public class WindowResizeTests
{
    static (PlayFixture Play, DisplaySettings Display, GameSettings Settings) Start(MemoryPreferences prefs)
    {
        var play = new PlayFixture(prefs);
        play.Host.RunFrames(3);
        return (play, play.Engine.Display, GameSettings.For(play.Engine));
    }

    static (int, int) Saved(MemoryPreferences prefs) =>
        (prefs.GetInt(SaveKeys.WindowWidth, -1), prefs.GetInt(SaveKeys.WindowHeight, -1));

    [Fact]
    public void A_dragged_window_that_stays_still_a_moment_is_the_windowed_size_of_the_next_start()
    {
        var prefs = new MemoryPreferences();
        var (play, d, s) = Start(prefs);
        int asked = d.Version;
        // A drag passes through many sizes; only where it stops counts.
        d.ResizedByUser(1300, 740);
        play.Host.Step();
        d.ResizedByUser(1420, 800);
        play.Host.Step();
        d.ResizedByUser(1500, 844);
        play.Host.RunSeconds(0.5);
        Assert.Equal((-1, -1), Saved(prefs));
        play.Host.RunSeconds(0.6);
        Assert.Equal((1500, 844), Saved(prefs));
        Assert.Equal((1500, 844), (s.WindowWidth, s.WindowHeight));
        // The window has that size already: nothing is asked of it, but coming back from full screen returns to it.
        Assert.Equal(asked, d.Version);
        Assert.Equal((1500, 844), (d.WindowWidth, d.WindowHeight));

        var (_, nextDisplay, next) = Start(prefs);
        Assert.Equal((1500, 844), (next.WindowWidth, next.WindowHeight));
        Assert.Equal((1500, 844), (nextDisplay.WindowWidth, nextDisplay.WindowHeight));
    }

    [Fact]
    public void Leaving_the_game_right_after_a_drag_still_keeps_the_size()
    {
        var prefs = new MemoryPreferences();
        var (play, d, _) = Start(prefs);
        d.ResizedByUser(1700, 960);
        play.Host.Step();
        play.Engine.SetApplicationPaused(true);
        Assert.Equal((1700, 960), Saved(prefs));
    }

    public static TheoryData<string, int, int> NotKept => new()
    {
        { "smaller than the settings accept", 500, 300 },
        { "too narrow", 639, 720 },
        { "too low", 1280, 359 },
        { "in full screen", 1920, 1080 },
        { "borderless", 1920, 1080 },
    };

    [Theory]
    [MemberData(nameof(NotKept))]
    public void A_size_the_settings_would_not_take_or_reported_outside_a_plain_window_is_not_kept(string why, int width, int height)
    {
        var prefs = new MemoryPreferences();
        var (play, d, s) = Start(prefs);
        s.SetWindowSize(1600, 900);
        if (why == "in full screen") d.Mode = WindowMode.Fullscreen;
        if (why == "borderless") d.Mode = WindowMode.Borderless;
        d.ResizedByUser(width, height);
        play.Host.RunSeconds(2);
        play.Engine.SetApplicationPaused(true);
        Assert.Equal((1600, 900), Saved(prefs));
        Assert.Equal((1600, 900), (s.WindowWidth, s.WindowHeight));
    }

    [Fact]
    public void A_size_given_for_one_run_is_not_saved_and_a_drag_keeps_the_run_s_window_mode()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(SaveKeys.WindowMode, "fullscreen");
        var (play, d, s) = Start(prefs);
        // As the window host does for "--windowed --size 1000x700": the display is told, the settings are not.
        d.Mode = WindowMode.Windowed;
        d.WindowWidth = 1000;
        d.WindowHeight = 700;
        d.Changed();
        play.Host.RunSeconds(2);
        play.Engine.SetApplicationPaused(true);
        play.Engine.SetApplicationPaused(false);
        Assert.Equal((-1, -1), Saved(prefs));

        // Dragged in that window, the size is kept, and the window stays a window.
        d.ResizedByUser(1100, 760);
        play.Host.RunSeconds(1.5);
        Assert.Equal((1100, 760), Saved(prefs));
        Assert.Equal(WindowMode.Windowed, d.Mode);
        Assert.Equal(WindowMode.Fullscreen, s.WindowMode);
    }

    [Fact]
    public void A_scene_loaded_again_does_not_take_an_old_drag_over_a_size_chosen_since()
    {
        var prefs = new MemoryPreferences();
        var (play, d, s) = Start(prefs);
        d.ResizedByUser(1500, 844);
        play.Host.RunSeconds(1.5);
        s.SetWindowSize(1920, 1080);
        play.Engine.LoadSceneNow(1);
        play.Host.RunSeconds(2);
        Assert.Equal((1920, 1080), Saved(prefs));
    }
}
