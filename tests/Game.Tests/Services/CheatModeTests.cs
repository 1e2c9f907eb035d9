/*
 * Checks that cheat mode grants a reward without an advert and ignores interstitial requests,
 * leaving the screen, the analytics and the UI state untouched.
 */
using SummitRun.Game.Core;

namespace SummitRun.Game.Tests.Services;

public sealed class CheatModeTests
{
    [Fact]
    public void In_cheat_mode_a_rewarded_request_grants_at_once_and_an_interstitial_request_does_nothing()
    {
        // Adverts are loaded first, so an empty Shown list cannot be blamed on missing ones.
        var f = new AdsFixture().Ready();
        f.Ui.delayInter = 12f;
        GameManager.CHEATMODEON = true;
        int rewardComplete = 0, rewardFail = 0, interComplete = 0, interFail = 0;
        f.Ads.ShowReward(() => rewardComplete++, () => rewardFail++, "spin");
        Assert.Equal((1, 0), (rewardComplete, rewardFail));
        f.Ads.ShowInter("Interstitial_show", () => interComplete++, () => interFail++);
        // Leaves time for a late callback or advert to appear.
        f.Host.RunSeconds(3);
        Assert.Equal((1, 0, 0, 0), (rewardComplete, rewardFail, interComplete, interFail));
        Assert.Empty(f.Presenter.Shown);
        Assert.Empty(f.Analytics.Records);
        Assert.Equal(12f, f.Ui.delayInter);
        Assert.True(f.Controls.ActiveSelf);
    }
}
