using SummitRun.Platform.Core;

namespace SummitRun.Platform.Hosting;

/// <summary>Runs the engine in a desktop window.</summary>
public sealed partial class WindowHost
{
}
