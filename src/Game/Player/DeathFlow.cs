using System.Collections;
using SummitRun.Game.Core;
using SummitRun.Game.Services;
using SummitRun.Game.UI;

namespace SummitRun.Game.Player;

/// <summary>
/// The character's death and revival, start to end: alive → dying in the lava (splash, sink, a hundred contacts) →
/// revive popup → advert → back at the checkpoint → blinking → alive; a trap's death (three seconds on the ground,
/// then the checkpoint); the free way back to the start. Lava and traps come in through <see cref="LavaContact"/>
/// and <see cref="TrapTouched"/>, the popup's buttons through <see cref="WatchAdvertToRevive"/> and
/// <see cref="BackToStart"/>. The popup is opened and closed here, never toggled. The body's part (moving it, the
/// effects, the blink) is the controller's.
/// </summary>
public sealed class DeathFlow
{
    /// <summary>Placement of every advert that brings the character back to its checkpoint.</summary>
    public const string RevivePlacement = "rv_checkpoint_respawn_poup";

    /// <summary>Contacts with the lava that open the revive popup.</summary>
    public const float PopupContacts = 100f;

    /// <summary>Seconds a trap's death lies on the ground before the checkpoint.</summary>
    public const float TrapDeathSeconds = 3f;

    readonly ThirdPersonController player;
    readonly WaitSeconds trapWait = new(TrapDeathSeconds);
    readonly Action revivedByAdvert, revivedByFlag, noOp = () => { };
    bool hitThisFrame;
    float sink;

    public DeathFlow(ThirdPersonController player)
    {
        this.player = player;
        revivedByAdvert = RevivedByAdvert;
        revivedByFlag = RevivedByFlag;
    }

    /// <summary>Where the character stands now.</summary>
    public DeathState State { get; private set; }

    /// <summary>The death effect was spawned (reset only by the way back to the start).</summary>
    public bool down;

    /// <summary>Lava contacts counted towards the revive popup.</summary>
    public float count;

    /// <summary>True from the touch of something deadly until the character is back on its feet.</summary>
    public bool IsDead => State is DeathState.Dying or DeathState.RevivePopup or DeathState.Advert or DeathState.TrapDeath;

    /// <summary>How far the death in the lava has sunk the body, 0 (standing) to 1 (gone under).</summary>
    public float Sink => sink;

    UIManager? Ui => player.uiManager;

    bool PopupOpen => Ui?.backPopUp is { ActiveSelf: true };

    /// <summary>
    /// A touch with the lava, reported by the capsule while it moves. The first one of a death shows it at once (the
    /// splash, and the body starts to sink); the revive popup follows after about a hundred contacts. Contacts keep
    /// coming while game time stands still (the capsule is still moved, by nothing); they count only while it runs.
    /// </summary>
    public void LavaContact(bool timeRuns)
    {
        if (!IsDead)
        {
            // A new death always splashes, also after a revive at a checkpoint: it must read at once.
            State = DeathState.Dying;
            sink = 0f;
            player.SpawnDeathEffect();
        }
        down = true;
        hitThisFrame = true;
        if (timeRuns) CountContact();
    }

    void CountContact()
    {
        if (count < PopupContacts)
        {
            count += 1f;
            return;
        }
        // Behind the main menu the popup waits (the count stays full) until the player has pressed Play.
        var ui = Ui;
        if (ui?.MainMenuUI != null && ui.MainMenuUI.ActiveSelf) return;
        if (ui?.backPopUp != null && !ui.backPopUp.ActiveSelf) OpenPopup();
    }

    /// <summary>
    /// Every frame after the move: the body sinks while dead in the lava, and a death keeps counting towards its
    /// popup even in a frame that brought no contact report. Contacts come from the capsule's moves, so one that
    /// stopped reporting (disabled, carried, or simply not moved) would otherwise leave the character standing in
    /// the lava with no popup ever opening. Counting waits while game time stands still (an advert, the pause).
    /// </summary>
    public void Frame(float dt)
    {
        bool hitNow = hitThisFrame;
        hitThisFrame = false;
        // An advert that closed without its reward (skipped, failed to show, none ready) leaves the character dead
        // where it was, with the popup as it stood.
        if (State == DeathState.Advert && Ui is not { AdvertShowing: true }) State = DeathState.Dying;
        if (State == DeathState.RevivePopup && !PopupOpen) State = DeathState.Dying;
        if (State == DeathState.Dying && PopupOpen) State = DeathState.RevivePopup;
        bool inLava = State is DeathState.Dying or DeathState.RevivePopup or DeathState.Advert;
        if (!inLava || dt <= 0f)
        {
            if (!IsDead) sink = 0f;
            return;
        }
        sink = MathF.Min(1f, sink + dt / MathF.Max(0.01f, player.SinkTime));
        player.ShowSink(sink);
        if (!hitNow) CountContact();
    }

    /// <summary>A trap caught the character: it lies dead for three seconds, then comes back at the checkpoint.</summary>
    public void TrapTouched() => player.StartRoutine(TrapDeath());

    IEnumerator TrapDeath()
    {
        State = DeathState.TrapDeath;
        player.FallDead();
        yield return trapWait;
        player.StandUp();
        if (CheckPointPosition() is { } at) player.Transform.Position = at;
        player.EnableCapsule();
        Revive();
    }

    /// <summary>The revive popup's advert button: back at the checkpoint once a rewarded advert has been watched.</summary>
    public void WatchAdvertToRevive()
    {
        var ads = AdsManager.instance;
        if (ads != null && IsDead) State = DeathState.Advert;
        ads?.ShowReward(revivedByAdvert, noOp, RevivePlacement);
        count = 0f;
    }

    void RevivedByAdvert()
    {
        ClosePopup();
        MoveToCheckPoint();
        Revive();
    }

    /// <summary>The play screen's flag: back at the checkpoint for a rewarded advert, dead or alive.</summary>
    public void AdvertToCheckPoint()
    {
        AdsManager.instance?.ShowReward(revivedByFlag, noOp, RevivePlacement);
    }

    void RevivedByFlag()
    {
        MoveToCheckPoint();
        Revive();
    }

    /// <summary>The revive popup's free button: back at the start of the course, the death forgotten.</summary>
    public void BackToStart()
    {
        player.Teleport(Vector3.Zero);
        ClosePopup();
        Revive();
        down = false;
        count = 0f;
    }

    /// <summary>A new climb put the character somewhere: nothing of a death is left.</summary>
    public void Forget()
    {
        down = false;
        count = 0f;
    }

    /// <summary>The blink that follows a revival has ended.</summary>
    public void BlinkEnded()
    {
        if (State == DeathState.Blinking) State = DeathState.Alive;
    }

    void OpenPopup()
    {
        State = DeathState.RevivePopup;
        Ui?.OpenBackPopUp();
    }

    void ClosePopup() => Ui?.CloseBackPopUp();

    void MoveToCheckPoint()
    {
        if (CheckPointPosition() is { } at) player.Teleport(at);
    }

    Vector3? CheckPointPosition() => player.gameManager?.currentCheckPoint?.Position;

    void Revive()
    {
        State = DeathState.Blinking;
        sink = 0f;
        player.ShowSink(0f);
        player.SpawnReviveEffect();
        player.StartBlink();
    }
}
