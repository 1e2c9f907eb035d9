/*
 * Builds an advert's content from a random source: one draw picks a title with its matching
 * tagline, a second picks the hue from which both colours are computed.
 */
using SummitRun.Platform.Core;

namespace SummitRun.LocalServices.Ads;

/// <summary>Makes sandbox advert creatives from a random source (made-up products, so no real brand shows).</summary>
public static class AdCreatives
{
    static readonly string[] Titles =
    [
        "Pocket Orchard", "Cloud Kites", "Moss & Pebble Tea", "Lantern Post", "Tiny Harbour",
        "Marble Rally", "Fern Socks", "Snowglobe Bakery", "Paper Comets", "Owl Night Radio",
    ];

    /// <summary>
    /// Paired with Titles by index, so both arrays must keep the same order and length.
    /// </summary>
    static readonly string[] Taglines =
    [
        "Grow a garden in your pocket.", "Fly higher every weekend.", "Brewed slowly, sipped quickly.",
        "Letters that glow.", "Build the harbour of your dreams.", "Roll to the finish line!",
        "Warm feet, green thoughts.", "Bread with a little weather inside.", "Fold a sky full of stars.",
        "Stories after dark.",
    ];

    /// <summary>A creative picked with <paramref name="random"/>.</summary>
    public static AdCreative Make(IRandomSource random)
    {
        int i = random.Range(0, Titles.Length);
        float hue = random.Value;
        // The accent sits half a turn round the colour wheel from the background, wrapping past 1:
        // hue 0.7 gives 0.2.
        return new AdCreative(Titles[i], Taglines[i], FromHue(hue, 0.55f, 0.35f), FromHue((hue + 0.5f) % 1f, 0.8f, 0.95f));
    }

    static Color FromHue(float h, float s, float v)
    {
        // Hue 0.5 gives sector 3 and x equal to c, hence cyan; hue 1 reaches the default arm with
        // x = 0, giving red like hue 0.
        float c = v * s, x = c * (1 - MathF.Abs(h * 6 % 2 - 1)), m = v - c;
        (float r, float g, float b) = (int)(h * 6) switch
        {
            0 => (c, x, 0f),
            1 => (x, c, 0f),
            2 => (0f, c, x),
            3 => (0f, x, c),
            4 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return new Color(r + m, g + m, b + m, 1f);
    }
}
