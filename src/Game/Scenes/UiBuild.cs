using SummitRun.Platform.Rendering;
using SummitRun.Platform.Input;
using SummitRun.Platform.UI;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>
/// Small builders for the game's screens: elements, pictures, labels, chunky buttons with a lip, rounded panels.
/// Positions are canvas units (1920 × 1080 reference, y up) relative to the anchor point in the parent.
/// </summary>
public static class UiBuild
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>An element anchored (and pivoted) at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Element(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        RectTransform.Create(engine, name, parent, anchor, position, size);

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretch(Engine engine, string name, Transform? parent, float inset = 0f)
    {
        var o = engine.CreateObject(name, parent);
        var rt = o.AddComponent(new RectTransform());
        rt.Stretch(inset);
        return rt;
    }

    /// <summary>A plain rounded rectangle.</summary>
    public static UiImage Box(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float corner = UiTheme.Corner)
    {
        var rt = Element(engine, name, parent, anchor, position, size);
        return rt.Object.AddComponent(new UiImage { Color = color, CornerRadius = corner });
    }

    /// <summary>A picture at its given size.</summary>
    public static UiImage Picture(Engine engine, string name, Transform? parent, Texture texture, Vector2 anchor, Vector2 position, float size) =>
        Picture(engine, name, parent, texture, anchor, position, new Vector2(size, size));

    public static UiImage Picture(Engine engine, string name, Transform? parent, Texture texture, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = Element(engine, name, parent, anchor, position, size);
        return rt.Object.AddComponent(new UiImage { Texture = texture });
    }

    /// <summary>A bold label with the game's outline.</summary>
    public static UiText Label(Engine engine, string name, Transform? parent, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size,
        UiTextAlign align = UiTextAlign.Center, Color? color = null, float outline = UiTheme.TextOutline)
    {
        var rt = Element(engine, name, parent, anchor, position, size);
        return rt.Object.AddComponent(new UiText
        {
            Text = text,
            FontSize = fontSize,
            Align = align,
            Color = color ?? UiTheme.TextLight,
            Outline = outline,
            OutlineColor = UiTheme.Outline,
        });
    }

    /// <summary>
    /// A chunky button: a darker lip under a lighter face, an optional icon on the left (or centred without
    /// text) and an optional label. The face takes the press and shows the pressed tint.
    /// </summary>
    public static UiButton Button(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, Color lip, Texture? icon = null, string? text = null, float fontSize = UiTheme.LabelSize, float corner = UiTheme.Corner)
    {
        var (root, faceImage) = ButtonBody(engine, name, parent, anchor, position, size, face, lip, icon, text, fontSize, corner);
        return root.Object.AddComponent(new UiButton { TargetGraphic = faceImage });
    }

    /// <summary>A round button that is held rather than clicked (jump, sprint).</summary>
    public static UiHoldButton HoldButton(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, float size,
        Color face, Color lip, Texture icon)
    {
        var (root, _) = ButtonBody(engine, name, parent, anchor, position, new Vector2(size, size), face, lip, icon, null, UiTheme.LabelSize, size * 0.5f);
        return root.Object.AddComponent(new UiHoldButton());
    }

    static (RectTransform Root, UiImage Face) ButtonBody(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size,
        Color face, Color lip, Texture? icon, string? text, float fontSize, float corner)
    {
        var root = Element(engine, name, parent, anchor, position, size);
        root.Object.AddComponent(new UiImage { Color = lip, CornerRadius = corner });
        var faceRect = Element(engine, "Face", root.Transform, Centre, new Vector2(0, 6), size - new Vector2(0, 12));
        var faceImage = faceRect.Object.AddComponent(new UiImage { Color = face, CornerRadius = corner, RaycastTarget = true });
        // A soft highlight across the top of the face.
        var shine = Element(engine, "Shine", faceRect.Transform, Top, new Vector2(0, -8), new Vector2(size.X - 2 * MathF.Min(corner, size.X * 0.3f), size.Y * 0.3f));
        shine.Object.AddComponent(new UiImage { Color = Color.White.WithAlpha(0.22f), CornerRadius = MathF.Min(corner, size.Y * 0.15f) });
        float iconSize = MathF.Min(size.X, size.Y) * 0.62f;
        if (icon != null)
        {
            var at = text == null ? Vector2.Zero : new Vector2(-size.X * 0.5f + iconSize * 0.5f + 26f, 0f);
            Picture(engine, "Icon", faceRect.Transform, icon, Centre, at, iconSize);
        }
        if (text != null)
        {
            float left = icon != null ? iconSize + 26f : 0f;
            Label(engine, "Label", faceRect.Transform, text, fontSize, Centre, new Vector2(left * 0.5f, 0), new Vector2(size.X - left - 24f, size.Y - 12f));
        }
        return (root, faceImage);
    }

    /// <summary>A round icon button (settings, shop, close, switches).</summary>
    public static UiButton RoundButton(Engine engine, string name, Transform? parent, Vector2 anchor, Vector2 position, float size,
        Color face, Color lip, Texture icon) =>
        Button(engine, name, parent, anchor, position, new Vector2(size, size), face, lip, icon, null, UiTheme.LabelSize, size * 0.5f);

    /// <summary>Canvas units at the top of the screen that panels keep clear of: the banner advert's height and a gap.</summary>
    public static readonly float BannerRoom = SummitRun.LocalServices.Ads.UiAdPresenter.BannerSize.Y + 16f;

    /// <summary>How far a popup's header strip and close button stand above the top of its panel.</summary>
    public const float HeaderRise = 88f;

    /// <summary>The tallest panel a popup may have so that, header included, it fits below the banner on a 16:9 screen.</summary>
    public static float MaxPopupHeight => 1080f - BannerRoom - HeaderRise - 16f;

    /// <summary>
    /// A popup: a dimming shade over the whole screen and a rounded panel with a coloured header strip and a
    /// title; returns the popup root (switched on and off as a whole) and the panel's body to fill. The panel and
    /// its header sit centred in the screen below the banner advert's room (<see cref="BannerRoom"/>), so the
    /// banner never covers a title; a panel taller than <see cref="MaxPopupHeight"/> is refused.
    /// </summary>
    public static (SceneObject Root, RectTransform Panel, RectTransform Body) Popup(Engine engine, string name, Transform? parent, string title,
        Vector2 size, Color header)
    {
        if (size.Y > MaxPopupHeight)
            throw new ArgumentOutOfRangeException(nameof(size), $"the {title} panel is {size.Y} high; a popup fits below the banner only up to {MaxPopupHeight}");
        var root = Stretch(engine, name, parent);
        root.Object.AddComponent(new UiImage { Color = UiTheme.Shade, RaycastTarget = true });
        var group = root.Object.AddComponent(new CanvasGroup());
        var area = Stretch(engine, "BelowBanner", root.Transform);
        area.OffsetMax = new Vector2(0f, -BannerRoom);
        var panel = Element(engine, "Panel", area.Transform, Centre, new Vector2(0f, -HeaderRise * 0.5f), size);
        panel.Object.AddComponent(new UiImage { Color = UiTheme.PanelEdge, CornerRadius = UiTheme.Corner + 8 });
        var body = Element(engine, "Body", panel.Transform, Centre, new Vector2(0, -4), size - new Vector2(20, 28));
        body.Object.AddComponent(new UiImage { Color = UiTheme.PanelFill, CornerRadius = UiTheme.Corner });
        var strip = Element(engine, "Header", panel.Transform, Top, new Vector2(0, 36), new Vector2(size.X * 0.72f, 104));
        strip.Object.AddComponent(new UiImage { Color = header, CornerRadius = 40 });
        Label(engine, "Title", strip.Transform, title, UiTheme.TitleSize, Centre, new Vector2(0, 2), strip.SizeDelta);
        root.Object.AddComponent(new PopIn { panel = panel.Transform, group = group });
        // At a large interface size the whole popup shrinks to stay on screen (the banner's room shrinks with it).
        root.Object.AddComponent(new PopupFit { area = area.Transform, panel = panel, extra = new Vector2(0f, HeaderRise), reserved = new Vector2(40f, BannerRoom + 16f) });
        return (root.Object, panel, body);
    }

    /// <summary>The red round close button that sits on the top-right corner of a popup's panel.</summary>
    public static UiButton CloseButton(Engine engine, RectTransform panel, Texture icon) =>
        RoundButton(engine, "CloseButton", panel.Transform, TopRight, new Vector2(30, 30), 110, UiTheme.Red, UiTheme.RedDark, icon);
}
