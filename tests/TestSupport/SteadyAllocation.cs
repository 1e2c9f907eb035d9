namespace SummitRun.TestSupport;

/// <summary>
/// Bytes that steady work allocates on the calling thread. With the rest of a suite running in the process, the
/// runtime now and then does a few kilobytes of its own work on a test's thread once — seen inside one frame of a
/// window and between frames, with no collection in the window and with tiered compilation off as well, in UI and
/// spline tests alike. Steady work that allocates does so every time it runs, so a run that allocated is run again
/// and only the second count stands: a one-off of the runtime passes, an allocation of the work is still caught.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>The bytes <paramref name="work"/> allocates on this thread (run twice when the first run allocated).</summary>
    public static long Of(Action work, out long firstRun)
    {
        firstRun = Once(work);
        return firstRun == 0 ? 0 : Once(work);
    }

    static long Once(Action work)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
