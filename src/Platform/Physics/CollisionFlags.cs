namespace SummitRun.Platform.Physics;

/// <summary>Which sides of a character controller touched something during its last move.</summary>
[Flags]
public enum CollisionFlags
{
    /// <summary>The last move touched nothing (in the air, clear of walls).</summary>
    None = 0,
    /// <summary>Touched a wall or a slope too steep to stand on.</summary>
    Sides = 1,
    /// <summary>Touched a ceiling.</summary>
    Above = 2,
    /// <summary>Stood on or landed on ground.</summary>
    Below = 4,
}
