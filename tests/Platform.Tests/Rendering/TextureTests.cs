/*
 * Checks the life of a texture's pixels: painted by a callback on first read, shared between
 * copies, let go, painted again, or kept packed as runs. Most painters raise a counter, so a test
 * can tell a fresh paint from pixels that were kept. Let-go pixels come back from the painter or
 * from the runs, while pixels that code changed or handed in stay. Solid and Counting build
 * RGBA-sized buffers of four bytes per pixel.
 */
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
        // Sharing must not paint by itself; the first read, through whichever copy, does it for
        // the source and both copies.
        Assert.False(source.IsPainted);
        Assert.False(a.IsPainted);

        Assert.Same(a.Pixels, b.Pixels);
        Assert.Same(source.Pixels, a.Pixels);
        Assert.Equal(1, paints);
        Assert.Equal((false, false, true), (a.Repeat, a.Smooth, a.Anisotropic));
        // The handle belongs to one texture object, so setting it on one copy must not show on the
        // other, although they share pixels.
        a.BackendHandle = "a's upload";
        Assert.Null(b.BackendHandle);
        Assert.Equal("icon", b.Name);
    }

    [Fact]
    public void Readers_on_many_threads_all_get_the_same_pixels()
    {
        var t = new Texture("raced", 64, 64, () => Solid(64, 64, 3));
        var seen = new byte[16][];
        // Every worker writes its own slot of the array, so the test needs no lock; the contended
        // part is the first read of Pixels.
        Parallel.For(0, seen.Length, i => seen[i] = t.Pixels);
        Assert.All(seen, px => Assert.Same(t.Pixels, px));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(15)]
    [InlineData(17)]
    public void A_painter_giving_the_wrong_number_of_bytes_is_a_clear_error_naming_the_texture(int bytes)
    {
        // A 2 by 2 texture needs 16 bytes, so the cases try nothing at all, one byte short and one
        // byte over.
        var t = new Texture("odd", 2, 2, () => new byte[bytes]);
        var e = Assert.Throws<InvalidOperationException>(() => t.Pixels);
        Assert.Contains("'odd'", e.Message);
        Assert.Contains($"{bytes} bytes", e.Message);
    }

    static byte[] Counting(int width, int height, ref int paints)
    {
        paints++;
        var px = new byte[width * height * 4];
        // For a 4 by 2 texture the bytes run 0, 7, 14 up to 31 * 7 = 217, so they all differ and a
        // misplaced byte would show.
        for (int i = 0; i < px.Length; i++) px[i] = (byte)(i * 7);
        return px;
    }

    [Fact]
    public void A_painted_texture_let_go_after_its_upload_paints_the_same_pixels_again_when_read()
    {
        int paints = 0;
        var t = new Texture("lazy", 4, 2, () => Counting(4, 2, ref paints));
        // The copy keeps the expected bytes independent of whatever becomes of the texture's own
        // array once it is let go.
        var first = (byte[])t.Pixels.Clone();

        t.LetGoOfPixels();
        Assert.False(t.IsPainted);
        Assert.Equal(first, t.Pixels);
        Assert.Equal(2, paints);
    }

    [Fact]
    public void Pixels_that_code_changed_or_were_given_are_kept_when_let_go()
    {
        int paints = 0;
        var marked = new Texture("marked", 2, 2, () => Counting(2, 2, ref paints));
        marked.Pixels[0] = 200;
        // Writing into the array goes through no texture method, so MarkChanged is what tells the
        // texture about it. SetPixel below needs no such call.
        marked.MarkChanged();
        var set = new Texture("set", 2, 2, () => Counting(2, 2, ref paints));
        set.SetPixel(1, 1, 1, 2, 3, 4);
        var given = new Texture("given", 2, 2, Solid(2, 2, 5));

        foreach (var t in new[] { marked, set, given }) t.LetGoOfPixels();

        Assert.True(marked.IsPainted && set.IsPainted && given.IsPainted);
        Assert.Equal(200, marked.Pixels[0]);
        // Pixel (1, 1) of a 2-wide texture starts at byte (1 * 2 + 1) * 4 = 12.
        Assert.Equal(new byte[] { 1, 2, 3, 4 }, set.Pixels[12..16]);
        Assert.All(given.Pixels, b => Assert.Equal(5, b));
        // One paint for marked and one for set; a third would mean that letting go had thrown
        // changed pixels away.
        Assert.Equal(2, paints);
    }

    [Fact]
    public void Shared_pixels_are_let_go_by_the_original_only_once_every_copy_has_let_go()
    {
        int paints = 0;
        var source = new Texture("icon", 2, 2, () => Counting(2, 2, ref paints));
        var a = source.Share();
        var b = source.Share();
        var shared = a.Pixels;
        Assert.Same(shared, b.Pixels);

        a.LetGoOfPixels();
        // Letting go twice through the same copy must count once, or it would use up the hold that
        // b still has.
        a.LetGoOfPixels();
        Assert.True(source.IsPainted);
        Assert.True(b.IsPainted);
        // Reading through a takes hold of the pixels again, which is why a has to let go once more
        // below before the source drops them.
        Assert.Same(shared, a.Pixels);
        Assert.Equal(1, paints);

        a.LetGoOfPixels();
        b.LetGoOfPixels();
        Assert.False(source.IsPainted);
        // The old array is still referenced here, so its contents can be compared with the second
        // paint.
        Assert.Equal(shared, b.Pixels);
        Assert.Equal(2, paints);
    }

    [Theory]
    [InlineData("flat", true)]
    [InlineData("rows", true)]
    [InlineData("noise", false)]
    [InlineData("one pixel", false)]
    public void Packed_pixels_unpack_to_the_same_bytes_or_are_not_packed_when_they_would_save_little(string pattern, bool packs)
    {
        int w = pattern == "one pixel" ? 1 : 16, h = pattern == "one pixel" ? 1 : 8;
        var px = new byte[w * h * 4];
        // The fixed seed gives the same noise on every run, so whether it packs cannot vary.
        var random = new Random(5);
        for (int i = 0; i < px.Length; i++)
            px[i] = pattern switch { "flat" => 9, "rows" => (byte)(i / (w * 4) * 30), _ => (byte)random.Next(256) };
        // Pack returns null when runs would save too little, as with noise or a single pixel;
        // callers must then keep the plain bytes.
        var runs = PackedPixels.Pack(px);
        Assert.Equal(packs, runs != null);
        if (runs == null) return;
        Assert.Equal(px, PackedPixels.Unpack(runs, px.Length));
        // The runs must cover every pixel exactly: 16 * 8 = 128 in the patterns that pack.
        Assert.Equal(w * h, PackedPixels.Count(runs));
    }

    [Fact]
    public void A_packed_texture_reads_back_its_painted_pixels_without_painting_again_even_after_letting_go()
    {
        int paints = 0;
        var t = new Texture("stripes", 8, 4, () =>
        {
            paints++;
            var px = new byte[8 * 4 * 4];
            // A row is 8 * 4 = 32 bytes, so the integer division gives the row number and the rows
            // hold 0, 50, 100 and 150.
            for (int i = 0; i < px.Length; i++) px[i] = (byte)(i / 32 * 50);
            return px;
        });
        t.Pack();
        Assert.True(t.IsPainted);
        Assert.Equal(1, paints);
        var first = t.Pixels;
        t.LetGoOfPixels();
        Assert.Equal(first, t.Pixels);
        Assert.Equal(1, paints);

        // This painter would return zeros and raise the shared counter, so matching stripes and a
        // count still at 1 prove the pixels came from the adopted runs.
        var adopted = new Texture("adopted", 8, 4, () => { paints++; return new byte[8 * 4 * 4]; });
        adopted.AdoptPacked(PackedPixels.Pack(first)!);
        Assert.Equal(first, adopted.Pixels);
        Assert.Equal(1, paints);
        var e = Assert.Throws<ArgumentException>(() => adopted.AdoptPacked([3u, 0u]));
        Assert.Contains("'adopted'", e.Message);
    }

    [Fact]
    public void Packing_leaves_pixels_that_code_changed_as_they_are()
    {
        var t = new Texture("edited", 4, 4, () => new byte[4 * 4 * 4]);
        t.SetPixel(2, 2, 10, 20, 30, 40);
        t.Pack();
        t.LetGoOfPixels();
        // Pixel (2, 2) of a 4-wide texture starts at byte (2 * 4 + 2) * 4 = 40. A repaint would
        // have left zeros there.
        Assert.Equal(new byte[] { 10, 20, 30, 40 }, t.Pixels[40..44]);
    }

    [Fact]
    public void Copies_of_a_packed_original_unpack_their_own_pixels_and_the_original_stays_packed()
    {
        int paints = 0;
        var source = new Texture("icon", 8, 4, () =>
        {
            paints++;
            var px = new byte[8 * 4 * 4];
            for (int i = 0; i < px.Length; i++) px[i] = (byte)(i / 32 * 40);
            return px;
        });
        var copy = source.Share();
        source.Pack();
        var whole = new byte[8 * 4 * 4];
        // The copy can unpack from the source's runs as long as its own pixels have not been read.
        // Reading them below gives it a plain array, after which the same call returns false.
        Assert.True(copy.TryUnpackInto(whole));

        Assert.Equal(whole, copy.Pixels);
        Assert.False(copy.TryUnpackInto(new byte[whole.Length]));
        var fromSource = new byte[whole.Length];
        Assert.True(source.TryUnpackInto(fromSource));
        Assert.Equal(whole, fromSource);
        Assert.Equal(1, paints);
        // A texture built from given bytes and never packed has no runs to unpack.
        Assert.False(new Texture("given", 1, 1, new byte[4]).TryUnpackInto(new byte[4]));
    }
}
