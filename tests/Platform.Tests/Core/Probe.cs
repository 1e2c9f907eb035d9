using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tests.Core;

/// <summary>
/// A component that writes every engine call it receives to a shared list as "Id.Call" (physics steps, frames and
/// late frames included), and can run a hook in any of them.
/// </summary>
public class Probe : Component
{
    public required List<string> Calls { get; init; }
    public required string Id { get; init; }

    /// <summary>Runs after the call named by its argument is recorded ("Frame", "Physics", "FirstFrame", ...).</summary>
    public Action<string>? Hook { get; set; }

    public int Frames { get; private set; }

    void Record(string call)
    {
        Calls.Add(Id + "." + call);
        Hook?.Invoke(call);
    }

    protected override void OnCreated() => Record("Created");
    protected override void OnEnabled() => Record("Enabled");
    protected override void OnFirstFrame() => Record("FirstFrame");
    protected override void OnPhysicsStep() => Record("Physics");

    protected override void OnFrame()
    {
        Frames++;
        Record("Frame");
    }

    protected override void OnLateFrame() => Record("Late");
    protected override void OnDisabled() => Record("Disabled");
    protected override void OnDestroyed() => Record("Destroyed");
    protected override void OnApplicationPause(bool paused) => Record(paused ? "Paused" : "Resumed");
}
