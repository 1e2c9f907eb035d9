using System.Collections;

namespace SummitRun.Platform.Core;

/// <summary>A running delayed routine or timed call; stop it with <see cref="Stop"/>. Yield it to wait for its end.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner) { Owner = owner; }

    /// <summary>The component that started it.</summary>
    public Component Owner { get; }

    /// <summary>True until the routine finishes, is stopped, or its object goes away.</summary>
    public bool IsRunning { get; internal set; } = true;

    /// <summary>Stops the routine; it never resumes. Safe to call more than once.</summary>
    public void Stop() => IsRunning = false;

    internal IEnumerator? Top;
    internal Stack<IEnumerator>? Outer;
    internal WaitKind Kind;
    internal double Deadline;
    internal Func<bool>? Until;
    internal IRoutineWait? Custom;
    internal RoutineHandle? WaitFor;
    internal long LastFrame = -1;
    internal long LastPhysicsStep = -1;

    // timed calls
    internal Action? Action;
    internal float Period = -1f;
    internal bool IsInvoke => Action != null;
}

internal enum WaitKind : byte
{
    NextFrame,
    Seconds,
    RealSeconds,
    PhysicsStep,
    Until,
    Custom,
    Routine,
}
