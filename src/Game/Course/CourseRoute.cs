using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Course;

/// <summary>
/// The way up, written down as the course is built: every pad placed by a stage also says how a player gets onto
/// it (walk on, jump from the near edge, sprint and jump, wait for a ride). The autopilot follows it.
/// </summary>
public sealed class CourseRoute
{
    /// <summary>How far inside the edge of a pad a jump is taken.</summary>
    public const float TakeOffMargin = 0.45f;

    readonly List<W> points = new();
    Vector3 standing;
    Vector2 padMin, padMax;
    // What the route stands on when it moves (a shuttle), and where that thing rests.
    Transform? carrier;
    Vector3 carrierRest;

    public IReadOnlyList<W> Points => points;

    /// <summary>A waypoint written out by hand (a stretch with its own tried route, a gate), in the world unless given from a moving thing.</summary>
    public void Add(W waypoint)
    {
        // A point given from something that moves stays as it is; the route's standing point is left alone then.
        if (waypoint.On != null) { points.Add(waypoint); return; }
        points.Add(waypoint);
        standing = waypoint.Point;
    }

    /// <summary>Where the route stands now (the last point it walked to).</summary>
    public Vector3 Standing => standing;

    /// <summary>The route stands on a pad with this top centre and footprint (no move).</summary>
    public void StandOn(Vector3 top, Vector2 footprint)
    {
        carrier = null;
        standing = top;
        padMin = new Vector2(top.X, top.Z) - footprint / 2f;
        padMax = new Vector2(top.X, top.Z) + footprint / 2f;
    }

    /// <summary>The ground under the route grows to cover another walkable piece (a floor joined to the last one).</summary>
    public void Extend(Vector3 top, Vector2 footprint)
    {
        padMin = Vector2.Min(padMin, new Vector2(top.X, top.Z) - footprint / 2f);
        padMax = Vector2.Max(padMax, new Vector2(top.X, top.Z) + footprint / 2f);
    }

    /// <summary>Run to a point on the ground the route stands on.</summary>
    public void Walk(Vector3 point, bool sprint = false, Func<bool>? until = null)
    {
        points.Add(carrier != null
            ? new W(point - carrierRest, Sprint: sprint, Until: until, On: carrier)
            : new W(point, Sprint: sprint, Until: until));
        standing = point;
    }

    /// <summary>
    /// Jump from the edge of the pad the route stands on towards <paramref name="target"/>, landing on the pad
    /// with that top centre and footprint.
    /// </summary>
    public void Jump(Vector3 target, Vector2 footprint, bool sprint = false, Func<bool>? until = null) =>
        JumpOnto(target, footprint, null, sprint, until);

    /// <summary>
    /// Jump towards <paramref name="target"/>, the top centre of a pad where it rests; when the pad moves
    /// (<paramref name="onto"/>), or the one stood on does, the jump waits until the two are as near as at rest.
    /// </summary>
    public void JumpOnto(Vector3 target, Vector2 footprint, Transform? onto, bool sprint = false, Func<bool>? until = null)
    {
        var takeOff = TakeOff(target);
        var from = carrier;
        var fromRest = carrierRest;
        if (until == null && (from != null || onto != null)) until = WithinReach(from, takeOff - fromRest, takeOff, onto, target);
        points.Add(from != null
            ? new W(takeOff - fromRest, JumpHere: true, Sprint: sprint, Until: until, On: from)
            : new W(takeOff, JumpHere: true, Sprint: sprint, Until: until));
        points.Add(onto != null ? new W(Vector3.Zero, Sprint: sprint, On: onto) : new W(target, Sprint: sprint));
        StandOn(target, footprint);
        if (onto != null) { carrier = onto; carrierRest = target; }
    }

    /// <summary>
    /// True while the landing is no further (nor higher) from the take-off than when both rest: the moment to jump
    /// between things that move.
    /// </summary>
    static Func<bool> WithinReach(Transform? from, Vector3 fromOffset, Vector3 fromRestWorld, Transform? onto, Vector3 ontoRestWorld)
    {
        var rest = ontoRestWorld - fromRestWorld;
        float restReach = new Vector2(rest.X, rest.Z).Length();
        return () =>
        {
            var a = from != null ? from.Position + fromOffset : fromRestWorld;
            var b = onto != null ? onto.Position : ontoRestWorld;
            var d = b - a;
            return new Vector2(d.X, d.Z).Length() <= restReach + 0.2f && d.Y <= rest.Y + 0.15f;
        };
    }

    /// <summary>The point, just inside the edge of the pad stood on, on the line towards <paramref name="target"/>.</summary>
    public Vector3 TakeOff(Vector3 target)
    {
        var from = new Vector2(standing.X, standing.Z);
        var dir = new Vector2(target.X, target.Z) - from;
        float length = dir.Length();
        if (length < 1e-4f) return standing;
        dir /= length;
        // Distance along dir to the pad's edge (slab test against the footprint rectangle).
        float exit = float.MaxValue;
        if (dir.X > 1e-4f) exit = MathF.Min(exit, (padMax.X - from.X) / dir.X);
        if (dir.X < -1e-4f) exit = MathF.Min(exit, (padMin.X - from.X) / dir.X);
        if (dir.Y > 1e-4f) exit = MathF.Min(exit, (padMax.Y - from.Y) / dir.Y);
        if (dir.Y < -1e-4f) exit = MathF.Min(exit, (padMin.Y - from.Y) / dir.Y);
        float along = MathF.Max(0f, exit - TakeOffMargin);
        var at = from + dir * along;
        return new Vector3(at.X, standing.Y, at.Y);
    }

    /// <summary>A copy of the route from the start, for one autopilot.</summary>
    public List<W> ToList() => new(points);
}
