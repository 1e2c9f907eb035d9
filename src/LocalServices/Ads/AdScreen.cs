namespace SummitRun.LocalServices.Ads;

/// <summary>
/// A full-screen advert while it is on screen. The network advances <see cref="Elapsed"/> every frame; the presenter
/// draws it and passes the player's close and click on through <see cref="Close"/> and <see cref="Click"/>
/// (the network raises the events at its next pump).
/// </summary>
public sealed class AdScreen
{
    internal AdScreen(AdInfo info, AdCreative creative, float watchSeconds, float closeDelaySeconds)
    {
        Info = info;
        Creative = creative;
        WatchSeconds = watchSeconds;
        CloseDelaySeconds = closeDelaySeconds;
    }

    public AdInfo Info { get; }
    public AdFormat Format => Info.Format;
    public AdCreative Creative { get; }

    /// <summary>Seconds a rewarded advert must run to grant its reward.</summary>
    public float WatchSeconds { get; }

    /// <summary>Seconds an interstitial or app-open advert runs before it may be closed.</summary>
    public float CloseDelaySeconds { get; }

    /// <summary>Real seconds since the advert appeared.</summary>
    public float Elapsed { get; internal set; }

    /// <summary>True once a rewarded advert has been watched long enough.</summary>
    public bool RewardGranted { get; internal set; }

    /// <summary>Whether the close control is offered: always for rewarded adverts (early = skip), after the delay otherwise.</summary>
    public bool CanClose => Format == AdFormat.Rewarded || Elapsed >= CloseDelaySeconds;

    /// <summary>The countdown shown: seconds to the reward (rewarded) or to the close control (others).</summary>
    public float SecondsLeft => MathF.Max(0f, (Format == AdFormat.Rewarded ? WatchSeconds : CloseDelaySeconds) - Elapsed);

    /// <summary>False once the advert has been hidden.</summary>
    public bool IsOpen { get; internal set; }

    internal bool CloseRequested { get; set; }
    internal int PendingClicks { get; set; }

    /// <summary>The player closed the advert; ignored while <see cref="CanClose"/> is false.</summary>
    public bool Close()
    {
        if (!IsOpen || !CanClose) return false;
        CloseRequested = true;
        return true;
    }

    /// <summary>The player clicked the advert.</summary>
    public void Click()
    {
        if (IsOpen) PendingClicks++;
    }
}
