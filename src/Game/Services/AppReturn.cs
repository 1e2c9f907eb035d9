using System.Globalization;

namespace SummitRun.Game.Services;

/// <summary>
/// When coming back to the game may show an app-open advert. On the desktop the game is away only while its
/// window is minimised or hidden (an alt-tab is not leaving), and a return earns an advert only after a real break:
/// at least <see cref="MinimumAwaySeconds"/> away.
/// </summary>
public static class AppReturn
{
    /// <summary>The shortest time away after which the return may show an app-open advert.</summary>
    public const double MinimumAwaySeconds = 30.0;

    /// <summary>Whether a return after <paramref name="away"/> may show an app-open advert.</summary>
    public static bool MayShowAdvert(TimeSpan away) => away.TotalSeconds >= MinimumAwaySeconds;

    /// <summary>The log line of a return too soon for an advert.</summary>
    public static string TooSoon(TimeSpan away) =>
        $"Back after {away.TotalSeconds.ToString("0.#", CultureInfo.InvariantCulture)} s: too soon for an app open ad (it needs {MinimumAwaySeconds.ToString(CultureInfo.InvariantCulture)} s away).";
}
