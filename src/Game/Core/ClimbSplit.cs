namespace SummitRun.Game.Core;

/// <summary>One line of the splits table: a checkpoint, this climb's time there and the best (0 when none).</summary>
public readonly record struct ClimbSplit(int CheckPoint, float Seconds, float Best);
