namespace SummitRun.LocalServices.Ads;

/// <summary>What an app-open advert's impression paid: an amount in millionths of the currency unit, and the currency.</summary>
public readonly record struct AdPaidValue(long ValueMicros, string CurrencyCode);
