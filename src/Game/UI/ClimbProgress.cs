using SummitRun.Game.Core;
using SummitRun.Platform.UI;

namespace SummitRun.Game.UI;

/// <summary>
/// The climb's progress on the play screen (the height meter): the furthest checkpoint reached out of the course's
/// last one, as "3 / 7", with a small bar that fills as the climb goes on. The start (checkpoint 0) is nothing done.
/// </summary>
public sealed class ClimbProgress : Component
{
    /// <summary>Shows "reached / last".</summary>
    public UiText? label;

    /// <summary>The bar's fill, from 0 at the start to 1 at the last checkpoint.</summary>
    public UiImage? fill;

    int shownReached = -1, shownLast = -1;

    /// <summary>The session whose furthest checkpoint is shown.</summary>
    public GameManager? gameManager;

    /// <summary>The furthest checkpoint shown now.</summary>
    public int Reached => shownReached;

    /// <summary>The last checkpoint of the course, as shown.</summary>
    public int Last => shownLast;

    /// <summary>Follows the session's furthest checkpoint; the label's text changes only when the numbers do.</summary>
    protected override void OnLateFrame()
    {
        var game = gameManager;
        if (game == null) return;
        int last = Math.Max(0, game.checkPoints.Length - 1);
        int reached = game.currentCheckPoint == null ? 0 : Math.Max(0, Array.IndexOf(game.checkPoints, game.currentCheckPoint));
        if (reached == shownReached && last == shownLast) return;
        shownReached = reached;
        shownLast = last;
        if (label != null) label.Text = Text(reached, last);
        if (fill != null) fill.FillAmount = last > 0 ? reached / (float)last : 0f;
    }

    static string Text(int reached, int last) =>
        reached.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / " + last.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
