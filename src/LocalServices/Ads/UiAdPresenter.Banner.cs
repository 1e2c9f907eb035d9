/*
 * Draws the network's banner as one reusable UI object. SetBanner builds it through EnsureBanner
 * on first use, then copies the view's position, colours and texts into it, or hides it for a null
 * view. Later changes to a view appear only when SetBanner is called again.
 */
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.LocalServices.Ads;

public sealed partial class UiAdPresenter
{
    /// <summary>
    /// The banner's size in canvas units, at the top or bottom centre of the screen: the game lays its panels out
    /// clear of it.
    /// </summary>
    public static readonly Vector2 BannerSize = new(728, 90);

    /// <summary>
    /// EnsureBanner fills these together, which is why SetBanner can use them without null checks
    /// afterwards.
    /// </summary>
    SceneObject? bannerRoot;
    RectTransform? bannerRect;
    UiImage? bannerImage;
    UiText? bannerTitle, bannerTagline;
    BannerView? banner;

    /// <summary>The banner's root, once built (for tests and screenshots).</summary>
    public SceneObject? BannerObject => bannerRoot;

    public void SetBanner(BannerView? view)
    {
        // Stored even when null, so a click after hiding reaches no old view.
        banner = view;
        if (view == null)
        {
            if (bannerRoot != null && !bannerRoot.IsDestroyed) bannerRoot.SetActive(false);
            return;
        }
        EnsureBanner();
        bool top = view.Position == BannerPosition.TopCenter;
        // Anchor y is 1 for the top edge and 0 for the bottom; a position other than TopCenter
        // goes to the bottom.
        bannerRect!.AnchorAt(new Vector2(0.5f, top ? 1f : 0f));
        bannerImage!.Color = view.BackgroundColor;
        var c = view.Creative;
        bannerTitle!.Text = c?.Title ?? "";
        bannerTitle.Color = c?.Accent ?? Color.White;
        bannerTagline!.Text = c?.Tagline ?? "";
        bannerRoot!.SetActive(true);
    }

    void EnsureBanner()
    {
        if (bannerRoot != null && !bannerRoot.IsDestroyed) return;
        bannerRoot = engine.CreateObject("Banner");
        engine.KeepOnLoad(bannerRoot);
        bannerRect = bannerRoot.AddComponent(new RectTransform { SizeDelta = BannerSize });
        bannerRect.AnchorAt(new Vector2(0.5f, 1f));
        bannerRoot.AddComponent(new UiLayer { SortOrder = BannerLayerOrder });
        bannerImage = bannerRoot.AddComponent(new UiImage { RaycastTarget = true });
        var click = bannerRoot.AddComponent(new UiButton());
        // Reads the field at click time, so this single listener serves whichever view is set
        // later.
        click.OnClick.AddListener(() => banner?.Click());
        bannerTitle = Text("Title", bannerRoot.Transform, new Vector2(0, 16), new Vector2(700, 44), 34f);
        bannerTagline = Text("Tagline", bannerRoot.Transform, new Vector2(0, -22), new Vector2(700, 32), 22f);
        bannerTagline.Color = new Color(1f, 1f, 1f, 0.85f);
    }
}
