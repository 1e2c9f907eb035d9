using SummitRun.Platform.Core;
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

    /// <summary>Creates the remote interval record, the analytics starter and the in-game placement start.</summary>
    public static void BuildPlay(Engine engine, Camera? mainCamera)
    {
        engine.CreateObject("RemoteConfigManager").AddComponent(new RemoteConfigManager
        {
            default_ads_interval = "{\"MinInterval\":30,\"MaxInterval\":60,\"DeltaInterval\":10}",
            _Ads_Interval = new Interstitial_Ads_Interval(30, 60, 10),
        });
        engine.CreateObject("AnalyticManager").AddComponent<AnalyticManager>();
        engine.CreateObject("AdPlacement").AddComponent(new InitAdPlacement { mainCamera = mainCamera });
    }
}
