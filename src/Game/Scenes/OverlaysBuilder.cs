using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>What lies over the play screen: the congratulation title, the interstitial countdown alert and the notice strip.</summary>
public static class OverlaysBuilder
{
    /// <summary>How tall the checkpoint congratulation is; the split shown at the same moment sits just below it.</summary>
    public const float CongratulationHeight = 240f;

    /// <summary>
    /// The checkpoint congratulation: a title across the top of the screen, just below the banner advert's room and
    /// above the play area, so it never hides the character or the way ahead.
    /// </summary>
    public static SceneObject BuildCongratulation(Engine engine, Transform root, UiArt art)
    {
        var congrat = Element(engine, "congratUI", root, Top, new Vector2(0, -BannerRoom), new Vector2(760, CongratulationHeight));
        congrat.Object.AddComponent(new UiLayer { SortOrder = 15 });
        var glow = congrat.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.3f), CornerRadius = 150 });
        congrat.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        // The title picture takes its own size when it shows; drawn at four fifths of it, it leaves room for the text.
        var title = Picture(engine, "Title", congrat.Transform, art.Titles[0], Centre, new Vector2(0, 28), new Vector2(560, 200));
        title.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Label(engine, "Text", congrat.Transform, "CHECKPOINT!", 60, Bottom, new Vector2(0, 0), new Vector2(760, 76), UiTextAlign.Center, UiTheme.TextLight, 6);
        congrat.Object.AddComponent(new RandomTitle { title = art.Titles, img = glow });
        return congrat.Object;
    }

    /// <summary>
    /// The five seconds before an interstitial offer, large and in the middle of the screen's width, above the
    /// character: a video sign, "Advert in" and the seconds, over a bar that empties. Play goes on beneath it, so it
    /// takes no pointer presses.
    /// </summary>
    public static SceneObject BuildAlert(Engine engine, Transform root, UiArt art, UIManager manager)
    {
        var alert = Element(engine, "AlertInter", root, Centre, new Vector2(0, 290), new Vector2(900, 250));
        alert.Object.AddComponent(new UiLayer { SortOrder = 18 });
        alert.Object.AddComponent(new UiImage { Color = UiTheme.PurpleDark.WithAlpha(0.92f), CornerRadius = 56 });
        alert.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        // The countdown reads its label and fill from the first two children.
        Label(engine, "CDText", alert.Transform, "5s", 130, new Vector2(1f, 0.5f), new Vector2(-50, 22), new Vector2(240, 160), UiTextAlign.Right,
            UiTheme.GoldLight, 8);
        var track = Element(engine, "Fill", alert.Transform, Bottom, new Vector2(0, 26), new Vector2(780, 28));
        track.Object.AddComponent(new UiImage { Color = UiTheme.Gold, CornerRadius = 14, FillMethod = UiFillMethod.Horizontal });
        Picture(engine, "Video", alert.Transform, art.Video, new Vector2(0f, 0.5f), new Vector2(44, 22), 130);
        Label(engine, "Caption", alert.Transform, "Advert in", 96, Centre, new Vector2(-40, 22), new Vector2(440, 140), UiTextAlign.Center,
            UiTheme.TextLight, 8);
        alert.Object.AddComponent(new CDInter { uiManager = manager });
        return alert.Object;
    }

    /// <summary>A strip low on the screen for short news (above every panel, so it reads after an advert closes).</summary>
    public static (SceneObject Root, UiText Text) BuildNotice(Engine engine, Transform root)
    {
        var strip = Element(engine, "Notice", root, Bottom, new Vector2(0, 300), new Vector2(1000, 100));
        strip.Object.AddComponent(new UiLayer { SortOrder = 30 });
        strip.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.8f), CornerRadius = 50 });
        strip.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var text = Label(engine, "Text", strip.Transform, "", UiTheme.LabelSize + 4, Centre, Vector2.Zero, new Vector2(960, 90));
        return (strip.Object, text);
    }
}
