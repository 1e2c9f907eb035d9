namespace SummitRun.LocalServices;

/// <summary>
/// How the sandbox advert network behaves (the <c>sandbox</c> section of <c>settings.json</c>): latencies, fill rate,
/// injected failures, watch time and the revenue it pays. All times are real seconds.
/// </summary>
public sealed class SandboxNetworkSettings
{
    /// <summary>Seed of the network's random source (fill, revenue, creatives).</summary>
    public int Seed { get; set; } = 20260101;

    /// <summary>Time from <c>Initialize</c> to the initialised event.</summary>
    public float InitLatencySeconds { get; set; } = 0.5f;

    /// <summary>Time a load takes before it reports loaded or failed.</summary>
    public float LoadLatencySeconds { get; set; } = 1.5f;

    /// <summary>Chance (0..1) that a load finds an advert.</summary>
    public double FillRate { get; set; } = 0.9;

    /// <summary>Chance (0..1) that a show fails to display.</summary>
    public double DisplayFailureRate { get; set; }

    /// <summary>How long a rewarded advert must be watched to grant its reward.</summary>
    public float RewardWatchSeconds { get; set; } = 5f;

    /// <summary>How long an interstitial or app-open advert runs before its close control appears.</summary>
    public float CloseDelaySeconds { get; set; } = 3f;

    /// <summary>Lowest and highest revenue of one impression, in US dollars.</summary>
    public double RevenueMin { get; set; } = 0.0005;
    public double RevenueMax { get; set; } = 0.02;

    /// <summary>Names of the networks the sandbox pretends filled an advert.</summary>
    public string[] Networks { get; set; } = ["Sandbox Exchange", "Sandbox Bidding", "Sandbox House"];
}
