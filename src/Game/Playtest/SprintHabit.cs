namespace SummitRun.Game.Playtest;

/// <summary>How a simulated player sprints.</summary>
public enum SprintHabit
{
    /// <summary>Seldom, where the way needs it, and more often after dying on the stretch.</summary>
    Rarely,

    /// <summary>Where the way needs it.</summary>
    WhereNeeded,

    /// <summary>Where the way needs it and on every long run besides.</summary>
    WhereUseful,
}
