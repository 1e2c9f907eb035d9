using System.Numerics;
using SummitRun.Game.Core;
using SummitRun.Game.Tests.Support;
using SummitRun.Game.UI;
using SummitRun.LocalServices.Ads;
using SummitRun.Platform.Core;
using SummitRun.Platform.Rendering;
using SummitRun.Platform.UI;

namespace SummitRun.Game.Tests.UI;

/// <summary>The play scene with the window's banner advert at the top of the screen: what must stay clear of it.</summary>
public class BannerLayoutTests
{
    /// <summary>The play scene on a <paramref name="width"/> × <paramref name="height"/> screen, playing, its banner shown.</summary>
    internal static (PlayFixture Play, UiAdPresenter Presenter) ShowingBanner(int width, int height)
    {
        UiAdPresenter? presenter = null;
        var play = new PlayFixture(withAds: true, window: e => presenter = new UiAdPresenter(e));
        play.Engine.Ui.SetScreenSize(width, height);
        play.StartPlaying();
        // Straight into the play scene the facade is not up yet when the session asks for the banner: ask again.
        SummitRun.Game.Services.AdsManager.instance!.ShowBanner();
        play.Host.RunUntil(() => presenter!.BannerObject is { ActiveInHierarchy: true }, 600, "banner shown");
        return (play, presenter!);
    }

    static (PlayFixture Play, UiRect Banner) WithBanner(int width, int height)
    {
        var (play, presenter) = ShowingBanner(width, height);
        var banner = presenter.BannerObject!.GetComponent<RectTransform>()!.GetScreenRect();
        Assert.Equal(0f, banner.Y, 1);
        return (play, banner);
    }

    /// <summary>The highest point on screen of what a popup shows (its shade and the full-screen frames left out).</summary>
    static float TopOfContent(SceneObject popup, Vector2 screen)
    {
        float top = float.MaxValue;
        var stack = new Stack<Transform>();
        stack.Push(popup.Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            if (!t.Object.ActiveInHierarchy) continue;
            for (int i = 0; i < t.ChildCount; i++) stack.Push(t.GetChild(i));
            var rect = t.Object.GetComponent<RectTransform>();
            if (rect == null) continue;
            var r = rect.GetScreenRect();
            if (r.Width >= screen.X - 1f && r.Height >= screen.Y * 0.8f) continue;
            top = MathF.Min(top, r.Y);
        }
        return top;
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1280, 1024)]
    [InlineData(2560, 1080)]
    public void Every_popup_panel_with_its_title_and_close_button_lies_below_the_banner(int width, int height)
    {
        var (play, banner) = WithBanner(width, height);
        var popups = play.Engine.Find("Popups")!.Transform;
        var screen = new Vector2(width, height);
        var wrong = new List<string>();
        int seen = 0;
        for (int i = 0; i < popups.ChildCount; i++)
        {
            var popup = popups.GetChild(i).Object;
            bool was = popup.ActiveSelf;
            popup.SetActive(true);
            play.Host.RunSeconds(0.6); // popped in
            float top = TopOfContent(popup, screen);
            if (top < float.MaxValue) seen++;
            if (top < banner.Bottom) wrong.Add($"{popup.Name} reaches {top:0} px, the banner ends at {banner.Bottom:0}");
            popup.SetActive(was);
        }
        Assert.True(seen >= 8, $"only {seen} popups were measured");
        Assert.Empty(wrong);
    }

    [Fact]
    public void The_checkpoint_congratulation_shows_between_the_banner_and_the_character()
    {
        var (play, banner) = WithBanner(1280, 720);
        play.Host.RunSeconds(2);
        var game = GameManager.instance!;
        game.CheckLastCheckPoint(game.checkPoints[1]);
        var congrat = UIManager.instance!.congratUI!;
        Assert.True(congrat.ActiveSelf);
        play.Host.RunSeconds(1.5);
        var r = congrat.GetComponent<RectTransform>()!.GetScreenRect();
        var camera = play.Engine.FindWithTag("MainCamera")!.GetComponent<Camera>()!;
        var player = play.Engine.FindWithTag("Player")!.Transform.Position;
        var head = camera.WorldToScreenPoint(player + new Vector3(0f, 1.9f, 0f), 1280f, 720f);
        Assert.True(head.Z > 0f && head.Y > 0f && head.Y < 720f, $"the character's head is on screen ({head})");
        Assert.True(r.Y >= banner.Bottom, $"the title starts at {r.Y:0} px, under the banner ending at {banner.Bottom:0}");
        Assert.True(r.Bottom < head.Y, $"the title ends at {r.Bottom:0} px, above the character's head at {head.Y:0}");
        // The split that shows at the same checkpoint stands below the title, and above the head too.
        var split = play.Engine.Objects.First(o => o.Name == "SplitBanner").GetComponent<RectTransform>()!.GetScreenRect();
        Assert.True(split.Y >= r.Bottom && split.Bottom < head.Y, $"split from {split.Y:0} to {split.Bottom:0} px, title ends at {r.Bottom:0}, head at {head.Y:0}");
    }
}
