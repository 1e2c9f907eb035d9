namespace SummitRun.Game.Playtest;

/// <summary>
/// Many simulated climbs at once: climb i plays seed <c>seed + i</c>, each in its own engine on a thread of its
/// own, as many threads as the machine has cores. The results come back in climb order, whatever order the
/// threads finished them in, so the same run gives the same results.
/// </summary>
public sealed class PlaytestRun
{
    public PlaytestRun(PlaytestSkill skill, int climbs, int seed, double minutes)
    {
        Skill = skill;
        Climbs = climbs;
        Seed = seed;
        Minutes = minutes;
    }

    public PlaytestSkill Skill { get; }
    public int Climbs { get; }
    public int Seed { get; }
    public double Minutes { get; }

    /// <summary>The checkpoint every climb starts from (0: a fresh start).</summary>
    public int FromCheckPoint { get; init; }

    /// <summary>Threads to run on (default: every core, never more than there are climbs).</summary>
    public int Threads { get; set; } = System.Environment.ProcessorCount;

    /// <summary>The course as the first climb found it (for the report's map), once that climb is set up.</summary>
    public CourseOutline? Outline { get; private set; }

    /// <summary>Checkpoints of the course, the start and the summit included (read with <see cref="Outline"/>).</summary>
    public int CheckPoints { get; private set; }

    /// <summary>Climbs finished so far (read from any thread).</summary>
    public int Finished => Volatile.Read(ref finished);

    int finished;
    int taken = -1;
    volatile bool stopping;

    /// <summary>Hears of every climb finished, on the thread that played it.</summary>
    public Action<ClimbRecord>? ClimbFinished { get; set; }

    /// <summary>Asks the run to stop: climbs under way end where they are and are left out; no new one starts.</summary>
    public void Stop() => stopping = true;

    /// <summary>True when <see cref="Stop"/> was asked before every climb was done.</summary>
    public bool Stopped { get; private set; }

    /// <summary>The seed climb <paramref name="i"/> plays.</summary>
    public int SeedOf(int i) => unchecked(Seed + i);

    /// <summary>
    /// Plays every climb and returns their records in climb order; when stopped, the climbs finished and the ones
    /// under way (marked <see cref="ClimbRecord.CutShort"/>), none of those not begun.
    /// <paramref name="progress"/>, when given, is called on the calling thread about ten times a second.
    /// </summary>
    public List<ClimbRecord> Run(Action<int>? progress = null)
    {
        var records = new ClimbRecord?[Climbs];
        int threads = Math.Max(1, Math.Min(Threads, Climbs));
        var workers = new Thread[threads];
        Exception? failed = null;
        for (int t = 0; t < threads; t++)
        {
            workers[t] = new Thread(() =>
            {
                try
                {
                    for (int i = Interlocked.Increment(ref taken); i < Climbs && !stopping; i = Interlocked.Increment(ref taken))
                    {
                        var climb = new PlaytestClimb(Skill, SeedOf(i), Minutes, FromCheckPoint);
                        if (i == 0)
                        {
                            Outline = CourseOutline.Read(climb.Engine);
                            CheckPoints = Core.GameManager.instance?.checkPoints.Length ?? 0;
                        }
                        climb.Run(() => stopping);
                        if (!climb.Done)
                        {
                            // Stopped under way: kept, marked as cut short, so what it did is not lost.
                            climb.CutShort();
                            records[i] = climb.Record;
                            break;
                        }
                        records[i] = climb.Record;
                        Interlocked.Increment(ref finished);
                        ClimbFinished?.Invoke(climb.Record);
                    }
                }
                catch (Exception ex)
                {
                    failed ??= ex;
                    stopping = true;
                }
            })
            { IsBackground = true, Name = $"playtest {t}" };
            workers[t].Start();
        }
        foreach (var w in workers)
        {
            while (!w.Join(100)) progress?.Invoke(Finished);
        }
        progress?.Invoke(Finished);
        if (failed != null) throw new InvalidOperationException($"a climb could not be set up: {failed.Message}", failed);
        Stopped = stopping && Finished < Climbs;
        var done = new List<ClimbRecord>(Climbs);
        foreach (var r in records) if (r != null) done.Add(r);
        return done;
    }
}
