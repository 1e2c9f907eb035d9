/*
 * Checks where elements land on the screen and in what order they are drawn. Layout tests set a
 * screen size, build elements and read their screen rectangle straight away, without running a
 * frame; order tests step once and read the draw list. Anchors and offsets have Y pointing up from
 * the bottom-left, while screen rectangles have Y pointing down from the top-left. Sizes are in
 * reference pixels of a 1920×1080 screen and are scaled to the real one.
 */
using System.Numerics;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiLayoutTests
{
    /// <summary>
    /// AnchorAt sets anchor and pivot to the same point, so the offset runs from the screen's
    /// corner to the element's own. Top right: 1920 - 20 - 200 = 1700 across, and -10 upwards is 10
    /// down. Bottom left: the lower edge is at 1080 + 10, so the top is at 990. The scale fits the
    /// tighter side: 2560×1080 and 1920×1440 both keep scale 1.
    /// </summary>
    [Theory]
    // screen, anchor, pivot-at-anchor element of 200×100 at offset (-20, -10) → expected screen rect
    [InlineData(1920, 1080, 1f, 1f, 1700f, 10f, 200f, 100f)]      // top-right at reference size
    [InlineData(960, 540, 1f, 1f, 850f, 5f, 100f, 50f)]           // half size: everything halves
    [InlineData(1920, 1080, 0f, 0f, -20f, 990f, 200f, 100f)]      // bottom-left: offsets go down-left
    [InlineData(2560, 1080, 1f, 1f, 2340f, 10f, 200f, 100f)]      // wider screen: same scale, right edge follows
    [InlineData(1920, 1440, 0.5f, 1f, 840f, 10f, 200f, 100f)]     // taller screen: top-centre stays at the top
    public void Anchored_element_follows_its_anchor_at_each_screen_size(int w, int h, float ax, float ay, float x, float y, float rw, float rh)
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(w, h);
        var rt = f.Element("badge", size: new Vector2(200, 100));
        rt.AnchorAt(new Vector2(ax, ay));
        rt.AnchoredPosition = new Vector2(-20, -10);

        var r = rt.GetScreenRect();

        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(rw, r.Width, 2);
        Assert.Equal(rh, r.Height, 2);
    }

    /// <summary>
    /// Create does the same as the separate steps in the test above, so the top-right numbers must
    /// come out equal. The stretched panel covers the screen, so its corner is the screen's corner.
    /// </summary>
    [Fact]
    public void A_created_element_hangs_under_its_parent_anchored_and_pivoted_at_the_point_it_names()
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(1920, 1080);
        var panel = f.Element("panel").Stretch();

        var badge = RectTransform.Create(f.Engine, "badge", panel.Transform, new Vector2(1f, 1f), new Vector2(-20, -10), new Vector2(200, 100));

        Assert.Equal("badge", badge.Object.Name);
        Assert.Same(panel.Transform, badge.Transform.Parent);
        Assert.Equal(new Vector2(1f, 1f), badge.Pivot);
        var r = badge.GetScreenRect();
        Assert.Equal(1700f, r.X, 2);
        Assert.Equal(10f, r.Y, 2);
        Assert.Equal(200f, r.Width, 2);
        Assert.Equal(100f, r.Height, 2);
    }

    /// <summary>
    /// The inset applies on both sides, so the size shrinks by twice as much. At 1280×720 the scale
    /// is 2/3: 30 becomes 20, and the width is 1280 - 40 = 1240.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f)]
    [InlineData(1280, 720, 2f / 3f)]
    public void Stretched_panel_keeps_its_insets_in_reference_pixels(int w, int h, float scale)
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(w, h);
        var panel = f.Element("panel").Stretch(inset: 30f);

        var r = panel.GetScreenRect();

        Assert.Equal(30f * scale, r.X, 2);
        Assert.Equal(30f * scale, r.Y, 2);
        Assert.Equal(w - 60f * scale, r.Width, 2);
        Assert.Equal(h - 60f * scale, r.Height, 2);
    }

    [Fact]
    public void Parent_rect_is_the_nearest_ancestor_with_a_rect_transform_through_plain_objects()
    {
        var f = new UiFixture();
        var panel = f.Element("panel", size: new Vector2(400, 200));
        panel.AnchoredPosition = new Vector2(300, 0);
        // Has no RectTransform, so the corner element must look past it and anchor to the panel.
        var plain = f.Engine.CreateObject("group", panel.Transform);
        var corner = f.Element("corner", plain.Transform, size: new Vector2(40, 40));
        corner.AnchorAt(new Vector2(1, 1));

        var r = corner.GetScreenRect();

        // Panel centre (1260, 540) → top-right corner (1460, 440); the corner sits inside it, touching it.
        Assert.Equal(1420f, r.X, 2);
        Assert.Equal(440f, r.Y, 2);
        Assert.Equal(40f, r.Width, 2);
    }

    /// <summary>
    /// Scale and rotation of the parent act on the child's offset as well as on its size.
    /// </summary>
    [Fact]
    public void Parent_scale_and_rotation_carry_to_children_about_the_pivot()
    {
        var f = new UiFixture();
        var parent = f.Element("parent", size: new Vector2(200, 200));
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = f.Element("child", parent.Transform, size: new Vector2(10, 10), position: new Vector2(50, 0));

        var c = child.GetScreenRect().Center;

        // 50 to the right, scaled to 100 and turned a quarter anticlockwise: 100 up from the centre of the screen.
        Assert.Equal(960f, c.X, 2);
        Assert.Equal(440f, c.Y, 2);
        // The size doubles from 10 to 20; as the child is square, the quarter turn does not change
        // its width.
        Assert.Equal(20f, child.GetScreenRect().Width, 2);
    }

    /// <summary>
    /// The red channel serves as a label for the elements. The overlay is created first but has a
    /// sort order of 100, so it comes last. A child follows its parent and precedes the parent's
    /// next sibling, and the inactive element is missing from the list.
    /// </summary>
    [Fact]
    public void Draw_order_is_depth_first_with_later_siblings_on_top_and_sorted_layers_last()
    {
        var f = new UiFixture();
        var overlay = f.Element("overlay");
        overlay.Object.AddComponent(new UiLayer { SortOrder = 100 });
        overlay.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.9f, 0, 0) });
        var a = f.Element("a");
        a.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.1f, 0, 0) });
        var a1 = f.Element("a1", a.Transform);
        a1.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.2f, 0, 0) });
        var b = f.Element("b");
        b.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.3f, 0, 0) });
        var hidden = f.Element("hidden", b.Transform);
        hidden.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.5f, 0, 0) });
        hidden.Object.SetActive(false);

        f.Host.Step();

        var list = f.Engine.Ui.DrawList;
        var order = new List<float>();
        for (int i = 0; i < list.Count; i++) order.Add(list[i].Color.R);
        Assert.Equal([0.1f, 0.2f, 0.3f, 0.9f], order);
    }

    /// <summary>
    /// The method only works out the position; assigning it moves the element. Panel and coin use
    /// different anchors and the screen is scaled by 2/3, so a conversion that skipped one of these
    /// would miss the target.
    /// </summary>
    [Fact]
    public void Anchored_position_for_a_screen_point_moves_the_pivot_there()
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(1280, 720);
        var panel = f.Element("panel", size: new Vector2(600, 400), anchor: new Vector2(0, 1));
        var coin = f.Element("coin", panel.Transform, size: new Vector2(20, 20), anchor: new Vector2(0.25f, 0.5f));
        var target = new Vector2(1000, 600);

        coin.AnchoredPosition = coin.AnchoredPositionForScreenPoint(target);

        Assert.Equal(target.X, coin.ScreenPosition.X, 2);
        Assert.Equal(target.Y, coin.ScreenPosition.Y, 2);
    }

    /// <summary>
    /// The layer changes only the drawing order: the tip comes after the HUD, a later root, but is
    /// still placed against the menu. The menu's centre is at (460, 540), so its lower-left corner
    /// is at (260, 740); less half of 50 that gives (235, 715).
    /// </summary>
    [Fact]
    public void Nested_layer_draws_above_later_roots_but_stays_in_its_parent_rect()
    {
        var f = new UiFixture();
        var menu = f.Element("menu", size: new Vector2(400, 400), position: new Vector2(-500, 0));
        menu.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.1f, 0, 0) });
        var tip = f.Element("tip", menu.Transform, size: new Vector2(50, 50), anchor: Vector2.Zero);
        tip.Object.AddComponent(new UiLayer { SortOrder = 5 });
        tip.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.2f, 0, 0) });
        var hud = f.Element("hud");
        hud.Object.AddComponent(new UiImage { Color = new SummitRun.Platform.Core.Color(0.3f, 0, 0) });

        f.Host.Step();

        var list = f.Engine.Ui.DrawList;
        Assert.Equal([0.1f, 0.3f, 0.2f], [list[0].Color.R, list[1].Color.R, list[2].Color.R]);
        Assert.Equal((235f, 715f), (list[2].X, list[2].Y)); // the menu's lower-left corner, less half the tip
    }

    /// <summary>
    /// The user scale multiplies offsets as well as sizes, so the badge grows away from its corner
    /// and stays on the screen. At 0.8 the offset is (16, 8) and the width 160, so X is 1920 - 16 -
    /// 160 = 1744. At 1.5 it is 1920 - 30 - 300 = 1590.
    /// </summary>
    [Theory]
    // user scale → the 200×100 badge at the top-right corner, offset (-20, -10), on a 1920×1080 screen
    [InlineData(1.0f, 1700f, 10f, 200f, 100f)]
    [InlineData(0.8f, 1744f, 8f, 160f, 80f)]
    [InlineData(1.5f, 1590f, 15f, 300f, 150f)]
    public void The_players_interface_size_grows_elements_and_keeps_them_at_their_edge(float userScale, float x, float y, float w, float h)
    {
        var f = new UiFixture();
        f.Engine.Ui.SetScreenSize(1920, 1080);
        f.Engine.Ui.UserScale = userScale;
        var rt = f.Element("badge", size: new Vector2(200, 100));
        rt.AnchorAt(new Vector2(1f, 1f));
        rt.AnchoredPosition = new Vector2(-20, -10);

        var r = rt.GetScreenRect();

        Assert.Equal(x, r.X, 2);
        Assert.Equal(y, r.Y, 2);
        Assert.Equal(w, r.Width, 2);
        Assert.Equal(h, r.Height, 2);
    }
}
