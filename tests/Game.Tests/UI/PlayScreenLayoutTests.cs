/*
 * Starts a game in PlayFixture, sets the window size and interface scale, then compares screen
 * rectangles. Each booster slot contributes four parts, and each part is held against the window
 * edges and three named buttons. Faults are gathered as text in one list, so a failing case
 * reports all its collisions together.
 */
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>How the play screen's own buttons share the screen at every window size and interface size.</summary>
public class PlayScreenLayoutTests
{
    [Theory]
    [InlineData(80, 1280, 720)]
    [InlineData(100, 1280, 720)]
    [InlineData(125, 1280, 720)]
    [InlineData(150, 1280, 720)]
    [InlineData(150, 1920, 1080)]
    [InlineData(150, 1024, 768)]
    [InlineData(150, 2560, 1080)]
    public void The_booster_buttons_stay_clear_of_the_round_buttons_along_the_top_and_on_screen(int percent, int width, int height)
    {
        var play = new PlayFixture();
        play.Engine.Ui.SetScreenSize(width, height);
        play.StartPlaying();
        GameSettings.For(play.Engine).SetUiScale(percent);
        // Half a second of frames runs first, so the rectangles are read after the new scale has
        // reached the layout.
        play.Host.RunSeconds(0.5);
        UiRect RectOf(string name) => play.Engine.Find(name)!.GetComponent<RectTransform>()!.GetScreenRect();

        var top = new[] { "WheelButton", "ShopButton", "SettingButton" };
        var wrong = new List<string>();
        var bar = play.Engine.Find("BoosterBar")!.Transform;
        for (int i = 0; i < bar.ChildCount; i++)
        {
            var slot = bar.GetChild(i).Object;
            // The button with its count and advert badges, and the booster's name under it.
            var parts = new[] { slot.Transform.Find("Button")!, slot.Transform.Find("Button")!.Find("Count")!, slot.Transform.Find("Button")!.Find("Ads")!, slot.Transform.Find("Idle")! };
            foreach (var part in parts)
            {
                var r = part.Object.GetComponent<RectTransform>()!.GetScreenRect();
                // Touching an edge is allowed: on a 720 high screen a Bottom of 720 passes and
                // 720.5 fails.
                if (r.Y < 0f || r.Bottom > height || r.X < 0f || r.Right > width)
                    wrong.Add($"{slot.Name}/{part.Object.Name} {r} leaves the {width} x {height} screen");
                foreach (var name in top)
                {
                    var t = RectOf(name);
                    // Two rectangles overlap only if they cross on both axes. The comparisons are
                    // strict, so parts that merely share an edge pass.
                    if (r.X < t.Right && t.X < r.Right && r.Y < t.Bottom && t.Y < r.Bottom)
                        wrong.Add($"{slot.Name}/{part.Object.Name} {r} overlaps {name} {t}");
                }
            }
        }
        Assert.Empty(wrong);
    }
}
