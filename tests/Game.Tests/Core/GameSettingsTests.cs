/*
 * Checks how GameSettings loads, applies, saves and resets the player's options, on an in-memory
 * store and a headless engine. Fresh makes a new engine and settings on a given store, so a second
 * call with the same store acts as a restart. Names, Change and Read work together to put each
 * setting through one shared theory and have to be kept in step. The other tests cover the effect
 * on the engine, unusable saved values, a quality that lasts for one run, and key bindings that
 * clash or swap.
 */
using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.Hosting;
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Tests.Core;

public class GameSettingsTests
{
    /// <summary>
    /// Each call has its own engine, so the store passed in is all that one call can hand on to the
    /// next.
    /// </summary>
    static GameSettings Fresh(IPreferences prefs) => GameSettings.For(new HeadlessHost(new EngineOptions { Preferences = prefs, StrictErrors = true }).Engine);

    /// <summary>
    /// A name has to be the beginning of its saved key, because the theory uses it to find the page
    /// that resets the setting. WindowSize is the exception and is looked up as WindowWidth. A new
    /// setting needs a name here, a case in Change and an arm in Read.
    /// </summary>
    static readonly string[] Names =
    [
        "MasterVolume", "MusicVolume", "EffectsVolume", "MouseSensitivity", "InvertLook", "CameraDistance", "FieldOfView",
        "StickDeadZone", "WindowMode", "WindowSize", "Quality", "FrameCap", "VSync", "UiScale", "OnScreenControls", "ShowFrameRate",
        "ReduceMotion", "ColourAssist", "Ghost", "KeyJump",
    ];

    /// <summary>Each setting by name: <see cref="Change"/> changes it, <see cref="Read"/> reads it back as text.</summary>
    public static TheoryData<string> Settings => new(Names);

    /// <summary>
    /// The values must be allowed ones and differ from the defaults, or the theory cannot tell a
    /// change from no change. A name without a case changes nothing and fails there for the same
    /// reason.
    /// </summary>
    static void Change(GameSettings s, string which)
    {
        switch (which)
        {
            case "MasterVolume": s.SetMasterVolume(0.3f); break;
            case "MusicVolume": s.SetMusicVolume(0.4f); break;
            case "EffectsVolume": s.SetEffectsVolume(0.55f); break;
            case "MouseSensitivity": s.SetMouseSensitivity(0.2f); break;
            case "InvertLook": s.SetInvertLook(true); break;
            case "CameraDistance": s.SetCameraDistance(1.4f); break;
            case "FieldOfView": s.SetFieldOfView(80f); break;
            case "StickDeadZone": s.SetStickDeadZone(0.3f); break;
            case "WindowMode": s.SetWindowMode(WindowMode.Borderless); break;
            case "WindowSize": s.SetWindowSize(1920, 1080); break;
            case "Quality": s.SetQuality(RenderQuality.Low); break;
            case "FrameCap": s.SetFrameCap(144); break;
            case "VSync": s.SetVSync(true); break;
            case "UiScale": s.SetUiScale(130); break;
            case "OnScreenControls": s.SetOnScreenControls(OnScreenControlsMode.Never); break;
            case "ShowFrameRate": s.SetShowFrameRate(true); break;
            case "ReduceMotion": s.SetReduceMotion(true); break;
            case "ColourAssist": s.SetColourAssist(true); break;
            case "Ghost": s.SetGhost(false); break;
            // A binding can be refused, so the result is asserted here and a clash is not mistaken
            // later for a setting that failed to save.
            case "KeyJump": Assert.True(s.TryBind(InputAction.Jump, Key.J, out _)); break;
        }
    }

