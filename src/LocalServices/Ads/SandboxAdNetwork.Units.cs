
/*
 * Runs the full-screen adverts: interstitial, rewarded and app-open units share one path and are
 * told apart by format. Load and show calls only record a request on a unit; their events are
 * raised later, from the pump. Pump calls PumpLoads, PumpShows and PumpScreen in that order, so a
 * show asked for in a loaded handler is tried in the same pump. PumpShows sets CurrentScreen,
 * which PumpScreen advances until it closes. The loops index the unit list because handlers may
 * add units during the walk.
 */
namespace SummitRun.LocalServices.Ads;

public sealed partial class SandboxAdNetwork
{
    public void LoadInterstitial(string adUnitId) => Load(adUnitId, AdFormat.Interstitial);
    public bool IsInterstitialReady(string adUnitId) => IsReady(adUnitId, AdFormat.Interstitial);
    public void ShowInterstitial(string adUnitId, string? placement = null, string? customData = null) => Show(adUnitId, AdFormat.Interstitial, placement);

    public void LoadRewardedAd(string adUnitId) => Load(adUnitId, AdFormat.Rewarded);
    public bool IsRewardedAdReady(string adUnitId) => IsReady(adUnitId, AdFormat.Rewarded);
    public void ShowRewardedAd(string adUnitId, string? placement = null, string? customData = null) => Show(adUnitId, AdFormat.Rewarded, placement);

    public void LoadAppOpenAd(string adUnitId) => Load(adUnitId, AdFormat.AppOpen);
    public bool IsAppOpenAdReady(string adUnitId) => IsReady(adUnitId, AdFormat.AppOpen);
    public void ShowAppOpenAd(string adUnitId, string? placement = null, string? customData = null) => Show(adUnitId, AdFormat.AppOpen, placement);

    /// <summary>Drops the loaded advert of a unit without showing it.</summary>
    public void Discard(string adUnitId, AdFormat format)
    {
        // Clears just the held advert: a load under way still finishes, and an advert already
        // taken by a pending show is unaffected.
        for (int i = 0; i < units.Count; i++)
            if (units[i].Format == format && units[i].AdUnitId == adUnitId) units[i].Ready = null;
    }

