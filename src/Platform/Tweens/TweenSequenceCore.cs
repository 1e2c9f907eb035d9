namespace SummitRun.Platform.Tweens;

/// <summary>
/// A tween made of other tweens and callbacks placed on one timeline. The sequence's clock drives its members, which
/// capture their start values when the timeline first reaches them (so a member may continue where the one before
/// left a value). Members' completions run as the timeline passes their ends; callbacks run as it passes them going
/// forward.
/// </summary>
internal sealed class TweenSequenceCore : TweenCore
{
    struct Entry
    {
        public TweenCore? Member;
        public Action? Callback;
        public double At;
        public bool Done;
        /// <summary>The clock went back before this member's start and it was put back to its start once.</summary>
        public bool Rewound;
    }

    readonly List<Entry> entries = new();
    double cursor, lastStart, previousTime;

    internal void Add(TweenCore member, double at, bool moveCursor)
    {
        if (member.Loops < 0) member.Loops = 1;
        Runner.Adopt(member, this);
        entries.Add(new Entry { Member = member, At = at });
        double end = at + member.Delay + member.ActiveLength;
        lastStart = at;
        if (moveCursor) cursor = Math.Max(cursor, end);
        Duration = (float)Math.Max(Duration, end);
    }

    internal void AddCallback(Action callback, double at)
    {
        entries.Add(new Entry { Callback = callback, At = at });
        Duration = (float)Math.Max(Duration, at);
    }

    internal double Cursor => cursor;
    internal double LastStart => lastStart;

    internal void Interval(float seconds)
    {
        cursor += Math.Max(0f, seconds);
        Duration = (float)Math.Max(Duration, cursor);
    }

    internal override bool Targets(object obj)
    {
        if (base.Targets(obj)) return true;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Member is { Alive: true } m && m.Targets(obj)) return true;
        return false;
    }

    protected override void Startup() => previousTime = -1;

    protected override void Apply(float progress)
    {
        double time = progress * Duration;
        bool forward = time > previousTime;
        // A member the clock has gone back before (a new round, or a yoyo playing backwards) is put back to its
        // start once, the latest first, and then left alone until the clock reaches it again: the members before it
        // move the same things in the meantime and must not be overridden by its start values.
        for (int i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.Member is not { Alive: true, Started: true } m || time - e.At >= 0 || e.Rewound) continue;
            m.Seek(0.0);
            e.Done = false;
            e.Rewound = true;
            entries[i] = e;
        }
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            double local = time - e.At;
            if (e.Member is { } m)
            {
                if (!m.Alive || local < 0) continue;
                e.Rewound = false;
                bool finished = m.Seek(local);
                if (finished && !e.Done && forward)
                {
                    e.Done = true;
                    Runner.RunCallback(m.CompletedAction);
                }
                else if (!finished) e.Done = false;
            }
            else if (e.Callback != null)
            {
                if (local >= 0 && !e.Done && forward)
                {
                    e.Done = true;
                    Runner.RunCallback(e.Callback);
                }
                else if (local < 0) e.Done = false;
            }
            entries[i] = e;
        }
        previousTime = time;
    }

    protected override void CycleEnded(bool backward)
    {
        // Play the cycle out to its end so members complete and callbacks run, then start the next one afresh.
        Apply(backward ? 0f : 1f);
        if (!backward && LoopType == LoopType.Restart) previousTime = -1;
    }

    protected override void OnRecycle()
    {
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].Member is { } m && m.Owner == this) Runner.Release(m);
        entries.Clear();
        cursor = lastStart = previousTime = 0;
    }
}
