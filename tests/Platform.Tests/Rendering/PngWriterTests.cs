/*
 * Writes generated pictures with PngWriter and decodes them with raylib, so the result is judged
 * by an independent reader. The sizes include a single pixel and widths that are no multiple of
 * four.
 */
using Raylib_cs;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(37, 9)]
    [InlineData(300, 260)]
    public void A_picture_written_row_by_row_reads_back_pixel_for_pixel(int width, int height)
    {
        // Smooth ramps, hard edges and noise, so that every row filter gets chosen somewhere.
        var random = new Random(width * 1000 + height);
        // Noisy areas draw a new random value on every call, so the picture is stored before
        // writing and compared from that store.
        byte Pixel(int x, int y, int c) => (x / 7 + y / 5) % 3 == 0 ? (byte)random.Next(256) : (byte)(x * (c + 1) + y * 3 + (x > width / 2 ? 90 : 0));
        var pixels = new byte[height, width * 3];
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                for (int c = 0; c < 3; c++) pixels[y, x * 3 + c] = Pixel(x, y, c);

        using var file = new MemoryStream();
        using (var png = new PngWriter(file, width, height))
        {
            var row = new byte[width * 3];
            for (int y = 0; y < height; y++)
            {
                // One buffer is refilled for every row, so the writer may not depend on its
                // contents after WriteRow returns.
                for (int i = 0; i < row.Length; i++) row[i] = pixels[y, i];
                png.WriteRow(row);
            }
        }

        var image = Raylib.LoadImageFromMemory(".png", file.ToArray());
        try
        {
            Assert.Equal((width, height), (image.Width, image.Height));
            for (int y = 0; y < height; y++)
                for (int x = 0; x < width; x++)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    // Three channels go in, so alpha must read back as 255.
                    Assert.Equal((pixels[y, x * 3], pixels[y, x * 3 + 1], pixels[y, x * 3 + 2], (byte)255), (c.R, c.G, c.B, c.A));
                }
        }
        finally { Raylib.UnloadImage(image); }
    }
}
