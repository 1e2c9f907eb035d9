namespace SummitRun.Platform.Tests.Rendering;

/// <summary>A test that needs an X display; skipped with a clear reason when DISPLAY is unset.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    /// <summary>Why window tests cannot run here, or null when there is a display.</summary>
    public static string? SkipReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No X display (DISPLAY is unset): window tests need one, e.g. run under xvfb-run -a -s \"-screen 0 1280x720x24\"."
            : null;

    public DisplayFactAttribute()
    {
        if (SkipReason is { } reason) Skip = reason;
    }
}
