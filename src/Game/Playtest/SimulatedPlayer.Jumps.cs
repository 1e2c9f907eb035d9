using SummitRun.Game.Course;
using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Playtest;

public sealed partial class SimulatedPlayer
{
    /// <summary>How far along the way a jump's edge is looked for (metres).</summary>
    const float EdgeSearch = 3f;

    // The jump being run up to: planned once it becomes the waypoint made for.
    bool planned;
    // Reached the take-off point (within the arrive radius); the run goes on towards the landing from here.
    bool reached;
    // The waited-for moment came (or nothing is waited for).
    bool waitDone;
    // Seconds of play when the centre crossed the point the press is aimed at (−1: not yet).
    float crossedAt;
    // The drawn take-off error (seconds, positive late) and heading error (degrees) of this jump.
    float takeOffError, headingError;
    // Where the press is aimed, as metres beyond the take-off point along the way to the landing.
    float aimAlong;
    bool pressed, airborne;
    // Where the jump left from, for its heading error.
    Vector3 flightFrom;

    /// <summary>
    /// Every jump pressed, measured from this player's own input and position: when its centre reached the point
    /// the press was aimed at (seconds of play; extrapolated at its speed when pressed before getting there) and
    /// when jump was pressed.
    /// </summary>
    public readonly List<(float Aimed, float Pressed)> Jumps = new();

    void ResetJump()
    {
        planned = reached = waitDone = pressed = false;
        crossedAt = -1f;
        ResetWait();
    }

    void PlanJump(Vector3 takeOff, Vector3 landing)
    {
        planned = true;
        takeOffError = Normal(Skill.TakeOffSigmaSeconds);
        headingError = Normal(Skill.HeadingSigmaDegrees);
        float edge = EdgeAhead(takeOff, landing);
        float speed = sprintHere ? controller!.SprintSpeed : controller!.MoveSpeed + controller.runSkin;
        aimAlong = Skill.Aim switch
        {
            JumpAim.Edge => edge,
            JumpAim.BeforeEdge => edge - Skill.AimLeadSeconds * speed,
            _ => -ArriveRadius,
        };
    }

    /// <summary>
    /// How far beyond <paramref name="takeOff"/>, on the way to <paramref name="landing"/>, the ground ends or
    /// something too high to run into stands (what a player sees of the edge); the course's own margin when neither
    /// is found.
    /// </summary>
    float EdgeAhead(Vector3 takeOff, Vector3 landing)
    {
        var dir = Level(landing - takeOff);
        var mask = controller!.GroundLayers;
        var physics = Engine.Physics;
        float wall = EdgeSearch;
        if (physics.Raycast(takeOff + new Vector3(0f, 0.35f, 0f), dir, out var w, EdgeSearch, mask)) wall = w.Distance - 0.3f;
        for (float d = 0.05f; d < MathF.Min(wall, EdgeSearch); d += 0.05f)
        {
            var from = takeOff + dir * d + new Vector3(0f, 0.3f, 0f);
            if (!physics.Raycast(from, -Vector3.UnitY, out var hit, 0.9f, mask) || hit.Object.CompareTag("YouDead")) return d - 0.025f;
        }
        return wall < EdgeSearch ? wall : CourseRoute.TakeOffMargin;
    }

    static Vector3 Level(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : -Vector3.UnitZ;
    }

    float LevelSpeed
    {
        get
        {
            var v = controller!.Speed;
            return MathF.Max(0.3f, v);
        }
    }

