/*
 * Paints small square textures by having Pattern ask a colour function for each texel; the three
 * public methods differ only in that function and the size, and their patterns join seamlessly
 * when repeated.
 */
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Art;

/// <summary>Small cloth patterns for the character's body materials: plain, stripes and checks.</summary>
public static class ClothTextures
{
    public static Texture Plain(string name, Color c) => Pattern(name, 2, (_, _) => c);

    /// <summary>Horizontal stripes round the body.</summary>
    public static Texture Stripes(string name, Color a, Color b) => Pattern(name, 16, (_, y) => (y / 2) % 2 == 0 ? a : b);

    /// <summary>
    /// Integer division makes 4-texel squares: (3, 0) gives 0 and a, (4, 0) gives 1 and b.
    /// </summary>
    public static Texture Checks(string name, Color a, Color b) => Pattern(name, 16, (x, y) => ((x / 4) + (y / 4)) % 2 == 0 ? a : b);

    static Texture Pattern(string name, int size, Func<int, int, Color> colour)
    {
        var t = new Texture(name, size, size) { Repeat = true, Smooth = false };
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                var c = colour(x, y);
                t.SetPixel(x, y, (byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255));
            }
        t.MarkChanged();
        return t;
    }
}
