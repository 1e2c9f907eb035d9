using System.Numerics;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>What lies over the play screen: the congratulation title, the interstitial countdown alert and the notice strip.</summary>
public static class OverlaysBuilder
{
    public static SceneObject BuildCongratulation(Engine engine, Transform root, UiArt art)
    {
        var congrat = Element(engine, "congratUI", root, Top, new Vector2(0, -290), new Vector2(760, 300));
        congrat.Object.AddComponent(new UiLayer { SortOrder = 15 });
        var glow = congrat.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.3f), CornerRadius = 150 });
        congrat.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        Picture(engine, "Title", congrat.Transform, art.Titles[0], Centre, new Vector2(0, 30), new Vector2(560, 200));
        Label(engine, "Text", congrat.Transform, "CHECKPOINT!", 72, Bottom, new Vector2(0, 0), new Vector2(760, 100), UiTextAlign.Center, UiTheme.TextLight, 6);
        congrat.Object.AddComponent(new RandomTitle { title = art.Titles, img = glow });
        return congrat.Object;
    }

    public static SceneObject BuildAlert(Engine engine, Transform root, UiArt art, UIManager manager)
    {
        // Below the top banner.
        var alert = Element(engine, "AlertInter", root, Top, new Vector2(0, -130), new Vector2(560, 130));
        alert.Object.AddComponent(new UiLayer { SortOrder = 18 });
        alert.Object.AddComponent(new UiImage { Color = UiTheme.PurpleDark, CornerRadius = 65 });
        // The countdown reads its label and fill from the first two children.
        Label(engine, "CDText", alert.Transform, "5s", 64, new Vector2(1f, 0.5f), new Vector2(-40, 6), new Vector2(140, 90), UiTextAlign.Right);
        var track = Element(engine, "Fill", alert.Transform, Bottom, new Vector2(0, 14), new Vector2(440, 16));
        track.Object.AddComponent(new UiImage { Color = UiTheme.Gold, CornerRadius = 8, FillMethod = UiFillMethod.Horizontal });
        Picture(engine, "Video", alert.Transform, art.Video, new Vector2(0f, 0.5f), new Vector2(30, 6), 90);
        Label(engine, "Caption", alert.Transform, "Advert in", UiTheme.LabelSize, Centre, new Vector2(-10, 6), new Vector2(260, 70));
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
