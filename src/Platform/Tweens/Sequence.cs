using SummitRun.Platform.Core;

namespace SummitRun.Platform.Tweens;

/// <summary>
/// A handle to a sequence: tweens and callbacks on one timeline (a popup that scales up past full size and then
/// settles). Build it with <see cref="Append"/>, <see cref="Join"/>, <see cref="Insert"/>,
/// <see cref="AppendInterval"/> and <see cref="AppendCallback"/>; set its loops, clock and completion through
/// <see cref="Tween"/> (a sequence converts to a <see cref="Tweens.Tween"/>). Members' own clocks and endless loops
/// are ignored: the sequence drives them, once each. Kill by target finds a sequence through any of its members.
/// </summary>
public readonly struct Sequence : IRoutineWait
{
    readonly TweenSequenceCore? core;
    readonly int version;

    internal Sequence(TweenSequenceCore core)
    {
        this.core = core;
        version = core.Version;
    }

    TweenSequenceCore? Live => core != null && core.Version == version && core.Alive ? core : null;

    /// <summary>The sequence as a tween, for its options, callbacks, kill and waits.</summary>
    public Tween Tween => Live is { } c ? new Tween(c) : default;

    /// <summary>True until the sequence completes or is killed.</summary>
    public bool IsActive => Live != null;

    bool IRoutineWait.KeepWaiting => IsActive;

    /// <summary>The sequence's <see cref="Tween"/> handle, so a sequence can go wherever a tween does (nested, killed, awaited).</summary>
    public static implicit operator Tween(Sequence sequence) => sequence.Tween;

    /// <summary>Puts <paramref name="tween"/> at the end of the timeline.</summary>
    public Sequence Append(Tween tween)
    {
        if (Live is { } c && Member(tween) is { } m) c.Add(m, c.Cursor, moveCursor: true);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        if (Live is { } c && Member(tween) is { } m) c.Add(m, c.LastStart, moveCursor: true);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> at <paramref name="time"/> seconds into the timeline.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (Live is { } c && Member(tween) is { } m) c.Add(m, Math.Max(0f, time), moveCursor: false);
        return this;
    }

    /// <summary>Leaves a pause of <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        Live?.Interval(seconds);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches its current end.</summary>
    public Sequence AppendCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Live is { } c) c.AddCallback(callback, c.Cursor);
        return this;
    }

    /// <summary>Runs <paramref name="callback"/> when the timeline reaches <paramref name="time"/>.</summary>
    public Sequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Live?.AddCallback(callback, Math.Max(0f, time));
        return this;
    }

    TweenCore? Member(Tween tween)
    {
        var m = tween.Core;
        if (m == null || !m.Alive) return null;
        if (m.Owner != null || m == core || m.Started)
            throw new InvalidOperationException("Only a tween that has not started and belongs to no sequence can join a sequence.");
        return m;
    }
}
