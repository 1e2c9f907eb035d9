namespace SummitRun.Platform.Services.RemoteConfig;

/// <summary>What the service knows about its last fetch.</summary>
public sealed record RemoteConfigInfo(FetchStatus LastFetchStatus, DateTimeOffset FetchTime);
