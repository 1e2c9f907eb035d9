namespace SummitRun.Platform.Core;

/// <summary>Yielded by a routine: resume once this many seconds of game time have passed. May be reused.</summary>
public sealed class WaitSeconds(float seconds)
{
    /// <summary>Seconds of scaled game time; read when the wait is yielded, so changing it affects later yields only.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yielded by a routine: resume once this many seconds of real time have passed, whatever the time scale.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    /// <summary>Seconds of real time; read when the wait is yielded, so changing it affects later yields only.</summary>
    public float Seconds { get; set; } = seconds;
}

/// <summary>Yielded by a routine: resume on the first frame in which the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    /// <summary>Checked once per frame in the routine phase, after the frame methods; true resumes the routine that frame.</summary>
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Yielded by a routine: resume after the next physics step (following the world step and its events).</summary>
public sealed class WaitPhysicsStep
{
    internal WaitPhysicsStep() { }
}

/// <summary>Shared waits.</summary>
public static class Wait
{
    /// <summary>Resume after the next physics step.</summary>
    public static readonly WaitPhysicsStep PhysicsStep = new();

    /// <summary>Resume next frame (same as yielding null).</summary>
    public static readonly object? NextFrame = null;
}

/// <summary>A wait that something else completes (tweens, outside services); the routine resumes the frame after.</summary>
public interface IRoutineWait
{
    /// <summary>True while the routine must keep waiting; read once per frame.</summary>
    bool KeepWaiting { get; }
}
