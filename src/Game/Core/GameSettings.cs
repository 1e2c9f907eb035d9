using System.Globalization;
using SummitRun.Platform.Audio;
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.Storage;

namespace SummitRun.Game.Core;

/// <summary>
/// The player's settings beside the sound and music switches: volumes, look and camera, the dead zone and key
/// bindings, the window, the look's quality, the frame cap, the interface size, on-screen controls, the frame rate counter, reduced
/// motion and the colour-assist look. One per engine (<see cref="For"/>), read from the preferences store once;
/// every change is saved at once under its own key and applied at once: what belongs to the engine (volumes, dead
/// zone, keys, window, quality, cap, interface size) here, what belongs to the play scene by its <c>SettingsApplier</c>,
/// which follows <see cref="Version"/>. A saved value that is missing, of the wrong type or out of range reads as
/// its default; the ones found bad are named in one warning.
/// </summary>
public sealed partial class GameSettings
{
    static readonly EngineLocal<GameSettings?> perEngine = new(null);

    /// <summary>The choices of the frame cap, in frames per second (0: uncapped).</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>The window sizes offered (any size from 640 × 360 up is kept when saved).</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080), (2560, 1440)];

    public const float SensitivityMin = 0.02f, SensitivityMax = 0.3f;
    public const float CameraDistanceMin = 0.6f, CameraDistanceMax = 1.6f;
    public const float FieldOfViewMin = 50f, FieldOfViewMax = 90f;
    public const float DeadZoneMin = 0.05f, DeadZoneMax = 0.5f;
    public const int UiScaleMin = 80, UiScaleMax = 150;

    readonly Engine engine;
    readonly IPreferences prefs;

    GameSettings(Engine engine)
    {
        this.engine = engine;
        prefs = engine.Prefs;
    }

    /// <summary>The settings of <paramref name="engine"/>, read (and applied to it) the first time they are asked for.</summary>
    public static GameSettings For(Engine engine)
    {
        var s = perEngine[engine];
        if (s != null) return s;
        s = new GameSettings(engine);
        perEngine[engine] = s;
        s.Load();
        s.ApplyToEngine();
        return s;
    }

    /// <summary>Goes up by one with every change (the play scene's applier compares it).</summary>
    public int Version { get; private set; }

    public float MasterVolume { get; private set; } = SaveKeys.VolumeDefault;
    public float MusicVolume { get; private set; } = SaveKeys.VolumeDefault;
    public float EffectsVolume { get; private set; } = SaveKeys.VolumeDefault;
    /// <summary>Degrees the camera turns per pixel of mouse drag (look keys and the right stick scale with it).</summary>
    public float MouseSensitivity { get; private set; } = SaveKeys.MouseSensitivityDefault;
    public bool InvertLook { get; private set; }
    /// <summary>The camera's distance as a share of the play scene's own (1 = as built).</summary>
    public float CameraDistance { get; private set; } = SaveKeys.CameraDistanceDefault;
    public float FieldOfView { get; private set; } = SaveKeys.FieldOfViewDefault;
    public float StickDeadZone { get; private set; } = SaveKeys.StickDeadZoneDefault;
    public WindowMode WindowMode { get; private set; }
    public int WindowWidth { get; private set; } = SaveKeys.WindowWidthDefault;
    public int WindowHeight { get; private set; } = SaveKeys.WindowHeightDefault;
    /// <summary>The quality the player chose (saved); high by default.</summary>
    public RenderQuality Quality { get; private set; } = RenderQuality.High;
    /// <summary>
    /// The quality the window draws at: <see cref="Quality"/>, unless the command line asked for another for this
    /// run (<see cref="UseQualityForThisRun"/>) and the player has not chosen since.
    /// </summary>
    public RenderQuality DrawnQuality => qualityForRun ?? Quality;
    /// <summary>Frames per second at most, one of <see cref="FrameCaps"/> (0: uncapped).</summary>
    public int FrameCap { get; private set; } = SaveKeys.FrameCapDefault;
    public bool VSync { get; private set; }
    /// <summary>The interface's size in percent (80..150).</summary>
    public int UiScale { get; private set; } = SaveKeys.UiScaleDefault;
    public OnScreenControlsMode OnScreenControls { get; private set; }
    public bool ShowFrameRate { get; private set; }
    /// <summary>No automatic camera turn and no pop or slide animations.</summary>
    public bool ReduceMotion { get; private set; }
    /// <summary>Whether the ghost of the best climb runs beside the player ("GhostShown"; the ghost follows this, it never reads the store).</summary>
    public bool Ghost { get; private set; }
    /// <summary>Hazards carry a stripe pattern as well as their colour.</summary>
    public bool ColourAssist { get; private set; }