    /// <summary>
    /// Text lets settings of different types be compared in one way. A name without its own arm
    /// falls through to the Jump key, so a forgotten arm shows up as a value that did not change.
    /// </summary>
    static string Read(GameSettings s, string which) => which switch
    {
        "MasterVolume" => s.MasterVolume.ToString(),
        "MusicVolume" => s.MusicVolume.ToString(),
        "EffectsVolume" => s.EffectsVolume.ToString(),
        "MouseSensitivity" => s.MouseSensitivity.ToString(),
        "InvertLook" => s.InvertLook.ToString(),
        "CameraDistance" => s.CameraDistance.ToString(),
        "FieldOfView" => s.FieldOfView.ToString(),
        "StickDeadZone" => s.StickDeadZone.ToString(),
        "WindowMode" => s.WindowMode.ToString(),
        "WindowSize" => $"{s.WindowWidth}x{s.WindowHeight}",
        "Quality" => s.Quality.ToString(),
        "FrameCap" => s.FrameCap.ToString(),
        "VSync" => s.VSync.ToString(),
        "UiScale" => s.UiScale.ToString(),
        "OnScreenControls" => s.OnScreenControls.ToString(),
        "ShowFrameRate" => s.ShowFrameRate.ToString(),
        "ReduceMotion" => s.ReduceMotion.ToString(),
        "ColourAssist" => s.ColourAssist.ToString(),
        "Ghost" => s.Ghost.ToString(),
        _ => s.Bindings.Primary(InputAction.Jump).ToString(),
    };

    [Theory]
    [MemberData(nameof(Settings))]
    public void Each_setting_is_saved_at_once_survives_a_restart_and_has_a_reset(string which)
    {
        var prefs = new MemoryPreferences();
        var first = Fresh(prefs);
        // The store is still empty, so this is the default, and it serves below as the expected
        // result of both resets.
        string before = Read(first, which);
        Change(first, which);
        string changed = Read(first, which);
        Assert.NotEqual(before, changed);

        // The next start reads it back.
        var second = Fresh(prefs);
        Assert.Equal(changed, Read(second, which));

        // Its page's reset, and --reset-settings, each bring the default back.
        int section = Array.FindIndex(Enumerable.Range(0, 5).ToArray(), i => GameSettings.SectionKeys(i).Any(k => k.StartsWith(which == "WindowSize" ? "WindowWidth" : which, StringComparison.Ordinal)));
        // FindIndex gives -1 when none of the five pages, 0 to 4, has a key that starts with the
        // name.
        Assert.True(section >= 0, $"no page resets {which}");
        second.ResetSection(section);
        Assert.Equal(before, Read(second, which));
        // Changed once more because the page reset has already restored the default; without this,
        // SettingsReset would have nothing to undo. It works on the store alone, so the result is
        // read through a new instance and not through the second one.
        Change(second, which);
        SettingsReset.Apply(prefs);
        Assert.Equal(before, Read(Fresh(prefs), which));
    }

    [Fact]
    public void The_engine_takes_its_settings_at_once()
    {
        // The host is kept here, unlike in Fresh, so that the engine's side of each setting can be
        // read.
        var host = new HeadlessHost(new EngineOptions { Preferences = new MemoryPreferences(), StrictErrors = true });
        var e = host.Engine;
        var s = GameSettings.For(e);
        s.SetMasterVolume(0.5f);
        s.SetMusicVolume(0.2f);
        s.SetEffectsVolume(0.7f);
        s.SetStickDeadZone(0.35f);
        s.SetFrameCap(30);
        s.SetUiScale(120);
        s.SetWindowMode(WindowMode.Fullscreen);
        s.SetVSync(true);
        s.SetWindowSize(1600, 900);
        // Quality also governs shadows and smooth edges. Looking at High first proves that the
        // three Low values below come from the change and were not there from the start.
        Assert.Equal((RenderQuality.High, true, true), (e.Render.Quality, e.Render.Shadows, e.Render.SmoothEdges));
        s.SetQuality(RenderQuality.Low);

        Assert.Equal((RenderQuality.Low, false, false), (e.Render.Quality, e.Render.Shadows, e.Render.SmoothEdges));
        Assert.Equal((0.5f, 0.2f, 0.7f), (e.Audio.MasterVolume, e.Audio.MusicVolume, e.Audio.EffectsVolume));
        Assert.Equal(0.35f, e.Input.StickDeadZone);
        Assert.Equal(30, e.TargetFrameRate);
        // The setting is a percentage and the engine takes a factor: 120 becomes 1.2, compared to
        // four decimals because it is a float.
        Assert.Equal(1.2f, e.Ui.UserScale, 4);
        Assert.Equal((WindowMode.Fullscreen, true, 1600, 900), (e.Display.Mode, e.Display.VSync, e.Display.WindowWidth, e.Display.WindowHeight));

        s.SetFrameCap(0);
        // 0 is a valid choice of cap and reaches the engine as it is. The 75 that follows must
        // leave it alone and not be rounded to a neighbouring choice.
        Assert.Equal(0, e.TargetFrameRate);
        s.SetFrameCap(75); // not a choice: ignored
        Assert.Equal(0, s.FrameCap);
    }

