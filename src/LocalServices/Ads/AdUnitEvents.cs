namespace SummitRun.LocalServices.Ads;

/// <summary>
/// The events of one advert format. The network raises them on the main thread, from its per-frame pump; a handler
/// may load or show again from inside an event.
/// </summary>
public class AdUnitEvents
{
    /// <summary>An advert of the unit finished loading and is ready to show.</summary>
    public event Action<string, AdInfo>? Loaded;
    /// <summary>A load of the unit (its identifier is the first argument) failed.</summary>
    public event Action<string, AdError>? LoadFailed;
    /// <summary>The advert is on screen.</summary>
    public event Action<string, AdInfo>? Displayed;
    /// <summary>The player clicked the advert.</summary>
    public event Action<string, AdInfo>? Clicked;
    /// <summary>The advert was closed.</summary>
    public event Action<string, AdInfo>? Hidden;
    /// <summary>A show was asked but the advert could not be put on screen.</summary>
    public event Action<string, AdError, AdInfo>? DisplayFailed;
    /// <summary>The advert's impression earned revenue (<see cref="AdInfo.Revenue"/>).</summary>
    public event Action<string, AdInfo>? RevenuePaid;

    internal void RaiseLoaded(AdInfo info) => Loaded?.Invoke(info.AdUnitId, info);
    internal void RaiseLoadFailed(string unitId, AdError error) => LoadFailed?.Invoke(unitId, error);
    internal void RaiseDisplayed(AdInfo info) => Displayed?.Invoke(info.AdUnitId, info);
    internal void RaiseClicked(AdInfo info) => Clicked?.Invoke(info.AdUnitId, info);
    internal void RaiseHidden(AdInfo info) => Hidden?.Invoke(info.AdUnitId, info);
    internal void RaiseDisplayFailed(AdError error, AdInfo info) => DisplayFailed?.Invoke(info.AdUnitId, error, info);
    internal void RaiseRevenuePaid(AdInfo info) => RevenuePaid?.Invoke(info.AdUnitId, info);
}
