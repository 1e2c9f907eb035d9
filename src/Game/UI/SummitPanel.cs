using SummitRun.Game.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The finish panel on the summit: this climb's time, the best time, the falls, "Climb again", and a splits table —
/// this climb's time at every fifth checkpoint and at the summit beside the best there, and the sum of the best
/// stretches (the climb the best of every stretch would make).
/// </summary>
public sealed class SummitPanel : Component, IFinishPanel
{
    /// <summary>The table's rows, top down: checkpoint, this climb, best.</summary>
    public (UiText CheckPoint, UiText This, UiText Best)[] splitRows = [];
    public UiText? sumOfBestText;
    /// <summary>The best column's colour, and its colour where this climb set the best.</summary>
    public Color bestColor = Color.Black, newBestColor = Color.Black;

    public UiText? timeText;
    public UiText? bestText;
    public UiText? fallsText;
    /// <summary>Shown when this climb was the fastest yet.</summary>
    public SceneObject? newBest;

    /// <summary>Fills the labels for a finished climb.</summary>
    public void Show(float climbSeconds, float bestSeconds, int falls, bool isNewBest)
    {
        if (timeText != null) timeText.Text = CurrencyManager.ConvertTime2((int)climbSeconds);
        if (bestText != null) bestText.Text = CurrencyManager.ConvertTime2((int)bestSeconds);
        if (fallsText != null) fallsText.Text = falls.ToString(System.Globalization.CultureInfo.InvariantCulture);
        newBest?.SetActive(isNewBest);
    }

    /// <summary>Every fifth checkpoint and the last one reached get a row, as many as the table has.</summary>
    public void ShowSplits(IReadOnlyList<ClimbSplit> splits, float sumOfBest)
    {
        int row = 0;
        int last = splits.Count > 0 ? splits[^1].CheckPoint : -1;
        for (int i = 0; i < splits.Count && row < splitRows.Length; i++)
        {
            var split = splits[i];
            if (split.CheckPoint % 5 != 0 && split.CheckPoint != last) continue;
            var (cp, mine, best) = splitRows[row++];
            cp.Text = split.CheckPoint == last ? "TOP" : split.CheckPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
            mine.Text = SplitText.Time(split.Seconds);
            best.Text = SplitText.Time(split.Best);
            best.Color = split.Seconds <= split.Best ? newBestColor : bestColor;
            cp.Transform.Parent?.Object.SetActive(true);
        }
        for (; row < splitRows.Length; row++) splitRows[row].CheckPoint.Transform.Parent?.Object.SetActive(false);
        if (sumOfBestText != null) sumOfBestText.Text = sumOfBest > 0f ? SplitText.Time(sumOfBest) : "-";
    }
}
