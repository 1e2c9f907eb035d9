/*
 * Stacks three buttons and a hint line on a popup and ties each button straight to a method of the
 * UI manager. The handlers bind to the manager during Build, so it has to exist by then. The
 * returned record hands the caller the panel's root and the buttons.
 */
using SummitRun.Game.Art;
using SummitRun.Game.UI;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;

namespace SummitRun.Game.Scenes;

/// <summary>The pause panel: Resume, Settings, Quit, and a word on Escape.</summary>
public static class PauseBuilder
{
    public sealed record Parts(SceneObject Root, UiButton ResumeButton, UiButton SettingsButton, UiButton QuitButton);

    public static Parts Build(Engine engine, Transform parent, UiArt art, UIManager m)
    {
        var (root, _, body) = Popup(engine, "pausePanel", parent, "PAUSED", new Vector2(820, 720), UiTheme.PurpleDark);
        // The offsets go down by 170 and then 160, more than the 140 and 130 button heights, so
        // the three do not overlap.
        var resume = Button(engine, "ResumeButton", body.Transform, Top, new Vector2(0, -120), new Vector2(600, 140), UiTheme.Green, UiTheme.GreenDark,
            art.Play, "RESUME", 64);
        resume.OnClick.AddListener(m.Resume);
        var settings = Button(engine, "SettingsButton", body.Transform, Top, new Vector2(0, -290), new Vector2(600, 130), UiTheme.Sky, UiTheme.SkyDark,
            art.Gear, "SETTINGS", 56);
        settings.OnClick.AddListener(m.PauseSettings);
        var quit = Button(engine, "QuitButton", body.Transform, Top, new Vector2(0, -450), new Vector2(600, 130), UiTheme.Red, UiTheme.RedDark,
            art.Close, "QUIT", 56);
        quit.OnClick.AddListener(m.QuitGame);
        Label(engine, "Hint", body.Transform, "Esc to carry on · arrows and Enter choose", UiTheme.LabelSize * 0.8f, Bottom, new Vector2(0, 36), new Vector2(760, 60),
            UiTextAlign.Center, UiTheme.Ink, 0);
        // Three of the arguments share a type, so a swapped order would still compile.
        return new Parts(root, resume, settings, quit);
    }
}
