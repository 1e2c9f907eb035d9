namespace SummitRun.LocalServices.Attribution;

/// <summary>The ad revenue attribution service: started once, then told about every paid impression.</summary>
public interface IAdRevenueAttribution
{
    bool IsStarted { get; }
    void Start();
    /// <summary>Reports one impression's revenue (ignored with a warning before <see cref="Start"/>).</summary>
    void LogAdRevenue(AdRevenueRecord record);
}
