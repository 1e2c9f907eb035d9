namespace SummitRun.Platform.Tests.Rendering;

/// <summary>A test that needs an X display; skipped with a clear reason when DISPLAY is unset.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No X display (DISPLAY is unset): window tests need one, e.g. run under xvfb-run -a -s \"-screen 0 1280x720x24\".";
    }
}
