/*
 * Runs a full play scene in PlayFixture and checks settings from the input or setter down to their
 * effect on camera, keys, sound, window, rendering and saved preferences. The constructor starts
 * play and finds the player's controller, and the helpers then feed scripted mouse and key input
 * and run frames by hand. Input and setting changes are followed by at least one frame before
 * their effect on the scene is read, because the scene picks them up as it runs. Ui comes from a
 * static instance, while Settings and Keys belong to this fixture's engine.
 */
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Core;
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>The settings panel in the real play scene, worked as a player works it, and what each setting does to play.</summary>
public class SettingsPanelTests
{
    readonly PlayFixture play;
    readonly ThirdPersonController controller;

    /// <summary>
    /// xUnit builds the class through this constructor, giving each test case an empty store. The
    /// private one accepts an existing store, so that a test can start a second session on it.
    /// </summary>
    public SettingsPanelTests() : this(new MemoryPreferences()) { }

    SettingsPanelTests(IPreferences prefs)
    {
        play = new PlayFixture(prefs);
        play.StartPlaying();
        controller = play.Engine.FindWithTag("Player")!.GetComponent<ThirdPersonController>()!;
        play.Host.RunSeconds(0.5);
    }

    ScriptedInputBackend Keys => play.Engine.Input.Scripted;
    UIManager Ui => UIManager.instance!;
    SettingsPanel Panel => Ui.settingsPanel!;
    GameSettings Settings => GameSettings.For(play.Engine);

    static Vector2 CentreOf(Component c) => c.Object.GetComponent<RectTransform>()!.GetScreenRect().Center;

    /// <summary>
    /// Clicks at the control's place on screen instead of calling its handler, so the layout and
    /// hit testing are exercised as well. The extra frames let the press and the release both be
    /// handled.
    /// </summary>
    void Tap(Component c)
    {
        Keys.Click(CentreOf(c));
        play.Host.RunFrames(3);
    }

    void OpenSettings(int section)
    {
        // OpenSetting is a toggle, so calling it on an open panel would close it.
        if (!Ui.SettingOpen) Ui.OpenSetting();
        // The panel pops in by scaling, so time passes before its controls are measured or tapped.
        play.Host.RunSeconds(0.5);
        Panel.ShowSection(section);
        play.Host.Step();
    }

    /// <summary>
    /// Uses the same toggle as opening, so the panel must be open when this is called.
    /// </summary>
    void CloseSettings()
    {
        Ui.OpenSetting();
        play.Host.RunSeconds(0.5);
    }

    /// <summary>
    /// Presses, moves and releases in separate frames, so the movement happens while the button is
    /// held. Returns the signed change in camera yaw in degrees; vertical effects are read from the
    /// controller by the caller.
    /// </summary>
    float Drag(float dx, float dy)
    {
        float yaw = controller.CameraYaw;
        Keys.MoveMouse(1300f, 500f);
        Keys.PressMouse();
        play.Host.Step();
        Keys.MoveMouse(1300f + dx, 500f + dy);
        play.Host.Step();
        Keys.ReleaseMouse();
        play.Host.Step();
        // Taken as an angle difference, since a plain subtraction would be wrong when the yaw
        // wraps round.
        return MathUtil.DeltaAngle(yaw, controller.CameraYaw);
    }

    /// <summary>
    /// The turn is sensitivity times pixels: 0.25 over 100 pixels gives 25 degrees.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 10f)]
    [InlineData(0.25f, 25f)]
    [InlineData(0.05f, 5f)]
    public void Mouse_sensitivity_turns_the_camera_by_the_set_amount(float sensitivity, float degreesFor100Pixels)
    {
        Settings.SetMouseSensitivity(sensitivity);
        play.Host.Step();
        Assert.Equal(degreesFor100Pixels, Drag(100f, 0f), 2);
    }