    /// <summary>The key bindings (the engine's own: the input system reads them directly).</summary>
    public KeyBindings Bindings => engine.Input.Bindings;

    public void SetMasterVolume(float v) { MasterVolume = Unit(v); prefs.SetFloat(SaveKeys.MasterVolume, MasterVolume); Changed(); }
    public void SetMusicVolume(float v) { MusicVolume = Unit(v); prefs.SetFloat(SaveKeys.MusicVolume, MusicVolume); Changed(); }
    public void SetEffectsVolume(float v) { EffectsVolume = Unit(v); prefs.SetFloat(SaveKeys.EffectsVolume, EffectsVolume); Changed(); }

    public void SetMouseSensitivity(float v)
    {
        MouseSensitivity = Clamp(v, SensitivityMin, SensitivityMax, SaveKeys.MouseSensitivityDefault);
        prefs.SetFloat(SaveKeys.MouseSensitivity, MouseSensitivity);
        Changed();
    }

    public void SetInvertLook(bool on) { InvertLook = on; prefs.SetInt(SaveKeys.InvertLook, on ? 1 : 0); Changed(); }

    public void SetCameraDistance(float v)
    {
        CameraDistance = Clamp(v, CameraDistanceMin, CameraDistanceMax, SaveKeys.CameraDistanceDefault);
        prefs.SetFloat(SaveKeys.CameraDistance, CameraDistance);
        Changed();
    }

    public void SetFieldOfView(float v)
    {
        FieldOfView = Clamp(v, FieldOfViewMin, FieldOfViewMax, SaveKeys.FieldOfViewDefault);
        prefs.SetFloat(SaveKeys.FieldOfView, FieldOfView);
        Changed();
    }

    public void SetStickDeadZone(float v)
    {
        StickDeadZone = Clamp(v, DeadZoneMin, DeadZoneMax, SaveKeys.StickDeadZoneDefault);
        prefs.SetFloat(SaveKeys.StickDeadZone, StickDeadZone);
        Changed();
    }

    public void SetWindowMode(WindowMode mode)
    {
        WindowMode = mode;
        prefs.SetString(SaveKeys.WindowMode, ModeName(mode));
        Changed();
    }

    public void SetWindowSize(int width, int height)
    {
        if (!SizeAllowed(width, height)) return;
        WindowWidth = width;
        WindowHeight = height;
        prefs.SetInt(SaveKeys.WindowWidth, width);
        prefs.SetInt(SaveKeys.WindowHeight, height);
        Changed();
    }

    public void SetQuality(RenderQuality quality)
    {
        if (!Enum.IsDefined(quality)) return;
        Quality = quality;
        qualityForRun = null;
        prefs.SetString(SaveKeys.Quality, QualityName(quality));
        Changed();
    }

    /// <summary>
    /// Draws at <paramref name="quality"/> for this run without saving it (--quality): the saved choice is kept
    /// for the next start, and a choice the player makes in the panel, or a reset, takes over from it.
    /// </summary>
    public void UseQualityForThisRun(RenderQuality quality)
    {
        qualityForRun = quality;
        ApplyToEngine();
        Version++;
    }

