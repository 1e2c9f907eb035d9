namespace SummitRun.TestSupport;

/// <summary>Whether window tests can run here.</summary>
public static class Display
{
    /// <summary>Why window tests cannot run here, or null when there is an X display.</summary>
    public static string? SkipReason =>
        string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No X display (DISPLAY is unset): window tests need one, e.g. run under xvfb-run -a -s \"-screen 0 1280x720x24\"."
            : null;
}
