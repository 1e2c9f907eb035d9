/*
 * Checks the bytes that PixelCanvas pictures end up with: when they are painted, which strokes
 * each one holds, and how a gradient spreads over the rows. Each test chains strokes on a canvas,
 * takes a texture with ToTexture and then reads its Pixels, which is what triggers the painting.
 */
using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Platform.Core;
using static SummitRun.Game.Art.PixelCanvas;

namespace SummitRun.Game.Tests.Art;

public sealed class PixelCanvasTests
{
    /// <summary>
    /// Pixels are four bytes each, row after row: in a picture 16 wide, (8, 4) starts at byte (4 *
    /// 16 + 8) * 4 = 288.
    /// </summary>
    static (byte R, byte G, byte B, byte A) At(byte[] px, int width, int x, int y)
    {
        int i = (y * width + x) * 4;
        return (px[i], px[i + 1], px[i + 2], px[i + 3]);
    }

    [Fact]
    public void A_canvas_picture_is_painted_when_its_pixels_are_first_read_with_the_strokes_up_to_then()
    {
        var canvas = new PixelCanvas(16, 8).Fill(RoundBox(new Vector2(8, 4), new Vector2(8, 4), 0), new Color(1f, 0f, 0f));
        var red = canvas.ToTexture("red");
        // A stroke after the texture was made belongs to later pictures only.
        var holed = canvas.Erase(Circle(new Vector2(8, 4), 2)).ToTexture("holed");
        // Has to come before any use of Pixels, since reading them paints the picture.
        Assert.False(red.IsPainted);
        Assert.False(holed.IsPainted);

        Assert.Equal((255, 0, 0, 255), At(red.Pixels, 16, 8, 4));
        Assert.Equal(0, At(holed.Pixels, 16, 8, 4).A);
        Assert.Equal((255, 0, 0, 255), At(holed.Pixels, 16, 0, 0));
        Assert.Equal((false, true), (red.Repeat, red.Smooth));
    }

    [Fact]
    public void Pictures_of_different_sizes_painted_one_after_another_do_not_leak_into_each_other()
    {
        // The painter reuses one working buffer; a big picture first must leave nothing in a small one painted after.
        var big = new PixelCanvas(64).Fill(Circle(new Vector2(32, 32), 50), new Color(0f, 1f, 0f)).ToTexture("big");
        // The circle lies wholly outside the 8 by 8 picture, so any byte other than zero must have
        // come from elsewhere.
        var small = new PixelCanvas(8).Fill(Circle(new Vector2(100, 100), 1), new Color(0f, 0f, 1f)).ToTexture("small");
        // This read paints the big picture first, which the test depends on.
        Assert.Equal(255, big.Pixels[3]);
        Assert.All(small.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void A_gradient_runs_from_the_top_colour_in_the_first_row_to_the_bottom_colour_in_the_last()
    {
        var t = new PixelCanvas(4, 5).FillGradient(RoundBox(new Vector2(2, 2.5f), new Vector2(2, 2.5f), 0), new Color(0f, 0f, 0f), new Color(1f, 1f, 1f)).ToTexture("g");
        Assert.Equal((0, 0, 0, 255), At(t.Pixels, 4, 1, 0));
        // Row 2 of 0 to 4 is halfway: 0.5 * 255 = 127.5, stored as 128.
        Assert.Equal((128, 128, 128, 255), At(t.Pixels, 4, 1, 2));
        Assert.Equal((255, 255, 255, 255), At(t.Pixels, 4, 1, 4));
    }
}
