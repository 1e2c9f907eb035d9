using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Core;

/// <summary>A component that overrides nothing: a routine and timed-call owner.</summary>
public sealed class Quiet : Component;
