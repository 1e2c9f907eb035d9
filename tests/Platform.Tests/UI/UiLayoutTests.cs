using System.Numerics;
using SummitRun.Platform.UI;

namespace SummitRun.Platform.Tests.UI;

public class UiLayoutTests
{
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
}