    RenderQuality? qualityForRun;

    /// <summary>
    /// How many of the display's resizes by hand the play scene has taken in: kept here, beside the engine, so that
    /// one made during the loading scene is still taken and a scene loaded again does not take an old one twice.
    /// </summary>
    public int ResizesFollowed { get; set; }

    /// <summary>
    /// Keeps the size the player gave the window by hand as the windowed size of the next start. Nothing is sent to
    /// the window (it has that size already, and a mode given on the command line stays); the display only learns the
    /// size, so that coming back from full screen returns to it. A size outside what the settings accept is not kept.
    /// </summary>
    public void KeepWindowSize(int width, int height)
    {
        if (!SizeAllowed(width, height) || (width == WindowWidth && height == WindowHeight)) return;
        WindowWidth = width;
        WindowHeight = height;
        prefs.SetInt(SaveKeys.WindowWidth, width);
        prefs.SetInt(SaveKeys.WindowHeight, height);
        if (pushed is var (mode, _, _, vsync)) pushed = (mode, width, height, vsync);
        engine.Display.WindowWidth = width;
        engine.Display.WindowHeight = height;
        Changed();
    }

    public void SetFrameCap(int cap)
    {
        if (Array.IndexOf(FrameCaps, cap) < 0) return;
        FrameCap = cap;
        prefs.SetInt(SaveKeys.FrameCap, cap);
        Changed();
    }

    public void SetVSync(bool on) { VSync = on; prefs.SetInt(SaveKeys.VSync, on ? 1 : 0); Changed(); }

    public void SetUiScale(int percent)
    {
        UiScale = Math.Clamp(percent, UiScaleMin, UiScaleMax);
        prefs.SetInt(SaveKeys.UiScale, UiScale);
        Changed();
    }

    public void SetOnScreenControls(OnScreenControlsMode mode)
    {
        OnScreenControls = mode;
        prefs.SetString(SaveKeys.OnScreenControls, ControlsName(mode));
        Changed();
    }

    public void SetShowFrameRate(bool on) { ShowFrameRate = on; prefs.SetInt(SaveKeys.ShowFrameRate, on ? 1 : 0); Changed(); }
    public void SetReduceMotion(bool on) { ReduceMotion = on; prefs.SetInt(SaveKeys.ReduceMotion, on ? 1 : 0); Changed(); }
    public void SetGhost(bool on) { Ghost = on; prefs.SetInt(SaveKeys.GhostShown, on ? 1 : 0); Changed(); }
    public void SetColourAssist(bool on) { ColourAssist = on; prefs.SetInt(SaveKeys.ColourAssist, on ? 1 : 0); Changed(); }

    /// <summary>
    /// Gives <paramref name="key"/> to <paramref name="action"/> and saves it; refused (false, nothing saved) when
    /// another action has that key (<paramref name="conflict"/> names it) or the key is kept for the window.
    /// </summary>
    public bool TryBind(InputAction action, Key key, out InputAction? conflict)
    {
        if (!Bindings.TryBind(action, key, out conflict)) return false;
        prefs.SetString(SaveKeys.Binding(action), key.ToString());
        Changed();
        return true;
    }

    /// <summary>Every key binding back to its default (their saved keys deleted).</summary>
    public void ResetBindings() => ResetSection(2);

    /// <summary>The keys of each section of the settings panel (Audio, Controls, Keys, Display, Comfort), for its reset buttons.</summary>
    public static string[] SectionKeys(int section) => section switch
    {
        0 => [SaveKeys.MasterVolume, SaveKeys.MusicVolume, SaveKeys.EffectsVolume],
        1 => [SaveKeys.MouseSensitivity, SaveKeys.InvertLook, SaveKeys.CameraDistance, SaveKeys.FieldOfView, SaveKeys.StickDeadZone],
        2 => BindingKeys(),
        3 => [SaveKeys.WindowMode, SaveKeys.WindowWidth, SaveKeys.WindowHeight, SaveKeys.Quality, SaveKeys.FrameCap, SaveKeys.VSync, SaveKeys.UiScale,
            SaveKeys.OnScreenControls, SaveKeys.ShowFrameRate],
        4 => [SaveKeys.ReduceMotion, SaveKeys.ColourAssist, SaveKeys.GhostShown],
        _ => [],
    };

