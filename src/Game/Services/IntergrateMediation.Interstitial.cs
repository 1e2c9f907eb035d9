using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    void InitializeInterstitialAds()
    {
        var unit = interstitial!;
        unit.LoadFailed = OnInterstitialLoadFailedEvent;
        unit.Closed = OnInterstitialHiddenEvent;
        unit.Attach();
        sdk!.Interstitial.DisplayFailed += OnInterstitialAdFailedToDisplayEvent;
        LoadInterstitial();
    }

    /// <summary>Asks the network for the next interstitial.</summary>
    public void LoadInterstitial() => interstitial?.Load();

    /// <summary>Whether an interstitial is ready to show.</summary>
    public bool CheckReadyInterAds() => interstitial != null && interstitial.IsReady;

    /// <summary>After the unit counted the failure and scheduled the retry.</summary>
    void OnInterstitialLoadFailedEvent()
    {
        // A late failure belongs to no request: running the stored chain again would hand back the controls and
        // restart the countdown under whatever advert is on screen now.
        if (interstitialRequestOpen && !rewardedShowing) EndInterstitialRequest(actionInterFail);
    }

    void OnInterstitialAdFailedToDisplayEvent(string adUnitId, AdError error, AdInfo adInfo)
    {
        if (interstitialRequestOpen) EndInterstitialRequest(actionInterFail);
    }

    /// <summary>After the unit wrote the dismissal and asked for the next interstitial.</summary>
    void OnInterstitialHiddenEvent()
    {
        AnalyticManager.LogEventInter_Ads_Success(lastPlacementInter);
        if (interstitialRequestOpen) EndInterstitialRequest(actionInterComplete);
    }

    /// <summary>Runs one of the open request's chains; the request is over, so nothing of it runs again.</summary>
    void EndInterstitialRequest(Action? chain)
    {
        interstitialRequestOpen = false;
        chain?.Invoke();
    }

    /// <summary>
    /// Shows an interstitial: <paramref name="complete"/> runs when it closes, <paramref name="fail"/> at once when
    /// none is ready or when it fails to show; each is followed by the facade's own epilogue.
    /// </summary>
    public void ShowInterstitial(string placement, Action? complete, Action? fail)
    {
        actionInterComplete = complete;
        actionInterComplete += OnInterstitialCompleteEpilogue;
        actionInterFail = fail;
        actionInterFail += OnInterstitialFailEpilogue;
        lastPlacementInter = placement ?? "";
        interstitialRequestOpen = true;
        if (CheckReadyInterAds())
        {
            FullScreenAdvertShown();
            AnalyticManager.LogEventShow_Inter_Ads(true, lastPlacementInter);
            interstitial!.Show();
        }
        else
        {
            EndInterstitialRequest(actionInterFail);
            AnalyticManager.LogEventShow_Inter_Ads(false, lastPlacementInter);
        }
    }

    /// <summary>A watched interstitial: the next one is offered a little later, until the interval wraps.</summary>
    void OnInterstitialCompleteEpilogue()
    {
        var interval = CurrentInterval;
        timeInter++;
        if ((float)interval.MinInterval + timeInter * (float)interval.DeltaInterval > interval.MaxInterval) timeInter = 0;
        OnInterstitialFailEpilogue();
    }

    /// <summary>Restarts the interstitial countdown and gives the player the controls back.</summary>
    void OnInterstitialFailEpilogue() => FullScreenAdvertOver(CurrentInterval.MinInterval + timeInter * 5f);
}
