using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.Platform.Hosting;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>The advert banner at the top and the play screen's own controls, at every interface size and window shape.</summary>
public class BannerClearanceTests
{
    static readonly int[] Percents = [80, 100, 125, 150];
    static readonly (int Width, int Height)[] Shapes = [(1280, 720), (1920, 1080), (1680, 1050), (1024, 768), (2560, 1080)];

    public static TheoryData<int, int, int> SizesAndShapes()
    {
        var data = new TheoryData<int, int, int>();
        foreach (var p in Percents)
            foreach (var (w, h) in Shapes)
                data.Add(p, w, h);
        return data;
    }

    static bool Overlap(UiRect a, UiRect b) => a.X < b.Right && b.X < a.Right && a.Y < b.Bottom && b.Y < a.Bottom;

    [Theory]
    [MemberData(nameof(SizesAndShapes))]
    public void The_banner_covers_none_of_the_players_controls_and_the_controls_keep_clear_of_each_other_on_screen(int percent, int width, int height)
    {
        var (play, presenter) = BannerLayoutTests.ShowingBanner(width, height);
        GameSettings.For(play.Engine).SetUiScale(percent);
        play.Host.RunSeconds(0.5);
        var banner = presenter.BannerObject!.GetComponent<RectTransform>()!.GetScreenRect();

        // Each control with the group it belongs to: the booster column is laid out as one (its slots' labels and
        // badges nest into each other's corners).
        var controls = new List<(string Name, string Group, UiRect Rect)>();
        foreach (var name in new[] { "MoneyBar", "ClimbProgress", "CheckPointButton", "CheckPointCaption", "WheelButton", "ShopButton", "SettingButton" })
            controls.Add((name, name, play.Engine.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect()));
        // The money bar's coin stands out above and to the left of the bar.
        controls.Add(("ic_money", "MoneyBar", play.Engine.Find("ic_money")!.GetComponent<RectTransform>()!.GetScreenRect()));
        var bar = play.Engine.Find("BoosterBar")!.Transform;
        for (int i = 0; i < bar.ChildCount; i++)
        {
            var slot = bar.GetChild(i);
            var button = slot.Find("Button")!;
            foreach (var part in new[] { button, button.Find("Count")!, button.Find("Ads")!, slot.Find("Idle")! })
                controls.Add(($"{slot.Object.Name}/{part.Object.Name}", "BoosterBar", part.Object.GetComponent<RectTransform>()!.GetScreenRect()));
        }

        var wrong = new List<string>();
        for (int i = 0; i < controls.Count; i++)
        {
            var (name, group, r) = controls[i];
            if (r.X < 0f || r.Y < 0f || r.Right > width || r.Bottom > height) wrong.Add($"{name} {r} leaves the screen");
            if (Overlap(r, banner)) wrong.Add($"the banner {banner} covers {name} {r}");
            for (int j = i + 1; j < controls.Count; j++)
                if (controls[j].Group != group && Overlap(r, controls[j].Rect)) wrong.Add($"{name} {r} overlaps {controls[j].Name} {controls[j].Rect}");
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Switching_the_interface_size_back_and_forth_moves_the_row_down_and_back_without_garbage()
    {
        // A bare screen: one control on each side of the top and a column under the right one.
        var host = new HeadlessHost();
        var e = host.Engine;
        e.Ui.SetScreenSize(1280, 720);
        var root = RectTransform.Create(e, "Screen", null, Vector2.Zero, Vector2.Zero, Vector2.Zero).Stretch();
        var topLeft = new Vector2(0f, 1f);
        var topRight = Vector2.One;
        var money = RectTransform.Create(e, "Money", root.Transform, topLeft, new Vector2(40, -40), new Vector2(400, 110));
        var gear = RectTransform.Create(e, "Gear", root.Transform, topRight, new Vector2(-40, -40), new Vector2(430, 130));
        var column = RectTransform.Create(e, "Column", root.Transform, topRight, new Vector2(-40, -220), new Vector2(170, 520));
        var fit = root.Object.AddComponent(new BannerClearance { banner = new Vector2(728, 90), left = [money], right = [gear], boosters = column });
        host.RunFrames(2);
        Assert.Equal((0f, 0f), (fit.LeftDrop, fit.RightDrop));
        Assert.Equal(1f, column.Transform.LocalScale.X);

        void BackAndForth()
        {
            e.Ui.UserScale = 1.5f;
            host.Step();
            e.Ui.UserScale = 1f;
            host.Step();
        }
        BackAndForth();
        e.Ui.UserScale = 1.5f;
        host.Step();
        // At 150 % the canvas is 1280 x 720: both sides step down to 16 under the banner, and the column, 66 lower,
        // shrinks to end 20 above the bottom edge.
        Assert.Equal((66f, 66f), (fit.LeftDrop, fit.RightDrop));
        Assert.Equal(new Vector2(40, -106), money.AnchoredPosition);
        Assert.Equal((720f - 286f - 20f) / 520f, column.Transform.LocalScale.X, 4);

        long allocated = SteadyAllocation.Of(BackAndForth, out long first);
        Assert.True(allocated == 0, $"switching sizes allocated {first} bytes, then {allocated}");
        Assert.Equal((0f, 0f), (fit.LeftDrop, fit.RightDrop));
        Assert.Equal(new Vector2(40, -40), money.AnchoredPosition);
        Assert.Equal(1f, column.Transform.LocalScale.X);
    }
}
