using SummitRun.Game.Course;
using SummitRun.Game.Player;
using SummitRun.Game.UI;
using SummitRun.Platform.Input;
using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Playtest;

/// <summary>
/// A person at the keyboard, with the limits of a <see cref="PlaytestSkill"/>. It plays only through the player's
/// input holder (stick, jump, sprint) and knows what a player sees: the pads of the way up and how they move (the
/// course's route), where the ground ends in front of it, the answers a quiz gate shows, its own position. It waits
/// for moving things as a person does (watches, then goes after its reaction delay), aims its jumps where its skill
/// says with a take-off and heading error, picks a quiz answer right as often as its skill says, and answers the
/// popups a player meets (the revive offer by watching its advert, every other one by closing it).
/// Split by concern: <c>.Jumps</c> (the run-up and the press), <c>.Gates</c> (quiz answers), <c>.Popups</c>.
/// </summary>
public sealed partial class SimulatedPlayer : Component
{
    /// <summary>How near a waypoint counts as reached (as the autopilot's).</summary>
    public const float ArriveRadius = 0.45f;

    public PlaytestSkill Skill = PlaytestSkill.Newcomer;
    public ClimbRoute? Route;

    /// <summary>Seed of this player's own chances (its errors and choices); the game's randomness is the engine's.</summary>
    public int Seed = 1;

    SeededRandom random = new(1);
    PlayerInputState? input;
    ThirdPersonController? controller;
    SceneObject? camera;
    Platform.Physics.CharacterController? capsule;
    List<W> route = new();
    int next;
    bool wasDead;
    int deathsOnLeg;
    int legOfDeaths = -1;

    // Waiting at a point for what the route waits for: when it was first seen to have come (−1: not yet).
    float cameAt = -1f;
    // Standing still after being brought back (or at the start), until this moment of play.
    float holdUntil;
    // Whether to sprint towards the current waypoint (decided once per waypoint).
    bool sprintHere;

    /// <summary>Seconds of play since this player began (the frame clock, adverts included).</summary>
    public float Now { get; private set; }

    /// <summary>Index of the waypoint being made for.</summary>
    public int Next => next;

    /// <summary>True once the last waypoint was reached.</summary>
    public bool Finished => next >= route.Count;

    /// <summary>
    /// Every reaction, measured from this player's own input: when what it waited for had come (something that
    /// moves, or its character back on its feet after a death), in seconds of play, and when its stick moved again.
    /// </summary>
    public readonly List<(float Came, float Went)> Reactions = new();

    protected override void OnFirstFrame()
    {
        random = new SeededRandom(Seed);
        input = GetComponent<PlayerInputState>();
        controller = GetComponent<ThirdPersonController>();
        capsule = GetComponent<Platform.Physics.CharacterController>();
        if (input != null) input.FeedFromControls = false;
        camera = controller?._mainCamera;
        gates = QuizGateView.ReadAll(Engine);
        int from = Engine.Prefs.GetInt(Core.SaveKeys.CheckPoint, Core.SaveKeys.CheckPointDefault);
        StartFrom(from);
        holdUntil = Now + ReactionDelay();
    }

    /// <summary>Every frame: answers popups, then runs, waits and jumps along the route.</summary>
    protected override void OnFrame()
    {
        Now += Time.UnscaledDelta;
        if (input == null || controller == null) return;
        AnswerPopups();
        bool dead = controller.IsDead;
        if (dead && !wasDead) Died();
        if (wasDead && !dead) BroughtBack();
        wasDead = dead;
        var ui = UIManager.instance;
        if (dead || (ui != null && ui.HasModalOpen))
        {
            Release();
            return;
        }
        WatchGates();
        if (Now < holdUntil || Finished)
        {
            Release();
            return;
        }
        if (backAt >= 0f)
        {
            Reactions.Add((backAt, Now));
            backAt = -1f;
        }
        Play();
    }

    void Release()
    {
        input!.move = Vector2.Zero;
        input.sprint = false;
        input.jump = false;
    }

