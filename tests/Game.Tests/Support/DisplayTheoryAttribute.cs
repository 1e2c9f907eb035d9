namespace SummitRun.Game.Tests.Support;

/// <summary>A theory that opens the game's window; skipped with a clear reason when there is no X display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (Display.SkipReason is { } reason) Skip = reason;
    }
}
