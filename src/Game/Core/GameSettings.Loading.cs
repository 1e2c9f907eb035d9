/*
 * Fills the settings properties from the preferences store, when an engine's settings are first
 * asked for and again after a reset has deleted saved keys. Load assigns the properties directly,
 * so nothing is written back and Version stays put; its callers then push the values with
 * ApplyToEngine. The readers take an absent key as its default in silence, and report an unusable
 * value through Bad before falling back.
 */
using SummitRun.Platform.Input;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Core;

public sealed partial class GameSettings
{
    List<string>? bad;
    bool warned;

    /// <summary>Reads every setting from the store; bad values read as defaults and are named in one warning.</summary>
    void Load()
    {
        bad = null;
        MasterVolume = ReadFloat(SaveKeys.MasterVolume, 0f, 1f, SaveKeys.VolumeDefault);
        MusicVolume = ReadFloat(SaveKeys.MusicVolume, 0f, 1f, SaveKeys.VolumeDefault);
        EffectsVolume = ReadFloat(SaveKeys.EffectsVolume, 0f, 1f, SaveKeys.VolumeDefault);
        MouseSensitivity = ReadFloat(SaveKeys.MouseSensitivity, SensitivityMin, SensitivityMax, SaveKeys.MouseSensitivityDefault);
        InvertLook = ReadSwitch(SaveKeys.InvertLook);
        CameraDistance = ReadFloat(SaveKeys.CameraDistance, CameraDistanceMin, CameraDistanceMax, SaveKeys.CameraDistanceDefault);
        FieldOfView = ReadFloat(SaveKeys.FieldOfView, FieldOfViewMin, FieldOfViewMax, SaveKeys.FieldOfViewDefault);
        StickDeadZone = ReadFloat(SaveKeys.StickDeadZone, DeadZoneMin, DeadZoneMax, SaveKeys.StickDeadZoneDefault);
        WindowMode = ReadChoice(SaveKeys.WindowMode, ["windowed", "fullscreen", "borderless"],
            [WindowMode.Windowed, WindowMode.Fullscreen, WindowMode.Borderless]);
        ReadSize();
        Quality = ReadChoice(SaveKeys.Quality, ["high", "low"], [RenderQuality.High, RenderQuality.Low]);
        // The full int range is let through because the caps are a list, not a span: a saved 75
        // lies between 30 and 144 but is not in FrameCaps, so it is reported and replaced.
        int cap = ReadInt(SaveKeys.FrameCap, int.MinValue, int.MaxValue, SaveKeys.FrameCapDefault);
        if (Array.IndexOf(FrameCaps, cap) < 0) { Bad(SaveKeys.FrameCap, cap.ToString()); cap = SaveKeys.FrameCapDefault; }
        FrameCap = cap;
        VSync = ReadSwitch(SaveKeys.VSync);
        UiScale = ReadInt(SaveKeys.UiScale, UiScaleMin, UiScaleMax, SaveKeys.UiScaleDefault);
        OnScreenControls = ReadChoice(SaveKeys.OnScreenControls, ["automatic", "always", "never"],
            [OnScreenControlsMode.Automatic, OnScreenControlsMode.Always, OnScreenControlsMode.Never]);
        ShowFrameRate = ReadSwitch(SaveKeys.ShowFrameRate);
        ReduceMotion = ReadSwitch(SaveKeys.ReduceMotion);
        ColourAssist = ReadSwitch(SaveKeys.ColourAssist);
        Ghost = ReadInt(SaveKeys.GhostShown, 0, 1, SaveKeys.GhostShownDefault) == 1;
        ReadBindings();
        // Said once, at the first reading: a section's reset reads the store again.
        if (bad != null && !warned)
            Log.Warn($"some saved settings were not understood and are back at their defaults: {string.Join(", ", bad)}");
        // Set even when nothing was bad, so a later load stays silent whatever it finds.
        warned = true;
    }

    void Bad(string key, string value) => (bad ??= new()).Add($"{key} ({value})");

