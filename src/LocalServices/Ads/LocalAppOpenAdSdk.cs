using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

/// <summary>
/// The local app-open network: a sandbox network of its own (own random stream, same presenter) whose app-open
/// unit serves every load. Initialisation completes on the next frame.
/// </summary>
public sealed class LocalAppOpenAdSdk : IAppOpenAdSdk
{
    readonly Engine engine;
    readonly SandboxAdNetwork network;
    readonly List<(string Unit, Action<IAppOpenAd?, AdError?> Callback)> pending = new();
    LocalAppOpenAd? showing;

    public LocalAppOpenAdSdk(Engine engine, SandboxNetworkSettings settings, IAdPresenter presenter)
    {
        this.engine = engine;
        network = new SandboxAdNetwork(engine, settings, presenter, new SeededRandom(settings.Seed ^ 0x5A5A))
        {
            RequiresKey = false,
        };
        network.AppOpen.Loaded += OnLoaded;
        network.AppOpen.LoadFailed += OnLoadFailed;
        network.AppOpen.Displayed += (_, info) => showing?.Opened(info);
        network.AppOpen.Clicked += (_, _) => showing?.RaiseClicked();
        network.AppOpen.Hidden += (_, _) => Finish(ad => ad.RaiseClosed());
        network.AppOpen.DisplayFailed += (_, error, _) => Finish(ad => ad.RaiseFailed(error));
    }

    /// <summary>The sandbox network behind it (tests change its fill rate and failures).</summary>
    public SandboxAdNetwork Network => network;

    public bool IsInitialized { get; private set; }

    public void Initialize(Action onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        network.Initialize();
        engine.RunOnMainThread(() =>
        {
            IsInitialized = true;
            Log.Info("App-open ad network initialised (local).");
            onComplete();
        });
    }

    public void Load(string adUnitId, AdRequest request, Action<IAppOpenAd?, AdError?> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // A unit that still holds a loaded advert (one refused on screen stays loaded) loads nothing new: answer
        // with that advert, on the next frame as a load would, so every load is answered.
        if (network.ReadyInfo(adUnitId, AdFormat.AppOpen) is { } ready)
        {
            engine.RunOnMainThread(() => callback(new LocalAppOpenAd(this, adUnitId, ready), null));
            return;
        }
        pending.Add((adUnitId, callback));
        network.LoadAppOpenAd(adUnitId);
    }

    void OnLoaded(string unit, AdInfo info)
    {
        var ad = new LocalAppOpenAd(this, unit, info);
        Answer(unit, ad, null);
    }

    void OnLoadFailed(string unit, AdError error) => Answer(unit, null, error);

    void Answer(string unit, IAppOpenAd? ad, AdError? error)
    {
        for (int i = 0; i < pending.Count; i++)
        {
            if (pending[i].Unit != unit) continue;
            var cb = pending[i].Callback;
            pending.RemoveAt(i);
            cb(ad, error);
            return;
        }
    }

    void Finish(Action<LocalAppOpenAd> raise)
    {
        var ad = showing;
        showing = null;
        if (ad != null) raise(ad);
    }

    internal bool IsReady(string unit) => network.IsAppOpenAdReady(unit);

    internal void Show(LocalAppOpenAd ad)
    {
        showing = ad;
        network.ShowAppOpenAd(ad.Unit);
    }

    internal void Discard(string unit) => network.Discard(unit, AdFormat.AppOpen);
}