    void StartFrom(int checkPoint)
    {
        stepBackTo = null;
        route = Route != null ? Route.From(checkPoint) : new();
        next = 0;
        airborne = false;
        ResetJump();
        DecideSprint();
    }

    void Died()
    {
        int leg = Engine.Prefs.GetInt(Core.SaveKeys.CheckPoint, Core.SaveKeys.CheckPointDefault);
        if (leg != legOfDeaths) { legOfDeaths = leg; deathsOnLeg = 0; }
        deathsOnLeg++;
        ForgetGateChoice();
    }

    void BroughtBack()
    {
        // Back at the furthest checkpoint (or the start, had it taken the free way back): the way on starts over.
        var at = Transform.Position;
        int best = 0;
        var checkPoints = Core.GameManager.instance?.checkPoints ?? Array.Empty<Transform>();
        float nearest = float.MaxValue;
        for (int i = 0; i < checkPoints.Length; i++)
        {
            float d = Vector3.DistanceSquared(checkPoints[i].Position, at);
            if (d < nearest) { nearest = d; best = i; }
        }
        StartFrom(best);
        holdUntil = Now + ReactionDelay();
        backAt = Now;
    }

    // When the character was last brought back, until its stick moves again (−1: not waiting for that).
    float backAt = -1f;

    bool Near(Vector3 p, Vector3 point) =>
        MathF.Abs(p.Y - point.Y) < 1f && new Vector2(point.X - p.X, point.Z - p.Z).Length() < ArriveRadius;

    void Advance()
    {
        next++;
        ResetJump();
        DecideSprint();
    }

    /// <summary>
    /// Seconds the stick has pushed on the ground without the character getting anywhere (against a wall, say). A
    /// person notices after a moment and takes the point as reached.
    /// </summary>
    float stuckFor;

    /// <summary>Seconds of pushing against something before the point ahead counts as reached.</summary>
    const float StuckSeconds = 0.5f;

    void WatchStuck()
    {
        var v = capsule != null ? capsule.Velocity : Vector3.Zero;
        bool pushing = input!.move != Vector2.Zero && controller!.Grounded;
        stuckFor = pushing && v.X * v.X + v.Z * v.Z < 0.04f ? stuckFor + Time.Delta : 0f;
    }

    /// <summary>True when stuck near <paramref name="at"/>: a point just out of reach behind something counts as reached.</summary>
    bool StuckNear(Vector3 p, Vector3 at) =>
        stuckFor >= StuckSeconds && new Vector2(at.X - p.X, at.Z - p.Z).Length() < ArriveRadius + 0.6f;

    void Play()
    {
        WatchStuck();
        var p = Transform.Position;
        if (!airborne && !pressed && StepBack(p)) return;
        // Carried ahead (a teleport, a ride): already at the next point, so this one is done.
        if (!pressed && !airborne && next + 1 < route.Count && Near(p, Target(route[next + 1]))) Advance();
        if (Finished) { Release(); return; }
        var wp = route[next];
        if (airborne || pressed) { FlyOrTakeOff(p); return; }
        if (wp.JumpHere && next + 1 < route.Count) { RunUp(p, wp); return; }
        var at = Target(wp);
        var to = new Vector2(at.X - p.X, at.Z - p.Z);
        if (to.Length() < ArriveRadius || StuckNear(p, at))
        {
            // A point counts once stood on: over it in the air, keep going as before until touching down.
            if (!controller!.Grounded) return;
            if (!WaitedFor(wp)) { Stand(); return; }
            Advance();
            return;
        }
        Steer(at, 0f);
        input!.sprint = sprintHere;
    }

    /// <summary>
    /// True once what the waypoint waits for has come and this player has seen it (its reaction delay later). It
    /// watches, then goes: something that has come and gone again meanwhile does not stop it.
    /// </summary>
    bool WaitedFor(W wp)
    {
        if (wp.Until == null) return true;
        if (GateRoundOver(wp)) return false;
        if (cameAt < 0f)
        {
            bool come = wp.Until() && !Barred(wp);
            if (!watching)
            {
                // Seen coming on the way there: no need to stop, it goes on at once.
                watching = true;
                if (come)
                {
                    cameAt = reactionDue = Now;
                    reactionLogged = true;
                    return true;
                }
            }
            if (!come)
            {
                waitedFor += Time.UnscaledDelta;
                if (waitedFor > PatienceSeconds) GiveUpWaiting();
                return false;
            }
            cameAt = Now;
            reactionDue = Now + ReactionDelay();
        }
        if (Now < reactionDue) return false;
        if (!reactionLogged)
        {
            Reactions.Add((cameAt, Now));
            reactionLogged = true;
        }
        return true;
    }

