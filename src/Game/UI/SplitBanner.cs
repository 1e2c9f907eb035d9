using SummitRun.Game.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The split at a checkpoint, high on the play screen clear of the character: the checkpoint, the time of the climb
/// there, and its difference from the best there (green when ahead, red when behind; nothing on a first time). It
/// shows for <see cref="showSeconds"/> and fades out over the last half second.
/// </summary>
public sealed class SplitBanner : Component, ISplitDisplay
{
    public UiText? checkPointText;
    public UiText? timeText;
    public UiText? deltaText;
    public CanvasGroup? group;
    /// <summary>The difference's colour ahead of the best, behind it, and level with it.</summary>
    public Color aheadColor = Color.Green, behindColor = Color.Red, levelColor = Color.White;
    /// <summary>How long a split stays on the screen.</summary>
    public float showSeconds = 3f;

    float left;

    /// <summary>Seconds the split still shows (0 once it has gone).</summary>
    public float SecondsLeft => left;

    /// <inheritdoc/>
    public void ShowSplit(int checkPoint, float seconds, float? best)
    {
        if (checkPointText != null) checkPointText.Text = "CHECKPOINT " + checkPoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (timeText != null) timeText.Text = SplitText.Time(seconds);
        if (deltaText != null)
        {
            if (best is { } b)
            {
                float delta = seconds - b;
                deltaText.Text = SplitText.Delta(delta);
                deltaText.Color = delta < 0f ? aheadColor : delta > 0f ? behindColor : levelColor;
            }
            else deltaText.Text = "";
        }
        left = showSeconds;
        if (group != null) group.Alpha = 1f;
        Object.SetActive(true);
    }

    /// <summary>Every frame while shown: counts down and fades out at the end.</summary>
    protected override void OnFrame()
    {
        if (left <= 0f) return;
        left -= Time.UnscaledDelta;
        if (group != null) group.Alpha = Math.Clamp(left / 0.5f, 0f, 1f);
        if (left <= 0f) Object.SetActive(false);
    }
}
