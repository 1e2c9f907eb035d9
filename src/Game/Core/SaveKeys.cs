namespace SummitRun.Game.Core;

/// <summary>
/// Every key of the preferences store, with the default a fresh install sees. The saved-state format of the game:
/// keys are case-sensitive and written the moment a value changes. Booleans are ints; where "exactly 1 means on"
/// the reader compares with 1.
/// </summary>
public static class SaveKeys
{
    /// <summary>The player's money (float).</summary>
    public const string Money = "money";
    public const float MoneyDefault = 100f;

    /// <summary>Index of the furthest checkpoint reached (int).</summary>
    public const string CheckPoint = "CheckPoint";
    public const int CheckPointDefault = 0;

    /// <summary>Last world position of the player (floats), written when the application is paused.</summary>
    public const string X = "x", Y = "y", Z = "z";
    public const float PositionDefault = 0f;

    /// <summary>Sound effects on (int; exactly 1 means on).</summary>
    public const string Sound = "sound";
    public const int SoundDefault = 1;

    /// <summary>Background music on (int; exactly 1 means on).</summary>
    public const string Music = "music";
    public const int MusicDefault = 1;

    /// <summary>Master, music and effects volume (floats 0..1).</summary>
    public const string MasterVolume = "MasterVolume", MusicVolume = "MusicVolume", EffectsVolume = "EffectsVolume";
    public const float VolumeDefault = 1f;

    /// <summary>Degrees of camera turn per pixel of mouse drag (float 0.02..0.3).</summary>
    public const string MouseSensitivity = "MouseSensitivity";
    public const float MouseSensitivityDefault = 0.1f;

    /// <summary>Vertical look inverted (int; 1 = on).</summary>
    public const string InvertLook = "InvertLook";

    /// <summary>The camera's distance as a share of the usual one (float 0.6..1.6).</summary>
    public const string CameraDistance = "CameraDistance";
    public const float CameraDistanceDefault = 1f;

    /// <summary>The camera's vertical field of view in degrees (float 50..90).</summary>
    public const string FieldOfView = "FieldOfView";
    public const float FieldOfViewDefault = 60f;

    /// <summary>Gamepad stick dead zone (float 0.05..0.5).</summary>
    public const string StickDeadZone = "StickDeadZone";
    public const float StickDeadZoneDefault = 0.15f;

    /// <summary>The key bound to an action ("Key" + the action's name; string, the key's name such as "Space").</summary>
    public static string Binding(SummitRun.Platform.Input.InputAction action) => "Key" + action.ToString();

    /// <summary>Window mode (string: "windowed", "fullscreen" or "borderless").</summary>
    public const string WindowMode = "WindowMode";

    /// <summary>The window's size while windowed (ints, pixels).</summary>
    public const string WindowWidth = "WindowWidth", WindowHeight = "WindowHeight";
    public const int WindowWidthDefault = 1280, WindowHeightDefault = 720;

    /// <summary>How much the window spends on looks (string: "high" — sun shadows and smoothed edges — or "low").</summary>
    public const string Quality = "Quality";

    /// <summary>Frames per second at most (int: 30, 60, 120, 144, or 0 for uncapped).</summary>
    public const string FrameCap = "FrameCap";
    public const int FrameCapDefault = 60;

    /// <summary>Vertical sync (int; 1 = on).</summary>
    public const string VSync = "VSync";

    /// <summary>The interface's size in percent (int 80..150).</summary>
    public const string UiScale = "UiScale";
    public const int UiScaleDefault = 100;

    /// <summary>When the on-screen controls show (string: "automatic", "always" or "never").</summary>
    public const string OnScreenControls = "OnScreenControls";

    /// <summary>The frame rate counter shows (int; 1 = on).</summary>
    public const string ShowFrameRate = "ShowFrameRate";

    /// <summary>Reduced motion: no automatic camera turn, no pop or slide animations (int; 1 = on).</summary>
    public const string ReduceMotion = "ReduceMotion";

    /// <summary>Hazards patterned as well as coloured (int; 1 = on).</summary>
    public const string ColourAssist = "ColourAssist";

    /// <summary>
    /// Every key that holds a setting of the player's (as against progress): --reset-settings deletes exactly these,
    /// so each reads its default again. A new setting's key is added here.
    /// </summary>
    public static readonly IReadOnlyList<string> Settings = BuildSettings();

    static string[] BuildSettings()
    {
        var keys = new List<string>
        {
            Sound, Music, MasterVolume, MusicVolume, EffectsVolume, MouseSensitivity, InvertLook, CameraDistance, FieldOfView,
            StickDeadZone, WindowMode, WindowWidth, WindowHeight, Quality, FrameCap, VSync, UiScale, OnScreenControls, ShowFrameRate,
            ReduceMotion, ColourAssist, GhostShown,
        };
        foreach (var action in Enum.GetValues<SummitRun.Platform.Input.InputAction>()) keys.Add(Binding(action));
        return keys.ToArray();
    }

    /// <summary>The ghost of the best climb is shown (int; exactly 1 means shown).</summary>
    public const string GhostShown = "GhostShown";
    public const int GhostShownDefault = 1;

    /// <summary>Index of the worn character skin (int).</summary>
    public const string CurrentSkin = "CurrentSkin";
    public const int CurrentSkinDefault = 0;

    /// <summary>Boosters owned (ints).</summary>
    public const string HighJumpCount = "highJumpCount", DoubleJumpCount = "doubleJumpCount", BalloonCount = "balloonCount";

    /// <summary>Money purchases of each booster on the play screen (ints); each raises the next price by 50.</summary>
    public const string BoughtTimeHigh = "BoughtTimeHigh", BoughtTimeDouble = "BoughtTimeDouble", BoughtTimeBalloon = "BoughtTimeBalloon";

    /// <summary>Pumpkins collected in the Halloween event (int).</summary>
    public const string CollectedPumpkins = "CollectedPumpkins";

    /// <summary>Halloween reward already claimed (int; non-zero hides the pumpkin button).</summary>
    public const string Claimed = "Claimed";

    /// <summary>The key hints the player has used, one bit each (int; see <c>KeyHints</c>); a used hint never shows again.</summary>
    public const string KeyHintsUsed = "KeyHintsUsed";
    public const int KeyHintsUsedDefault = 0;

    /// <summary>Seconds of play in the climb under way, from checkpoint 0, over all sessions (float).</summary>
    public const string ClimbTime = "ClimbTime";

    /// <summary>Falls (deaths) in the climb under way (int).</summary>
    public const string ClimbFalls = "ClimbFalls";

    /// <summary>The fastest finished climb in seconds (float; 0 = no climb finished yet).</summary>
    public const string BestClimbTime = "BestClimbTime";

    /// <summary>Id of the costume worn in a slot ("isUsing" + slot name; int, 0 = the default item).</summary>
    public static string IsUsing(typeCostume slot) => "isUsing" + slot.ToString();

    /// <summary>Costume owned ("isUnlocked" + slot name + item id in decimal; int, 1 = owned).</summary>
    public static string IsUnlocked(typeCostume slot, int id) => "isUnlocked" + slot.ToString() + id.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Costume owned, with the id given as text (the fortune wheel turns its float reward into text).</summary>
    public static string IsUnlocked(typeCostume slot, string id) => "isUnlocked" + slot.ToString() + id;

    /// <summary>That pumpkin was already picked up ("Collected" + the pumpkin object's name; int).</summary>
    public static string Collected(string pumpkinName) => "Collected" + pumpkinName;
}
