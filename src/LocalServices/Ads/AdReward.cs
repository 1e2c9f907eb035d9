namespace SummitRun.LocalServices.Ads;

/// <summary>The reward a rewarded advert grants once it has been watched long enough.</summary>
public sealed record AdReward(string Label, int Amount);
