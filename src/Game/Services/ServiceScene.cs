using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Services;

/// <summary>
/// Puts the service components into a scene with their scene values. The advert object survives scene loads, so
/// build it once (in the loading scene, so that the play scene's managers find the facade when they are created);
/// the other three belong to the play scene.
/// </summary>
public static class ServiceScene
{
    /// <summary>The banner's background colour in the scene.</summary>
    public static readonly Color BannerBackground = new(0.06f, 0.09f, 0.16f, 1f);

    /// <summary>Creates the advert facade, its mediation driver and the app-open adverts, unless a kept one already exists.</summary>
    public static AdsManager BuildAds(Engine engine)
    {
        var existing = engine.FindComponent<AdsManager>();
        if (existing != null) return existing;
        var obj = engine.CreateObject("AdsManager");
        var max = obj.AddComponent(new IntergrateMediation { colorBgBanner = BannerBackground, isShowDebugger = false });
        obj.AddComponent(new OpenAppAds { isTest = false });
        return obj.AddComponent(new AdsManager { max = max });
    }

    /// <summary>
    /// The interval record the desktop game ships with, the same as the shipped remote values: offers 175, 180,
    /// 185 and 190 seconds of play apart, then round again — about one every three minutes. A desktop player plays
    /// longer sittings than a phone player, and an offer every half minute broke every climb.
    /// </summary>
    public const int MinInterval = 175, MaxInterval = 190, DeltaInterval = 5;

    /// <summary>Creates the remote interval record, the analytics starter and the in-game placement start.</summary>
    public static void BuildPlay(Engine engine, Camera? mainCamera)
    {
        engine.CreateObject("RemoteConfigManager").AddComponent(new RemoteConfigManager
        {
            default_ads_interval = $"{{\"MinInterval\":{MinInterval},\"MaxInterval\":{MaxInterval},\"DeltaInterval\":{DeltaInterval}}}",
            _Ads_Interval = new Interstitial_Ads_Interval(MinInterval, MaxInterval, DeltaInterval),
        });
        engine.CreateObject("AnalyticManager").AddComponent<AnalyticManager>();
        engine.CreateObject("AdPlacement").AddComponent(new InitAdPlacement { mainCamera = mainCamera });
    }
}