    /// <summary>The advert a unit holds loaded, or null.</summary>
    internal AdInfo? ReadyInfo(string adUnitId, AdFormat format)
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i].Format == format && units[i].AdUnitId == adUnitId) return units[i].Ready;
        return null;
    }

    /// <summary>
    /// Matches format and id together, so one id used with two formats gives two units. Unlike
    /// IsReady and ReadyInfo, it adds a missing unit.
    /// </summary>
    SandboxUnit Unit(string adUnitId, AdFormat format)
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i].Format == format && units[i].AdUnitId == adUnitId) return units[i];
        var u = new SandboxUnit(adUnitId, format);
        units.Add(u);
        return u;
    }

    bool IsReady(string adUnitId, AdFormat format)
    {
        for (int i = 0; i < units.Count; i++)
            if (units[i].Format == format && units[i].AdUnitId == adUnitId) return units[i].Ready != null;
        return false;
    }

    void Load(string adUnitId, AdFormat format)
    {
        var u = Unit(adUnitId, format);
        if (u.Loading || u.Ready != null) return;
        u.Loading = true;
        // Even with zero latency the load ends in PumpLoads, so no event is raised inside the
        // caller's Load.
        u.LoadTimer = MathF.Max(0f, Settings.LoadLatencySeconds);
    }

    void Show(string adUnitId, AdFormat format, string? placement)
    {
        var u = Unit(adUnitId, format);
        if (u.ShowPending) return;
        u.ShowPending = true;
        // Taking the advert now makes the unit read as not ready at once and lets a new load
        // start. A null here becomes a NotReady failure in PumpShows.
        u.ShowInfo = u.Ready == null ? null : u.Ready with { Placement = placement };
        u.Ready = null;
    }

    /// <summary>Rolls the fill of one finished load: the advert's network and revenue, or no fill.</summary>
    AdInfo? Fill(SandboxUnit u)
    {
        // Order matters: a load that ends before initialisation does not use up a forced failure,
        // and a forced failure draws nothing from random.
        if (!IsInitialized) return null;
        if (failLoads > 0) { failLoads--; return null; }
        if (random.Value >= Settings.FillRate) return null;
        var networks = Settings.Networks;
        string network = networks is { Length: > 0 } ? networks[random.Range(0, networks.Length)] : "Sandbox";
        // A maximum below the minimum is raised to it. With 0.01 and 0.03 a draw of 0.5 gives
        // 0.02; with 0.03 and 0.01 the result is 0.03.
        double lo = Math.Max(0, Settings.RevenueMin), hi = Math.Max(lo, Settings.RevenueMax);
        double revenue = lo + random.Value * (hi - lo);
        return new AdInfo(u.AdUnitId, network, u.Format, revenue);
    }

    void PumpLoads(float dt)
    {
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!u.Loading) continue;
            u.LoadTimer -= dt;
            if (u.LoadTimer > 0f) continue;
            // Cleared before the events so that a handler can call Load again; the loop has passed
            // this unit, so the retry waits for the next pump.
            u.Loading = false;
            var events = EventsOf(u.Format);
            var info = Fill(u);
            if (info == null)
            {
                var error = IsInitialized
                    ? new AdError(AdErrorCode.NoFill, "No advert is available right now.")
                    : new AdError(AdErrorCode.NotInitialized, "The network is not initialised.");
                Verbose($"{AdFormatNames.Name(u.Format)} load failed: {error.Code}");
                events.RaiseLoadFailed(u.AdUnitId, error);
            }
            else
            {
                u.Ready = info;
                Verbose($"{AdFormatNames.Name(u.Format)} loaded from {info.NetworkName}");
                events.RaiseLoaded(info);
            }
        }
    }

    void PumpShows()
    {
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!u.ShowPending) continue;
            u.ShowPending = false;
            var info = u.ShowInfo;
            u.ShowInfo = null;
            var events = EventsOf(u.Format);
            if (info == null)
            {
                events.RaiseDisplayFailed(new AdError(AdErrorCode.NotReady, "Nothing was loaded to show."),
                    new AdInfo(u.AdUnitId, "", u.Format, 0));
                continue;
            }
            if (CurrentScreen != null)
            {
                events.RaiseDisplayFailed(new AdError(AdErrorCode.DisplayFailed, "Another advert is on screen."), info);
                continue;
            }
            // The failure rate is drawn only when no forced failure is left. Shows refused above
            // do not use up a forced failure.
            bool inject = failDisplays > 0 || (Settings.DisplayFailureRate > 0 && random.Value < Settings.DisplayFailureRate);
            if (failDisplays > 0) failDisplays--;
            var screen = new AdScreen(info, AdCreatives.Make(random), MathF.Max(0f, Settings.RewardWatchSeconds),
                MathF.Max(0f, Settings.CloseDelaySeconds)) { IsOpen = true };
            if (inject || !Presenter.Open(screen))
            {
                // If a load has started or finished since Show, it wins over putting this advert
                // back. Each show sets its own placement.
                screen.IsOpen = false;
                // The advert was never seen, so it stays loaded for the next try.
                if (u.Ready == null && !u.Loading) u.Ready = info with { Placement = null };
                Verbose($"{AdFormatNames.Name(u.Format)} failed to display");
                events.RaiseDisplayFailed(new AdError(AdErrorCode.DisplayFailed, "The advert could not be displayed."), info);
                continue;
            }
            // Set inside the loop, so another unit pending in the same pass is refused.
            CurrentScreen = screen;
            Verbose($"{AdFormatNames.Name(u.Format)} displayed");
            events.RaiseDisplayed(info);
            events.RaiseRevenuePaid(info);
        }
    }

    void PumpScreen(float dt)
    {
        var s = CurrentScreen;
        if (s == null) return;
        var events = EventsOf(s.Format);
        // Reward and clicks come before the close check, so a reward that falls due in the closing
        // pump is still granted, ahead of Hidden.
        s.Elapsed += dt;
        if (s.Format == AdFormat.Rewarded && !s.RewardGranted && s.Elapsed >= s.WatchSeconds)
        {
            s.RewardGranted = true;
            Verbose("reward granted");
            Rewarded.RaiseRewardReceived(new AdReward("coins", 1), s.Info);
        }
        while (s.PendingClicks > 0)
        {
            s.PendingClicks--;
            events.RaiseClicked(s.Info);
        }
        // The flag is tested twice so that a close requested during Update takes effect in this
        // pump.
        if (!s.CloseRequested) Presenter.Update(s);
        if (!s.CloseRequested) return;
        s.IsOpen = false;
        // Cleared before Hidden is raised, so a handler sees no advert on screen; a show it asks
        // for waits for the next pump.
        CurrentScreen = null;
        Presenter.Close(s);
        Verbose($"{AdFormatNames.Name(s.Format)} hidden");
        events.RaiseHidden(s.Info);
    }
}
