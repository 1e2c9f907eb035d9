using System.Collections;
using SummitRun.Game.Core;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;
using SummitRun.Game.UI;

namespace SummitRun.Game.Player;

public sealed partial class ThirdPersonController
{
    public ObjectTemplate? eff;
    public ObjectTemplate? reviveEff;
    public MeshRenderer? currentSkin;
    public MeshRenderer? face;
    public MeshRenderer? hair;
    public List<Material>? tempMate;

    /// <summary>The session object: the checkpoint a revival comes back to.</summary>
    public GameManager? gameManager;
    /// <summary>The UI shell: the revive popup, the panels and adverts that hold play.</summary>
    public UIManager? uiManager;

    static readonly Color BlinkSeeThrough = new(1f, 1f, 1f, 150f / 255f);
    readonly WaitSeconds blinkStep = new(0.2f);

    /// <summary>Seconds the body takes to sink into the lava.</summary>
    public float SinkTime = 0.9f;

    DeathFlow? _death;

    /// <summary>The death and revival of the character, one flow from the first touch to the end of the blink.</summary>
    public DeathFlow Death => _death ??= new DeathFlow(this);

    /// <summary>The death effect was spawned (reset only by the way back to the start).</summary>
    public bool down { get => Death.down; set => Death.down = value; }

    /// <summary>Lava contacts counted towards the revive popup.</summary>
    public float count { get => Death.count; set => Death.count = value; }

    /// <summary>
    /// True from the moment the character touches something deadly (or a trap) until it is brought back. While dead
    /// no input reaches the character or the camera, and the interstitial cycle waits.
    /// </summary>
    public bool IsDead => Death.IsDead;

    /// <summary>How far the death in the lava has sunk the body, 0 (standing) to 1 (gone under).</summary>
    public float Sink => Death.Sink;

    /// <summary>A touch with something deadly, reported by the capsule while it moves.</summary>
    protected override void OnControllerHit(Collision hit)
    {
        if (hit.Object.CompareTag("YouDead")) Death.LavaContact(Time.Delta > 0f);
    }

    /// <summary>A trap (true) brings the character back after a short death; otherwise a rewarded advert does.</summary>
    public void HandleOnAccecptBack(bool isTrap)
    {
        if (isTrap) Death.TrapTouched();
        else Death.WatchAdvertToRevive();
    }

    /// <summary>The play screen's flag: watch an advert to return to the checkpoint.</summary>
    public void BtnGoBackCheckPoint() => Death.AdvertToCheckPoint();

    /// <summary>The revive popup's free button: back to the start of the course.</summary>
    public void HandleBackToStart() => Death.BackToStart();

    /// <summary>Blinks, then toggles the revive popup after two seconds (kept for scene wiring).</summary>
    public IEnumerator DelayRevive()
    {
        StartRoutine(BlinkWhenRevive());
        yield return new WaitSeconds(2f);
        uiManager?.ShowBackPopUp();
    }

    internal void SpawnDeathEffect()
    {
        if (eff != null) Engine.Instantiate(eff, Transform);
    }

    internal void SpawnReviveEffect()
    {
        if (reviveEff != null) Engine.Instantiate(reviveEff, Transform);
    }

    internal void StartBlink() => StartRoutine(BlinkWhenRevive());

    internal void ShowSink(float sink) => _animator?.SetFloat(PlayerAnimator.SinkId, sink);

    /// <summary>A trap's death: the capsule off, the body falls on its back.</summary>
    internal void FallDead()
    {
        if (_controller != null) _controller.Enabled = false;
        _animator?.Play("Dead");
    }

    internal void StandUp() => _animator?.Play("Movement");

    internal void EnableCapsule()
    {
        if (_controller != null) _controller.Enabled = true;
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
        Death.BlinkEnded();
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
            var checkPoint = gameManager?.currentCheckPoint;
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

    /// <summary>Puts the character at <paramref name="position"/> facing down the course (a new climb from the start).</summary>
    public void PlaceAt(Vector3 position)
    {
        Teleport(position);
        Transform.Rotation = MathUtil.Euler(0f, 180f, 0f);
        Death.Forget();
    }

    /// <summary>Moves the character with the capsule switched off, so nothing on the way is touched.</summary>
    internal void Teleport(Vector3 position)
    {
        if (_controller != null) _controller.Enabled = false;
        Transform.Position = position;
        if (_controller != null) _controller.Enabled = true;
    }
}
