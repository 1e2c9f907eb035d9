namespace SummitRun.Game.Tests.Support;

/// <summary>
/// Tests of the two statics the whole test process still shares (the coin-flight counter and the skin-offer hook):
/// they run alone, after the tests that run side by side, so no other test's flight or popup can reach them.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}
