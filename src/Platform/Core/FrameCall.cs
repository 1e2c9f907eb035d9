namespace SummitRun.Platform.Core;

/// <summary>Which engine-called method a pass over a component list runs.</summary>
internal enum FrameCall
{
    Frame,
    PhysicsStep,
    LateFrame,
}
