using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public sealed class TextureTests
{
    static byte[] Solid(int width, int height, byte value)
    {
        var px = new byte[width * height * 4];
        Array.Fill(px, value);
        return px;
    }

    [Fact]
    public void A_painter_texture_paints_on_the_first_read_of_its_pixels_and_only_once()
    {
        int paints = 0;
        var t = new Texture("lazy", 4, 2, () => { paints++; return Solid(4, 2, 7); });
        Assert.False(t.IsPainted);
        Assert.Equal(0, paints);

        var first = t.Pixels;
        Assert.True(t.IsPainted);
        Assert.Same(first, t.Pixels);
        Assert.Equal(1, paints);
        Assert.All(first, b => Assert.Equal(7, b));
    }

    [Fact]
    public void Shared_textures_paint_their_source_once_and_keep_their_own_settings_and_upload()
    {
        int paints = 0;
        var source = new Texture("icon", 2, 2, () => { paints++; return Solid(2, 2, 9); }) { Repeat = false, Smooth = false, Anisotropic = true };
        var a = source.Share();
        var b = source.Share();
        Assert.False(source.IsPainted);
        Assert.False(a.IsPainted);

        Assert.Same(a.Pixels, b.Pixels);
        Assert.Same(source.Pixels, a.Pixels);
        Assert.Equal(1, paints);
        Assert.Equal((false, false, true), (a.Repeat, a.Smooth, a.Anisotropic));
        a.BackendHandle = "a's upload";
        Assert.Null(b.BackendHandle);
        Assert.Equal("icon", b.Name);
    }

    [Fact]
    public void Readers_on_many_threads_all_get_the_same_pixels()
    {
        var t = new Texture("raced", 64, 64, () => Solid(64, 64, 3));
        var seen = new byte[16][];
        Parallel.For(0, seen.Length, i => seen[i] = t.Pixels);
        Assert.All(seen, px => Assert.Same(t.Pixels, px));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    public void A_painter_giving_the_wrong_number_of_bytes_is_a_clear_error_naming_the_texture(int bytes)
    {
        var t = new Texture("odd", 2, 2, () => new byte[bytes]);
        var e = Assert.Throws<InvalidOperationException>(() => t.Pixels);
        Assert.Contains("'odd'", e.Message);
        Assert.Contains($"{bytes} bytes", e.Message);
    }
}
