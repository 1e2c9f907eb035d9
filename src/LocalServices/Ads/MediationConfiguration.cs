namespace SummitRun.LocalServices.Ads;

/// <summary>What the mediation network reports when it has initialised.</summary>
public sealed record MediationConfiguration(bool ConsentGiven, string CountryCode);