    [Fact]
    public void Bad_saved_values_read_as_their_defaults_with_one_warning_naming_them()
    {
        var prefs = new MemoryPreferences();
        prefs.SetFloat(SaveKeys.MasterVolume, 7f);              // out of range
        prefs.SetFloat(SaveKeys.MusicVolume, float.NaN);        // not a number
        prefs.SetString(SaveKeys.FieldOfView, "wide");          // another type
        prefs.SetInt(SaveKeys.FrameCap, 75);                    // not a choice
        prefs.SetInt(SaveKeys.UiScale, 500);
        prefs.SetString(SaveKeys.WindowMode, "tiny");
        prefs.SetInt(SaveKeys.WindowWidth, 10);
        prefs.SetInt(SaveKeys.WindowHeight, 10);
        // This yes-or-no setting is kept as a number, and 2 is neither answer.
        prefs.SetInt(SaveKeys.InvertLook, 2);
        prefs.SetString(SaveKeys.Quality, "ultra");
        prefs.SetString(SaveKeys.Binding(InputAction.Jump), "Banana");
        // Enum parsing in .NET accepts digits as a value, so "12" could slip through as some key;
        // only names may count.
        prefs.SetString(SaveKeys.Binding(InputAction.Sprint), "12");
        prefs.SetFloat(SaveKeys.EffectsVolume, 0.25f);           // a good one among them

        // Opened before Fresh, because the stored values are read, and complained about, while the
        // settings are being built.
        using var log = new LogCapture();
        var s = Fresh(prefs);

        Assert.Equal(1f, s.MasterVolume);
        Assert.Equal(1f, s.MusicVolume);
        Assert.Equal(0.25f, s.EffectsVolume);
        Assert.Equal(60f, s.FieldOfView);
        Assert.Equal(60, s.FrameCap);
        Assert.Equal(100, s.UiScale);
        Assert.Equal(WindowMode.Windowed, s.WindowMode);
        Assert.Equal((1280, 720), (s.WindowWidth, s.WindowHeight));
        Assert.False(s.InvertLook);
        Assert.Equal(RenderQuality.High, s.Quality);
        Assert.True(s.Bindings.AreDefaults);
        // All the bad keys share a single warning, and the good value set among them is both kept
        // and left out of it.
        var warning = Assert.Single(log.Warnings);
        foreach (var key in new[] { "MasterVolume", "MusicVolume", "FieldOfView", "FrameCap", "UiScale", "WindowMode", "WindowWidth", "InvertLook", "Quality", "KeyJump", "KeySprint" })
            Assert.Contains(key, warning);
        Assert.DoesNotContain("EffectsVolume", warning);

        // A page's reset reads the store again without saying it all twice.
        s.ResetSection(0);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void A_quality_from_the_command_line_holds_for_the_run_only_and_gives_way_to_the_players_choice()
    {
        var prefs = new MemoryPreferences();
        prefs.SetString(SaveKeys.Quality, "high");
        var host = new HeadlessHost(new EngineOptions { Preferences = prefs, StrictErrors = true });
        var s = GameSettings.For(host.Engine);
        var render = host.Engine.Render;

        s.UseQualityForThisRun(RenderQuality.Low);
        // The two sides differ on purpose: the renderer draws at the quality of this run, while
        // the settings and the store keep the player's own.
        Assert.Equal((RenderQuality.Low, RenderQuality.High), (render.Quality, s.Quality));
        Assert.Equal("high", prefs.GetString(SaveKeys.Quality));
        // Another setting's change leaves it be, and so does a setting set apart meanwhile (a benchmark's edge pass).
        render.SmoothEdges = true;
        s.SetMasterVolume(0.4f);
        // Low turns smooth edges off, so this pair can only last if changing the volume does not
        // apply the quality again.
        Assert.Equal((RenderQuality.Low, true), (render.Quality, render.SmoothEdges));
        // The next start draws at the saved quality.
        Assert.Equal(RenderQuality.High, Fresh(prefs).DrawnQuality);

        // The player's own choice in the panel takes over, and is saved.
        s.UseQualityForThisRun(RenderQuality.High);
        s.SetQuality(RenderQuality.Low);
        Assert.Equal((RenderQuality.Low, "low"), (render.Quality, prefs.GetString(SaveKeys.Quality)));
        // So does the Display page's reset.
        s.UseQualityForThisRun(RenderQuality.Low);
        // Page 3 holds the quality. Its reset has two things to undo here, the value for this run
        // and the saved "low"; afterwards the key is gone and High, the default, is drawn.
        s.ResetSection(3);
        Assert.Equal((RenderQuality.High, RenderQuality.High), (render.Quality, s.DrawnQuality));
        Assert.False(prefs.HasKey(SaveKeys.Quality));
    }

    [Fact]
    public void A_saved_set_of_keys_that_gives_one_key_to_two_actions_falls_back_to_the_defaults()
    {
        var prefs = new MemoryPreferences();
        // W is the default key of MoveForward, so a valid key name still makes a clash. The whole
        // set is dropped, not just the Jump entry, and the warning gives the clash as the reason.
        prefs.SetString(SaveKeys.Binding(InputAction.Jump), "W");
        using var log = new LogCapture();
        var s = Fresh(prefs);
        Assert.True(s.Bindings.AreDefaults);
        Assert.Contains("two actions on one key", Assert.Single(log.Warnings));
    }

    [Fact]
    public void A_swap_of_two_keys_is_kept_across_a_restart()
    {
        var prefs = new MemoryPreferences();
        var s = Fresh(prefs);
        // Space is Jump's: freeing it first is how a player swaps two keys.
        Assert.True(s.TryBind(InputAction.Jump, Key.J, out _));
        // This works only because Jump has just left Space. It also gives up LookLeft's former
        // key, Q, which the next line can then hand to Jump.
        Assert.True(s.TryBind(InputAction.LookLeft, Key.Space, out _));
        Assert.True(s.TryBind(InputAction.Jump, Key.Q, out _));

        // The saved keys have to be judged as a whole set. Checked one at a time against the
        // defaults, Jump on Q would look like a clash with LookLeft and the swap would be lost.
        var again = Fresh(prefs);
        Assert.Equal(Key.Q, again.Bindings.Primary(InputAction.Jump));
        Assert.Equal(Key.Space, again.Bindings.Primary(InputAction.LookLeft));
    }

    [Fact]
    public void A_refused_key_saves_nothing()
    {
        var prefs = new MemoryPreferences();
        var s = Fresh(prefs);
        // A refusal reports which action holds the key, here MoveForward on W, and must happen
        // before anything is written.
        Assert.False(s.TryBind(InputAction.Jump, Key.W, out var conflict));
        Assert.Equal(InputAction.MoveForward, conflict);
        Assert.False(prefs.HasKey(SaveKeys.Binding(InputAction.Jump)));
    }

    [Fact]
    public void Reset_settings_clears_every_new_key_and_keeps_progress()
    {
        var prefs = new MemoryPreferences();
        var s = Fresh(prefs);
        // Every setting is moved off its default first, so that the reset has real keys to remove.
        foreach (var which in Names) Change(s, which);
        prefs.SetFloat(SaveKeys.Money, 321f);
        SettingsReset.Apply(prefs);
        // SaveKeys.Settings is the list that the reset answers for. Money is progress and not a
        // setting, so it has to come through unchanged.
        foreach (var key in SaveKeys.Settings) Assert.False(prefs.HasKey(key), key);
        Assert.Equal(321f, prefs.GetFloat(SaveKeys.Money));
    }
}
