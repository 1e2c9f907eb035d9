namespace SummitRun.Game.Core;

/// <summary>The seasonal mode from its settings text ("halloween" turns the pumpkin hunt on; anything else is normal).</summary>
public static class SeasonSetting
{
    public static CurrentEvent Parse(string? text) =>
        string.Equals(text?.Trim(), "halloween", StringComparison.OrdinalIgnoreCase) ? CurrentEvent.Halloween : CurrentEvent.Normal;
}
