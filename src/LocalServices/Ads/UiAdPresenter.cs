using System.Globalization;
using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.LocalServices.Ads;

/// <summary>
/// Shows the sandbox network's adverts in the window with the UI toolkit: a full-screen layer above everything
/// (the generated creative, a countdown and a close control) and the banner. While a full-screen advert is up the
/// game's clock stands still, as it would behind an advert on a phone. Its objects survive scene loads.
/// </summary>
public sealed partial class UiAdPresenter : IAdPresenter
{
    /// <summary>Sort order of the full-screen advert layer (above every game layer).</summary>
    public const int AdvertLayerOrder = 10000;

    /// <summary>Sort order of the banner (above the game's UI, below the advert layer).</summary>
    public const int BannerLayerOrder = 9000;

    readonly Engine engine;
    SceneObject? layer;
    UiImage? panel, art, progress;
    UiText? title, tagline, source, countdown, closeLabel;
    UiButton? closeButton;
    AdScreen? current;
    int shownSeconds = -1;
    bool shownCanClose, shownGranted;
    float savedTimeScale = 1f;

    public UiAdPresenter(Engine engine) => this.engine = engine;

    /// <summary>Freeze the game's clock while a full-screen advert is up (on by default).</summary>
    public bool PauseGameWhileShown { get; set; } = true;

    /// <summary>The full-screen layer's root, once built (for tests and screenshots).</summary>
    public SceneObject? Layer => layer;

    /// <summary>The close control of the full-screen layer, once built.</summary>
    public UiButton? CloseButton => closeButton;

    /// <summary>True while the advert on screen may be closed and closing it gives up nothing (its button reads "Close").</summary>
    public bool ClosesWithNothingLost => current is { CanClose: true } s && (s.Format != AdFormat.Rewarded || s.RewardGranted);

    public bool Open(AdScreen screen)
    {
        if (current != null) return false; // one full-screen advert at a time, whichever network asks
        EnsureLayer();
        current = screen;
        var c = screen.Creative;
        panel!.Color = c.Background;
        CreativeArt.Paint(art!.Texture!, c);
        title!.Text = c.Title;
        title.Color = c.Accent;
        tagline!.Text = c.Tagline;
        source!.Text = screen.Format switch
        {
            AdFormat.Rewarded => "Rewarded advert · " + screen.Info.NetworkName,
            AdFormat.AppOpen => "Welcome back · advert · " + screen.Info.NetworkName,
            _ => "Advert · " + screen.Info.NetworkName,
        };
        progress!.Color = c.Accent;
        progress.FillAmount = 0f;
        shownSeconds = -1;
        shownCanClose = !screen.CanClose;
        shownGranted = !screen.RewardGranted;
        Refresh(screen);
        layer!.SetActive(true);
        if (PauseGameWhileShown)
        {
            savedTimeScale = engine.Time.Scale;
            engine.Time.Scale = 0f;
        }
        return true;
    }

    public void Update(AdScreen screen) => Refresh(screen);

    public void Close(AdScreen screen)
    {
        if (current != screen) return;
        current = null;
        if (layer != null && !layer.IsDestroyed) layer.SetActive(false);
        if (PauseGameWhileShown) engine.Time.Scale = savedTimeScale;
    }

    /// <summary>Keeps the countdown, the progress bar and the close control in step (texts change only when they must).</summary>
    void Refresh(AdScreen s)
    {
        float span = s.Format == AdFormat.Rewarded ? s.WatchSeconds : s.CloseDelaySeconds;
        progress!.FillAmount = span <= 0f ? 1f : s.Elapsed / span;
        int seconds = (int)MathF.Ceiling(s.SecondsLeft);
        if (seconds != shownSeconds || s.CanClose != shownCanClose || s.RewardGranted != shownGranted)
        {
            shownSeconds = seconds;
            shownCanClose = s.CanClose;
            shownGranted = s.RewardGranted;
            string n = seconds.ToString(CultureInfo.InvariantCulture);
            countdown!.Text = s.Format == AdFormat.Rewarded
                ? (s.RewardGranted ? "Reward granted" : "Reward in " + n)
                : (s.CanClose ? "" : "Close in " + n);
            closeButton!.Object.SetActive(s.CanClose);
            closeLabel!.Text = s.Format == AdFormat.Rewarded && !s.RewardGranted ? "Skip" : "Close";
        }
    }

