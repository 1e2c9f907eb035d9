
namespace SummitRun.Game.Core;

/// <summary>The panel that shows a finished climb.</summary>
public interface IFinishPanel
{
    /// <summary>The panel's object, opened as a modal and closed for the next climb.</summary>
    SceneObject Object { get; }

    /// <summary>Fills the panel with the climb's time, the best time and the falls.</summary>
    void Show(float climbSeconds, float bestSeconds, int falls, bool isNewBest);

    /// <summary>Fills the splits table: this climb's time at each checkpoint beside the best, and the sum of the best stretches (0: not known yet).</summary>
    void ShowSplits(IReadOnlyList<ClimbSplit> splits, float sumOfBest);
}
