using System.Collections;
using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Game.Services;
using SummitRun.Game.UI;

namespace SummitRun.Game.Player;

/// <summary>How a material is drawn while the character blinks after a revival.</summary>
public enum RenderingMode
{
    Opaque = 0,
    Transparent = 1,
    TransparentCutout = 2,
}

public sealed partial class ThirdPersonController
{
    /// <summary>Placement of every advert that brings the character back to its checkpoint.</summary>
    public const string RevivePlacement = "rv_checkpoint_respawn_poup";

    public bool down;
    public float count;
    public ObjectTemplate? eff;
    public ObjectTemplate? reviveEff;
    public MeshRenderer? currentSkin;
    public MeshRenderer? face;
    public MeshRenderer? hair;
    public List<Material>? tempMate;

    static readonly Color BlinkSeeThrough = new(1f, 1f, 1f, 150f / 255f);
    readonly WaitSeconds blinkStep = new(0.2f);

    /// <summary>Seconds the body takes to sink into the lava.</summary>
    public float SinkTime = 0.9f;

    bool _dead, _deathHitThisFrame;
    float _sink;

    /// <summary>
    /// True from the moment the character touches something deadly (or a trap) until it is brought back. While dead
    /// no input reaches the character or the camera, and the interstitial cycle waits.
    /// </summary>
    public bool IsDead => _dead;

    /// <summary>How far the death in the lava has sunk the body, 0 (standing) to 1 (gone under).</summary>
    public float Sink => _sink;

    /// <summary>
    /// A touch with something deadly, reported by the capsule while it moves. The first one of a death shows it at
    /// once (the splash, and the body starts to sink); the revive popup follows after about a hundred contacts.
    /// </summary>
    protected override void OnControllerHit(Collision hit)
    {
        if (!hit.Object.CompareTag("YouDead")) return;
        if (!_dead)
        {
            // A new death always splashes, also after a revive at a checkpoint: it must read at once.
            _dead = true;
            _sink = 0f;
            if (eff != null) Engine.Instantiate(eff, Transform);
        }
        down = true;
        _deathHitThisFrame = true;
        // Contacts keep coming while game time stands still (the capsule is still moved, by nothing); they count
        // only while the game runs.
        if (Time.Delta > 0f) CountDeathContact();
    }

    void CountDeathContact()
    {
        if (count < 100f)
        {
            count += 1f;
        }
        else
        {
            // Behind the main menu the popup waits (the count stays full) until the player has pressed Play.
            var ui = UIManager.instance;
            if (ui?.MainMenuUI != null && ui.MainMenuUI.ActiveSelf) return;
            if (ui?.backPopUp != null && !ui.backPopUp.ActiveSelf) ui.ShowBackPopUp();
        }
    }

    /// <summary>
    /// Every frame after the move: the body sinks while dead in the lava, and a death keeps counting towards its
    /// popup even in a frame that brought no contact report. Contacts come from the capsule's moves, so one that
    /// stopped reporting (disabled, carried, or simply not moved) would otherwise leave the character standing in
    /// the lava with no popup ever opening. Counting waits while game time stands still (an advert, the pause).
    /// </summary>
    void Dying()
    {
        bool hitNow = _deathHitThisFrame;
        _deathHitThisFrame = false;
        float dt = Time.Delta;
        if (!_dead || _trapDeath || dt <= 0f)
        {
            if (!_dead) _sink = 0f;
            return;
        }
        _sink = MathF.Min(1f, _sink + dt / MathF.Max(0.01f, SinkTime));
        _animator?.SetFloat(PlayerAnimator.SinkId, _sink);
        if (!hitNow) CountDeathContact();
    }

    bool _trapDeath;

    /// <summary>A trap (true) brings the character back after a short death; otherwise a rewarded advert does.</summary>
    public void HandleOnAccecptBack(bool isTrap)
    {
        if (isTrap)
        {
            StartRoutine(delayDed());
            return;
        }
        AdsManager.instance?.ShowReward(() =>
        {
            UIManager.instance?.ShowBackPopUp();
            MoveToCurrentCheckPoint();
            Revived();
        }, () => { }, RevivePlacement);
        count = 0f;
    }

    /// <summary>The revive popup's advert button: watch an advert to return to the checkpoint.</summary>
    public void BtnGoBackCheckPoint()
    {
        if (AdsManager.instance == null) return;
        AdsManager.instance.ShowReward(() =>
        {
            MoveToCurrentCheckPoint();
            Revived();
        }, () => { }, RevivePlacement);
    }

    /// <summary>The revive popup's free button: back to the start of the course.</summary>
    public void HandleBackToStart()
    {
        Teleport(Vector3.Zero);
        UIManager.instance?.ShowBackPopUp();
        Revived();
        down = false;
        count = 0f;
    }

    /// <summary>Blinks, then toggles the revive popup after two seconds (kept for scene wiring).</summary>
    public IEnumerator DelayRevive()
    {
        StartRoutine(BlinkWhenRevive());
        yield return new WaitSeconds(2f);
        UIManager.instance?.ShowBackPopUp();
    }

