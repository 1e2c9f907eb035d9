namespace SummitRun.Game.Playtest;

/// <summary>Where a simulated player aims the press of a jump.</summary>
public enum JumpAim
{
    /// <summary>The moment its centre reaches the edge.</summary>
    Edge,

    /// <summary>A moment (<see cref="PlaytestSkill.AimLeadSeconds"/>) before its centre reaches the edge.</summary>
    BeforeEdge,

    /// <summary>The take-off point the course was laid out for, the one the autopilot uses.</summary>
    BestPoint,
}