    void EnsureLayer()
    {
        if (layer != null && !layer.IsDestroyed) return;
        layer = engine.CreateObject("Advert layer");
        engine.KeepOnLoad(layer);
        layer.AddComponent(new RectTransform()).Stretch();
        layer.AddComponent(new UiLayer { SortOrder = AdvertLayerOrder });
        layer.AddComponent(new UiImage { Color = new Color(0f, 0f, 0f, 0.92f), RaycastTarget = true });

        var p = Element("Creative", layer.Transform, new Vector2(0.5f, 0.5f), new Vector2(1280, 720), Vector2.Zero);
        panel = p.Object.AddComponent(new UiImage { CornerRadius = 28f, RaycastTarget = true });
        // The creative takes clicks only from the pointer: Enter or the gamepad never opens an advert by mistake.
        var click = p.Object.AddComponent(new UiButton { Focusable = false });
        click.OnClick.AddListener(() => current?.Click());

        var a = Element("Art", p.Transform, new Vector2(0.5f, 0.5f), new Vector2(1200, 380), new Vector2(0, 110));
        art = a.Object.AddComponent(new UiImage { CornerRadius = 18f, Texture = CreativeArt.NewCanvas() });
        title = Text("Title", p.Transform, new Vector2(0, -150), new Vector2(1200, 120), 92f);
        tagline = Text("Tagline", p.Transform, new Vector2(0, -250), new Vector2(1200, 70), 44f);
        tagline.Color = Color.White;

        var bar = Element("Progress", p.Transform, new Vector2(0.5f, 0f), new Vector2(1280, 14), new Vector2(0, 7));
        progress = bar.Object.AddComponent(new UiImage { FillMethod = UiFillMethod.Horizontal });

        source = Text("Source", layer.Transform, new Vector2(40, -40), new Vector2(900, 50), 30f, new Vector2(0f, 1f), UiTextAlign.Left);
        source.Color = new Color(1f, 1f, 1f, 0.7f);
        countdown = Text("Countdown", layer.Transform, new Vector2(-300, -40), new Vector2(420, 60), 38f, new Vector2(1f, 1f), UiTextAlign.Right);
        countdown.Color = Color.White;

        var close = Element("Close", layer.Transform, new Vector2(1f, 1f), new Vector2(220, 84), new Vector2(-30, -30));
        close.Object.AddComponent(new UiImage { Color = new Color(1f, 1f, 1f, 0.95f), CornerRadius = 42f, RaycastTarget = true });
        closeButton = close.Object.AddComponent(new UiButton());
        closeButton.OnClick.AddListener(() => current?.Close());
        closeLabel = Text("Label", close.Transform, Vector2.Zero, new Vector2(220, 84), 38f);
        closeLabel.Color = new Color(0.1f, 0.1f, 0.12f);
        // Enter presses the close control once it shows; Escape and the gamepad's east button close or skip as it would.
        layer.AddComponent(new UiFocusScope { DefaultButton = closeButton, CancelButton = closeButton });
        layer.SetActive(false);
    }

    RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 position) =>
        RectTransform.Create(engine, name, parent, anchor, position, size);

    UiText Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Vector2? anchor = null,
        UiTextAlign align = UiTextAlign.Center)
    {
        var rt = Element(name, parent, anchor ?? new Vector2(0.5f, 0.5f), size, position);
        return rt.Object.AddComponent(new UiText { FontSize = fontSize, Align = align });
    }
}
