
/*
 * Holds the shared palette and text measures as fixed values, with no state that changes. Many
 * colours come in pairs or threes so that painting code can layer them: the dark one for a rim or
 * lip, the plain one for the face, and for gold a light one to start the gradient. Changing a
 * value here repaints icons, ribbons and wardrobe pictures that use it.
 */
namespace SummitRun.Game.Art;

/// <summary>The colours and sizes of the game's screens: bright, rounded, readable at a glance.</summary>
public static class UiTheme
{
    public static readonly Color Ink = Color.FromHex("#2B2240");
    public static readonly Color TextLight = Color.FromHex("#FFFFFF");
    public static readonly Color Outline = Color.FromHex("#3A2A5C");

    public static readonly Color PanelFill = Color.FromHex("#FFF6E6");
    public static readonly Color PanelEdge = Color.FromHex("#7B5CD6");
    public static readonly Color PanelHeader = Color.FromHex("#8E6CF0");
    /// <summary>
    /// Eight hex digits instead of six: the extra pair is alpha, so this colour is see-through
    /// while the others here are opaque.
    /// </summary>
    public static readonly Color Shade = Color.FromHex("#1A1030B0");

    public static readonly Color Gold = Color.FromHex("#FFC83A");
    public static readonly Color GoldDark = Color.FromHex("#D88A12");
    public static readonly Color GoldLight = Color.FromHex("#FFE88A");

    /// <summary>Checkpoints, go, accept.</summary>
    public static readonly Color Green = Color.FromHex("#4CD964");
    public static readonly Color GreenDark = Color.FromHex("#25A244");
    /// <summary>Hazards, close, off.</summary>
    public static readonly Color Red = Color.FromHex("#FF5A5F");
    public static readonly Color RedDark = Color.FromHex("#C9303A");
    /// <summary>Rides and advert offers.</summary>
    public static readonly Color Purple = Color.FromHex("#9B5CFF");
    public static readonly Color PurpleDark = Color.FromHex("#6A2FD1");
    public static readonly Color Sky = Color.FromHex("#4FC3FF");
    public static readonly Color SkyDark = Color.FromHex("#1E8FD6");
    /// <summary>A switch that is off: a quiet grey-violet face and lip.</summary>
    public static readonly Color Off = Color.FromHex("#C4BCD6");
    public static readonly Color OffDark = Color.FromHex("#8C82A6");
    public static readonly Color Orange = Color.FromHex("#FF9A3C");
    public static readonly Color OrangeDark = Color.FromHex("#D96A12");

    /// <summary>
    /// These are constants, so another assembly that uses them keeps the old number until it is
    /// rebuilt.
    /// </summary>
    public const float TitleSize = 64f;
    public const float LabelSize = 40f;
    public const float SmallSize = 30f;
    public const float TextOutline = 4f;
    public const float Corner = 28f;
}
