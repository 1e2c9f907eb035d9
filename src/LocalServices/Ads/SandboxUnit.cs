namespace SummitRun.LocalServices.Ads;

/// <summary>The state of one full-screen unit of the sandbox network.</summary>
internal sealed class SandboxUnit(string adUnitId, AdFormat format)
{
    public readonly string AdUnitId = adUnitId;
    public readonly AdFormat Format = format;
    public bool Loading;
    public float LoadTimer;
    /// <summary>The loaded advert, null when none is ready.</summary>
    public AdInfo? Ready;
    /// <summary>A show asked for this frame: the advert taken from <see cref="Ready"/>, or null when nothing was ready.</summary>
    public bool ShowPending;
    public AdInfo? ShowInfo;
}
