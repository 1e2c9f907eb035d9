using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Playtest;

public sealed partial class SimulatedPlayer
{
    List<QuizGateView> gates = new();
    // The gate being answered, the right platform and the one chosen (−1: none chosen yet).
    QuizGateView? answering;
    // What the way's points at the gate are given from (a picture gate's right-answer marker), if anything.
    Transform? chosenMark;
    int rightAnswer = -1, chosenAnswer = -1;
    // Stood on the chosen answer's platform, and that one a wrong one.
    bool actedOn, stoodOnWrong;
    int furthestSeen;
    // The gates already got past: their rows lie behind, though the way on may start within a few metres of them.
    readonly HashSet<QuizGateView> crossed = new();

    /// <summary>
    /// Every quiz answer chosen, in order: the leg it was chosen on (the checkpoint last reached) and whether it
    /// was the right one.
    /// </summary>
    public readonly List<(int Leg, bool Right)> Answers = new();

    /// <summary>Times this player got past a quiz gate after standing on a wrong answer.</summary>
    public int WrongCrossings { get; private set; }

    /// <summary>
    /// Where the way leads now: the waypoint, or, when it leads over the right answer of a gate this player has
    /// answered wrongly, the same spot over the answer it chose.
    /// </summary>
    Vector3 Target(W wp)
    {
        var at = wp.Where;
        if (answering == null || chosenAnswer < 0) return at;
        // A point given from the gate's right-answer marker: the same spot over the chosen panel, wherever the
        // marker has gone since (to the middle, while the gate starts over).
        if (chosenMark != null && wp.On == chosenMark && answering.LeadsOver(answering.Answers[chosenAnswer].Position + wp.Point, chosenAnswer))
            return answering.Answers[chosenAnswer].Position + wp.Point;
        if (chosenAnswer == rightAnswer) return at;
        if (!answering.LeadsOver(at, rightAnswer)) return at;
        var answers = answering.Answers;
        return at + (answers[chosenAnswer].Position - answers[rightAnswer].Position);
    }

    /// <summary>
    /// Every frame: chooses an answer when the way reaches a gate showing its answers, notes standing on a wrong one,
    /// and counts a checkpoint reached after that as a gate crossed on a wrong answer.
    /// </summary>
    void WatchGates()
    {
        int furthest = Engine.Prefs.GetInt(Core.SaveKeys.CheckPoint, Core.SaveKeys.CheckPointDefault);
        if (furthest > furthestSeen)
        {
            furthestSeen = furthest;
            if (stoodOnWrong) WrongCrossings++;
            if (answering != null) crossed.Add(answering);
            ForgetGateChoice();
        }
        if (Finished) return;
        // The gate started over before this player got past it: its answers cleared (the player keeps making for
        // the panel it chose, as a person does) and then shown anew, maybe in another order. A choice not yet acted
        // on is made afresh from the new answers; one stood on is where the player now is, right or wrong.
        if (answering != null && answering.Right != rightAnswer && answering.Right >= 0) Reread();
        var at = route[next].Where;
        if (answering == null)
        {
            for (int i = 0; i < gates.Count; i++)
            {
                var g = gates[i];
                // Late in its round a gate has shown which answer was wrong and barred the way: nothing to choose.
                if (crossed.Contains(g) || g.Barred) continue;
                int right = g.Right;
                if (right < 0 || !g.LeadsOver(at, right)) continue;
                answering = g;
                rightAnswer = right;
                chosenMark = route[next].On;
                bool rightOne = random.Value < Skill.RightAnswerRate;
                Answers.Add((furthest, rightOne));
                chosenAnswer = rightOne ? right : Wrong(g, right);
                break;
            }
        }
        else if (controller!.Grounded && answering.StandsOn(Transform.Position, chosenAnswer))
        {
            actedOn = true;
            if (chosenAnswer != rightAnswer) stoodOnWrong = true;
        }
    }

    /// <summary>
    /// True when the way from here is the jump onto the panels of a picture gate whose barrier stands risen (come
    /// late in its round): a player waits for the gate to start over.
    /// </summary>
    bool Barred(W wp)
    {
        // Only the jump over to the panels: on a panel, the barrier rising behind is the round going as it should.
        if (!wp.JumpHere) return false;
        if (answering != null && !actedOn && chosenMark != null && wp.On == chosenMark && answering.Barred) return Saw(answering);
        var at = wp.Where;
        for (int i = 0; i < gates.Count; i++)
        {
            var g = gates[i];
            if (!g.Barred || crossed.Contains(g)) continue;
            int right = g.Right;
            if (right >= 0 && g.LeadsOver(at, right)) return Saw(g);
        }
        return false;
    }

    bool Saw(QuizGateView barred)
    {
        waitedOut = barred;
        return true;
    }

    // The gate seen barred while waiting to go over to its panels, until its round ends.
    QuizGateView? waitedOut;

    /// <summary>
    /// Waiting at the edge in front of a gate's panels, this player sees its round end (the answers cleared) without
    /// having gone over: the gate asks again only once someone steps onto its start floor, so it steps back to its
    /// checkpoint and walks in again; an answer it had not acted on is no answer.
    /// </summary>
    bool GateRoundOver(W wp)
    {
        if (waitedOut == null || waitedOut.Right >= 0 || actedOn) return false;
        waitedOut = null;
        if (answering != null) Answers.RemoveAt(Answers.Count - 1);
        ForgetGateChoice();
        var checkPoints = Core.GameManager.instance?.checkPoints;
        int at = Engine.Prefs.GetInt(Core.SaveKeys.CheckPoint, Core.SaveKeys.CheckPointDefault);
        if (checkPoints != null && at >= 0 && at < checkPoints.Length) stepBackTo = checkPoints[at].Position;
        holdUntil = Now + ReactionDelay();
        return true;
    }

    // Where this player walks back to (its checkpoint) before taking the stretch again, when it steps back in.
    Vector3? stepBackTo;

    /// <summary>Walks back to the checkpoint, then takes the way on from there. False when not stepping back.</summary>
    bool StepBack(Vector3 p)
    {
        if (stepBackTo is not { } back) return false;
        if (Near(p, back) || StuckNear(p, back))
        {
            stepBackTo = null;
            StartFrom(Engine.Prefs.GetInt(Core.SaveKeys.CheckPoint, Core.SaveKeys.CheckPointDefault));
            return false;
        }
        Steer(back, 0f);
        input!.sprint = false;
        return true;
    }

    void Reread()
    {
        int right = answering!.Right;
        if (actedOn)
        {
            Answers[^1] = (Answers[^1].Leg, chosenAnswer == right);
            rightAnswer = right;
            stoodOnWrong = chosenAnswer != right;
            return;
        }
        rightAnswer = right;
        bool rightOne = random.Value < Skill.RightAnswerRate;
        Answers[^1] = (Answers[^1].Leg, rightOne);
        chosenAnswer = rightOne ? right : Wrong(answering, right);
    }

    /// <summary>One of the wrong answers of <paramref name="gate"/>, evenly.</summary>
    int Wrong(QuizGateView gate, int right)
    {
        int pick = random.Range(0, gate.Answers.Count - 1);
        return pick >= right ? pick + 1 : pick;
    }

    void ForgetGateChoice()
    {
        answering = null;
        chosenMark = null;
        rightAnswer = chosenAnswer = -1;
        actedOn = stoodOnWrong = false;
    }
}