    [Fact]
    public void Invert_vertical_look_flips_the_tilt_and_leaves_the_turn()
    {
        // Gives the change in pitch for one vertical drag, so the second drag can start from
        // wherever the first left the camera.
        float Tilt(float dy)
        {
            float before = controller.CameraPitch;
            Drag(0f, dy);
            return controller.CameraPitch - before;
        }
        float plain = Tilt(-50f);
        Settings.SetInvertLook(true);
        play.Host.Step();
        float inverted = Tilt(-50f);
        // Without this check, a drag that did nothing would pass the next line, as zero equals
        // minus zero.
        Assert.NotEqual(0f, plain);
        Assert.Equal(-plain, inverted, 2);
        // The turn keeps its sign and its size, 100 pixels giving 10 degrees at the starting
        // sensitivity.
        Assert.Equal(10f, Drag(100f, 0f), 2);
    }

    [Fact]
    public void A_key_rebound_on_the_keys_page_jumps_and_the_old_one_does_not()
    {
        OpenSettings(SettingsPanel.Keys);
        var parts = play.Engine.Find("settingBG")!;
        // The label sits two levels below its button, hence the two Parent steps. A change to the
        // row's structure breaks this lookup.
        Tap(Panel.bindingLabels[(int)InputAction.Jump]!.Object.Transform.Parent!.Parent!.Object.GetComponent<UiButton>()!);
        Assert.Equal(InputAction.Jump, Panel.Capturing);
        Assert.Equal("PRESS A KEY", Panel.bindingLabels[(int)InputAction.Jump]!.Text);
        Keys.TapKey(Key.J);
        play.Host.RunFrames(2);
        Assert.Null(Panel.Capturing);
        Assert.Equal("J", Panel.bindingLabels[(int)InputAction.Jump]!.Text);
        Assert.True(parts.ActiveSelf, "the key went to the binding, not to the panels");
        // The panel has to close first, so that the next keys go to the character.
        CloseSettings();

        float y0 = controller.Transform.Position.Y;
        // The old key is tried first, while the character stands on the ground at y0; after a jump
        // the height would no longer be a steady reference.
        Keys.TapKey(Key.Space);
        play.Host.RunSeconds(0.3);
        Assert.Equal(y0, controller.Transform.Position.Y, 2);

        Keys.TapKey(Key.J);
        play.Host.RunSeconds(0.25);
        Assert.True(controller.Transform.Position.Y > y0 + 0.3f, "J jumps");
    }

    [Fact]
    public void A_key_another_action_has_is_refused_the_panel_says_which_and_the_next_key_is_taken()
    {
        OpenSettings(SettingsPanel.Keys);
        Panel.BeginCapture(InputAction.Jump);
        // W belongs to MOVE FORWARD, so it is refused for jumping.
        Keys.TapKey(Key.W);
        play.Host.RunFrames(2);

        Assert.Equal(Key.Space, Settings.Bindings.Primary(InputAction.Jump));
        Assert.Equal("W is already used by MOVE FORWARD: pick another key", Panel.message!.Text);
        // A refused key leaves no trace in the store, not even a copy of the binding in force.
        Assert.False(play.Prefs.HasKey(SaveKeys.Binding(InputAction.Jump)));
        // Still waiting, as the message asks: the other key picked is bound.
        Assert.Equal(InputAction.Jump, Panel.Capturing);
        Assert.Equal("PRESS A KEY", Panel.bindingLabels[(int)InputAction.Jump]!.Text);
        Keys.TapKey(Key.F2);
        play.Host.RunFrames(2);
        Assert.Equal("F2 is kept for the window: pick another key", Panel.message!.Text);
        Assert.Equal(InputAction.Jump, Panel.Capturing);
        Keys.TapKey(Key.K);
        play.Host.RunFrames(2);
        Assert.Null(Panel.Capturing);
        Assert.Equal(Key.K, Settings.Bindings.Primary(InputAction.Jump));
        Assert.Equal("K", Panel.bindingLabels[(int)InputAction.Jump]!.Text);
        // The action that owned the refused key keeps it.
        Assert.Equal(Key.W, Settings.Bindings.Primary(InputAction.MoveForward));
    }

