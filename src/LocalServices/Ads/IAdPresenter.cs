namespace SummitRun.LocalServices.Ads;

/// <summary>
/// Puts the sandbox network's adverts on screen. The network calls it on the main thread from its pump: a headless
/// presenter for tests and simulations, a UI presenter that draws the advert layer in the window.
/// </summary>
public interface IAdPresenter
{
    /// <summary>
    /// Shows a full-screen advert; false when it cannot be displayed (the network reports a display failure), as when
    /// another advert is already on screen.
    /// </summary>
    bool Open(AdScreen screen);

    /// <summary>Every frame while the advert is open, after its clock advanced (may call <see cref="AdScreen.Close"/>).</summary>
    void Update(AdScreen screen);

    /// <summary>Removes the advert from the screen.</summary>
    void Close(AdScreen screen);

    /// <summary>Shows the banner, or hides it when <paramref name="banner"/> is null.</summary>
    void SetBanner(BannerView? banner);
}
