namespace SummitRun.Platform.Core;

/// <summary>
/// Frame and physics timing. <see cref="Delta"/> is the frame duration during frame callbacks and the physics step
/// duration during physics callbacks. Game time runs at <see cref="Scale"/>; real time ignores it.
/// </summary>
public sealed class GameTime
{
    /// <summary>The fixed physics step, 0.02 s unless changed.</summary>
    public float FixedDelta { get; set; } = 0.02f;

    /// <summary>Largest scaled frame duration that the loop accepts (longer frames are cut, so physics never spirals).</summary>
    public float MaxDelta { get; set; } = 0.25f;

    /// <summary>Multiplier of game time; 0 stops game time, physics and scaled routines.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Duration of the current frame (scaled), or of the physics step inside physics callbacks.</summary>
    public float Delta { get; internal set; }

    /// <summary>Duration of the current frame in real time, ignoring <see cref="Scale"/>.</summary>
    public float UnscaledDelta { get; internal set; }

    /// <summary>Scaled frame duration, whatever phase is running.</summary>
    public float FrameDelta { get; internal set; }

    /// <summary>Game time since the engine started, in seconds.</summary>
    public double Elapsed { get; internal set; }

    /// <summary>Real time since the engine started, in seconds.</summary>
    public double RealElapsed { get; internal set; }

    /// <summary>Game time of the physics simulation (advances by <see cref="FixedDelta"/> per step).</summary>
    public double PhysicsElapsed { get; internal set; }

    /// <summary>Frames started since the engine was made; 1 during the first frame (compare with it to do something once per frame).</summary>
    public long FrameCount { get; internal set; }

    /// <summary>True while physics-step callbacks and the world step run.</summary>
    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsAccumulator;
}