    [Fact]
    public void Escape_after_a_refused_key_keeps_the_old_key_and_the_panel_open()
    {
        OpenSettings(SettingsPanel.Keys);
        Panel.BeginCapture(InputAction.Sprint);
        // Space is jump's key, so this first press is refused and the capture goes on waiting for
        // Escape.
        Keys.TapKey(Key.Space);
        play.Host.RunFrames(2);
        Keys.TapKey(Key.Escape);
        play.Host.RunFrames(2);

        Assert.Null(Panel.Capturing);
        Assert.True(Ui.SettingOpen);
        Assert.Equal(Key.LeftShift, Settings.Bindings.Primary(InputAction.Sprint));
        Assert.Equal("L SHIFT", Panel.bindingLabels[(int)InputAction.Sprint]!.Text);
    }

    [Fact]
    public void Escape_while_a_key_is_awaited_keeps_the_key_and_the_panel_open()
    {
        OpenSettings(SettingsPanel.Keys);
        Panel.BeginCapture(InputAction.Sprint);
        // The waiting capture uses up this Escape, so it cancels the capture and does not reach
        // the panel.
        Keys.TapKey(Key.Escape);
        play.Host.RunFrames(2);

        Assert.Null(Panel.Capturing);
        Assert.True(Ui.SettingOpen);
        Assert.Equal(Key.LeftShift, Settings.Bindings.Primary(InputAction.Sprint));

        // The next Escape closes the panel as always.
        Keys.TapKey(Key.Escape);
        play.Host.RunFrames(2);
        Assert.False(Ui.SettingOpen);
    }

    [Fact]
    public void A_rebound_pause_key_pauses_and_escape_still_closes_panels()
    {
        Assert.True(Settings.TryBind(InputAction.Pause, Key.P, out _));
        Keys.TapKey(Key.Escape);
        play.Host.RunFrames(2);
        // Nothing is open here, so Escape has nothing to close, and it no longer pauses because P
        // took over that action.
        Assert.False(Ui.Paused);

        Keys.TapKey(Key.P);
        play.Host.RunFrames(2);
        Assert.True(Ui.Paused);
        // With the pause panel up, Escape closes it although it is not the bound pause key.
        Keys.TapKey(Key.Escape);
        play.Host.RunFrames(2);
        Assert.False(Ui.Paused);
    }

    [Fact]
    public void The_keys_pages_reset_puts_every_key_back()
    {
        Assert.True(Settings.TryBind(InputAction.Jump, Key.J, out _));
        OpenSettings(SettingsPanel.Keys);
        Tap(play.Engine.Find("ResetButton")!.GetComponent<UiButton>()!);
        Assert.True(Settings.Bindings.AreDefaults);
        Assert.Equal("SPACE", Panel.bindingLabels[(int)InputAction.Jump]!.Text);
        // Reset removes the saved binding and does not write the default, so the store again holds
        // no choice for this action.
        Assert.False(play.Prefs.HasKey(SaveKeys.Binding(InputAction.Jump)));
    }

