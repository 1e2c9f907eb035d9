namespace SummitRun.LocalServices;

/// <summary>
/// The advert identifiers of this build. They are settings (the <c>ads</c> section of <c>settings.json</c>) with
/// built-in defaults for the sandbox network; they are credentials of the game's account and never go to the log.
/// </summary>
public sealed class AdSettings
{
    /// <summary>The mediation network key (an 86-character URL-safe token).</summary>
    public string SdkKey { get; set; } = "GGoAsKVFYxKEi5NAU1Fhu1VIdJUlwEUu9XBEwADkHTseX23VyePws8Yg2y1QnzdLh7OGx1dHY6IzI6krNk5rza";

    /// <summary>The four unit identifiers (16 hexadecimal digits each) of the mediation network.</summary>
    public string InterstitialUnitId { get; set; } = "72e7712d0dae6f90";
    public string RewardedUnitId { get; set; } = "f73928a93443bb71";
    public string BannerUnitId { get; set; } = "9f37cdceddf18c6a";
    public string AppOpenUnitId { get; set; } = "edc5a4888d535715";

    /// <summary>The label the banner's events carry.</summary>
    public string BannerPlacement { get; set; } = "top_banner";

    /// <summary>The mediation provider's name as reported with revenue.</summary>
    public string ProviderName { get; set; } = "SandboxMediation";

    /// <summary>The production unit of the separate app-open network.</summary>
    public string AppOpenNetworkUnitId { get; set; } = "sandbox-pub-5310/app-open";

    /// <summary>The test unit of the separate app-open network.</summary>
    public string AppOpenNetworkTestUnitId { get; set; } = "sandbox-pub-test/app-open";
}
