/*
 * Starts the local services from a settings file in a temporary folder and loads two scenes in
 * turn to see what carries over. Boot creates the advert facade; Play builds the adverts again and
 * adds the play services, which fetch the remote values. The test waits for the fetch, the
 * activation and a loaded rewarded advert, in that order, before it checks the results.
 */
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.Analytics;
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

public sealed class ServiceSceneTests
{
    [Fact]
    public async Task The_local_services_follow_the_settings_file_and_keep_one_advert_facade_across_scene_loads()
    {
        var host = new HeadlessHost(frameDuration: 0.05f);
        using var dir = new TempFolder();
        var values = dir.File("values.json");
        File.WriteAllText(values, """{"Inter_Ads_Interval": {"MinInterval": 44, "MaxInterval": 88, "DeltaInterval": 4}}""");
        // Three dollar signs make the triple braces the only hole, so the JSON's own braces stay
        // literal.
        var settings = $$$"""{"remoteConfig": {"source": "{{{values}}}"}, "sandbox": {"fillRate": 1}}""";
        File.WriteAllText(dir.File("settings.json"), settings);
        GameServices.InstallLocal(host.Engine, dir.Path);
        // Has to follow InstallLocal, so that this hub is the one in place when the scenes load.
        GameServices.Hub = new FixedServiceHub(DependencyStatus.Available); // the check itself runs on a worker
        host.Engine.BuildList.Add(new("Boot", e => ServiceScene.BuildAds(e)));
        host.Engine.BuildList.Add(new("Play", e => { ServiceScene.BuildAds(e); ServiceScene.BuildPlay(e, null); }));
        host.Engine.LoadSceneNow(0);
        host.Step();
        var facade = AdsManager.instance;
        Assert.NotNull(facade);
        host.Engine.LoadSceneNow(1);
        host.RunUntil(() => RemoteConfigManager.instance?.LastFetch != null, 10, "remote fetch started");
        await RemoteConfigManager.instance!.LastFetch!.WaitAsync(TimeSpan.FromSeconds(30));
        // Lets the fetch's continuation run and set LastActivation, which the next line needs to
        // be non-null.
        host.Step();
        await RemoteConfigManager.instance!.LastActivation!.WaitAsync(TimeSpan.FromSeconds(30));
        host.RunUntil(() => facade.max!.CheckRewardReady(), 400, "rewarded advert loaded");
        // Play called BuildAds a second time, yet the component found must still be the one from
        // Boot.
        Assert.Same(facade, host.Engine.FindComponent<AdsManager>());
        Assert.Equal(44, RemoteConfigManager.instance!._Ads_Interval.MinInterval);
        Assert.True(((SandboxAdNetwork)GameServices.Mediation!).HasUserConsent);
        Assert.True(GameServices.Attribution!.IsStarted && GameServices.PartnerNetwork!.IsInitialized && GameServices.AppOpenSdk!.IsInitialized);
        Assert.True(GameServices.AdPlacement!.IsInitialized);
        GameServices.Clear();
    }
}
