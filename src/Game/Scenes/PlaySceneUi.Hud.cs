/*
 * Builds two pieces of the play screen: a bar for the climb's progress and a column of key hints.
 * Each method lays out the boxes and labels, hands the ones its component works on to that
 * component, and attaches it last, when its references are filled in. BuildPlayScreen calls both
 * methods, and the finished components stay reachable through Progress and Hints.
 */
using System.Numerics;
using SummitRun.Game.Art;
using SummitRun.Game.UI;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;

namespace SummitRun.Game.Scenes;

// The play screen's guidance: the climb's progress and the first-play key hints.
public sealed partial class PlaySceneUi
{
    /// <summary>The climb's progress (furthest checkpoint out of the last one, with a bar).</summary>
    public ClimbProgress Progress { get; private set; } = null!;

    /// <summary>The first-play key hints.</summary>
    public KeyHints Hints { get; private set; } = null!;

    void BuildProgress(Engine engine, Transform play, UiArt art)
    {
        var bar = Box(engine, "ClimbProgress", play, TopLeft, new Vector2(470, -40), new Vector2(400, 110), UiTheme.Ink.WithAlpha(0.6f), 55);
        Picture(engine, "Flag", bar.Transform, art.Flag, new Vector2(0f, 0.5f), new Vector2(4, 4), 100);
        // This text and the empty fill below are starting values; ClimbProgress is handed both.
        var label = Label(engine, "Reached", bar.Transform, "0 / 0", 52, new Vector2(0f, 0.5f), new Vector2(110, 16), new Vector2(270, 70), UiTextAlign.Left);
        Box(engine, "Track", bar.Transform, new Vector2(0f, 0f), new Vector2(112, 14), new Vector2(260, 18), UiTheme.Ink.WithAlpha(0.8f), 9);
        // Has the track's place and size and is created after it, so it lies on top. A fill amount
        // of 0.5 would cover 130 of the 260 units.
        var fill = Box(engine, "Fill", bar.Transform, new Vector2(0f, 0f), new Vector2(112, 14), new Vector2(260, 18), UiTheme.Gold, 9);
        fill.FillMethod = UiFillMethod.Horizontal;
        fill.FillAmount = 0f;
        Progress = bar.Object.AddComponent(new ClimbProgress { label = label, fill = fill });
    }

    void BuildHints(Engine engine, Transform play, PlaySceneUiRefs refs)
    {
        (string Key, string What)[] lines =
        [
            ("W A S D", "move"),
            ("SPACE", "jump"),
            ("SHIFT", "sprint"),
            ("DRAG", "look around"),
            ("ESC", "pause"),
        ];
        const float rowHeight = 76f;
        var column = Element(engine, "KeyHints", play, new Vector2(0f, 0.5f), new Vector2(40, 60), new Vector2(480, rowHeight * lines.Length));
        var hints = new KeyHints { player = refs.Player };
        for (int i = 0; i < lines.Length; i++)
        {
            // Centres the rows on the column: five lines give 152, 76, 0, -76 and -152, the first
            // on top. A row is 8 shorter than the step, which leaves the gap.
            float y = rowHeight * (lines.Length - 1) * 0.5f - i * rowHeight;
            var row = Element(engine, "Hint " + lines[i].What, column.Transform, new Vector2(0f, 0.5f), new Vector2(0, y), new Vector2(480, rowHeight - 8));
            row.Object.AddComponent(new UiImage { Color = UiTheme.Ink.WithAlpha(0.55f), CornerRadius = 30 });
            var cap = Box(engine, "Key", row.Transform, new Vector2(0f, 0.5f), new Vector2(8, 0), new Vector2(190, rowHeight - 20), UiTheme.PanelFill, 16);
            Label(engine, "KeyText", cap.Transform, lines[i].Key, UiTheme.SmallSize + 4, Centre, Vector2.Zero, new Vector2(190, rowHeight - 20),
                UiTextAlign.Center, UiTheme.Ink, 0);
            Label(engine, "What", row.Transform, lines[i].What, UiTheme.LabelSize, new Vector2(0f, 0.5f), new Vector2(220, 2), new Vector2(250, rowHeight - 16),
                UiTextAlign.Left);
            // Stored by index, so the rows of KeyHints need a place for every entry of lines. The
            // group lets presses through to whatever lies beneath.
            hints.rows[i] = row.Object.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        }
        Hints = column.Object.AddComponent(hints);
    }
}
