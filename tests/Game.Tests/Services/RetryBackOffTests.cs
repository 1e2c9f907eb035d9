/*
 * Checks the waits between failed advert loads, first as plain arithmetic and then on a running
 * fixture whose fill rate decides whether loads fail (0) or succeed (1). The tests change that
 * rate while the host runs and read the attempt counters to see where the schedule stands.
 */
using SummitRun.Game.Services;

namespace SummitRun.Game.Tests.Services;

public class RetryBackOffTests
{
    /// <summary>
    /// The delay is 2 to the power of the attempt, capped at 64: attempt 5 gives 32, and 7 would
    /// give 128 but stays at 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(7, 64f)]
    [InlineData(40, 64f)]
    public void The_retry_delay_doubles_up_to_sixty_four_seconds(int attempt, float seconds) =>
        Assert.Equal(seconds, IntergrateMediation.RetryDelay(attempt));

    [Fact]
    public void Failed_loads_are_retried_after_2_4_up_to_64_then_64_seconds_and_one_success_resets_the_schedule()
    {
        var f = new AdsFixture(fillRate: 0).Started();
        float latency = f.Settings.Sandbox.LoadLatencySeconds;
        var failedAt = new List<double>();
        f.Network.Interstitial.LoadFailed += (_, _) => failedAt.Add(f.Host.Engine.Time.Elapsed);
        f.Host.RunUntil(() => failedAt.Count == 8, 10000, "eight failed loads");
        var gaps = new List<double>();
        // The time between failures is the delay plus the load's own latency, so the latency is
        // taken off; rounding absorbs the frame steps. Eight failures give seven gaps.
        for (int i = 1; i < failedAt.Count; i++) gaps.Add(Math.Round(failedAt[i] - failedAt[i - 1] - latency));
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], gaps);
        Assert.Equal(8, f.Max.interstitialRetryAttempt);

        f.Network.Settings.FillRate = 1;
        f.Host.RunUntil(f.Max.CheckReadyInterAds, 2000, "a successful load");
        Assert.Equal(0, f.Max.interstitialRetryAttempt);

        f.Network.Settings.FillRate = 0;
        f.Ads.ShowInter("Interstitial_show", null, null);
        f.UntilClosed();
        // The first new failure is the load after the shown advert and the second is its retry, so
        // they lie one first delay apart, 2 seconds.
        int before = failedAt.Count;
        f.Host.RunUntil(() => failedAt.Count == before + 2, 2000, "two more failures");
        Assert.Equal(2, Math.Round(failedAt[^1] - failedAt[^2] - latency));
    }

    [Fact]
    public void Rewarded_loads_back_off_on_the_same_schedule_without_calling_anyone_back()
    {
        var f = new AdsFixture(fillRate: 0).Started();
        f.Host.RunUntil(() => f.Max.rewardedRetryAttempt == 7, 10000, "seven rewarded failures");
        int fail = 0;
        // No rewarded advert is loaded yet, so this counter would catch a failure callback from
        // the request itself or from the next failed load.
        f.Ads.ShowReward(null, () => fail++, "spin");
        f.Host.RunUntil(() => f.Max.rewardedRetryAttempt == 8, 2000, "another failure");
        Assert.Equal(0, fail);
        f.Network.Settings.FillRate = 1;
        f.Host.RunUntil(f.Max.CheckRewardReady, 2000, "a successful load");
        Assert.Equal(0, f.Max.rewardedRetryAttempt);
    }
}