    [Fact]
    public void Volume_sliders_reach_the_mixer_and_the_music_follows_at_once()
    {
        OpenSettings(SettingsPanel.Audio);
        var sources = new List<AudioSource>();
        play.Engine.Find("SoundManager")!.GetComponentsInChildren(sources);
        // Single relies on the music being the one looping source under SoundManager, and throws
        // if there is none or a second one.
        var music = sources.Single(s => s.Loop);
        var slider = play.Engine.Find("Row MUSIC VOLUME")!.GetComponentInChildren<UiSlider>()!;
        var rect = slider.Object.GetComponent<RectTransform>()!.GetScreenRect();
        // A tap a quarter of the way along the track.
        Keys.Click(new Vector2(rect.X + rect.Width * 0.25f, rect.Center.Y));
        play.Host.RunFrames(3);

        Assert.Equal(0.25f, Settings.MusicVolume, 2);
        Assert.Equal(0.25f, play.Engine.Audio.MusicVolume, 2);
        Assert.Equal(0.25f, play.Prefs.GetFloat(SaveKeys.MusicVolume), 2);
        Assert.Equal("25%", play.Engine.Find("Row MUSIC VOLUME")!.Transform.Find("Value")!.Object.GetComponent<UiText>()!.Text);
        // The voice is found by the music's clip, taking the latest start in case the clip was
        // played more than once.
        var voice = play.Audio.Played.Last(p => p.Clip == music.Clip).Voice;
        // The voice's volume is 0.35 times the music volume times the master volume: 0.35 * 0.25 =
        // 0.0875 here, and 0.04375 once the master is halved below.
        Assert.Equal(0.35f * 0.25f, play.Audio.VoiceVolume(voice), 3);

        Settings.SetMasterVolume(0.5f);
        play.Host.Step();
        Assert.Equal(0.35f * 0.25f * 0.5f, play.Audio.VoiceVolume(voice), 3);
    }

    [Fact]
    public void A_drag_on_the_interface_size_slider_takes_the_size_where_the_knob_is_let_go()
    {
        OpenSettings(SettingsPanel.Display);
        var slider = play.Engine.Find("Row UI SIZE")!.GetComponentInChildren<UiSlider>()!;
        var value = play.Engine.Find("Row UI SIZE")!.Transform.Find("Value")!.Object.GetComponent<UiText>()!;
        var panel = play.Engine.Find("settingBG")!.GetComponent<PopIn>()!.panel!.Object.GetComponent<RectTransform>()!;
        var track = slider.Object.GetComponent<RectTransform>()!.GetScreenRect();
        var panelBefore = panel.GetScreenRect();
        // 80 % at the left end, 150 % at the right: press at 150 % and drag to 80 % + 70 % * 0.15 = 90.5 -> 90 %.
        Keys.MoveMouse(track.Right - 1f, track.Center.Y);
        Keys.PressMouse();
        play.Host.RunFrames(2);
        float y = track.Center.Y;
        for (int i = 1; i <= 10; i++)
        {
            // The first position was one pixel inside the right end. At i = 10 the sum comes to
            // Right - 0.85 * Width, which is 15 % along the track.
            Keys.MoveMouse(track.Right - 1f - (track.Width * 0.85f - 1f) * i / 10f, y);
            play.Host.RunFrames(2);
        }
        // While held, the panel keeps its size under the pointer and only the label follows the knob.
        Assert.Equal(100, Settings.UiScale);
        // If the size were applied during the drag, the track would move under the pointer and
        // change the value being chosen.
        Assert.Equal(panelBefore.Width, panel.GetScreenRect().Width, 1);
        Assert.Equal("90%", value.Text);
        Assert.Equal(90f, slider.Value);

        Keys.ReleaseMouse();
        play.Host.RunFrames(3);
        Assert.Equal(90, Settings.UiScale);
        Assert.Equal(90, play.Prefs.GetInt(SaveKeys.UiScale));
        Assert.Equal(panelBefore.Width * 0.9f, panel.GetScreenRect().Width, 1);
        Assert.Equal("90%", value.Text);

        // A tap is a press and a release: its size is taken at once.
        var at = slider.Object.GetComponent<RectTransform>()!.GetScreenRect();
        // The rectangle in use here was measured afresh, because the change to 90 % has resized
        // the panel since the drag.
        Keys.Click(new Vector2(at.Right - 1f, at.Center.Y));
        play.Host.RunFrames(3);
        Assert.Equal(150, Settings.UiScale);
    }

