using SummitRun.Game.Core;

namespace SummitRun.Game.Replays;

/// <summary>
/// Notes each new furthest checkpoint as the frames end, with the frame and the character's position: what a replay
/// is checked against. A new climb (back to checkpoint 0) starts the count again. Allocates nothing per frame.
/// </summary>
public sealed class ArrivalWatch
{
    readonly List<CheckPointArrival> arrivals = new(256);
    Transform? seen;
    int furthest;

    /// <summary>Every arrival so far, in order.</summary>
    public IReadOnlyList<CheckPointArrival> Arrivals => arrivals;

    /// <summary>Where the character stands now (the origin before the play scene).</summary>
    public static Vector3 PlayerPosition => GameManager.instance?.Player?.Transform.Position ?? Vector3.Zero;

    /// <summary>At the end of every frame: a furthest checkpoint that moved on is an arrival.</summary>
    public void EndFrame(Engine engine)
    {
        var game = GameManager.instance;
        if (game == null || ReferenceEquals(game.currentCheckPoint, seen)) return;
        seen = game.currentCheckPoint;
        int index = seen == null ? 0 : Array.IndexOf(game.checkPoints, seen);
        if (index > furthest) arrivals.Add(new CheckPointArrival(engine.Time.FrameCount, index, PlayerPosition));
        furthest = Math.Max(0, index);
    }

    /// <summary>A new scene: the next session object starts from its own checkpoint.</summary>
    public void SceneUnloaded()
    {
        seen = null;
    }

    /// <summary>Starts from the saved furthest checkpoint, as the session object will.</summary>
    public void StartFrom(int checkPoint) => furthest = checkPoint;
}
