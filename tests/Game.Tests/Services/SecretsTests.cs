/*
 * Plays a rewarded advert and an interstitial with the debugger flag on, then searches the
 * captured log for the SDK key and the four unit identifiers.
 */
using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Tests.Services;

public class SecretsTests
{
    [Fact]
    public void Neither_the_key_nor_any_unit_identifier_reaches_the_log()
    {
        using var log = new LogCapture();
        var f = new AdsFixture(behaviour: HeadlessAdBehaviour.WatchToEnd);
        f.Max.isShowDebugger = true;
        f.Ready();
        f.Max.ShowBanner();
        f.Ads.ShowReward(null, null, "spin");
        f.UntilClosed();
        f.Ads.ShowInter("Interstitial_show", null, null);
        f.UntilClosed();
        f.Host.RunSeconds(8);
        var ads = f.Settings.Ads;
        var lines = log.Lines;
        // These two checks prove that the reward and the diagnostics were logged, so the search
        // below does not pass merely because little was written.
        Assert.Contains("Rewarded ad received reward", lines);
        Assert.Contains(lines, l => l.StartsWith("Sandbox ad network diagnostics", StringComparison.Ordinal));
        foreach (var secret in new[] { ads.SdkKey, ads.InterstitialUnitId, ads.RewardedUnitId, ads.BannerUnitId, ads.AppOpenUnitId })
            Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
    }
}
