namespace SummitRun.Game.Tests.Support;

/// <summary>
/// Tests of the static the whole test process still shares (the coin-flight counter): they run alone, after the
/// tests that run side by side, so no other test's flight can reach them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}
