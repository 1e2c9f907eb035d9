using SummitRun.Game.Core;

namespace SummitRun.Game.Services;

/// <summary>
/// The advert facade game code calls. It survives scene changes and forwards interstitial and rewarded requests to
/// <see cref="IntergrateMediation"/> unless cheat mode is on.
/// </summary>
public sealed class AdsManager : Component
{
    static readonly EngineLocal<AdsManager?> live = new(null);

    /// <summary>The live facade, set before its first frame.</summary>
    public static AdsManager? instance { get => live.Value; set => live.Value = value; }

    /// <summary>The mediation component (set in the scene).</summary>
    public IntergrateMediation? max;

    /// <summary>Keeps the object across scene loads and starts the partner network.</summary>
    protected override void OnCreated()
    {
        Engine.KeepOnLoad(Object);
        GameServices.PartnerNetwork?.Initialize();
    }

    /// <summary>Publishes the facade and starts the app-open network.</summary>
    protected override void OnFirstFrame()
    {
        live[Engine] = this;
        GameServices.AppOpenSdk?.Initialize(() => { });
    }

    /// <summary>Clears <see cref="instance"/> when the facade goes away.</summary>
    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    /// <summary>
    /// Shows an interstitial for <paramref name="placement"/>. <paramref name="complete"/> runs when it closes,
    /// <paramref name="fail"/> when none is ready or it fails to show. In cheat mode nothing happens at all.
    /// </summary>
    public void ShowInter(string placement, Action? complete, Action? fail)
    {
        if (GameManager.CHEATMODEON) return;
        max?.ShowInterstitial(placement, complete, fail);
    }

    /// <summary>
    /// Shows a rewarded advert for <paramref name="placement"/>. <paramref name="complete"/> runs when it closes with
    /// its reward granted, <paramref name="fail"/> when it fails to show; with none ready nothing runs. In cheat mode
    /// <paramref name="complete"/> runs at once without an advert.
    /// </summary>
    public void ShowReward(Action? complete, Action? fail, string placement)
    {
        if (GameManager.CHEATMODEON)
        {
            complete?.Invoke();
            return;
        }
        max?.ShowRewardedAd(complete, fail, placement);
    }

    /// <summary>Shows the top banner.</summary>
    public void ShowBanner() => max?.ShowBanner();

    /// <summary>Hides the top banner.</summary>
    public void HideBanner() => max?.HideBanner();
}
