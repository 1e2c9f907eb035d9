using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// A countdown door gate: when the player arrives, ten seconds count down, and then the two wrong doors (and the
/// gate's own object) vanish for two seconds. Whoever stands on a wrong door falls.
/// </summary>
public sealed class WhichDoor : Component
{
    /// <summary>The countdown display.</summary>
    public WorldText? CDTxt;

    /// <summary>The two wrong doors.</summary>
    public Transform? WrongDoor1, WrongDoor2;

    /// <summary>A countdown is running.</summary>
    public bool isCD;

    /// <summary>Seconds left.</summary>
    public float cd = 10f;

    /// <summary>"0s" … "10s", made once so the countdown shows its seconds without making text every frame.</summary>
    static readonly string[] secondsText = Enumerable.Range(0, 11).Select(s => s + "s").ToArray();

    Vector3 gateScale, wrong1Scale, wrong2Scale;
    Action? hidden;

    protected override void OnCreated() => hidden = GiveBack;

    protected override void OnFrame()
    {
        if (!isCD)
        {
            cd = 10f;
            if (CDTxt != null) CDTxt.Text = "";
        }
        else if (cd > 0f)
        {
            cd -= Time.Delta;
            int whole = (int)cd;
            if (CDTxt != null) CDTxt.Text = whole >= 0 && whole < secondsText.Length ? secondsText[whole] : whole + "s";
        }
        else
        {
            isCD = false;
            CDEnd();
        }
    }

    protected override void OnTriggerEnter(Collider other) => Entered(other);

    /// <summary>A collider entered the gate's trigger volume: the player starts a countdown unless one runs.</summary>
    public void Entered(Collider other)
    {
        if (other.CompareTag("Player") && !isCD) isCD = true;
    }

    void CDEnd()
    {
        gateScale = Transform.LocalScale;
        if (WrongDoor1 != null) wrong1Scale = WrongDoor1.LocalScale;
        if (WrongDoor2 != null) wrong2Scale = WrongDoor2.LocalScale;
        var tweens = Engine.Tweens;
        if (WrongDoor1 != null) tweens.Scale(WrongDoor1, Vector3.Zero, 0f);
        if (WrongDoor2 != null) tweens.Scale(WrongDoor2, Vector3.Zero, 0f);
        tweens.Scale(Transform, Vector3.Zero, 0f).OnComplete(hidden);
    }

    void GiveBack()
    {
        var tweens = Engine.Tweens;
        if (WrongDoor1 != null) tweens.Scale(WrongDoor1, wrong1Scale, 0f).SetDelay(2f);
        if (WrongDoor2 != null) tweens.Scale(WrongDoor2, wrong2Scale, 0f).SetDelay(2f);
        tweens.Scale(Transform, gateScale, 0f).SetDelay(2f);
    }
}
