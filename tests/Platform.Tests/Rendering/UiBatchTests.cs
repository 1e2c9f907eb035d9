/*
 * Checks how UI items are regrouped so that items with the same key share a draw without changing
 * what covers what. A batch is used in a fixed order: Clear with the screen size, Begin, quads and
 * End for an item, then Finish, after which Vertices and Draws are read. Quad adds an item whose
 * vertex colour serves as its tag, and Order reads those tags back to recover the drawing order.
 */
using System.Numerics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Platform.Tests.Rendering;

public class UiBatchTests
{
    /// <summary>
    /// Font and Outline share the number 9 and differ in the flag alone, which is enough to make
    /// them separate draws.
    /// </summary>
    static readonly UiBatch.Key Icon = new(7, false), Font = new(9, false), Outline = new(9, true);

    /// <summary>An item of one quad over (x, y, w, h), tagged by its colour.</summary>
    static void Quad(UiBatch b, UiBatch.Key key, uint tag, float x, float y, float w, float h)
    {
        b.Begin(key);
        // V is only called, never turned into a delegate, so capturing the tag allocates nothing;
        // the allocation test depends on that.
        UiVertex V(float px, float py) => new() { Position = new Vector2(px, py), Color = tag };
        b.AddQuad(V(x, y), V(x, y + h), V(x + w, y + h), V(x + w, y));
        b.End();
    }

    /// <summary>The tags in drawing order, one per item.</summary>
    static List<uint> Order(UiBatch b)
    {
        var tags = new List<uint>();
        // Repeated tags in a row collapse into one, so neighbouring items need different tags. An
        // item split apart by another would show up twice.
        foreach (var v in b.Vertices) if (tags.Count == 0 || tags[^1] != v.Color) tags.Add(v.Color);
        return tags;
    }

    [Fact]
    public void Items_apart_share_a_draw_however_the_list_interleaves_them_and_overlapping_ones_keep_their_order()
    {
        var b = new UiBatch();
        b.Clear(1000, 1000);
        // Three buttons: a plate, its icon on it, its label on that.
        for (uint i = 0; i < 3; i++)
        {
            float x = 10 + i * 200;
            // The plates are 150 wide and 200 apart, so buttons never touch. Within a button, the
            // icon and label overlap the plate, and the label lies exactly over its outline, which
            // fixes the four layers expected below.
            Quad(b, new UiBatch.Key(1, false), i * 10 + 1, x, 10, 150, 80);
            Quad(b, Icon, i * 10 + 2, x + 10, 20, 40, 40);
            Quad(b, Outline, i * 10 + 3, x + 60, 20, 80, 30);
            Quad(b, Font, i * 10 + 4, x + 60, 20, 80, 30);
        }
        b.Finish();
        Assert.Equal(new uint[] { 1, 11, 21, 2, 12, 22, 3, 13, 23, 4, 14, 24 }, Order(b));
        Assert.Equal(new[] { new UiBatch.Key(1, false), Icon, Outline, Font }, b.Draws.ToArray().Select(d => d.Key));
        Assert.Equal(b.Vertices.Length, b.Draws.ToArray().Sum(d => d.Count));
    }

    [Fact]
    public void Whatever_the_layout_an_item_is_drawn_after_every_earlier_item_it_overlaps()
    {
        var random = new Random(12345);
        UiBatch.Key[] keys = [Icon, Font, Outline, new(3, false)];
        for (int round = 0; round < 200; round++)
        {
            var b = new UiBatch();
            b.Clear(400, 400);
            var rects = new List<(float X, float Y, float W, float H)>();
            int n = random.Next(1, 40);
            for (int i = 0; i < n; i++)
            {
                // Corners stay below 380 on a 400-wide screen and sizes are at least 1, so every
                // item is partly visible and none may be dropped.
                var r = (X: random.Next(0, 380), Y: random.Next(0, 380), W: random.Next(1, 120), H: random.Next(1, 120));
                rects.Add(r);
                Quad(b, keys[random.Next(keys.Length)], (uint)i, r.X, r.Y, r.W, r.H);
            }
            b.Finish();
            var order = Order(b);
            Assert.Equal(n, order.Distinct().Count());
            var position = new int[n];
            // Turns the order round: position[tag] is the place where that item is drawn. The
            // count checked above ensures that all tags from 0 to n - 1 are present.
            for (int k = 0; k < order.Count; k++) position[order[k]] = k;
            for (int i = 0; i < n; i++)
                for (int j = i + 1; j < n; j++)
                {
                    var (a, c) = (rects[i], rects[j]);
                    // The comparisons are strict, so rectangles that merely share an edge are free
                    // to swap.
                    bool overlap = a.X < c.X + c.W && c.X < a.X + a.W && a.Y < c.Y + c.H && c.Y < a.Y + a.H;
                    if (overlap) Assert.True(position[i] < position[j], $"round {round}: item {i} must come before {j}");
                }
            // Every draw is one key, and the draws tile the vertices in order.
            int at = 0;
            foreach (var d in b.Draws)
            {
                // Each draw must begin where the previous one ended, leaving no gap or overlap in
                // the vertices.
                Assert.Equal(at, d.Start);
                at += d.Count;
            }
            Assert.Equal(b.Vertices.Length, at);
        }
    }

    [Fact]
    public void A_frame_like_the_last_allocates_nothing()
    {
        var b = new UiBatch();
        void Frame()
        {
            b.Clear(1000, 1000);
            // Columns are 45 apart but quads are 50 wide, so neighbours in a row overlap and have
            // different keys, which makes the batch do real ordering work.
            for (uint i = 0; i < 300; i++) Quad(b, i % 3 == 0 ? Icon : i % 3 == 1 ? Font : Outline, i, i % 20 * 45, i / 20 * 60, 50, 50);
            b.Finish();
        }
        // A few frames unmeasured first, as the other allocation tests do: with one, a first-time cost sometimes
        // still fell into the count when the whole suite ran on a busy machine.
        for (int i = 0; i < 3; i++) Frame();
        // The counter covers this thread alone, so tests running on other threads do not disturb
        // the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Items_off_the_screen_or_without_triangles_are_dropped()
    {
        var b = new UiBatch();
        b.Clear(100, 100);
        Quad(b, Icon, 1, -50, 10, 40, 40);
        // This quad starts exactly at the bottom edge, y = 100, and so shows nothing; the last
        // one, from 90 to 130, is partly visible and must stay.
        Quad(b, Icon, 2, 10, 100, 40, 40);
        b.Begin(Font);
        b.End();
        Quad(b, Font, 3, 90, 90, 40, 40);
        b.Finish();
        Assert.Equal(new uint[] { 3 }, Order(b));
        Assert.Equal(1, b.Draws.Length);
    }
}
