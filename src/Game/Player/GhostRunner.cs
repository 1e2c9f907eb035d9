using SummitRun.Game.Core;
using SummitRun.Game.Replays;
using SummitRun.Platform.Animation;

namespace SummitRun.Game.Player;

/// <summary>
/// The ghost: a see-through figure of the character that climbs the best climb again beside the player, where that
/// climb was at the same time on the climb's clock, so the player can race it. It is only drawn: no collider, no
/// controller, nothing it touches or that touches it, and nothing of play reads it. It is shown while the player's
/// settings have it switched on (<see cref="GameSettings.Ghost"/>, which alone reads and saves that choice).
/// </summary>
public sealed class GhostRunner : Component
{
    static readonly EngineLocal<GhostRunner?> current = new(null);

    /// <summary>The play scene's ghost (null in other scenes).</summary>
    public static GhostRunner? instance => current.Value;

    /// <summary>The climb's clock: the ghost is where the best climb was at this climb's time.</summary>
    public ClimbClock? clock;

    /// <summary>The path of the best climb (null: no climb finished yet, and no ghost).</summary>
    public GhostTrack? track;

    /// <summary>The figure drawn (switched off when there is nothing to show).</summary>
    public SceneObject? figure;

    /// <summary>The player's settings, whose ghost switch the runner follows from the next frame on.</summary>
    public GameSettings? settings;

    /// <summary>Where the best climb's path comes from when a new climb starts (the best may have changed).</summary>
    public Func<GhostTrack?>? bestTrack;

    Animator? animator;
    Vector3 lastPosition;
    bool placed;

    /// <summary>Whether the ghost is switched on (the settings' choice, held in memory: no store read).</summary>
    public bool Shown => (settings ??= GameSettings.For(Engine)).Ghost;

    /// <summary>True while the figure is drawn this frame.</summary>
    public bool Visible => figure != null && figure.ActiveSelf;

    protected override void OnCreated() => current.Value = this;

    protected override void OnFirstFrame()
    {
        animator = GetComponent<Animator>();
        animator?.SetFloat(PlayerAnimator.MotionSpeed, 1f);
    }

    /// <summary>A new climb starts: race the best one, which may be the climb just finished.</summary>
    public void OnClimbAgain()
    {
        if (bestTrack != null) track = bestTrack();
        placed = false;
    }

    /// <summary>Every frame: stands where the best climb was at this climb's time, posed as it moved.</summary>
    protected override void OnFrame()
    {
        var c = clock;
        bool show = Shown && track != null && track.Samples.Count > 1 && c != null && !c.finished;
        if (figure != null && figure.ActiveSelf != show) figure.SetActive(show);
        if (!show) { placed = false; return; }
        var s = track!.At(c!.climbTime);
        Transform.Position = s.Position;
        Transform.Rotation = MathUtil.Euler(0f, s.Yaw, 0f);
        float dt = Time.Delta;
        var step = s.Position - lastPosition;
        float speed = placed && dt > 0f ? new Vector2(step.X, step.Z).Length() / dt : 0f;
        if (animator != null)
        {
            animator.SetFloat(PlayerAnimator.Speed, MathF.Min(speed, 12f));
            animator.SetBool(PlayerAnimator.Grounded, s.Grounded);
            animator.SetBool(PlayerAnimator.Jump, !s.Grounded && placed && step.Y > 0f);
            animator.SetBool(PlayerAnimator.FreeFall, !s.Grounded && placed && step.Y < 0f);
        }
        lastPosition = s.Position;
        placed = true;
    }
}