    [Fact]
    public void The_interface_size_changes_the_layout_of_the_play_screen()
    {
        var gear = play.Engine.Find("SettingButton")!.GetComponent<RectTransform>()!;
        var before = gear.GetScreenRect();
        Settings.SetUiScale(150);
        play.Host.Step();
        var after = gear.GetScreenRect();
        Assert.Equal(before.Width * 1.5f, after.Width, 1);
        // Still in the top-right corner, a larger margin away.
        Assert.True(after.X < before.X);
        // The margin to the right edge grows with the scale: 20 pixels would become 30, moving the
        // button's right edge 10 pixels left.
        Assert.Equal(play.Engine.Ui.ScreenSize.X - (play.Engine.Ui.ScreenSize.X - before.Right) * 1.5f, after.Right, 1);
    }

    [Theory]
    [InlineData(80, 1280, 720)]
    [InlineData(150, 1280, 720)]
    [InlineData(150, 1920, 1080)]
    [InlineData(150, 1024, 768)]
    public void The_settings_panel_stays_whole_on_screen_at_every_interface_size(int percent, int width, int height)
    {
        play.Engine.Ui.SetScreenSize(width, height);
        Settings.SetUiScale(percent);
        OpenSettings(SettingsPanel.Keys);
        play.Host.RunSeconds(0.5);
        var root = play.Engine.Find("settingBG")!;
        // The header is measured apart from the panel, as the topmost edge that must stay on
        // screen.
        var header = root.Transform.Find("BelowBanner")!.Find("Panel")!.Find("Header")!.Object.GetComponent<RectTransform>()!.GetScreenRect();
        var panel = root.GetComponent<PopIn>()!.panel!.Object.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(header.Y >= 0f && panel.Bottom <= height && panel.X >= 0f && panel.Right <= width,
            $"panel {panel} with header {header} on a {width} x {height} screen at {percent} %");
        // The bottom row of keys is still a button one can press.
        Tap(play.Engine.Find("Key Sprint")!.GetComponent<UiButton>()!);
        Assert.Equal(InputAction.Sprint, Panel.Capturing);
    }

    [Fact]
    public void Full_screen_from_F11_is_kept_and_a_mode_from_the_command_line_is_not()
    {
        var display = play.Engine.Display;
        // The command line's --fullscreen, as the window host applies it for the run.
        display.Mode = WindowMode.Fullscreen;
        // Changed announces a mode that was set directly, and such a mode is not saved.
        // ToggledByKey below is the path that records a choice.
        display.Changed();
        play.Host.Step();
        Settings.SetMasterVolume(0.5f); // an unrelated change sends nothing to the window
        play.Host.Step();
        Assert.Equal(WindowMode.Fullscreen, display.Mode);
        Assert.Equal(WindowMode.Windowed, Settings.WindowMode);
        Assert.False(play.Prefs.HasKey(SaveKeys.WindowMode));

        // F11 back to a window and again to full screen: the player's choice is saved.
        display.ToggledByKey(WindowMode.Windowed);
        // Returning to a window first makes the next toggle a real change to full screen.
        play.Host.Step();
        display.ToggledByKey(WindowMode.Fullscreen);
        play.Host.Step();
        Assert.Equal(WindowMode.Fullscreen, Settings.WindowMode);
        Assert.Equal("fullscreen", play.Prefs.GetString(SaveKeys.WindowMode));
        Settings.SetMasterVolume(0.8f);
        play.Host.Step();
        // The saved mode and the window now agree, so another unrelated change leaves the window
        // in full screen.
        Assert.Equal(WindowMode.Fullscreen, display.Mode);
    }

