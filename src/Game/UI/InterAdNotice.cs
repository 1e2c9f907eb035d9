
namespace SummitRun.Game.UI;

/// <summary>
/// On the start-game popup: says that an advert follows whenever leaving the popup will ask for one (the
/// interstitial cycle opened it), so neither GO nor the close button springs an advert on the player.
/// </summary>
public sealed class InterAdNotice : Component
{
    /// <summary>The UI shell whose next exit from the popup may ask for an interstitial.</summary>
    public UIManager? uiManager;
    /// <summary>The line that says an advert follows.</summary>
    public SceneObject? notice;

    /// <summary>When the popup opens: the notice by whether its exit asks for an advert.</summary>
    protected override void OnEnabled() => Sync();

    /// <summary>Every frame while open: the offer can be withdrawn or made while the popup shows.</summary>
    protected override void OnFrame() => Sync();

    void Sync()
    {
        bool advertNext = uiManager != null && uiManager.availableInterAds;
        if (notice != null && notice.ActiveSelf != advertNext) notice.SetActive(advertNext);
    }
}
