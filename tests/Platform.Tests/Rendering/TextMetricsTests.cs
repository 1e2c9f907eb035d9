/*
 * Checks that text is measured from the font's character advances, grows in proportion to size,
 * and stacks lines by LineSpacing.
 */
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class TextMetricsTests
{
    [Fact]
    public void Widths_come_from_the_game_font_add_up_by_character_and_scale_with_size()
    {
        Assert.True(TextMetrics.HasFont, $"the font should be copied next to the program: {TextMetrics.FontPath}");
        var ab = TextMetrics.Measure("Wi", 40).X;
        // The pair must equal the sum of its two advances, so no kerning between letters is
        // allowed for.
        Assert.Equal(TextMetrics.Advance('W', 40) + TextMetrics.Advance('i', 40), ab, 0.001f);
        Assert.True(TextMetrics.Advance('W', 40) > TextMetrics.Advance('i', 40) * 2f, "a proportional font: W is much wider than i");
        Assert.Equal(ab * 2f, TextMetrics.Measure("Wi", 80).X, 0.001f);
    }

    [Fact]
    public void Lines_are_as_wide_as_the_widest_and_stack_by_the_line_spacing()
    {
        var one = TextMetrics.Measure("CHECKPOINT", 30);
        // The short line comes first, so a width taken from the first line alone would fail.
        var two = TextMetrics.Measure("GO\nCHECKPOINT", 30);
        Assert.Equal(one.X, two.X);
        Assert.Equal(30f, one.Y);
        Assert.Equal(30f + 30f * TextMetrics.LineSpacing, two.Y, 0.001f);
        Assert.Equal(0f, TextMetrics.Measure("", 30).X);
    }
}
