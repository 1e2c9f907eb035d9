namespace SummitRun.LocalServices.Ads;

/// <summary>The state of one banner unit of the sandbox network.</summary>
internal sealed class SandboxBanner(string adUnitId)
{
    public readonly string AdUnitId = adUnitId;
    public readonly BannerView View = new();
    public bool Created;
    public bool Loading;
    public float LoadTimer;
    public bool Visible;
    public bool ImpressionPaid;
    public readonly List<KeyValuePair<string, string>> Extras = new();
}
