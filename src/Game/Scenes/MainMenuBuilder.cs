/*
 * Builds the main menu as a full-screen layer under the given root and wires its play button to
 * the UI manager. Build returns the layer's root object and the button in a Parts record, so the
 * caller can reach both without searching the tree.
 */
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The main menu: the title, the subtitle and the play button.</summary>
public static class MainMenuBuilder
{
    public sealed record Parts(SceneObject Root, UiButton PlayButton);

    public static Parts Build(Engine engine, Transform root, UiArt art, UIManager manager)
    {
        var menu = Stretch(engine, "MainMenuUI", root);
        // Order 10 is lower than the overlays' 15, 18 and 30, which keeps the menu beneath them.
        menu.Object.AddComponent(new UiLayer { SortOrder = 10 });
        // The tint is also a raycast target across the whole screen, so presses that miss the
        // button land here and not on what lies underneath.
        menu.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.35f), RaycastTarget = true });
        Picture(engine, "Flag", menu.Transform, art.Flag, Top, new Vector2(-560, -150), 150);
        Picture(engine, "Star", menu.Transform, art.Star, Top, new Vector2(560, -170), 130);
        Label(engine, "Title", menu.Transform, "SUMMIT RUN", 150, Top, new Vector2(0, -170), new Vector2(1200, 200), UiTextAlign.Center, UiTheme.Gold, 10);
        Label(engine, "Subtitle", menu.Transform, "Climb all the way to the top!", 52, Top, new Vector2(0, -370), new Vector2(1200, 80));
        var play = Button(engine, "PlayButton", menu.Transform, Centre, new Vector2(0, -250), new Vector2(560, 180), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "PLAY", 90, 50);
        play.OnClick.AddListener(manager.StartGame);
        return new Parts(menu.Object, play);
    }
}
