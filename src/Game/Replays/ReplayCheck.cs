
namespace SummitRun.Game.Replays;

/// <summary>
/// Watches a replay as it plays: the checkpoints it reaches, frame by frame, against those of the recording, and
/// whether the course it plays on is the one the recording was made on.
/// </summary>
public sealed class ReplayCheck : IEngineSystem
{
    /// <summary>Farthest a replayed arrival (and the end) may stand from the recorded one, in metres.</summary>
    public const float Tolerance = 1e-4f;

    readonly IReadOnlyList<CheckPointArrival> recorded;
    readonly string recordedCourse;
    readonly ArrivalWatch watch = new();

    /// <summary>A check against <paramref name="recorded"/> arrivals, made on the course <paramref name="recordedCourse"/> ("" when unknown), from the saved checkpoint <paramref name="startCheckPoint"/>.</summary>
    public ReplayCheck(IReadOnlyList<CheckPointArrival> recorded, string recordedCourse, int startCheckPoint)
    {
        this.recorded = recorded;
        this.recordedCourse = recordedCourse;
        watch.StartFrom(startCheckPoint);
    }

    /// <summary>The checkpoints the replay reached so far.</summary>
    public IReadOnlyList<CheckPointArrival> Arrivals => watch.Arrivals;

    /// <summary>True once the play scene is built on a course unlike the recorded one.</summary>
    public bool CourseChanged { get; private set; }

    /// <summary>The first arrival that differs from the recording (frame, checkpoint or place), said once in the log.</summary>
    public int FirstDrift { get; private set; } = -1;

    /// <summary>How the replay compares: the arrivals on their recorded frame and place, and whether all of it (the end included) matched.</summary>
    public (int OnFrame, bool Exact) Result(Vector3 recordedEnd, Vector3 end)
    {
        int same = 0;
        for (int i = 0; i < recorded.Count && i < watch.Arrivals.Count; i++)
            if (Same(recorded[i], watch.Arrivals[i])) same++;
        bool exact = same == recorded.Count && watch.Arrivals.Count == recorded.Count && Vector3.Distance(end, recordedEnd) <= Tolerance;
        return (same, exact);
    }

    static bool Same(CheckPointArrival a, CheckPointArrival b) =>
        a.Frame == b.Frame && a.CheckPoint == b.CheckPoint && Vector3.Distance(a.Position, b.Position) <= Tolerance;

    /// <inheritdoc/>
    public void EndFrame(Engine engine)
    {
        int before = watch.Arrivals.Count;
        watch.EndFrame(engine);
        if (!CourseChanged && recordedCourse.Length > 0 && CourseLayout.Hash is { } now && now != recordedCourse)
        {
            CourseChanged = true;
            Log.Warn("this replay was recorded on another course than this game's: it cannot arrive where it did");
        }
        if (watch.Arrivals.Count > before && FirstDrift < 0)
        {
            int i = watch.Arrivals.Count - 1;
            if (i >= recorded.Count || !Same(recorded[i], watch.Arrivals[i]))
            {
                FirstDrift = i;
                var got = watch.Arrivals[i];
                Log.Warn(i < recorded.Count
                    ? $"replay drifted: checkpoint {got.CheckPoint} on frame {got.Frame} at {got.Position}, recorded {recorded[i].CheckPoint} on frame {recorded[i].Frame} at {recorded[i].Position}"
                    : $"replay drifted: checkpoint {got.CheckPoint} on frame {got.Frame} was never reached in the recording");
            }
        }
    }

    /// <inheritdoc/>
    public void SceneUnloaded(Engine engine) => watch.SceneUnloaded();
}
