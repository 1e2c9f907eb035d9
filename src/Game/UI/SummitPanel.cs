using SummitRun.Game.Core;
using SummitRun.Platform.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>The finish panel on the summit: this climb's time, the best time, the falls, and "Climb again".</summary>
public sealed class SummitPanel : Component, IFinishPanel
{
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
}