    static string[] BindingKeys()
    {
        var keys = new string[KeyBindings.Count];
        for (int i = 0; i < keys.Length; i++) keys[i] = SaveKeys.Binding((InputAction)i);
        return keys;
    }

    /// <summary>One section's settings back to their defaults (their saved keys deleted, the rest kept as they are).</summary>
    public void ResetSection(int section)
    {
        var keys = SectionKeys(section);
        for (int i = 0; i < keys.Length; i++) prefs.DeleteKey(keys[i]);
        if (Array.IndexOf(keys, SaveKeys.Quality) >= 0) qualityForRun = null;
        Load();
        ApplyToEngine();
        Version++;
    }

    /// <summary>Every setting of this screen back to its default (their saved keys deleted); sound and music stay.</summary>
    public void ResetAll()
    {
        var keys = SaveKeys.Settings;
        for (int i = 0; i < keys.Count; i++)
            if (keys[i] != SaveKeys.Sound && keys[i] != SaveKeys.Music) prefs.DeleteKey(keys[i]);
        qualityForRun = null;
        Load();
        ApplyToEngine();
        Version++;
    }

    void Changed()
    {
        ApplyToEngine();
        Version++;
    }

    /// <summary>What the engine itself keeps: the mixer, the dead zone, the window, the quality, the frame cap and the interface size.</summary>
    public void ApplyToEngine()
    {
        var audio = engine.Audio;
        audio.MasterVolume = MasterVolume;
        audio.MusicVolume = MusicVolume;
        audio.EffectsVolume = EffectsVolume;
        engine.Input.StickDeadZone = StickDeadZone;
        engine.TargetFrameRate = FrameCap;
        engine.Ui.UserScale = UiScale / 100f;
        // The window is pushed only when its own settings changed, so that a window put in full screen with F11
        // (which the applier then saves) or by the command line is not sent back by an unrelated change.
        if (pushed != (WindowMode, WindowWidth, WindowHeight, VSync))
        {
            pushed = (WindowMode, WindowWidth, WindowHeight, VSync);
            var d = engine.Display;
            d.Mode = WindowMode;
            d.WindowWidth = WindowWidth;
            d.WindowHeight = WindowHeight;
            d.VSync = VSync;
            d.Changed();
        }
        // Likewise the quality, so that what it decides (shadows, smoothed edges) can still be set apart meanwhile.
        if (pushedQuality != DrawnQuality)
        {
            pushedQuality = DrawnQuality;
            engine.Render.ApplyQuality(DrawnQuality);
        }
    }

    (WindowMode, int, int, bool)? pushed;
    RenderQuality? pushedQuality;

    static float Unit(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;

    static float Clamp(float v, float min, float max, float fallback) => float.IsFinite(v) ? Math.Clamp(v, min, max) : fallback;

    static bool SizeAllowed(int width, int height) => width >= 640 && height >= 360 && width <= 7680 && height <= 4320;

    public static string ModeName(WindowMode mode) => mode switch
    {
        WindowMode.Fullscreen => "fullscreen",
        WindowMode.Borderless => "borderless",
        _ => "windowed",
    };

    public static string QualityName(RenderQuality quality) => quality == RenderQuality.Low ? "low" : "high";

    public static string ControlsName(OnScreenControlsMode mode) => mode switch
    {
        OnScreenControlsMode.Always => "always",
        OnScreenControlsMode.Never => "never",
        _ => "automatic",
    };

    static string Shown(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
