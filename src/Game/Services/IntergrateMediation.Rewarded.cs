using SummitRun.LocalServices.Ads;
using SummitRun.Game.UI;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    /// <summary>The interstitial countdown after any rewarded advert, in seconds.</summary>
    const float DelayAfterReward = 70f;

    void InitializeRewardedAds()
    {
        var unit = rewarded!;
        unit.Closed = OnRewardedAdHiddenEvent;
        unit.Attach();
        var ads = sdk!.Rewarded;
        ads.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ads.RewardReceived += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    /// <summary>Asks the network for the next rewarded advert.</summary>
    public void LoadRewardedAd() => rewarded?.Load();

    /// <summary>Whether a rewarded advert is ready to show.</summary>
    public bool CheckRewardReady() => rewarded != null && rewarded.IsReady;

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info("Rewarded ad failed to display with error code: " + error.Message);
        rewardedShowing = false;
        actionFail?.Invoke();
    }

    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Rewarded ad received reward");
        completeReward = true;
    }

    /// <summary>After the unit wrote the dismissal and asked for the next rewarded advert.</summary>
    void OnRewardedAdHiddenEvent()
    {
        rewardedShowing = false;
        string result;
        if (completeReward)
        {
            actionComplete?.Invoke();
            result = "success";
        }
        else
        {
            OnRewardedEpilogue();
            result = "skip";
            // Closed before its end: say so, or the player waits for a reward that never comes.
            UIManager.instance?.ShowNotice(UIManager.SkippedAdvertNotice);
        }
        AnalyticManager.LogEventReward_success(result, lastPlacementReward);
    }

    /// <summary>
    /// Shows a rewarded advert: <paramref name="complete"/> runs when it closes with its reward, <paramref name="fail"/>
    /// when it fails to show; each is followed by the facade's epilogue. With none ready nothing runs.
    /// </summary>
    public void ShowRewardedAd(Action? complete, Action? fail, string placement)
    {
        actionComplete = complete;
        actionComplete += OnRewardedEpilogue;
        actionFail = fail;
        actionFail += OnRewardedEpilogue;
        lastPlacementReward = placement ?? "";
        bool shown = CheckRewardReady();
        if (shown)
        {
            FullScreenAdvertShown();
            completeReward = false;
            rewardedShowing = true;
            rewarded!.Show();
        }
        AnalyticManager.LogEventShow_Reward_Ads(shown, lastPlacementReward);
    }

    /// <summary>After any rewarded advert: a long pause before the next interstitial, and the controls back.</summary>
    void OnRewardedEpilogue() => FullScreenAdvertOver(DelayAfterReward);
}
