using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    /// <summary>Creates the top banner (hidden until <see cref="ShowBanner"/>).</summary>
    public void InitializeBannerAds()
    {
        if (sdk == null) return;
        banner!.Attach();
        sdk.CreateBanner(BannerAdUnitId, BannerPosition.TopCenter);
        sdk.SetBannerPlacement(BannerAdUnitId, Ids.BannerPlacement);
        sdk.SetBannerBackgroundColor(BannerAdUnitId, colorBgBanner);
    }

    /// <summary>Shows the top banner.</summary>
    public void ShowBanner() => (sdk ?? GameServices.Mediation)?.ShowBanner(BannerAdUnitId);

    /// <summary>Hides the top banner.</summary>
    public void HideBanner() => (sdk ?? GameServices.Mediation)?.HideBanner(BannerAdUnitId);
}
