using SummitRun.Platform.Core;
using SummitRun.LocalServices.Ads;
using SummitRun.Game.UI;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    /// <summary>The interstitial countdown after any rewarded advert, in seconds.</summary>
    const float DelayAfterReward = 70f;

    void InitializeRewardedAds()
    {
        var ads = sdk!.Rewarded;
        ads.Loaded += OnRewardedAdLoadedEvent;
        ads.LoadFailed += OnRewardedAdLoadFailedEvent;
        ads.Displayed += OnRewardedAdDisplayedEvent;
        ads.Clicked += OnRewardedAdClickedEvent;
        ads.RevenuePaid += OnAdRevenuePaidEvent;
        ads.Hidden += OnRewardedAdHiddenEvent;
        ads.DisplayFailed += OnRewardedAdFailedToDisplayEvent;
        ads.RewardReceived += OnRewardedAdReceivedRewardEvent;
        LoadRewardedAd();
    }

    /// <summary>Asks the network for the next rewarded advert.</summary>
    public void LoadRewardedAd() => sdk?.LoadRewardedAd(RewardedAdUnitId);

    /// <summary>Whether a rewarded advert is ready to show.</summary>
    public bool CheckRewardReady() => sdk != null && sdk.IsRewardedAdReady(RewardedAdUnitId);

    void OnRewardedAdLoadedEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
    }

    void OnRewardedAdLoadFailedEvent(string adUnitId, AdError error)
    {
        rewardedRetryAttempt++;
        Log.Info("Rewarded ad failed to load with error code: " + error.Message);
        Invoke(LoadRewardedAd, RetryDelay(rewardedRetryAttempt));
    }

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        Log.Info("Rewarded ad failed to display with error code: " + error.Message);
        rewardedShowing = false;
        actionFail?.Invoke();
    }

    void OnRewardedAdDisplayedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Rewarded ad displayed");

    void OnRewardedAdClickedEvent(string adUnitId, AdInfo adInfo) => Log.Info("Rewarded ad clicked");

    void OnRewardedAdReceivedRewardEvent(string adUnitId, AdReward reward, AdInfo adInfo)
    {
        Log.Info("Rewarded ad received reward");
        completeReward = true;
    }

    void OnRewardedAdHiddenEvent(string adUnitId, AdInfo adInfo)
    {
        Log.Info("Rewarded ad dismissed");
        rewardedShowing = false;
        LoadRewardedAd();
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
            sdk!.ShowRewardedAd(RewardedAdUnitId);
        }
        AnalyticManager.LogEventShow_Reward_Ads(shown, lastPlacementReward);
    }

    /// <summary>After any rewarded advert: a long pause before the next interstitial, and the controls back.</summary>
    void OnRewardedEpilogue() => FullScreenAdvertOver(DelayAfterReward);
}
