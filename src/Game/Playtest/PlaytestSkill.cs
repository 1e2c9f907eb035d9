namespace SummitRun.Game.Playtest;

/// <summary>
/// The human limits of a simulated player. The three skills come from one table, and <c>docs/playtest.md</c>
/// shows the same one:
///
/// | skill    | reaction delay | aims its jump at        | take-off error | heading error | sprint             | right quiz answer |
/// |----------|----------------|-------------------------|----------------|---------------|--------------------|-------------------|
/// | newcomer | 300 ms ± 80    | centre reaches the edge | σ 120 ms       | σ 6°          | rarely, more after deaths | 60 %       |
/// | casual   | 230 ms ± 50    | 100 ms before the edge  | σ 70 ms        | σ 3°          | where needed       | 75 %              |
/// | expert   | 170 ms ± 30    | the best take-off point | σ 30 ms        | σ 1°          | always where useful | 95 %             |
///
/// A reaction delay is drawn evenly from its range (mean ± spread); take-off and heading errors are normal with
/// the given σ.
/// </summary>
public sealed record PlaytestSkill(
    string Name,
    float ReactionSeconds,
    float ReactionSpreadSeconds,
    JumpAim Aim,
    float AimLeadSeconds,
    float TakeOffSigmaSeconds,
    float HeadingSigmaDegrees,
    SprintHabit Sprint,
    float RightAnswerRate)
{
    public static readonly PlaytestSkill Newcomer = new("newcomer", 0.300f, 0.080f, JumpAim.Edge, 0f, 0.120f, 6f, SprintHabit.Rarely, 0.60f);
    public static readonly PlaytestSkill Casual = new("casual", 0.230f, 0.050f, JumpAim.BeforeEdge, 0.100f, 0.070f, 3f, SprintHabit.WhereNeeded, 0.75f);
    public static readonly PlaytestSkill Expert = new("expert", 0.170f, 0.030f, JumpAim.BestPoint, 0f, 0.030f, 1f, SprintHabit.WhereUseful, 0.95f);

    /// <summary>The three skills, easiest first.</summary>
    public static readonly PlaytestSkill[] All = [Newcomer, Casual, Expert];

    /// <summary>The skill of that name, or null.</summary>
    public static PlaytestSkill? Named(string? name)
    {
        foreach (var s in All) if (s.Name == name) return s;
        return null;
    }

    /// <summary>
    /// The same player without chance: every delay at its mean, no take-off or heading error, the right answer
    /// always. Such an expert must climb as the autopilot does, so the deaths of the others come from their limits.
    /// </summary>
    public PlaytestSkill WithoutNoise() =>
        this with { ReactionSpreadSeconds = 0f, TakeOffSigmaSeconds = 0f, HeadingSigmaDegrees = 0f, RightAnswerRate = 1f };

    /// <summary>True when nothing about this player is left to chance.</summary>
    public bool Noiseless => ReactionSpreadSeconds == 0f && TakeOffSigmaSeconds == 0f && HeadingSigmaDegrees == 0f && RightAnswerRate >= 1f;
}
