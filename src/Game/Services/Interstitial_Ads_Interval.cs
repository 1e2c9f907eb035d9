namespace SummitRun.Game.Services;

/// <summary>
/// The interstitial timing, in seconds: the delay before the first offer and base of every later one, the bound at
/// which the counter of watched interstitials wraps, and the per-interstitial growth used for the wrap test.
/// </summary>
public sealed class Interstitial_Ads_Interval
{
    public int MinInterval;
    public int MaxInterval;
    public int DeltaInterval;

    public Interstitial_Ads_Interval() { }

    public Interstitial_Ads_Interval(int min, int max, int delta)
    {
        MinInterval = min;
        MaxInterval = max;
        DeltaInterval = delta;
    }

    public override string ToString() => $"{{MinInterval {MinInterval}, MaxInterval {MaxInterval}, DeltaInterval {DeltaInterval}}}";
}
