using SummitRun.LocalServices.Ads;
using SummitRun.LocalServices.AppState;

namespace SummitRun.Game.Services;

/// <summary>
/// Shows an app-open advert from the second advert network each time the application comes back to the foreground
/// after a real break (<see cref="AppReturn"/>), if a fresh one is loaded and no interstitial or rewarded advert is in
/// progress.
/// </summary>
public sealed class OpenAppAds : Component
{
    /// <summary>Use the network's test unit (set in the scene).</summary>
    public bool isTest;

    /// <summary>The test unit of the app-open network.</summary>
    public string _idtest = GameServices.Settings.Ads.AppOpenNetworkTestUnitId;

    /// <summary>The production unit used by the last load.</summary>
    public string id_ad = "";

    /// <summary>How long a loaded advert stays usable.</summary>
    public TimeSpan TIMEOUT => TimeSpan.FromHours(4);

    DateTime _expireTime;
    IAppOpenAd? _appOpenAd;
    int idOpen;
    IApplicationStateNotifier? notifier;

    /// <summary>The production unit of the app-open network (a setting of the build).</summary>
    static string _adUnitIdLow => GameServices.Settings.Ads.AppOpenNetworkUnitId;

    /// <summary>The local clock the expiry is measured with (tests set their own).</summary>
    internal Func<DateTime> Clock { get; set; } = () => DateTime.Now;

    /// <summary>Consecutive failed loads of the current request.</summary>
    internal int FailedLoads => idOpen;

    /// <summary>The advert held, if any.</summary>
    internal IAppOpenAd? HeldAd => _appOpenAd;

    /// <summary>Listens for the application coming back to the foreground.</summary>
    protected override void OnCreated()
    {
        notifier = GameServices.AppState;
        if (notifier != null) notifier.AppStateChanged += OnAppStateChanged;
    }

    /// <summary>Stops listening.</summary>
    protected override void OnDestroyed()
    {
        if (notifier != null) notifier.AppStateChanged -= OnAppStateChanged;
        notifier = null;
    }

    void OnAppStateChanged(AppState state)
    {
        Log.Info("App State changed to : " + state);
        if (state != AppState.Foreground) return;
        var away = notifier?.LastTimeAway ?? TimeSpan.Zero;
        if (AppReturn.MayShowAdvert(away))
        {
            ShowAd();
            return;
        }
        // A short break shows nothing; an advert is still made ready for a later return.
        Log.Info(AppReturn.TooSoon(away));
        if (_appOpenAd == null) LoadAd();
    }

    /// <summary>Shows the held advert if it is still fresh and no other full-screen advert is in progress; loads one otherwise.</summary>
    public void ShowAd()
    {
        if (_appOpenAd != null && _appOpenAd.CanShowAd() && Clock() < _expireTime && IntergrateMediation.openAdsAvailable)
        {
            Log.Info("Showing app open ad.");
            _appOpenAd.Show();
        }
        else
        {
            Log.Error("App open ad is not ready yet.");
            LoadAd();
        }
    }

    /// <summary>Replaces the held advert by a fresh load.</summary>
    public void LoadAd()
    {
        if (_appOpenAd != null) DestroyAd();
        var sdk = GameServices.AppOpenSdk;
        if (sdk == null) return;
        Log.Info("Loading app open ad.");
        var id = isTest ? _idtest : _adUnitIdLow;
        id_ad = id;
        sdk.Load(id, new AdRequest(), OnAdLoaded);
    }

    void OnAdLoaded(IAppOpenAd? ad, AdError? error)
    {
        if (error != null)
        {
            Log.Error("App open ad failed to load an ad with error : " + error.Message);
        }
        else if (ad != null)
        {
            Log.Info("App open ad loaded with response : " + ad.GetResponseInfo());
            _appOpenAd = ad;
            idOpen = 0;
            _expireTime = Clock() + TIMEOUT;
            RegisterEventHandlers(ad);
            return;
        }
        else
        {
            Log.Error("Unexpected error: App open ad load event fired with  null ad and null error.");
        }
        idOpen++;
        if (idOpen <= 2) LoadAd();
        else idOpen = 0;
    }

    void RegisterEventHandlers(IAppOpenAd ad)
    {
        ad.OnAdPaid += value => Log.Info(string.Format("App open ad paid {0} {1}.", value.ValueMicros, value.CurrencyCode));
        ad.OnAdImpressionRecorded += () => Log.Info("App open ad recorded an impression.");
        ad.OnAdClicked += () => Log.Info("App open ad was clicked.");
        ad.OnAdFullScreenContentOpened += () => Log.Info("App open ad full screen content opened.");
        ad.OnAdFullScreenContentClosed += () =>
        {
            Log.Info("App open ad full screen content closed.");
            // Seen and closed: nothing is left to destroy.
            if (_appOpenAd == ad) _appOpenAd = null;
            LoadAd();
        };
        ad.OnAdFullScreenContentFailed += error =>
        {
            Log.Error("App open ad failed to open full screen content with error : " + error.Message);
            LoadAd();
        };
    }

    /// <summary>Releases the held advert.</summary>
    public void DestroyAd()
    {
        if (_appOpenAd == null) return;
        Log.Info("Destroying app open ad.");
        _appOpenAd.Destroy();
        _appOpenAd = null;
    }

    /// <summary>Writes the held advert's response information to the log.</summary>
    public void LogResponseInfo()
    {
        if (_appOpenAd != null) Log.Info(_appOpenAd.GetResponseInfo());
    }
}
