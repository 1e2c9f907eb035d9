using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// Keeps a popup whole on screen whatever the interface size: when a large interface size (or a small, odd-shaped
/// window) leaves less room than the panel and its header need, the panel's area shrinks to fit, centred as before;
/// otherwise it shows at its own size.
/// </summary>
public sealed class PopupFit : Component
{
    /// <summary>The area the panel sits in (scaled to fit).</summary>
    public Transform? area;
    /// <summary>The panel.</summary>
    public RectTransform? panel;
    /// <summary>Canvas units the popup needs beyond its panel, which shrink with it (the header above it).</summary>
    public Vector2 extra;
    /// <summary>Canvas units of the screen the area leaves free, which do not shrink (the banner's room, a margin).</summary>
    public Vector2 reserved;

    /// <summary>The scale applied now (1: the panel fits as it is).</summary>
    public float Fit { get; private set; } = 1f;

    protected override void OnEnabled() => Refit();

    protected override void OnFrame() => Refit();

    void Refit()
    {
        if (area == null || panel == null) return;
        var canvas = Engine.Ui.CanvasSize;
        var need = panel.SizeDelta + extra;
        var room = canvas - reserved;
        float k = Math.Clamp(MathF.Min(room.X / need.X, room.Y / need.Y), 0.1f, 1f);
        if (k == Fit && area.LocalScale.X == k) return;
        Fit = k;
        area.LocalScale = new Vector3(k, k, 1f);
    }
}
