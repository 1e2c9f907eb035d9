using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

/// <summary>The local partner network: initialising it only records the fact.</summary>
public sealed class LocalPartnerAdNetwork : IPartnerAdNetwork
{
    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Log.Info("Partner ad network initialised (local).");
    }
}
