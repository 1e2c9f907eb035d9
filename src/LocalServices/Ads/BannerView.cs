using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

/// <summary>The banner as the presenter draws it.</summary>
public sealed class BannerView
{
    internal BannerView() { }

    public BannerPosition Position { get; internal set; }
    public Color BackgroundColor { get; internal set; } = Color.Black;
    public string Placement { get; internal set; } = "";
    public AdCreative? Creative { get; internal set; }
    public AdInfo? Info { get; internal set; }

    internal int PendingClicks { get; set; }

    /// <summary>The player clicked the banner.</summary>
    public void Click() => PendingClicks++;
}
