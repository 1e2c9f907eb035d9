using SummitRun.Game.Core;
using SummitRun.Platform.Events;
using SummitRun.Platform.UI;
using SummitRun.Game.UI;

namespace SummitRun.Game.Economy;

public sealed partial class JumpBooster
{
    void CDHighJump() => StartCountdown(1);
    void CDDoubleJump() => StartCountdown(2);
    void CDBalloon() => StartCountdown(3);

    /// <summary>
    /// Starts (or, when already running, restarts) a booster: the booster sound, its button locked, the full
    /// duration, the start event, then the countdown display in place of the idle one.
    /// </summary>
    void StartCountdown(int id)
    {
        if (SoundManager.sound) SoundManager.instance?.PlaySound(ClipBooster);
        var button = Button(id);
        if (button != null) button.Interactable = false;
        switch (id)
        {
            case 1: tempHighJump = timeHighJump; OnClickHighJumpRV?.Invoke(); startCDHighJump = true; break;
            case 2: tempDoubleJump = timeDoubleJump; OnClickDoubleJumpRV?.Invoke(); startCDDoubleJump = true; break;
            default: tempBalloon = timeBalloon; OnClickBalloonRV?.Invoke(); startCDBalloon = true; break;
        }
        ShowDisplays(button, running: true);
    }

    /// <summary>
    /// The balloon bursts (it drifted where no balloon may go): its countdown runs out now, so the next tick times it
    /// out as at zero, with the time-out event, the button unlocked and the idle display back.
    /// </summary>
    /// <returns>Whether a running balloon was cut short now.</returns>
    public bool PopBalloon()
    {
        if (!startCDBalloon || tempBalloon <= 0f) return false;
        tempBalloon = 0f;
        return true;
    }

    /// <summary>
    /// Every frame: each running countdown ticks down and shows whole seconds; the frame after it reaches zero it
    /// times out. While a panel or an advert holds play the countdowns stand still: the player cannot use the boost
    /// then, so it is not spent.
    /// </summary>
    protected override void OnFrame()
    {
        if (uiManager != null && uiManager.HasModalOpen) return;
        float dt = Time.Delta;
        if (startCDHighJump) Tick(ref tempHighJump, ref startCDHighJump, cdHighJumpText, OnTimeOutHighJump, highJump, dt);
        if (startCDDoubleJump) Tick(ref tempDoubleJump, ref startCDDoubleJump, cdDoubleJumpText, OnTimeOutDoubleJump, doubleJump, dt);
        if (startCDBalloon) Tick(ref tempBalloon, ref startCDBalloon, cdBalloonText, OnTimeOutBalloon, balloon, dt);
    }

    static void Tick(ref float remaining, ref bool running, UiText? label, SceneEvent? timeOut, UiButton? button, float dt)
    {
        if (remaining > 0f)
        {
            remaining -= dt;
            if (label != null) label.Text = SecondsText.Of((int)remaining);
            return;
        }
        running = false;
        timeOut?.Invoke();
        if (button != null) button.Interactable = true;
        ShowDisplays(button, running: false);
    }

    /// <summary>Child 0 of the button's parent is the countdown display, child 1 the idle display.</summary>
    static void ShowDisplays(UiButton? button, bool running)
    {
        var parent = button?.Transform.Parent;
        if (parent == null || parent.ChildCount < 2) return;
        parent.GetChild(0).Object.SetActive(running);
        parent.GetChild(1).Object.SetActive(!running);
    }

    UiButton? Button(int id) => id switch { 1 => highJump, 2 => doubleJump, _ => balloon };
}
