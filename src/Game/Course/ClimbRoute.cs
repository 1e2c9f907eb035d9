using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Course;

/// <summary>
/// The way up the course, kept on the course's root object for whoever plays it by itself (the demo, the play
/// benchmark, the climbing tests): every waypoint in order, and where the climb from each checkpoint begins.
/// </summary>
public sealed class ClimbRoute : Component
{
    public List<W> Points = new();
    /// <summary>For checkpoint i, the index of the first waypoint after it.</summary>
    public int[] FromCheckPoint = [];

    /// <summary>The route from checkpoint <paramref name="checkPoint"/> (where a revived or resumed player stands) to the summit.</summary>
    public List<W> From(int checkPoint)
    {
        int start = checkPoint <= 0 || FromCheckPoint.Length == 0 ? 0 : FromCheckPoint[Math.Min(checkPoint, FromCheckPoint.Length - 1)];
        return Points.GetRange(start, Points.Count - start);
    }
}
