/*
 * Builds the loading screen as one tree of UI objects under a stretched canvas root. The advert
 * services are set up first, then come the backdrop, the rays, the logo group and the progress
 * bar. The LoadingScene component goes on the root last, because it is handed the finished rays,
 * logo, bar and fill. Nothing here advances the bar or switches scene.
 */
using SummitRun.Game.Core;
using SummitRun.Platform.UI;
using SummitRun.Game.Services;
using SummitRun.Game.Art;

namespace SummitRun.Game.Scenes;

/// <summary>The loading scene: a sky backdrop, the emblem with its glow, the title and the progress bar.</summary>
public static class LoadingSceneBuilder
{
    public static void Build(Engine engine)
    {
        // The advert facade lives from here on, across scene loads.
        ServiceScene.BuildAds(engine);
        var root = engine.CreateObject("Loading Canvas");
        root.AddComponent(new RectTransform().Stretch());
        var sky = engine.CreateObject("Backdrop", root.Transform);
        sky.AddComponent(new RectTransform().Stretch());
        sky.AddComponent(new UiImage { Texture = Pictures.Gradient("LoadingSky", new Color(0.36f, 0.62f, 0.95f), new Color(0.80f, 0.92f, 1f)) });

        // The rays are a sibling of the logo, not its child, so either can be moved, turned or
        // scaled without the other. Both use the same offset of 90, which keeps them on one
        // centre.
        var effect = engine.CreateObject("Effect", root.Transform);
        effect.AddComponent(new RectTransform { AnchoredPosition = new Vector2(0f, 90f), SizeDelta = new Vector2(900f, 900f) });
        effect.AddComponent(new UiImage { Texture = Pictures.Rays("Rays", 256, 12, new Color(1f, 0.97f, 0.8f, 0.8f)) });

        // This group has no image of its own. It carries the emblem and the title, so a change to
        // its transform moves both together.
        var logo = engine.CreateObject("Logo", root.Transform);
        logo.AddComponent(new RectTransform { AnchoredPosition = new Vector2(0f, 90f), SizeDelta = new Vector2(640f, 520f) });
        var emblem = engine.CreateObject("Emblem", logo.Transform);
        emblem.AddComponent(new RectTransform { AnchoredPosition = new Vector2(0f, 60f), SizeDelta = new Vector2(420f, 420f) });
        emblem.AddComponent(new UiImage { Texture = Pictures.Mountain("Emblem", 256) });
        var title = engine.CreateObject("Title", logo.Transform);
        title.AddComponent(new RectTransform { AnchoredPosition = new Vector2(0f, -210f), SizeDelta = new Vector2(900f, 140f) });
        title.AddComponent(new UiText { Text = "SUMMIT RUN", FontSize = 110f, Color = Color.White, Outline = 6f, OutlineColor = new Color(0.16f, 0.26f, 0.5f) });

        var loading = engine.CreateObject("Loading", root.Transform);
        // Both anchors sit at the middle of the bottom edge, so the bar keeps its 900 by 46 size
        // and its distance from that edge whatever the screen's height.
        loading.AddComponent(new RectTransform { AnchorMin = new Vector2(0.5f, 0f), AnchorMax = new Vector2(0.5f, 0f), AnchoredPosition = new Vector2(0f, 150f), SizeDelta = new Vector2(900f, 46f) });
        loading.AddComponent(new UiImage { Color = new Color(0.1f, 0.18f, 0.35f, 0.55f), CornerRadius = 23f });
        var fill = engine.CreateObject("Fill", loading.Transform);
        // The fill is inset by 6 on each side, and its corner radius of 17 is the bar's 23 less
        // that 6, so the two curves stay parallel. Change the three numbers together.
        fill.AddComponent(new RectTransform().Stretch(6f));
        // The fill starts at zero, so the bar is empty until something raises FillAmount through
        // the reference passed on below.
        var fillImg = fill.AddComponent(new UiImage { Color = new Color(1f, 0.78f, 0.2f), CornerRadius = 17f, FillMethod = UiFillMethod.Horizontal, FillAmount = 0f });
        var label = engine.CreateObject("Label", loading.Transform);
        label.AddComponent(new RectTransform { AnchoredPosition = new Vector2(0f, 60f), SizeDelta = new Vector2(600f, 60f) });
        label.AddComponent(new UiText { Text = "Loading…", FontSize = 40f, Color = Color.White, Outline = 3f, OutlineColor = new Color(0.16f, 0.26f, 0.5f) });

        root.AddComponent(new LoadingScene { Effect = effect.Transform, Logo = logo.Transform, loading = loading, fillImg = fillImg });
    }
}
