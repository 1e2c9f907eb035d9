namespace SummitRun.Game.Core;

/// <summary>What shows a split on the play screen as a checkpoint is reached.</summary>
public interface ISplitDisplay
{
    /// <summary>Checkpoint <paramref name="checkPoint"/> was reached after <paramref name="seconds"/> of the climb; <paramref name="best"/> is the best time there before this one (null: the first).</summary>
    void ShowSplit(int checkPoint, float seconds, float? best);
}
