using SummitRun.Platform.Rendering;
using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Course;

/// <summary>
/// The quiz gates on the course, from the quiz gate kit, each built along −Z from its start floor inside a closed chamber, and
/// the way through each. A picture gate asks on its big screen; its two answer panels over the lava wait 3.5 m
/// ahead, and the wrong one slides away once the barrier has risen: be on the right one by then, and go on under
/// the screen when it lifts. A door gate counts ten seconds down over three door tiles dealt sums' answers; at zero
/// the two wrong ones drop away and the arch behind them opens for two seconds.
/// </summary>
public static class CourseGates
{
    /// <summary>
    /// A picture gate whose start floor (5 × 4 m) has its top centre at <paramref name="floorTop"/>, joined to the
    /// ground stood on, asking question <paramref name="idQuest"/>; its landing (5 × 5 m) is 10 m on.
    /// </summary>
    public static PuzzleControl PictureGate(this CourseBuilder c, string name, Vector3 floorTop, PuzzleData data, int idQuest)
    {
        var quiz = QuizGateKit.PictureQuiz(c, name, floorTop, data, idQuest);
        c.PictureGates.Add(quiz);
        var marker = c.Engine.CreateObject(name + " Right Answer", c.Root);
        marker.Transform.LocalPosition = floorTop + new Vector3(0f, 0f, -5f);
        var right = marker.AddComponent(new RightAnswer { quiz = quiz });
        var at = marker.Transform;

        // Onto the start floor (the question starts), then to the edge in front of the right panel once the
        // answers are up, over to it, and on to the landing once the wrong one has gone and the screen is up.
        c.Route.Extend(floorTop, new Vector2(5f, 4f));
        c.Walk(floorTop + new Vector3(0f, 0f, 0.6f));
        c.Route.Add(new W(new Vector3(0f, 0f, 3.45f), JumpHere: true, Until: () => right.Decided, On: at));
        c.Route.Add(new W(Vector3.Zero, On: at));
        c.Route.Add(new W(new Vector3(0f, 0f, 0.9f), Until: () => right.Revealed, On: at));
        c.Route.Add(new W(new Vector3(0f, 0f, -0.85f), JumpHere: true, Sprint: true, On: at));
        var landing = floorTop + new Vector3(0f, 0f, -11f);
        c.Route.Add(new W(landing, Sprint: true));
        c.Route.StandOn(floorTop + new Vector3(0f, 0f, -10f), new Vector2(5f, 5f));
        return quiz;
    }

    /// <summary>
    /// A door gate whose start floor (8 × 4 m) has its top centre at <paramref name="floorTop"/>, joined to the
    /// ground stood on; the true door is slot <paramref name="trueSlot"/> (0 left to 2 right); its landing
    /// (8 × 3 m) is 9 m on.
    /// </summary>
    public static WhichDoor DoorGate(this CourseBuilder c, string name, Vector3 floorTop, int trueSlot)
    {
        var gate = QuizGateKit.DoorQuiz(c, name, floorTop, trueSlot, out var labels);
        c.DoorLabels.Add(labels);
        c.Route.Extend(floorTop, new Vector2(8f, 4f));
        c.Walk(floorTop);
        var door = floorTop + new Vector3((trueSlot - 1) * 2.7f, 0f, -5f);
        c.Walk(new Vector3(door.X, floorTop.Y, floorTop.Z - 1.0f));
        c.Route.Jump(door, new Vector2(2.3f, 2.6f));
        var landing = floorTop + new Vector3(0f, 0f, -9f);
        c.Walk(door + new Vector3(0f, 0f, -0.6f));
        c.Route.Jump(landing, new Vector2(8f, 3f), until: () => gate.Transform.LocalScale.X < 0.5f);
        return gate;
    }

    /// <summary>How far the gates' airspace reaches either side of a chamber's middle: further than a balloon can carry anyone round it.</summary>
    public const float AirspaceHalfWidth = 45f;

    /// <summary>How far the gates' airspace reaches above their floors: far over a balloon's whole climb.</summary>
    public const float AirspaceHeight = 150f;

    /// <summary>Below the lava sea, the airspace's floor: no balloon rises from under it.</summary>
    const float AirspaceBottom = -5f;

    /// <summary>
    /// The airspace (<see cref="BalloonAirspace"/>) of a run of gate chambers whose front opening stands at
    /// <paramref name="front"/> (the centre of its floor) and whose last chamber ends at Z <paramref name="backZ"/>.
    /// It starts <paramref name="lead"/> metres ahead of the front: a rider whose balloon pops at its edge may still
    /// glide on for as much as 32 m, so where the way on lies less than that behind the front, the airspace reaches
    /// out that much sooner. Wired to the character and the boosters by the play scene.
    /// </summary>
    public static BalloonAirspace GateAirspace(this CourseBuilder c, string name, Vector3 front, float backZ, float lead = 0f)
    {
        float frontZ = front.Z + lead, top = front.Y + AirspaceHeight;
        var o = c.Engine.CreateObject(name, c.Root);
        o.Transform.LocalPosition = new Vector3(front.X, (AirspaceBottom + top) / 2f, (frontZ + backZ) / 2f);
        var shreds = c.Engine.CreateObject(name + " Pop", c.Root);
        var burst = shreds.AddComponent(new ParticleEffect
        {
            PlayOnEnable = false,
            BurstCount = 24,
            StartColor = new Color(0.95f, 0.25f, 0.35f),
            EndColor = new Color(0.95f, 0.25f, 0.35f, 0f),
            StartSize = 0.18f,
            EndSize = 0.06f,
            StartSpeed = 3f,
            Lifetime = 0.8f,
            Gravity = 5f,
        });
        var airspace = o.AddComponent(new BalloonAirspace
        {
            HalfExtents = new Vector3(AirspaceHalfWidth, (top - AirspaceBottom) / 2f, (frontZ - backZ) / 2f),
            burst = burst,
        });
        c.Airspaces.Add(airspace);
        return airspace;
    }

    /// <summary>The one dealer of sums for every door gate on the course (its labels in course order).</summary>
    public static MathController SumDealer(this CourseBuilder c) =>
        c.Engine.CreateObject("MathController", c.Root).AddComponent(new MathController { puzzles = QuizContent.Arithmetic(), puzzleTxts = c.DoorLabels });
}
