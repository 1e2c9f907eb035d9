using System.Collections;

namespace SummitRun.Game.UI;

/// <summary>
/// Holds back a popup's decline button for a moment, so the offer is seen before it can be dismissed. Runs once
/// per object, on real time.
/// </summary>
public sealed class NoTksPopUp : Component
{
    /// <summary>The decline button, hidden at first.</summary>
    public SceneObject? notksBtn;
    /// <summary>Seconds of real time before the button shows.</summary>
    public float time;

    protected override void OnFirstFrame() => StartRoutine(ShowLater());

    IEnumerator ShowLater()
    {
        yield return new WaitRealSeconds(time);
        notksBtn?.SetActive(true);
    }
}
