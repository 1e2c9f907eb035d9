/*
 * Builds the settings panel and connects its controls to GameSettings. Build makes the tabs and
 * one page for each section, then a builder for each section fills its page, mostly through the
 * Slider, Toggle and Choice helpers. Data runs in two directions: a click or drag calls a setter,
 * and a refresh closure added to the panel's rows list reads the settings back into the control.
 * The helpers do not update their own text or colour on input, so the display follows only when
 * those closures run. The pages must exist before the section builders, which look them up in the
 * panel.
 */
using SummitRun.Game.Art;
using SummitRun.Game.Core;
using SummitRun.Game.UI;
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;

namespace SummitRun.Game.Scenes;

/// <summary>
/// The settings panel: five tabs (Audio with the sound and music switches and the volumes; Controls; Keys;
/// Display; Comfort), each page a column of rows — a slider with its value, an on/off switch, or a choice stepped
/// with arrows — and a reset of the page's settings. Sized to fit the canvas at the largest interface size.
/// </summary>
public static class SettingsBuilder
{
    /// <param name="SoundOff">The mark on the sound switch while sound is off (and <paramref name="MusicOff"/> for music).</param>
    /// <param name="Tabs">The tab buttons in section order.</param>
    /// <param name="Bindings">The key button of each action, in action order.</param>
    public sealed record Parts(SceneObject Root, SceneObject SoundOff, SceneObject MusicOff, UiButton SoundSwitch, UiButton MusicSwitch, UiButton Close,
        SettingsPanel Panel, UiButton[] Tabs, UiButton[] Bindings, UiButton Reset, Dictionary<string, UiPointerHandler> Rows);

    /// <summary>
    /// Indexed by section number, alongside the panel's tabFaces and pages. The order must match
    /// the SettingsPanel constants that the page builders use, or a tab would carry the caption of
    /// another page.
    /// </summary>
    static readonly string[] SectionNames = ["AUDIO", "CONTROLS", "KEYS", "DISPLAY", "COMFORT"];
    /// <summary>
    /// RowPitch is the distance between the tops of two rows, so a 74-unit row leaves a gap of 8.
    /// Five rows need 4 × 82 + 74 = 402 units, which fits the page height of 430.
    /// </summary>
    const float PageWidth = 1160f, RowHeight = 74f, RowPitch = 82f;

    /// <summary>
    /// The panel component is created first and filled step by step, because tabs, rows and key
    /// buttons capture it in their handlers. The returned Parts gives the caller the controls that
    /// were made, so they can be reached without searching the scene.
    /// </summary>
    public static Parts Build(Engine engine, Transform parent, UiArt art, UIManager m)
    {
        // The setters in the rows write to this instance; the refresh closures read from whichever
        // GameSettings they are passed. The two must be the same object for a change to show up in
        // its row.
        var settings = GameSettings.For(engine);
        var (root, panel, body) = Popup(engine, "settingBG", parent, "SETTINGS", new Vector2(1240, 700), UiTheme.SkyDark);
        var sp = new SettingsPanel { tabOn = UiTheme.Gold, tabOff = UiTheme.Sky };
        // Filled by the page builders with one entry per setting: the UiSlider of a slider, the
        // button of a switch, or the forward arrow of a choice. The sound and music switches and
        // the key buttons are returned separately instead.
        var rows = new Dictionary<string, UiPointerHandler>();

        var tabs = new UiButton[SettingsPanel.SectionCount];
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy for the click handler. The loop variable is shared by all closures, so
            // capturing i itself would make each tab ask for section SectionCount, the value i has
            // after the loop.
            int section = i;
            // Centres five tabs round the middle one, index 2: the offsets run from -456 to 456,
            // and a width of 218 leaves 10 units between tabs. Another number of tabs needs
            // another middle index and pitch.
            float x = (i - 2) * 228f;
            tabs[i] = Button(engine, "Tab " + SectionNames[i], body.Transform, Top, new Vector2(x, -72), new Vector2(218, 76), UiTheme.Sky, UiTheme.SkyDark,
                null, SectionNames[i], UiTheme.SmallSize);
            tabs[i].OnClick.AddListener(() => sp.ShowSection(section));
            // The face is what the panel recolours with tabOn and tabOff, so the button's target
            // graphic has to be a UiImage; the cast throws otherwise.
            sp.tabFaces[i] = (UiImage)tabs[i].TargetGraphic!;
            sp.pages[i] = Element(engine, "Page " + SectionNames[i], body.Transform, Top, new Vector2(0, -164), new Vector2(PageWidth, 430)).Object;
        }

