namespace SummitRun.LocalServices.Ads;

/// <summary>The events of rewarded adverts: those of every unit plus the reward.</summary>
public sealed class RewardedAdUnitEvents : AdUnitEvents
{
    /// <summary>The advert was watched long enough to earn its reward (raised before it is hidden).</summary>
    public event Action<string, AdReward, AdInfo>? RewardReceived;

    internal void RaiseRewardReceived(AdReward reward, AdInfo info) => RewardReceived?.Invoke(info.AdUnitId, reward, info);
}
