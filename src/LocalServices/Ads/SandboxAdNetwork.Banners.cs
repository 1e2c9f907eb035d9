/*
 * Keeps the banners of the sandbox network, one entry per unit identifier in a shared list.
 * Setters and show calls may come in any order, because the entry is made on first use;
 * CreateBanner starts its load timer. PumpBanners then delivers clicks, counts the timer down and
 * fills the banner, which reaches the presenter once it is both loaded and visible.
 */
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

public sealed partial class SandboxAdNetwork
{
    /// <summary>Seconds before a banner that found no advert tries again by itself.</summary>
    const float BannerRetrySeconds = 10f;

    /// <summary>The banner of a unit as drawn, or null when the unit has none.</summary>
    public BannerView? BannerOf(string adUnitId)
    {
        for (int i = 0; i < banners.Count; i++) if (banners[i].AdUnitId == adUnitId) return banners[i].View;
        return null;
    }

    /// <summary>Whether the banner of a unit is meant to be on screen.</summary>
    public bool IsBannerShown(string adUnitId)
    {
        for (int i = 0; i < banners.Count; i++) if (banners[i].AdUnitId == adUnitId) return banners[i].Visible;
        return false;
    }

    /// <summary>An extra parameter given to a banner unit, or null.</summary>
    public string? BannerExtraParameter(string adUnitId, string key)
    {
        foreach (var b in banners)
        {
            if (b.AdUnitId != adUnitId) continue;
            foreach (var kv in b.Extras) if (kv.Key == key) return kv.Value;
        }
        return null;
    }

    /// <summary>
    /// Finds the unit's entry or adds an empty one, so options set before CreateBanner are kept;
    /// the public queries search without adding.
    /// </summary>
    SandboxBanner BannerUnit(string adUnitId)
    {
        for (int i = 0; i < banners.Count; i++) if (banners[i].AdUnitId == adUnitId) return banners[i];
        var b = new SandboxBanner(adUnitId);
        banners.Add(b);
        return b;
    }

    public void CreateBanner(string adUnitId, BannerPosition position)
    {
        var b = BannerUnit(adUnitId);
        b.View.Position = position;
        // A repeated call only moves the banner; it does not start a second load.
        if (b.Created) return;
        b.Created = true;
        b.Loading = true;
        b.LoadTimer = MathF.Max(0f, Settings.LoadLatencySeconds);
    }

    public void SetBannerExtraParameter(string adUnitId, string key, string value)
    {
        var b = BannerUnit(adUnitId);
        // Removing the old pair first leaves one value per key, the latest.
        b.Extras.RemoveAll(kv => kv.Key == key);
        b.Extras.Add(new KeyValuePair<string, string>(key, value));
    }

    public void SetBannerPlacement(string adUnitId, string placement) => BannerUnit(adUnitId).View.Placement = placement ?? "";

    public void SetBannerBackgroundColor(string adUnitId, Color color) => BannerUnit(adUnitId).View.BackgroundColor = color;

    public void ShowBanner(string adUnitId)
    {
        var b = BannerUnit(adUnitId);
        if (b.Visible) return;
        b.Visible = true;
        // Without info nothing has loaded yet, so only the flag is set and PumpBanners shows the
        // banner later.
        if (b.View.Info != null) PutBannerOnScreen(b);
    }

    public void HideBanner(string adUnitId)
    {
        var b = BannerUnit(adUnitId);
        if (!b.Visible) return;
        b.Visible = false;
        Presenter.SetBanner(null);
    }

    void PutBannerOnScreen(SandboxBanner b)
    {
        Presenter.SetBanner(b.View);
        // Revenue is raised on the first showing only; hiding and showing again pays nothing more.
        // Callers must make sure Info is set.
        if (b.ImpressionPaid) return;
        b.ImpressionPaid = true;
        Banner.RaiseRevenuePaid(b.View.Info!);
    }

    void PumpBanners(float dt)
    {
        // Indexing rather than foreach lets an event handler add a banner during the loop.
        for (int i = 0; i < banners.Count; i++)
        {
            var b = banners[i];
            while (b.View.PendingClicks > 0)
            {
                b.View.PendingClicks--;
                if (b.View.Info != null) Banner.RaiseClicked(b.View.Info);
            }
            if (!b.Loading) continue;
            b.LoadTimer -= dt;
            if (b.LoadTimer > 0f) continue;
            var info = Fill(new SandboxUnit(b.AdUnitId, AdFormat.Banner));
            if (info == null)
            {
                // Loading stays true, so the countdown restarts from 10 seconds and the fill is
                // tried again without a new call.
                b.LoadTimer = BannerRetrySeconds;
                var error = IsInitialized
                    ? new AdError(AdErrorCode.NoFill, "No banner is available right now.")
                    : new AdError(AdErrorCode.NotInitialized, "The network is not initialised.");
                Banner.RaiseLoadFailed(b.AdUnitId, error);
                continue;
            }
            b.Loading = false;
            // The placement is copied now; setting it later changes the view but not this info.
            b.View.Info = info with { Placement = b.View.Placement };
            b.View.Creative = AdCreatives.Make(random);
            Banner.RaiseLoaded(b.View.Info);
            // Visible is read after the Loaded event, so a handler's show or hide counts; if it
            // already showed the banner, ImpressionPaid prevents a second payment.
            if (b.Visible) PutBannerOnScreen(b);
        }
    }
}
