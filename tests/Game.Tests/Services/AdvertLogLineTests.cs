/*
 * Takes one advert scene through failed loads, good loads, a rewarded show and an interstitial
 * show, then checks by their opening words which log lines appeared and which did not.
 */
using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Tests.Services;

public class AdvertLogLineTests
{
    static bool Has(IReadOnlyList<string> lines, string start) => lines.Any(l => l.StartsWith(start, StringComparison.Ordinal));

    [Fact]
    public void Each_format_writes_its_own_lines_for_failed_and_good_loads_shows_and_closes()
    {
        // Opened before the fixture, so the lines of the very first loads are captured too.
        using var log = new LogCapture();
        var f = new AdsFixture(fillRate: 0).Started();
        f.Max.ShowBanner();
        f.Host.RunUntil(() => f.Max.interstitialRetryAttempt > 0 && f.Max.rewardedRetryAttempt > 0, 400, "failed loads");
        // The two counters say nothing about the banner; with a load latency of 0.5 s, one more
        // second leaves room for its failure to be logged.
        f.Host.RunSeconds(1);
        // Later load attempts can now succeed, which Ready needs to finish.
        f.Network.Settings.FillRate = 1;
        f.Ready();
        f.Ads.ShowReward(null, null, "spin");
        f.UntilClosed();
        f.Ads.ShowInter("Interstitial_show", null, null);
        f.UntilClosed();

        var lines = log.Lines;
        Assert.All(new[]
        {
            "Interstitial failed to load with error code: ", "Rewarded ad failed to load with error code: ",
            "Banner ad failed to load with error code: " + AdErrorCode.NoFill,
            "Interstitial loaded", "Rewarded ad loaded", "Rewarded ad displayed", "Rewarded ad received reward",
            "Rewarded ad dismissed", "Interstitial dismissed",
        }, start => Assert.True(Has(lines, start), "missing: " + start));
        // Lines that only the rewarded format writes, and none for app-open adverts.
        Assert.All(new[] { "Interstitial displayed", "Interstitial clicked", "App-open ad", "Banner ad loaded" },
            start => Assert.False(Has(lines, start), "unexpected: " + start));
    }
}
