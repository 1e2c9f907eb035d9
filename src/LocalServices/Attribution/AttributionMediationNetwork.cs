namespace SummitRun.LocalServices.Attribution;

/// <summary>Which mediation network a revenue record comes from, as the attribution service names it.</summary>
public enum AttributionMediationNetwork
{
    /// <summary>The game's sandbox mediation network.</summary>
    SandboxMediation,
    /// <summary>Any other network.</summary>
    Custom,
}
