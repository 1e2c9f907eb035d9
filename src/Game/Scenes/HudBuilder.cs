using SummitRun.Game.Art;
using SummitRun.Game.UI;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;

namespace SummitRun.Game.Scenes;

/// <summary>The play screen's guidance: the climb's progress and the first-play key hints.</summary>
public static class HudBuilder
{
    /// <param name="Progress">The climb's progress (furthest checkpoint out of the last one, with a bar).</param>
    /// <param name="Hints">The first-play key hints.</param>
    /// <param name="Split">The split shown for a few seconds at each new checkpoint.</param>
    public sealed record Parts(ClimbProgress Progress, KeyHints Hints, SplitBanner Split);

    public static Parts Build(Engine engine, Transform play, UiArt art, UIManager manager, PlaySceneUiRefs refs) =>
        new(BuildProgress(engine, play, art), BuildHints(engine, play, manager, refs), BuildSplit(engine, play));

    /// <summary>
    /// High in the middle, under the banner and above the character's head: a dark strip with the split, just below
    /// the checkpoint congratulation that shows at the same moment.
    /// </summary>
    static SplitBanner BuildSplit(Engine engine, Transform play)
    {
        float top = BannerRoom + OverlaysBuilder.CongratulationHeight + 10f;
        var strip = Box(engine, "SplitBanner", play, Top, new Vector2(0, -top), new Vector2(760, 120), UiTheme.Ink.WithAlpha(0.7f), 40);
        var group = strip.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        var cp = Label(engine, "CheckPoint", strip.Transform, "CHECKPOINT 0", UiTheme.SmallSize, Top, new Vector2(0, -6), new Vector2(700, 40),
            UiTextAlign.Center, UiTheme.GoldLight, 0);
        var time = Label(engine, "Time", strip.Transform, "0:00.0", 60, new Vector2(0.5f, 0f), new Vector2(-150, 6), new Vector2(320, 70));
        var delta = Label(engine, "Delta", strip.Transform, "", 56, new Vector2(0.5f, 0f), new Vector2(170, 6), new Vector2(320, 70));
        var banner = strip.Object.AddComponent(new SplitBanner
        {
            checkPointText = cp, timeText = time, deltaText = delta, group = group,
            aheadColor = UiTheme.Green, behindColor = UiTheme.Red, levelColor = UiTheme.TextLight,
        });
        strip.Object.SetActive(false);
        return banner;
    }

    static ClimbProgress BuildProgress(Engine engine, Transform play, UiArt art)
    {
        // Under the money bar, clear of the banner at the top.
        var bar = Box(engine, "ClimbProgress", play, TopLeft, new Vector2(40, -165), new Vector2(400, 96), UiTheme.Ink.WithAlpha(0.6f), 48);
        Picture(engine, "Flag", bar.Transform, art.Flag, new Vector2(0f, 0.5f), new Vector2(10, 2), 80);
        var label = Label(engine, "Reached", bar.Transform, "0 / 0", 46, new Vector2(0f, 0.5f), new Vector2(100, 14), new Vector2(280, 60), UiTextAlign.Left);
        Box(engine, "Track", bar.Transform, new Vector2(0f, 0f), new Vector2(102, 14), new Vector2(270, 18), UiTheme.Ink.WithAlpha(0.8f), 9);
        var fill = Box(engine, "Fill", bar.Transform, new Vector2(0f, 0f), new Vector2(102, 14), new Vector2(270, 18), UiTheme.Gold, 9);
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        return bar.Object.AddComponent(new ClimbProgress { label = label, fill = fill });
    }

    static KeyHints BuildHints(Engine engine, Transform play, UIManager manager, PlaySceneUiRefs refs)
    {
        (string Key, string What)[] lines =
        [
            ("W A S D", "move"),
            ("SPACE", "jump"),
            ("SHIFT", "sprint"),
            ("DRAG", "look"),
            ("ESC", "pause"),
        ];
        // A row of key chips along the bottom, between the stick and the jump buttons.
        const float chip = 164f, gap = 10f;
        float width = lines.Length * chip + (lines.Length - 1) * gap;
        var column = Element(engine, "KeyHints", play, Bottom, new Vector2(0, 30), new Vector2(width, 132));
        var hints = new KeyHints { player = refs.Player, uiManager = manager };
        for (int i = 0; i < lines.Length; i++)
        {
            float x = -width * 0.5f + chip * 0.5f + i * (chip + gap);
            var row = Box(engine, "Hint " + lines[i].What, column.Transform, Centre, new Vector2(x, 0), new Vector2(chip, 132), UiTheme.Ink.WithAlpha(0.6f), 26);
            var cap = Box(engine, "Key", row.Transform, Top, new Vector2(0, -10), new Vector2(chip - 20, 56), UiTheme.PanelFill, 14);
            hints.keyLabels[i] = Label(engine, "KeyText", cap.Transform, lines[i].Key, UiTheme.SmallSize, Centre, Vector2.Zero, new Vector2(chip - 20, 56),
                UiTextAlign.Center, UiTheme.Ink, 0);
            Label(engine, "What", row.Transform, lines[i].What, UiTheme.SmallSize + 2, Bottom, new Vector2(0, 8), new Vector2(chip - 8, 56));
            hints.rows[i] = row.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        }
        return column.Object.AddComponent(hints);
    }
}