    IEnumerator delayDed()
    {
        _dead = true;
        _trapDeath = true;
        if (_controller != null) _controller.Enabled = false;
        _animator?.Play("Dead");
        yield return new WaitSeconds(3f);
        _animator?.Play("Movement");
        var checkPoint = GameManager.instance?.currentCheckPoint;
        if (checkPoint != null) Transform.Position = checkPoint.Position;
        if (_controller != null) _controller.Enabled = true;
        Revived();
    }

    /// <summary>Fourteen steps, 0.2 s apart: see-through on odd steps, solid on even ones, ending solid.</summary>
    public IEnumerator BlinkWhenRevive()
    {
        for (int n = 1; n <= 14; n++)
        {
            bool seeThrough = n % 2 == 1;
            var mode = seeThrough ? RenderingMode.Transparent : RenderingMode.Opaque;
            var colour = seeThrough ? BlinkSeeThrough : Color.White;
            if (currentSkin != null)
            {
                tempMate = currentSkin.Materials;
                for (int i = 0; i < tempMate.Count; i++)
                {
                    SetRenderingMode(tempMate[i], mode);
                    tempMate[i].Color = colour;
                }
                currentSkin.Materials = tempMate;
                if (hair != null) hair.Materials = tempMate;
            }
            if (face != null)
            {
                var faceMaterials = face.Materials;
                for (int i = 0; i < faceMaterials.Count; i++) faceMaterials[i].Color = colour;
                face.Materials = faceMaterials;
            }
            yield return blinkStep;
        }
    }

    /// <summary>
    /// Switches a material between solid and see-through drawing. The revive blink's see-through look is the
    /// engine's, drawn with premultiplied alpha and the alpha-test keyword on; other modes change nothing.
    /// </summary>
    public static void SetRenderingMode(Material material, RenderingMode mode)
    {
        switch (mode)
        {
            case RenderingMode.Transparent:
                material.MakeTransparent();
                material.EnableKeyword("_ALPHATEST_ON");
                material.DisableKeyword("_ALPHABLEND_ON");
                material.EnableKeyword("_ALPHAPREMULTIPLY_ON");
                break;
            case RenderingMode.Opaque:
                material.MakeOpaque();
                break;
        }
    }

    /// <summary>A saved position farther than this from the origin on any axis is not on the course.</summary>
    public float WorldExtent = 10000f;

    /// <summary>Before the first frame: stand where the player last stood, facing down the course.</summary>
    public void LoadLastLocation()
    {
        var prefs = Engine.Prefs;
        var position = new Vector3(
            prefs.GetFloat(SaveKeys.X, SaveKeys.PositionDefault),
            prefs.GetFloat(SaveKeys.Y, SaveKeys.PositionDefault),
            prefs.GetFloat(SaveKeys.Z, SaveKeys.PositionDefault));
        if (!InWorld(position))
        {
            // A damaged or hand-edited save must not strand the player outside the course for good.
            var checkPoint = GameManager.instance?.currentCheckPoint;
            var resume = checkPoint?.Position ?? Vector3.Zero;
            Log.Warn($"saved position {position} is not on the course; resuming at the checkpoint {resume}");
            position = resume;
        }
        if (_controller != null) _controller.Enabled = false;
        Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        Transform.Position = position;
        if (_controller != null) _controller.Enabled = true;
    }

    /// <summary>Keeps the position when the application goes to the background.</summary>
    public void SaveLastLocation()
    {
        var p = Transform.Position;
        if (!InWorld(p)) return;
        var prefs = Engine.Prefs;
        prefs.SetFloat(SaveKeys.X, p.X);
        prefs.SetFloat(SaveKeys.Y, p.Y);
        prefs.SetFloat(SaveKeys.Z, p.Z);
    }

    bool InWorld(Vector3 p) =>
        MathUtil.IsFinite(p) && MathF.Abs(p.X) <= WorldExtent && MathF.Abs(p.Y) <= WorldExtent && MathF.Abs(p.Z) <= WorldExtent;

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) SaveLastLocation();
    }

    void MoveToCurrentCheckPoint()
    {
        var checkPoint = GameManager.instance?.currentCheckPoint;
        if (checkPoint != null) Teleport(checkPoint.Position);
    }

    /// <summary>Puts the character at <paramref name="position"/> facing down the course (a new climb from the start).</summary>
    public void PlaceAt(Vector3 position)
    {
        Teleport(position);
        Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        down = false;
        count = 0f;
    }

    /// <summary>Moves the character with the capsule switched off, so nothing on the way is touched.</summary>
    void Teleport(Vector3 position)
    {
        if (_controller != null) _controller.Enabled = false;
        Transform.Position = position;
        if (_controller != null) _controller.Enabled = true;
    }

    void Revived()
    {
        _dead = false;
        _trapDeath = false;
        _sink = 0f;
        _animator?.SetFloat(PlayerAnimator.SinkId, 0f);
        if (reviveEff != null) Engine.Instantiate(reviveEff, Transform);
        StartRoutine(BlinkWhenRevive());
    }
}
