namespace SummitRun.LocalServices.Ads;

/// <summary>A presenter without a window: it keeps what is shown and closes adverts as <see cref="Behaviour"/> says.</summary>
public sealed class HeadlessAdPresenter : IAdPresenter
{
    readonly List<AdScreen> shown = new();

    public HeadlessAdBehaviour Behaviour { get; set; } = HeadlessAdBehaviour.WatchToEnd;

    /// <summary>The advert on screen, or null.</summary>
    public AdScreen? Current { get; private set; }

    /// <summary>Every advert that appeared, in order.</summary>
    public IReadOnlyList<AdScreen> Shown => shown;

    /// <summary>The banner on screen, or null.</summary>
    public BannerView? Banner { get; private set; }

    public bool Open(AdScreen screen)
    {
        if (Behaviour == HeadlessAdBehaviour.FailToDisplay || Current != null) return false;
        Current = screen;
        shown.Add(screen);
        return true;
    }

    public void Update(AdScreen screen)
    {
        switch (Behaviour)
        {
            case HeadlessAdBehaviour.WatchToEnd:
                if (screen.Format == AdFormat.Rewarded ? screen.RewardGranted : screen.CanClose) screen.Close();
                break;
            case HeadlessAdBehaviour.CloseEarly:
                screen.Close();
                break;
        }
    }

    public void Close(AdScreen screen)
    {
        if (Current == screen) Current = null;
    }

    public void SetBanner(BannerView? banner) => Banner = banner;

    /// <summary>Closes the advert on screen (if allowed); the hidden event follows at the next frame.</summary>
    public bool CloseCurrent() => Current?.Close() ?? false;

    /// <summary>Clicks the advert on screen.</summary>
    public void ClickCurrent() => Current?.Click();
}