    float ReadFloat(string key, float min, float max, float fallback)
    {
        if (!prefs.HasKey(key)) return fallback;
        float v = prefs.GetFloat(key, float.NaN);
        // Out of range gives the default, not the nearest limit: a saved mouse sensitivity of 0.5
        // is dropped, whereas SetMouseSensitivity would store 0.3.
        if (float.IsFinite(v) && v >= min && v <= max) return v;
        Bad(key, float.IsNaN(v) ? "not a number" : Shown(v));
        return fallback;
    }

    int ReadInt(string key, int min, int max, int fallback)
    {
        if (!prefs.HasKey(key)) return fallback;
        // The key is known to exist, so getting this fallback back is taken as a value of another
        // type; int.MinValue itself can therefore not be a setting.
        const int missing = int.MinValue;
        int v = prefs.GetInt(key, missing);
        if (v != missing && v >= min && v <= max) return v;
        Bad(key, v == missing ? "not a whole number" : v.ToString());
        return fallback;
    }

    bool ReadSwitch(string key) => ReadInt(key, 0, 1, 0) == 1;

    /// <summary>
    /// The two arrays run in parallel and entry 0 is the default. Matching is case-sensitive, so
    /// the names must stay equal to what ModeName, QualityName and ControlsName write.
    /// </summary>
    T ReadChoice<T>(string key, string[] names, T[] values)
    {
        if (!prefs.HasKey(key)) return values[0];
        string text = prefs.GetString(key, "\0");
        int i = Array.IndexOf(names, text);
        if (i >= 0) return values[i];
        Bad(key, text == "\0" ? "not text" : $"\"{text}\"");
        return values[0];
    }

    void ReadSize()
    {
        WindowWidth = SaveKeys.WindowWidthDefault;
        WindowHeight = SaveKeys.WindowHeightDefault;
        if (!prefs.HasKey(SaveKeys.WindowWidth) && !prefs.HasKey(SaveKeys.WindowHeight)) return;
        // A missing half reads as 0 and fails SizeAllowed: a lone saved width of 1280 is reported
        // as "1280x0" and both defaults stay.
        int w = prefs.GetInt(SaveKeys.WindowWidth, 0), h = prefs.GetInt(SaveKeys.WindowHeight, 0);
        if (SizeAllowed(w, h)) { WindowWidth = w; WindowHeight = h; return; }
        Bad(SaveKeys.WindowWidth + "/" + SaveKeys.WindowHeight, $"{w}x{h}");
    }

    /// <summary>A saved set that does not name a key per action, or gives one key to two actions, is dropped whole.</summary>
    void ReadBindings()
    {
        var keys = new Key[KeyBindings.Count];
        bool any = false;
        for (int i = 0; i < keys.Length; i++)
        {
            var action = (InputAction)i;
            string name = SaveKeys.Binding(action);
            // An action without a usable saved key keeps this default, while the others still take
            // theirs.
            keys[i] = KeyBindings.DefaultKey(action);
            if (!prefs.HasKey(name)) continue;
            any = true;
            string text = prefs.GetString(name, "");
            if (Enum.TryParse<Key>(text, ignoreCase: false, out var key) && Enum.IsDefined(key) && !KeyBindings.IsReserved(key) && !IsNumber(text))
                keys[i] = key;
            else
                Bad(name, $"\"{text}\"");
        }
        // The bindings belong to the engine and may hold keys from before a reset, so they are
        // cleared even when no key is saved.
        Bindings.ResetToDefaults();
        if (!any) return;
        // The set mixes saved keys with defaults, so a single saved key can clash with another
        // action's default.
        if (!Bindings.TrySetAll(keys)) Bad("key bindings", "two actions on one key");
    }

    // Enum.TryParse takes "12" as the key numbered 12; only key names are saved.
    static bool IsNumber(string text) => text.Length > 0 && (char.IsDigit(text[0]) || text[0] == '-');
}
