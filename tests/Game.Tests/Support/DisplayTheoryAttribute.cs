namespace SummitRun.Game.Tests.Support;

/// <summary>A theory that opens the game's window; skipped with a clear reason when there is no X display.</summary>
public sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (string.IsNullOrEmpty(System.Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is unset): window tests need one, e.g. run under xvfb-run -a -s \"-screen 0 1280x720x24\".";
    }
}