    [Fact]
    public void The_quality_row_switches_shadows_and_smoothed_edges_at_once_and_its_reset_brings_high_back()
    {
        OpenSettings(SettingsPanel.Display);
        var row = play.Engine.Find("Row QUALITY")!.Transform;
        var value = row.Find("Value")!.Object.GetComponent<UiText>()!;
        var render = play.Engine.Render;
        // Comparing the label and both render switches together shows that the row and the
        // renderer agree.
        Assert.Equal(("HIGH", true, true), (value.Text, render.Shadows, render.SmoothEdges));

        Tap(row.Find("Next")!.Object.GetComponent<UiButton>()!);
        Assert.Equal(("LOW", false, false), (value.Text, render.Shadows, render.SmoothEdges));
        Assert.Equal("low", play.Prefs.GetString(SaveKeys.Quality));

        Tap(play.Engine.Find("ResetButton")!.GetComponent<UiButton>()!);
        Assert.Equal(("HIGH", true, true), (value.Text, render.Shadows, render.SmoothEdges));
        // After the reset, high quality comes from the default, with no saved entry behind it.
        Assert.False(play.Prefs.HasKey(SaveKeys.Quality));
    }

    [Fact]
    public void Camera_distance_and_field_of_view_reach_the_camera()
    {
        var cam = play.Engine.FindWithTag(Camera.MainCameraTag)!;
        var follow = cam.GetComponent<FollowCamera>()!;
        // The distance setting is a factor on the distance the scene was built with, so that is
        // read before the change. The field of view is an absolute angle.
        float built = follow.Distance;
        Settings.SetCameraDistance(1.5f);
        Settings.SetFieldOfView(75f);
        play.Host.Step();
        Assert.Equal(built * 1.5f, follow.Distance, 3);
        Assert.Equal(75f, cam.GetComponent<Camera>()!.FieldOfView);
    }

    [Theory]
    [InlineData(OnScreenControlsMode.Never, false)]
    [InlineData(OnScreenControlsMode.Always, true)]
    [InlineData(OnScreenControlsMode.Automatic, false)] // a keyboard player so far
    public void On_screen_controls_show_as_the_setting_says(OnScreenControlsMode mode, bool shown)
    {
        var controls = play.Engine.FindComponent<OnScreenControls>()!;
        Settings.SetOnScreenControls(mode);
        play.Host.Step();
        Assert.Equal(mode, controls.Mode);
        Assert.Equal(shown, controls.Shown);
        // Mouse look works whatever they do.
        Assert.Equal(10f, Drag(100f, 0f), 2);
    }

    [Fact]
    public void The_frame_rate_counter_shows_on_request_and_counts_frames()
    {
        Assert.Null(play.Engine.Find("FrameRate"));
        Settings.SetShowFrameRate(true);
        // Runs a little over a second, giving the counter a full second of frames to count.
        play.Host.RunSeconds(1.1);
        var counter = play.Engine.Find("FrameRate")!.GetComponent<FrameRateCounter>()!;
        Assert.Equal(60, counter.Shown);
        Assert.Equal("60 FPS", counter.label!.Text);
    }

    [Fact]
    public void Reduced_motion_keeps_the_camera_where_the_player_put_it_and_popups_arrive_still()
    {
        Settings.SetReduceMotion(true);
        play.Host.Step();
        float yaw = controller.CameraYaw;
        // W and D together move the character diagonally with no mouse input, so a change in yaw
        // could only come from the camera turning by itself.
        Keys.PressKey(Key.W);
        Keys.PressKey(Key.D);
        play.Host.RunSeconds(2.5);
        Keys.ReleaseAll();
        Assert.Equal(yaw, controller.CameraYaw, 2);

        Ui.OpenSetting();
        play.Host.Step();
        var panel = play.Engine.Find("settingBG")!.GetComponent<PopIn>()!.panel!;
        // One frame after opening the panel is already at full scale, where the pop-in would still
        // be growing.
        Assert.Equal(Vector3.One, panel.LocalScale);
    }

