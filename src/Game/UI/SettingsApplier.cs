using SummitRun.Game.Core;
using SummitRun.Game.Player;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// Puts the player's settings into the play scene the moment they change (and once at its start): look speed and
/// inversion and the automatic camera turn on the controller, the camera's distance and field of view, which
/// on-screen controls show, the frame rate counter, and the colour-assist pattern on every hazard. What the engine
/// keeps itself (volumes, keys, window, frame cap, interface size) the settings apply on their own; this puts it
/// back after a scene load changed it.
/// </summary>
public sealed class SettingsApplier : Component
{
    /// <summary>The player, whose look and camera turn follow the settings.</summary>
    public ThirdPersonController? player;
    /// <summary>The follow camera, whose distance is the built one times the setting.</summary>
    public FollowCamera? followCamera;
    /// <summary>The main camera (field of view).</summary>
    public Camera? mainCamera;
    /// <summary>The on-screen stick and buttons, shown or hidden by the on-screen controls setting.</summary>
    public OnScreenControls? onScreenControls;
    /// <summary>The frame rate counter.</summary>
    public SceneObject? frameRate;
    /// <summary>Objects that kill at a touch; the applier adds those tagged "YouDead" at its start.</summary>
    public List<SceneObject> hazards = new();
    /// <summary>The stripes hazards wear in the colour-assist look.</summary>
    public Texture? hazardPattern;
    /// <summary>Repeats of the pattern per metre on layered (ground-laid) surfaces, and per face elsewhere.</summary>
    public float patternScale = 0.3f, patternRepeats = 3f;

    /// <summary>Seconds a window resized by hand must keep its size before the size is saved.</summary>
    public float keepResizeAfter = 1f;

    GameSettings? settings;
    int applied = -1;
    int seenToggles;
    bool resizePending;
    float resizeStill;
    float builtDistance;
    readonly List<(MeshRenderer Renderer, Material Original)> patterned = new();

    /// <summary>The settings being followed (the engine's).</summary>
    public GameSettings Settings => settings ??= GameSettings.For(Engine);

    /// <summary>True while hazards wear the colour-assist pattern.</summary>
    public bool Patterned => patterned.Count > 0;

    protected override void OnFirstFrame()
    {
        if (followCamera != null) builtDistance = followCamera.Distance;
        Engine.FindAllWithTag("YouDead", hazards);
        Settings.ApplyToEngine();
        Apply();
    }

    protected override void OnFrame()
    {
        var s = Settings;
        // F11 switches the window by itself: the choice is kept as the player's window mode (a mode given on the
        // command line is for that run only, and is not).
        var d = Engine.Display;
        if (d.KeyToggles != seenToggles)
        {
            seenToggles = d.KeyToggles;
            s.SetWindowMode(d.Mode);
        }
        FollowResize(d, s);
        if (s.Version != applied) Apply();
    }

    /// <summary>
    /// A window the player resized by hand (its border dragged, maximised) keeps that size at the next start, once it
    /// has stayed still for a moment (a drag reports many sizes on its way) or when the game is left.
    /// </summary>
    void FollowResize(DisplaySettings d, GameSettings s)
    {
        if (d.UserResizes != s.ResizesFollowed)
        {
            s.ResizesFollowed = d.UserResizes;
            resizePending = d.Mode == WindowMode.Windowed;
            resizeStill = 0f;
            return;
        }
        if (!resizePending) return;
        resizeStill += Time.UnscaledDelta;
        if (resizeStill >= keepResizeAfter) KeepResize(d, s);
    }

    void KeepResize(DisplaySettings d, GameSettings s)
    {
        resizePending = false;
        s.KeepWindowSize(d.ResizedWidth, d.ResizedHeight);
    }

    /// <summary>Leaving the game (or its window losing the focus) keeps a size still waiting to be kept.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && resizePending) KeepResize(Engine.Display, Settings);
    }

    void Apply()
    {
        var s = Settings;
        applied = s.Version;
        if (player != null)
        {
            player.sensitivity = s.MouseSensitivity;
            player.invertLook = s.InvertLook;
            player.autoTurnCamera = !s.ReduceMotion;
        }
        if (followCamera != null) followCamera.Distance = builtDistance * s.CameraDistance;
        if (mainCamera != null) mainCamera.FieldOfView = s.FieldOfView;
        if (onScreenControls != null) onScreenControls.Mode = s.OnScreenControls;
        frameRate?.SetActive(s.ShowFrameRate);
        if (s.ColourAssist != Patterned) Pattern(s.ColourAssist);
    }

    /// <summary>Gives every hazard a striped copy of its material, or puts the originals back.</summary>
    void Pattern(bool on)
    {
        if (!on)
        {
            for (int i = 0; i < patterned.Count; i++) patterned[i].Renderer.Material = patterned[i].Original;
            patterned.Clear();
            return;
        }
        if (hazardPattern == null) return;
        var renderers = new List<MeshRenderer>();
        for (int i = 0; i < hazards.Count; i++)
            if (hazards[i] != null) hazards[i].GetComponentsInChildren(renderers, includeInactive: true);
        foreach (var r in renderers)
        {
            var original = r.Material;
            if (original == null) continue;
            var striped = new Material(original);
            // A ground-laid surface (the lava) keeps its own picture and gets the stripes as its second layer, so
            // light bands cross it and its glow shows between them; anything else wears them in its colour.
            if (original.DetailTexture != null && original.Texture != null)
            {
                striped.DetailTexture = hazardPattern;
                striped.DetailScale = new System.Numerics.Vector2(patternScale);
            }
            else
            {
                striped.Texture = hazardPattern;
                striped.TextureScale = new System.Numerics.Vector2(patternRepeats);
            }
            r.Material = striped;
            patterned.Add((r, original));
        }
    }
}
