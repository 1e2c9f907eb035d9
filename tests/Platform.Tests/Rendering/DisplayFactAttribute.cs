namespace SummitRun.Platform.Tests.Rendering;

/// <summary>A test that needs an X display; skipped with a clear reason when DISPLAY is unset.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (Display.SkipReason is { } reason) Skip = reason;
    }
}