    [Fact]
    public void Colour_assist_stripes_the_lava_and_the_traps_and_takes_the_stripes_away_again()
    {
        var applier = play.Engine.FindComponent<SettingsApplier>()!;
        var lava = play.Engine.Find("Lava Sea")!.GetComponent<MeshRenderer>()!;
        // The material object itself is kept, so the end of the test can show that the same
        // instance comes back and not a lookalike.
        var original = lava.Material!;
        Settings.SetColourAssist(true);
        play.Host.Step();

        Assert.True(applier.Patterned);
        // The lava keeps its own picture and colour, with the stripes laid over it.
        Assert.Same(applier.hazardPattern, lava.Material!.DetailTexture);
        Assert.Same(original.Texture, lava.Material.Texture);
        Assert.Equal(original.Color, lava.Material.Color);
        // The next five hazards are treated differently from the lava: the stripes replace their
        // main texture instead of lying over it as a detail.
        Assert.All(applier.hazards.Skip(1).Take(5), h => Assert.Same(applier.hazardPattern, h.GetComponentInChildren<MeshRenderer>()!.Material!.Texture));

        Settings.SetColourAssist(false);
        play.Host.Step();
        Assert.Same(original, lava.Material);
    }

    [Fact]
    public void Settings_made_in_one_session_are_in_play_at_the_next_start()
    {
        Settings.SetMouseSensitivity(0.2f);
        Settings.SetInvertLook(true);
        Settings.SetFieldOfView(70f);
        Assert.True(Settings.TryBind(InputAction.Jump, Key.J, out _));
        Settings.SetQuality(RenderQuality.Low);

        // A second instance on the same store stands for the next start. It has its own engine and
        // controller, so what it shows can only have come through the saved preferences.
        var next = new SettingsPanelTests(play.Prefs);
        Assert.Equal((RenderQuality.Low, false), (next.play.Engine.Render.Quality, next.play.Engine.Render.Shadows));
        Assert.Equal(0.2f, next.controller.sensitivity);
        Assert.True(next.controller.invertLook);
        Assert.Equal(70f, next.play.Engine.FindWithTag(Camera.MainCameraTag)!.GetComponent<Camera>()!.FieldOfView);
        Assert.Equal(Key.J, next.play.Engine.Input.Bindings.Primary(InputAction.Jump));
        Assert.Equal("J", next.play.Engine.Find("KeyHints")!.GetComponent<KeyHints>()!.keyLabels[KeyHints.Jump]!.Text);
    }

    [Fact]
    public void Key_hints_name_the_bound_keys_then_the_gamepad_buttons_then_the_keys_again()
    {
        var hints = play.Engine.Find("KeyHints")!.GetComponent<KeyHints>()!;
        // Reads the label texts anew at each call, so the same helper serves before and after a
        // change.
        string[] Labels() => hints.keyLabels.Select(l => l!.Text).ToArray();
        Assert.Equal(["W A S D", "SPACE", "SHIFT", "DRAG", "ESC"], Labels());

        Assert.True(Settings.TryBind(InputAction.MoveForward, Key.I, out _));
        Assert.True(Settings.TryBind(InputAction.Sprint, Key.LeftControl, out _));
        play.Host.Step();
        // Only the forward letter changes within the movement label, and the sprint label follows
        // its new key.
        Assert.Equal(["I A S D", "SPACE", "L CTRL", "DRAG", "ESC"], Labels());

        Keys.IsGamepadConnected = true;
        Keys.TapGamepadButton(GamepadButton.North);
        play.Host.RunFrames(2);
        Assert.Equal(KeyHints.GamepadLabels, Labels());
        // The gamepad works on without a setting: its stick moves the character.
        Keys.SetGamepadAxis(GamepadAxis.LeftY, 1f);
        play.Host.RunSeconds(0.5);
        Assert.True(controller.Speed > 1f);
        // The stick is centred before the keyboard is used again.
        Keys.SetGamepadAxis(GamepadAxis.LeftY, 0f);

        // A key press alone brings the key names back, though the gamepad is still connected.
        Keys.TapKey(Key.I);
        play.Host.RunFrames(2);
        Assert.Equal(["I A S D", "SPACE", "L CTRL", "DRAG", "ESC"], Labels());
    }
}