    float reactionDue;
    bool reactionLogged, watching;

    void ResetWait()
    {
        cameAt = -1f;
        waitedFor = 0f;
        watching = reactionLogged = false;
    }

    /// <summary>
    /// Seconds of waiting for something that does not come before a player decides it has gone wrong (stood in the
    /// wrong place for a gate to start, say) and goes back to its checkpoint to take the stretch again.
    /// </summary>
    public const float PatienceSeconds = 25f;

    float waitedFor;

    /// <summary>Times this player gave up waiting and took the stretch again from its checkpoint.</summary>
    public int GaveUp { get; private set; }

    void GiveUpWaiting()
    {
        GaveUp++;
        ForgetGateChoice();
        int furthest = Engine.Prefs.GetInt(Core.SaveKeys.CheckPoint, Core.SaveKeys.CheckPointDefault);
        StartFrom(furthest);
        holdUntil = Now + ReactionDelay();
    }

    void Stand()
    {
        input!.move = Vector2.Zero;
        input.sprint = false;
    }

    /// <summary>Holds the stick towards <paramref name="at"/>, turned by <paramref name="headingError"/> degrees.</summary>
    void Steer(Vector3 at, float headingError)
    {
        var p = Transform.Position;
        var to = new Vector2(at.X - p.X, at.Z - p.Z);
        if (to.LengthSquared() < 1e-8f) { Stand(); return; }
        float worldAngle = MathF.Atan2(to.X, to.Y) + headingError * MathUtil.Deg2Rad;
        float cameraYaw = camera != null ? camera.Transform.EulerAngles.Y * MathUtil.Deg2Rad : 0f;
        float a = worldAngle - cameraYaw;
        input!.move = new Vector2(MathF.Sin(a), MathF.Cos(a));
    }

    /// <summary>Sprint towards the current waypoint or not, as the skill's habit has it.</summary>
    void DecideSprint()
    {
        if (next >= route.Count) { sprintHere = false; return; }
        var wp = route[next];
        bool needed = wp.Sprint;
        sprintHere = Skill.Sprint switch
        {
            SprintHabit.Rarely => needed && random.Value < MathF.Min(0.9f, 0.25f + 0.25f * deathsOnLeg),
            SprintHabit.WhereNeeded => needed,
            _ => needed || LongRun(wp),
        };
    }

    /// <summary>A run on the ground long enough for sprinting to pay, ending where no jump is taken.</summary>
    bool LongRun(W wp)
    {
        if (wp.JumpHere || wp.Until != null || wp.On != null) return false;
        if (next > 0 && route[next - 1].JumpHere) return false;
        var from = next > 0 ? route[next - 1].Where : Transform.Position;
        var at = wp.Where;
        return MathF.Abs(at.Y - from.Y) < 0.3f && new Vector2(at.X - from.X, at.Z - from.Z).Length() > 5f;
    }

    /// <summary>A reaction delay, drawn evenly from the skill's range.</summary>
    float ReactionDelay() =>
        MathF.Max(0f, Skill.ReactionSeconds + (Skill.ReactionSpreadSeconds > 0f ? random.Range(-Skill.ReactionSpreadSeconds, Skill.ReactionSpreadSeconds) : 0f));

    /// <summary>A normal draw (mean 0, σ <paramref name="sigma"/>), from two even ones.</summary>
    float Normal(float sigma)
    {
        if (sigma <= 0f) return 0f;
        float u1 = 1f - random.Value, u2 = random.Value;
        return sigma * MathF.Sqrt(-2f * MathF.Log(u1)) * MathF.Cos(2f * MathF.PI * u2);
    }
}