    /// <summary>The run up to a jump: to the take-off point, waiting there if the way says so, then on until the press.</summary>
    void RunUp(Vector3 p, W wp)
    {
        var takeOff = Target(wp);
        var landing = Target(route[next + 1]);
        if (!planned) PlanJump(takeOff, landing);
        var dir = Level(landing - takeOff);
        float dist = new Vector2(takeOff.X - p.X, takeOff.Z - p.Z).Length();
        bool arrived = dist < ArriveRadius || StuckNear(p, takeOff);

        if (!waitDone)
        {
            if (!arrived)
            {
                // Pressed early by its timing while still on the run-up: a person jumps from wherever it then is.
                // Not where the way waits for something to come: there it stands and watches first.
                if (wp.Until == null && takeOffError < 0f && controller!.Grounded) PressEarly(dist);
                Steer(takeOff, 0f);
                input!.sprint = sprintHere;
                return;
            }
            if (!controller!.Grounded) return;
            if (!WaitedFor(wp)) { Stand(); return; }
            waitDone = true;
        }
        if (arrived) reached = true;

        // Where the press is aimed at, and whether the centre has got there.
        float s = Vector2.Dot(new Vector2(takeOff.X + dir.X * aimAlong - p.X, takeOff.Z + dir.Z * aimAlong - p.Z), new Vector2(dir.X, dir.Z));
        // Held up short of the aim (something in the way): the edge is here.
        bool crossed = Skill.Aim == JumpAim.BestPoint ? arrived || reached : reached && (s <= 0f || stuckFor >= StuckSeconds);
        if (crossed && crossedAt < 0f) crossedAt = Now;
        float v = LevelSpeed;
        bool press = takeOffError >= 0f
            ? crossedAt >= 0f && Now - crossedAt >= takeOffError - 1e-4f
            : crossedAt >= 0f || s / v <= -takeOffError;
        if (!controller!.Grounded && reached)
        {
            // Ran off the edge before pressing: the press still comes when the player meant it, and the game
            // decides whether it is still a jump (a short grace after an edge) or too late.
            if (crossedAt >= 0f && !press)
            {
                Steer(Rotated(takeOff, landing, headingError), 0f);
                input!.sprint = sprintHere;
                return;
            }
            if (press && crossedAt >= 0f)
            {
                Jumps.Add((crossedAt, Now));
                pressed = true;
                input!.jump = true;
            }
            TakeOff(p, press || crossedAt < 0f ? Now : crossedAt + takeOffError, walkedOff: true);
            return;
        }
        if (press)
        {
            float aimed = crossedAt >= 0f ? crossedAt : Now + MathF.Max(0f, s) / v;
            Jumps.Add((aimed, Now));
            pressed = true;
            input!.jump = true;
        }
        // Past the take-off point the run goes on along the way to the landing, turned by the heading error.
        if (reached) Steer(Rotated(takeOff, landing, headingError), 0f);
        else Steer(takeOff, 0f);
        input!.sprint = sprintHere;
    }

    /// <summary>
    /// On the run-up, short of the take-off point by <paramref name="toTakeOff"/> metres: presses jump once the time
    /// left to the aimed point (to the take-off point, then on along the way) is within the drawn early error.
    /// </summary>
    void PressEarly(float toTakeOff)
    {
        float toAim = toTakeOff + aimAlong;
        float v = LevelSpeed;
        if (toAim / v > -takeOffError) return;
        Jumps.Add((Now + MathF.Max(0f, toAim) / v, Now));
        pressed = true;
        input!.jump = true;
    }

    /// <summary><paramref name="landing"/> as aimed at from <paramref name="from"/>, off by <paramref name="degrees"/>.</summary>
    static Vector3 Rotated(Vector3 from, Vector3 landing, float degrees)
    {
        if (degrees == 0f) return landing;
        var d = landing - from;
        float a = degrees * MathUtil.Deg2Rad, c = MathF.Cos(a), sn = MathF.Sin(a);
        return from + new Vector3(d.X * c + d.Z * sn, d.Y, -d.X * sn + d.Z * c);
    }

    void TakeOff(Vector3 p, float pressTime, bool walkedOff)
    {
        if (walkedOff && !pressed)
        {
            float aimed = crossedAt >= 0f ? crossedAt : pressTime;
            Jumps.Add((aimed, pressTime));
        }
        pressed = false;
        airborne = true;
        flightFrom = p;
        next++;
        ResetWait();
        planned = reached = waitDone = false;
        crossedAt = -1f;
        DecideSprint();
    }

    /// <summary>Jump pressed and waiting for the take-off, or in the air towards the landing.</summary>
    void FlyOrTakeOff(Vector3 p)
    {
        if (pressed)
        {
            if (!controller!.Grounded)
            {
                TakeOff(p, Now, walkedOff: false);
                return;
            }
            // Not taken yet (just landed): stop at the edge and keep it pressed until the jump comes.
            input!.jump = true;
            Stand();
            return;
        }
        if (controller!.Grounded && controller.VerticalVelocity <= 0f)
        {
            airborne = false;
            headingError = 0f;
            Play();
            return;
        }
        if (Finished) return;
        var at = Target(route[next]);
        var to = new Vector2(at.X - p.X, at.Z - p.Z);
        // Over the landing in the air: keep going as before until touching down.
        if (to.Length() < ArriveRadius) return;
        Steer(Rotated(flightFrom, at, headingError), 0f);
        input!.sprint = sprintHere;
    }
}
