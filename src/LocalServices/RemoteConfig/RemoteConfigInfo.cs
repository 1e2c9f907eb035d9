namespace SummitRun.LocalServices.RemoteConfig;

/// <summary>What the service knows about its last fetch.</summary>
public sealed record RemoteConfigInfo(FetchStatus LastFetchStatus, DateTimeOffset FetchTime);
