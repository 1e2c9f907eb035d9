using W = SummitRun.Game.Player.Autopilot.Waypoint;

namespace SummitRun.Game.Playtest;

public sealed partial class SimulatedPlayer
{
    List<QuizGateView> gates = new();
    // The gate being answered, the right platform and the one chosen (−1: none chosen yet).
    QuizGateView? answering;
    int rightAnswer = -1, chosenAnswer = -1;
    bool stoodOnWrong;
    int furthestSeen;

    /// <summary>Every quiz answer chosen, in order: true where it was the right one.</summary>
    public readonly List<bool> Answers = new();

    /// <summary>Times this player got past a quiz gate after standing on a wrong answer.</summary>
    public int WrongCrossings { get; private set; }

    /// <summary>
    /// Where the way leads now: the waypoint, or, when it leads over the right answer of a gate this player has
    /// answered wrongly, the same spot over the answer it chose.
    /// </summary>
    Vector3 Target(W wp)
    {
        var at = wp.Where;
        if (answering == null || chosenAnswer < 0 || chosenAnswer == rightAnswer) return at;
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
            ForgetGateChoice();
        }
        if (Finished) return;
        var at = route[next].Where;
        if (answering == null)
        {
            for (int i = 0; i < gates.Count; i++)
            {
                var g = gates[i];
                int right = g.Right;
                if (right < 0 || !g.LeadsOver(at, right)) continue;
                answering = g;
                rightAnswer = right;
                bool rightOne = random.Value < Skill.RightAnswerRate;
                Answers.Add(rightOne);
                chosenAnswer = rightOne ? right : Wrong(g, right);
                break;
            }
        }
        else if (chosenAnswer != rightAnswer && controller!.Grounded && answering.StandsOn(Transform.Position, chosenAnswer))
        {
            stoodOnWrong = true;
        }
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
        rightAnswer = chosenAnswer = -1;
        stoodOnWrong = false;
    }
}
