using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class OutlineFieldTests
{
    const int AtlasWidth = 64, AtlasHeight = 32, Pad = 4;

    /// <summary>
    /// An atlas of two glyphs side by side as a font atlas lays them out: a 10×10 square at (4, 4) and a 6×10 bar
    /// eight texels to its right, each with four texels of padding in its cell. The square's right column is half
    /// covered, which is not yet the glyph.
    /// </summary>
    static (byte[] Coverage, (int X, int Y, int W, int H)[] Cells) TwoGlyphs()
    {
        var coverage = new byte[AtlasWidth * AtlasHeight];
        void Fill(int x0, int y0, int w, int h, byte value)
        {
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++) coverage[y * AtlasWidth + x] = value;
        }
        Fill(4, 4, 10, 10, 255);
        Fill(13, 4, 1, 10, 100);
        Fill(22, 4, 6, 10, 255);
        return (coverage, [(0, 0, 10 + 2 * Pad, 10 + 2 * Pad), (18, 0, 6 + 2 * Pad, 10 + 2 * Pad)]);
    }

    /// <summary>The distance in atlas texels at a point of glyph <paramref name="glyph"/>'s padded cell, read bilinearly as the outline shader reads it.</summary>
    static float DistanceAt(OutlineField field, int glyph, float x, float y)
    {
        var corner = field.Corner(glyph);
        float fx = corner.X + x / OutlineField.Step - 0.5f, fy = corner.Y + y / OutlineField.Step - 0.5f;
        int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
        float tx = fx - x0, ty = fy - y0;
        float At(int px, int py) => field.Pixels![py * field.Width + px] * (OutlineField.Reach / 255f);
        return (At(x0, y0) * (1 - tx) + At(x0 + 1, y0) * tx) * (1 - ty) + (At(x0, y0 + 1) * (1 - tx) + At(x0 + 1, y0 + 1) * tx) * ty;
    }

    [Theory]
    // Points of the square's padded cell (its glyph spans 4..13 across, 4..14 down) and the distance expected there.
    [InlineData(8f, 9f, 0f)]        // on the glyph
    [InlineData(19f, 9f, 6f)]       // six texels right of its edge, where the half-covered column does not count
    [InlineData(1f, 9f, 3f)]        // three texels left of it
    [InlineData(8f, -6f, 10f)]      // ten texels above it, outside the cell: the field reaches past the padding
    [InlineData(-2f, -2f, 8.49f)]   // off the corner, measured round it
    public void Distances_are_measured_from_the_glyphs_edge(float x, float y, float expected)
    {
        var (coverage, cells) = TwoGlyphs();
        var field = OutlineField.Build(coverage, AtlasWidth, AtlasHeight, cells);
        Assert.InRange(DistanceAt(field, 0, x, y), expected - 0.75f, expected + 0.75f);
    }

    [Fact]
    public void A_neighbour_in_the_atlas_does_not_reach_into_a_glyphs_field()
    {
        var (coverage, cells) = TwoGlyphs();
        var field = OutlineField.Build(coverage, AtlasWidth, AtlasHeight, cells);
        // 24 texels right of the square's cell corner is where the bar lies in the atlas: far from the square.
        Assert.True(DistanceAt(field, 0, 25f, 9f) > 10f);
        // The bar's own field: on it, and two texels beside it.
        Assert.InRange(DistanceAt(field, 1, 7f, 9f), 0f, 0.3f);
        Assert.InRange(DistanceAt(field, 1, 12f, 9f), 1.25f, 2.75f);
        // Beyond the reach the field holds its most.
        Assert.Equal(255, field.Pixels![0]);
    }

    [Fact]
    public void Every_glyph_has_a_place_of_its_own_with_room_for_the_reach()
    {
        // Forty glyphs of assorted sizes, more than one shelf wide.
        var cells = new (int X, int Y, int W, int H)[40];
        for (int i = 0; i < cells.Length; i++) cells[i] = (0, 0, 8 + i % 7 * 5, 12 + i % 5 * 9);
        var field = OutlineField.Build(new byte[16], 4, 4, cells);
        var places = new List<(float X0, float Y0, float X1, float Y1)>();
        for (int i = 0; i < cells.Length; i++)
        {
            var c = field.Corner(i);
            float r = (float)OutlineField.Reach / OutlineField.Step;
            var p = (X0: c.X - r, Y0: c.Y - r, X1: c.X + (float)cells[i].W / OutlineField.Step + r, Y1: c.Y + (float)cells[i].H / OutlineField.Step + r);
            // A texel to spare all round, inside the texture.
            Assert.True(p.X0 >= 1f && p.Y0 >= 1f && p.X1 <= field.Width - 1 && p.Y1 <= field.Height - 1, $"glyph {i} at {p}");
            foreach (var q in places)
                Assert.False(p.X0 < q.X1 + 1 && q.X0 < p.X1 + 1 && p.Y0 < q.Y1 + 1 && q.Y0 < p.Y1 + 1, $"glyph {i} at {p} meets {q}");
            places.Add(p);
        }
    }
}
