using SummitRun.Platform.UI;
using static SummitRun.Game.Scenes.UiBuild;
using SummitRun.Game.Art;
using SummitRun.Game.UI;

namespace SummitRun.Game.Scenes;

/// <summary>The finish panel shown on the summit: the climb's time, the best time, the falls and "Climb again".</summary>
public static class FinishBuilder
{
    /// <param name="Panel">The finish panel (its root switches on when the summit is reached).</param>
    /// <param name="ClimbAgainButton">The finish panel's "Climb again" button.</param>
    public sealed record Parts(SummitPanel Panel, UiButton ClimbAgainButton);

    public static Parts Build(Engine engine, Transform parent, UiArt art)
    {
        var (root, _, body) = Popup(engine, "FinishUI", parent, "SUMMIT!", new Vector2(1600, 800), UiTheme.Gold);
        Picture(engine, "Flag", body.Transform, art.Flag, Top, new Vector2(-660, -80), 130);
        Picture(engine, "Star", body.Transform, art.Star, Top, new Vector2(-40, -80), 120);
        Label(engine, "Cheer", body.Transform, "You made it to the top!", UiTheme.LabelSize, Top, new Vector2(-350, -100), new Vector2(600, 70),
            UiTextAlign.Center, UiTheme.Ink, 0);

        // The three figures, popping in one row at a time.
        var rows = Element(engine, "Rows", body.Transform, Centre, new Vector2(-350, 10), new Vector2(800, 300));
        rows.Object.AddComponent(new AnimStartUp());
        var time = Row(engine, rows.Transform, "Time", "CLIMB TIME", 95);
        var best = Row(engine, rows.Transform, "Best", "BEST TIME", 0);
        var falls = Row(engine, rows.Transform, "Falls", "FALLS", -95);

        var badge = Box(engine, "NewBest", body.Transform, Centre, new Vector2(-350, -180), new Vector2(220, 80), UiTheme.Red, 40);
        Label(engine, "Text", badge.Transform, "NEW BEST!", UiTheme.SmallSize, Centre, Vector2.Zero, new Vector2(220, 80));
        badge.Object.AddComponent(new ScaleOnEnable { isSetPos = false, time = 0.4f, setUpdate = true });

        var again = Button(engine, "ClimbAgainButton", body.Transform, Bottom, new Vector2(-350, 40), new Vector2(560, 140), UiTheme.Green,
            UiTheme.GreenDark, art.Play, "CLIMB AGAIN", 60);
        var panel = root.AddComponent(new SummitPanel { timeText = time, bestText = best, fallsText = falls, newBest = badge.Object });
        Splits(engine, body.Transform, panel);
        root.SetActive(false);
        return new Parts(panel, again);
    }

    /// <summary>The splits table on the right: a heading, a row per fifth checkpoint and the summit, and the sum of the best stretches.</summary>
    static void Splits(Engine engine, Transform body, SummitPanel panel)
    {
        const int Rows = 7;
        const float RowHeight = 62f;
        var table = Box(engine, "Splits", body, new Vector2(1f, 0.5f), new Vector2(-40, 20), new Vector2(640, 640), UiTheme.Ink.WithAlpha(0.08f), 30);
        float y = -20f;
        Cells(engine, table.Transform, "Heading", y, "SPLITS", "THIS", "BEST", UiTheme.Ink);
        var rows = new (UiText, UiText, UiText)[Rows];
        for (int i = 0; i < Rows; i++)
        {
            y -= RowHeight;
            rows[i] = Cells(engine, table.Transform, "Split " + i.ToString(System.Globalization.CultureInfo.InvariantCulture), y, "", "", "", UiTheme.PurpleDark);
        }
        y -= RowHeight + 10f;
        var (_, _, sum) = Cells(engine, table.Transform, "SumOfBest", y, "SUM OF BEST", "", "-", UiTheme.Ink);
        panel.splitRows = rows;
        panel.sumOfBestText = sum;
        panel.bestColor = UiTheme.PurpleDark;
        panel.newBestColor = UiTheme.GreenDark;
    }

    static (UiText, UiText, UiText) Cells(Engine engine, Transform table, string name, float y, string a, string b, string c, Color color)
    {
        var row = Element(engine, name, table, Top, new Vector2(0, y), new Vector2(600, 58));
        // Three columns side by side: the checkpoint on the left, this climb in the middle, the best on the right.
        var first = Label(engine, "CheckPoint", row.Transform, a, UiTheme.SmallSize + 6, new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(200, 56),
            UiTextAlign.Left, UiTheme.Ink, 0);
        var second = Label(engine, "This", row.Transform, b, UiTheme.SmallSize + 8, new Vector2(0.5f, 0.5f), new Vector2(10, 0), new Vector2(160, 56),
            UiTextAlign.Right, color, 0);
        var third = Label(engine, "Best", row.Transform, c, UiTheme.SmallSize + 8, new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(160, 56),
            UiTextAlign.Right, color, 0);
        return (first, second, third);
    }

    /// <summary>A caption on the left and its figure on the right.</summary>
    static UiText Row(Engine engine, Transform parent, string name, string caption, float y)
    {
        var row = Box(engine, name, parent, Centre, new Vector2(0, y), new Vector2(760, 84), UiTheme.Ink.WithAlpha(0.08f), 30);
        Label(engine, "Caption", row.Transform, caption, UiTheme.LabelSize, new Vector2(0f, 0.5f), new Vector2(200, 0), new Vector2(360, 70),
            UiTextAlign.Left, UiTheme.Ink, 0);
        return Label(engine, "Value", row.Transform, "00:00", 56, new Vector2(1f, 0.5f), new Vector2(-160, 0), new Vector2(300, 80),
            UiTextAlign.Right, UiTheme.PurpleDark, 0);
    }
}