        // From here each builder reads its page from sp.pages, so these calls have to stay below
        // the loop that fills it.
        var (sound, soundOff, music, musicOff) = BuildAudio(engine, sp, art, m, settings, rows);
        BuildControls(engine, sp, settings, rows);
        var bindings = BuildKeys(engine, sp);
        BuildDisplay(engine, sp, settings, rows);
        BuildComfort(engine, sp, settings, rows);

        // Starts empty and lies on the body, not on a page, so the panel can write to it whichever
        // section is open.
        sp.message = Label(engine, "Message", body.Transform, "", UiTheme.SmallSize, BottomLeft, new Vector2(36, 26), new Vector2(800, 64),
            UiTextAlign.Left, UiTheme.Ink, 0);
        var reset = Button(engine, "ResetButton", body.Transform, BottomRight, new Vector2(-30, 22), new Vector2(320, 76), UiTheme.Orange, UiTheme.OrangeDark,
            null, "DEFAULTS", UiTheme.SmallSize);
        // One button serves all sections. The handler passes no section, so the panel itself has
        // to know which page is showing.
        reset.OnClick.AddListener(sp.ResetSection);

        var close = CloseButton(engine, panel, art.Close);
        // Closing goes through the UIManager instead of hiding the root directly, so the manager
        // takes part in it.
        close.OnClick.AddListener(m.OpenSetting);
        // The component joins the root only now, when its tab faces, pages, rows, key labels and
        // message are all set.
        root.AddComponent(sp);
        m.settingsPanel = sp;
        return new Parts(root, soundOff, musicOff, sound, music, close, sp, tabs, bindings, reset, rows);
    }

    /// <summary>
    /// The two switches go through the UIManager, while the volume sliders write straight to the
    /// settings. The switches add no refresh closure, so their slash pictures are returned for the
    /// caller to show or hide.
    /// </summary>
    static (UiButton Sound, SceneObject SoundOff, UiButton Music, SceneObject MusicOff) BuildAudio(Engine engine, SettingsPanel sp, UiArt art, UIManager m,
        GameSettings s, Dictionary<string, UiPointerHandler> rows)
    {
        var page = sp.pages[SettingsPanel.Audio]!.Transform;
        // The sound and music switches as they always were, at the left of the volumes.
        var sound = RoundButton(engine, "SoundButton", page, TopLeft, new Vector2(20, -10), 150, UiTheme.Sky, UiTheme.SkyDark, art.Speaker);
        // The flag tells the manager which switch was pressed: false for sound, true for music.
        sound.OnClick.AddListener(() => m.ToggleSetting(false));
        var soundOff = Picture(engine, "soundOffBtn", sound.Transform, art.OffSlash, Centre, new Vector2(0, 4), 116);
        Label(engine, "SoundLabel", page, "SOUND", UiTheme.SmallSize, TopLeft, new Vector2(5, -168), new Vector2(180, 50));
        var music = RoundButton(engine, "MusicButton", page, TopLeft, new Vector2(190, -10), 150, UiTheme.Purple, UiTheme.PurpleDark, art.Note);
        music.OnClick.AddListener(() => m.ToggleSetting(true));
        var musicOff = Picture(engine, "musicOffBtn", music.Transform, art.OffSlash, Centre, new Vector2(0, 4), 116);
        Label(engine, "MusicLabel", page, "MUSIC", UiTheme.SmallSize, TopLeft, new Vector2(175, -168), new Vector2(180, 50));

        // The music switch ends at 190 + 150 = 340 and its label at 355, so the sliders begin at
        // 370 and take the remaining 790 units. With a 420-unit name column that leaves a track of
        // 220.
        const float x = 370f, w = PageWidth - 370f;
        // The slider works in whole percent and the setting in fractions: 35 on the slider is
        // stored as 0.35 and read back as 35. Setter and getter must use the same factor, or the
        // handle would jump at the next refresh.
        rows["MasterVolume"] = Slider(engine, sp, page, "MASTER VOLUME", x, 0, w, 0, 100, 5, v => s.SetMasterVolume(v / 100f), g => g.MasterVolume * 100f, Percent);
        rows["MusicVolume"] = Slider(engine, sp, page, "MUSIC VOLUME", x, 1, w, 0, 100, 5, v => s.SetMusicVolume(v / 100f), g => g.MusicVolume * 100f, Percent);
        rows["EffectsVolume"] = Slider(engine, sp, page, "EFFECTS VOLUME", x, 2, w, 0, 100, 5, v => s.SetEffectsVolume(v / 100f), g => g.EffectsVolume * 100f, Percent);
        return (sound, soundOff.Object, music, musicOff.Object);
    }

    /// <summary>
    /// Sensitivity, camera distance and dead zone are shown in hundredths of the stored value, so
    /// their limits are multiplied by 100 as well and a step of 1 means 0.01. The field of view is
    /// stored in the unit it is shown in and needs no conversion.
    /// </summary>
    static void BuildControls(Engine engine, SettingsPanel sp, GameSettings s, Dictionary<string, UiPointerHandler> rows)
    {
        var page = sp.pages[SettingsPanel.Controls]!.Transform;
        // The format callback receives the slider's hundredths and divides again for display: 12
        // is stored as 0.12 and shown as 0.12°.
        rows["MouseSensitivity"] = Slider(engine, sp, page, "MOUSE SENSITIVITY", 0, 0, PageWidth, GameSettings.SensitivityMin * 100f, GameSettings.SensitivityMax * 100f, 1,
            v => s.SetMouseSensitivity(v / 100f), g => g.MouseSensitivity * 100f, v => (v / 100f).ToString("0.00") + "°");
        rows["InvertLook"] = Toggle(engine, sp, page, "INVERT VERTICAL LOOK", 0, 1, PageWidth, s.SetInvertLook, g => g.InvertLook);
        rows["CameraDistance"] = Slider(engine, sp, page, "CAMERA DISTANCE", 0, 2, PageWidth, GameSettings.CameraDistanceMin * 100f, GameSettings.CameraDistanceMax * 100f, 5,
            v => s.SetCameraDistance(v / 100f), g => g.CameraDistance * 100f, Percent);
        rows["FieldOfView"] = Slider(engine, sp, page, "FIELD OF VIEW", 0, 3, PageWidth, GameSettings.FieldOfViewMin, GameSettings.FieldOfViewMax, 1,
            s.SetFieldOfView, g => g.FieldOfView, v => v.ToString("0") + "°");
        rows["StickDeadZone"] = Slider(engine, sp, page, "STICK DEAD ZONE", 0, 4, PageWidth, GameSettings.DeadZoneMin * 100f, GameSettings.DeadZoneMax * 100f, 1,
            v => s.SetStickDeadZone(v / 100f), g => g.StickDeadZone * 100f, Percent);
    }

    /// <summary>
    /// These rows stay out of the rows dictionary and the refresh list. Instead each button's label
    /// is handed to the panel through bindingLabels, and a click starts a key capture for that
    /// action.
    /// </summary>
    static UiButton[] BuildKeys(Engine engine, SettingsPanel sp)
    {
        var page = sp.pages[SettingsPanel.Keys]!.Transform;
        var buttons = new UiButton[KeyBindings.Count];
        // Two columns of 570 units with a gap of 20, so the second one starts at 590.
        const float column = (PageWidth - 20f) / 2f;
        for (int i = 0; i < buttons.Length; i++)
        {
            var action = (InputAction)i;
            // Move and jump on the left, look and pause on the right.
            int col = i < 6 ? 0 : 1, line = i < 6 ? i : i - 6;
            // Six rows a column: a little closer than other pages', so the message below stays clear of them.
            var row = Row(engine, page, KeyNames.Of(action), col * (column + 20f), line, column, pitch: 70f, height: 64f);
            // The label starts empty but has to exist, because LabelOf looks it up just below and
            // the panel fills it in.
            var b = Button(engine, "Key " + action, row.Transform, new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(250, 56), UiTheme.Sky, UiTheme.SkyDark,
                null, "", UiTheme.SmallSize, 18);
            b.OnClick.AddListener(() => sp.BeginCapture(action));
            sp.bindingLabels[i] = LabelOf(b);
            buttons[i] = b;
        }
        return buttons;
    }

    /// <summary>
    /// Each choice pairs a list of values with a list of captions by index. Reordering or extending
    /// one means doing the same to the other, or a caption would set the wrong value.
    /// </summary>
    static void BuildDisplay(Engine engine, SettingsPanel sp, GameSettings s, Dictionary<string, UiPointerHandler> rows)
    {
        var page = sp.pages[SettingsPanel.Display]!.Transform;
        const float column = (PageWidth - 20f) / 2f, right = column + 20f;
        var modes = new[] { WindowMode.Windowed, WindowMode.Fullscreen, WindowMode.Borderless };
        // IndexOf turns the stored mode into a caption index and gives -1 for a value that is not
        // in the array, a case Choice handles.
        rows["WindowMode"] = Choice(engine, sp, page, "WINDOW", 0, 0, column, ["WINDOWED", "FULL SCREEN", "BORDERLESS"],
            i => s.SetWindowMode(modes[i]), g => Array.IndexOf(modes, g.WindowMode));
        var sizes = GameSettings.WindowSizes;
        var sizeNames = new string[sizes.Length];
        for (int i = 0; i < sizes.Length; i++) sizeNames[i] = $"{sizes[i].Width} × {sizes[i].Height}";
        // The size is looked up as a tuple, which compares by value, so width and height must both
        // match. The last argument gives the text for a size that is not in the list.
        rows["WindowSize"] = Choice(engine, sp, page, "SIZE", 0, 1, column, sizeNames,
            i => s.SetWindowSize(sizes[i].Width, sizes[i].Height), g => Array.IndexOf(sizes, (g.WindowWidth, g.WindowHeight)),
            g => $"{g.WindowWidth} × {g.WindowHeight}");
        var caps = GameSettings.FrameCaps;
        // The captions are written out by hand, so they must keep the length and order of
        // GameSettings.FrameCaps; an extra caption would index past its end.
        rows["FrameCap"] = Choice(engine, sp, page, "FRAME CAP", 0, 2, column, ["30", "60", "120", "144", "UNCAPPED"],
            i => s.SetFrameCap(caps[i]), g => Array.IndexOf(caps, g.FrameCap));
        rows["VSync"] = Toggle(engine, sp, page, "VSYNC", 0, 3, column, s.SetVSync, g => g.VSync);
        // The slider needs its callback when it is made, and UiScaleSlider needs the finished
        // slider. The callback therefore captures this variable, which is filled just below,
        // before any input can arrive.
        UiScaleSlider? sizer = null;
        // The narrower name column is needed in a half-width row: 570 - 420 - 150 would leave a
        // track of 0, while 230 leaves 190.
        var uiSize = Slider(engine, sp, page, "UI SIZE", right, 0, column, GameSettings.UiScaleMin, GameSettings.UiScaleMax, 5,
            v => sizer!.Changed(v), g => g.UiScale, v => v.ToString("0") + "%", labelWidth: 230);
        // Climbs from the hit area to the track and then to the row, where the label named Value
        // lives. This relies on the nesting and the names used in Slider, so a change there must
        // be matched here.
        var sizeRow = uiSize.Object.Transform.Parent!.Parent!;
        sizer = uiSize.Object.AddComponent(new UiScaleSlider { slider = uiSize, value = sizeRow.Find("Value")!.Object.GetComponent<UiText>() });
        rows["UiScale"] = uiSize;
        var controlModes = new[] { OnScreenControlsMode.Automatic, OnScreenControlsMode.Always, OnScreenControlsMode.Never };
        rows["OnScreenControls"] = Choice(engine, sp, page, "SCREEN PAD", right, 1, column, ["AUTOMATIC", "ALWAYS", "NEVER"],
            i => s.SetOnScreenControls(controlModes[i]), g => Array.IndexOf(controlModes, g.OnScreenControls));
        rows["ShowFrameRate"] = Toggle(engine, sp, page, "SHOW FRAME RATE", right, 2, column, s.SetShowFrameRate, g => g.ShowFrameRate);
        // What the window draws at: the command line's quality for this run shows until the player picks one.
        var qualities = new[] { RenderQuality.High, RenderQuality.Low };
        rows["Quality"] = Choice(engine, sp, page, "QUALITY", right, 3, column, ["HIGH", "LOW"],
            i => s.SetQuality(qualities[i]), g => Array.IndexOf(qualities, g.DrawnQuality));
    }

    /// <summary>
    /// Each switch has a note under it, so the rows use fractional lines. A note starts 78 units
    /// below the top of its row and is 40 high, ending at 118; the next row comes 1.6 × 82 = 131.2
    /// below. To move a row, move its note too: its line is always the row's plus 1.
    /// </summary>
    static void BuildComfort(Engine engine, SettingsPanel sp, GameSettings s, Dictionary<string, UiPointerHandler> rows)
    {
        var page = sp.pages[SettingsPanel.Comfort]!.Transform;
        rows["ReduceMotion"] = Toggle(engine, sp, page, "REDUCE MOTION", 0, 0, PageWidth, s.SetReduceMotion, g => g.ReduceMotion);
        Label(engine, "ReduceMotionNote", page, "No automatic camera turn, no pop or slide animations", UiTheme.SmallSize * 0.8f, TopLeft,
            new Vector2(24, -RowPitch + 4), new Vector2(PageWidth - 40, 40), UiTextAlign.Left, UiTheme.Ink.WithAlpha(0.7f), 0);
        rows["ColourAssist"] = Toggle(engine, sp, page, "COLOUR ASSIST", 0, 1.6f, PageWidth, s.SetColourAssist, g => g.ColourAssist);
        Label(engine, "ColourAssistNote", page, "Lava and traps carry stripes as well as their colour", UiTheme.SmallSize * 0.8f, TopLeft,
            new Vector2(24, -2.6f * RowPitch + 4), new Vector2(PageWidth - 40, 40), UiTextAlign.Left, UiTheme.Ink.WithAlpha(0.7f), 0);
        rows["Ghost"] = Toggle(engine, sp, page, "GHOST RUNNER", 0, 3.2f, PageWidth, s.SetGhost, g => g.Ghost);
        Label(engine, "GhostNote", page, "A see-through runner retraces your best climb", UiTheme.SmallSize * 0.8f, TopLeft,
            new Vector2(24, -4.2f * RowPitch + 4), new Vector2(PageWidth - 40, 40), UiTextAlign.Left, UiTheme.Ink.WithAlpha(0.7f), 0);
    }

    /// <summary>
    /// Expects a value already in hundredths, so 35 gives 35%; passing the stored fraction 0.35
    /// would give 0%.
    /// </summary>
    static string Percent(float v) => v.ToString("0") + "%";

    /// <summary>A row's strip with its name at the left; the control goes at its right.</summary>
    static RectTransform Row(Engine engine, Transform page, string name, float x, float line, float width, float labelWidth = 420f,
        float pitch = RowPitch, float height = RowHeight)
    {
        var row = Box(engine, "Row " + name, page, TopLeft, new Vector2(x, -line * pitch), new Vector2(width, height), UiTheme.Ink.WithAlpha(0.07f), 22);
        Label(engine, "Name", row.Transform, name, UiTheme.SmallSize, new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(labelWidth, height),
            UiTextAlign.Left, UiTheme.Ink, 0);
        return row.Object.GetComponent<RectTransform>()!;
    }

    /// <summary>
    /// Makes a row with a track, a handle and a value text. The minimum, maximum and step, and what
    /// the set, get and format callbacks handle, are all in the slider's own unit; any conversion
    /// to the stored unit belongs in the callbacks.
    /// </summary>
    static UiSlider Slider(Engine engine, SettingsPanel sp, Transform page, string name, float x, float line, float width, float min, float max, float step,
        Action<float> set, Func<GameSettings, float> get, Func<float, string> format, float labelWidth = 420f)
    {
        var row = Row(engine, page, name, x, line, width, labelWidth);
        // The 150 units cover the 20 before the track and the value text at the right, 110 wide
        // and 14 from the edge, with 6 left between them. A row must be wider than its name column
        // plus 150 to have any track.
        float trackWidth = width - labelWidth - 150f;
        var track = Box(engine, "Track", row.Transform, new Vector2(0f, 0.5f), new Vector2(labelWidth + 20f, 0), new Vector2(trackWidth, 22), UiTheme.Ink.WithAlpha(0.25f), 11);
        var fill = Box(engine, "Fill", track.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(trackWidth, 22), UiTheme.Sky, 11);
        fill.FillMethod = UiFillMethod.Horizontal;
        // A wide hit area round the thin track, so the slider is easy to catch.
        var hit = Element(engine, "Slider", track.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(trackWidth, RowHeight));
        // Fully transparent: it is there only to give the pointer something to hit.
        hit.Object.AddComponent(new UiImage { Color = Color.White.WithAlpha(0f), RaycastTarget = true });
        var handle = Element(engine, "Handle", hit.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(50, 50));
        // With the pivot in its middle, the handle is centred on the point it is placed at instead
        // of lying to one side of it.
        handle.Pivot = new Vector2(0.5f, 0.5f);
        handle.Object.AddComponent(new UiImage { Color = UiTheme.GoldDark, CornerRadius = 25 });
        var knob = Element(engine, "Knob", handle.Transform, Centre, new Vector2(0, 3), new Vector2(44, 44));
        knob.Object.AddComponent(new UiImage { Color = UiTheme.Gold, CornerRadius = 22 });
        // BuildDisplay finds this label by the name Value.
        var value = Label(engine, "Value", row.Transform, "", UiTheme.SmallSize, new Vector2(1f, 0.5f), new Vector2(-14, 0), new Vector2(110, RowHeight),
            UiTextAlign.Right, UiTheme.Ink, 0);
        var slider = hit.Object.AddComponent(new UiSlider { Min = min, Max = max, Step = step, Fill = fill, Handle = handle });
        slider.OnValueChanged.AddListener(v => set(v));
        // SetWithoutNotify keeps a refresh from calling the setter and writing the value back. The
        // text is made from slider.Value, not from the setting, so that it agrees with what the
        // slider holds.
        sp.rows.Add(g =>
        {
            slider.SetWithoutNotify(get(g));
            value.Text = format(slider.Value);
        });
        return slider;
    }

    /// <summary>
    /// A click asks for the opposite of the state last shown and leaves the colours alone; the
    /// refresh closure then takes the new state from the settings. If the setter does not accept
    /// the change, the switch therefore keeps showing the stored value.
    /// </summary>
    static UiButton Toggle(Engine engine, SettingsPanel sp, Transform page, string name, float x, float line, float width,
        Action<bool> set, Func<GameSettings, bool> get)
    {
        var row = Row(engine, page, name, x, line, width);
        var b = Button(engine, "Switch", row.Transform, new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(190, 62), UiTheme.Green, UiTheme.GreenDark,
            null, "ON", UiTheme.SmallSize, 18);
        // A button has two images, the face it targets and the one on its own object. Both are
        // recoloured, so the darker shade stays matched to the face.
        var face = (UiImage)b.TargetGraphic!;
        var lip = b.Object.GetComponent<UiImage>()!;
        var label = LabelOf(b);
        // Shared by the click handler and the refresh closure, and written only by the latter.
        bool on = false;
        b.OnClick.AddListener(() => set(!on));
        sp.rows.Add(g =>
        {
            on = get(g);
            face.Color = on ? UiTheme.Green : UiTheme.Off;
            lip.Color = on ? UiTheme.GreenDark : UiTheme.OffDark;
            label.Text = on ? "ON" : "OFF";
        });
        return b;
    }

    /// <summary>
    /// Steps through a fixed list of captions, going round at both ends. The options must not be
    /// empty, since the arrows take the remainder by their count. Only the forward arrow is
    /// returned, so that is what the rows dictionary holds for a choice.
    /// </summary>
    static UiButton Choice(Engine engine, SettingsPanel sp, Transform page, string name, float x, float line, float width, string[] options,
        Action<int> set, Func<GameSettings, int> get, Func<GameSettings, string>? other = null)
    {
        var row = Row(engine, page, name, x, line, width, 230f);
        // Measured from the row's right edge, this arrow takes 8 to 70, the value 74 to 274 and
        // the back arrow 278 to 340, so a wider value text means moving the back arrow.
        var next = Button(engine, "Next", row.Transform, new Vector2(1f, 0.5f), new Vector2(-8, 0), new Vector2(62, 62), UiTheme.Purple, UiTheme.PurpleDark,
            null, ">", UiTheme.SmallSize, 18);
        var value = Label(engine, "Value", row.Transform, "", UiTheme.SmallSize, new Vector2(1f, 0.5f), new Vector2(-74, 0), new Vector2(200, RowHeight),
            UiTextAlign.Center, UiTheme.Ink, 0);
        var back = Button(engine, "Back", row.Transform, new Vector2(1f, 0.5f), new Vector2(-278, 0), new Vector2(62, 62), UiTheme.Purple, UiTheme.PurpleDark,
            null, "<", UiTheme.SmallSize, 18);
        int index = 0;
        // With three options, forward from 2 gives 3 % 3 = 0, and back from 0 gives (0 + 3 - 1) %
        // 3 = 2. Adding the length first keeps the back step from going negative.
        next.OnClick.AddListener(() => set((index + 1) % options.Length));
        back.OnClick.AddListener(() => set((index + options.Length - 1) % options.Length));
        sp.rows.Add(g =>
        {
            // A result of -1 means the stored value is not among the options. The index then
            // becomes 0, so forward picks option 1 and back picks the last.
            int i = get(g);
            // A value off the list (a size from the command line, say) shows as it is; the arrows step from the first.
            index = i < 0 ? 0 : i;
            // Without an other callback, or when it returns null, an unlisted value is shown as
            // the first option.
            value.Text = i >= 0 ? options[i] : other?.Invoke(g) ?? options[0];
        });
        return next;
    }

    /// <summary>
    /// Takes the first text found below the button, inactive ones included, so it works whether or
    /// not the page is showing. A button without any text makes the index throw.
    /// </summary>
    static UiText LabelOf(UiButton b)
    {
        var texts = new List<UiText>();
        b.Object.GetComponentsInChildren(texts, includeInactive: true);
        return texts[0];
    }
}
