namespace SummitRun.Platform.Core;

/// <summary>
/// Takes over what a frame starts from (its duration and the outside work it runs), so a run can be recorded
/// exactly and played again: set on <see cref="Engine.FrameDriver"/>. Called on the main thread at the very start
/// of every frame, before the main-thread work, the device poll and any component; it may change the pause state,
/// the screen size and the input backend there.
/// </summary>
public interface IFrameDriver
{
    /// <summary>The duration the frame runs with, given what the host measured.</summary>
    float BeginFrame(Engine engine, float realDelta);

    /// <summary>
    /// How many pieces of work queued from other threads this frame runs (they are waited for, up to
    /// <see cref="Engine.MainThreadWaitLimit"/>), or -1 for whatever is queued.
    /// </summary>
    int MainThreadWork { get; }
}
