namespace SummitRun.LocalServices.Ads;

/// <summary>A partner advert network that the game only initialises (it serves through the mediation network).</summary>
public interface IPartnerAdNetwork
{
    bool IsInitialized { get; }
    void Initialize();
}
