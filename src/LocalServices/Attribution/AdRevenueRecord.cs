namespace SummitRun.LocalServices.Attribution;

/// <summary>One paid advert impression for the attribution service; <see cref="Extras"/> keep their order.</summary>
public sealed record AdRevenueRecord(
    string NetworkName,
    AttributionMediationNetwork MediationNetwork,
    double Revenue,
    string Currency,
    IReadOnlyList<KeyValuePair<string, string>> Extras);
