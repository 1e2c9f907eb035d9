using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

/// <summary>The generated content of a sandbox advert: a product of our own invention and its colours.</summary>
public sealed record AdCreative(string Title, string Tagline, Color Background, Color Accent);
