using System.Globalization;

namespace SummitRun.Game.UI;

/// <summary>
/// Whole seconds followed by "s" ("24s", "-1s"), made once per value and kept, so a countdown that changes its label
/// every frame allocates nothing after the first pass.
/// </summary>
public static class SecondsText
{
    const int Lowest = -8;
    static readonly string?[] cache = new string?[512];

    public static string Of(int seconds)
    {
        int slot = seconds - Lowest;
        if ((uint)slot >= (uint)cache.Length) return seconds.ToString(CultureInfo.InvariantCulture) + "s";
        return cache[slot] ??= seconds.ToString(CultureInfo.InvariantCulture) + "s";
    }
}
