using Xunit.Abstractions;
using Xunit.Sdk;

namespace SummitRun.Platform.Tests.Rendering;

/// <summary>
/// Says once, in the run's ordinary output, why the window tests are skipped: the test runner lists a skipped
/// test by name only, so without this line a run with no display would not say what it left out.
/// </summary>
public sealed class NoDisplayNotice
{
    public NoDisplayNotice(IMessageSink diagnostics)
    {
        if (Display.SkipReason is { } reason)
            diagnostics.OnMessage(new DiagnosticMessage("window tests skipped: " + reason));
    }
}
