namespace SummitRun.LocalServices.Ads;

/// <summary>A failed load or show: a code and a readable message (never contains keys or unit identifiers).</summary>
public sealed record AdError(AdErrorCode Code, string Message)
{
    public override string ToString() => $"{Code}: {Message}";
}
