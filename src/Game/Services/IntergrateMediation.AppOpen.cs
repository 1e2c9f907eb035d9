using SummitRun.LocalServices.Ads;

namespace SummitRun.Game.Services;

public sealed partial class IntergrateMediation
{
    /// <summary>Seconds after initialisation before the first app-open load.</summary>
    const float FirstAppOpenDelay = 6f;

    /// <summary>Listens for closed app-open adverts and schedules the first load.</summary>
    public void InitializeOpenAds()
    {
        if (sdk == null) return;
        // The unit writes nothing and does not retry: only a closed advert is heard, to load the next.
        sdk.AppOpen.Hidden += OnAppOpenDismissedEvent;
        Invoke(ShowAdIfReady, FirstAppOpenDelay);
    }

    /// <summary>A closed app-open advert is replaced by a fresh load.</summary>
    public void OnAppOpenDismissedEvent(string adUnitId, AdInfo adInfo) => appOpen?.Load();

    /// <summary>Shows the loaded app-open advert when no other full-screen advert is in progress; loads one otherwise.</summary>
    public void ShowAdIfReady()
    {
        var unit = appOpen;
        if (unit == null) return;
        if (unit.IsReady && openAdsAvailable) unit.Show();
        else unit.Load();
    }
}
