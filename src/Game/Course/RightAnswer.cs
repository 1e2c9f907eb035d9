
namespace SummitRun.Game.Course;

/// <summary>
/// Stands where the right answer of a picture gate is, once the gate shows its answers (over the middle until
/// then): the spot a player who reads the screen and knows the answer makes for. The autopilot's route through a
/// gate is given from this object.
/// </summary>
public sealed class RightAnswer : Component
{
    public PuzzleControl? quiz;

    /// <summary>True once the answers are up and this marker stands on the right one.</summary>
    public bool Decided { get; private set; }

    /// <summary>True once the gate has shown which was wrong and lifted its screen (and the wall it hangs in) all the way.</summary>
    public bool Revealed => quiz?.bigTv != null && quiz.bigTv.LocalPosition.Y > 4.45f;

    /// <summary>Every frame: follows the panel whose answer is the right one.</summary>
    protected override void OnFrame()
    {
        if (quiz == null || quiz.anwser.Length < 2 || quiz.plane.Length < 2 || quiz.puzzle == null) return;
        var right = quiz.puzzle.quests[quiz.idQuest].rightAnwser;
        int slot = quiz.anwser[0].Text == right ? 0 : quiz.anwser[1].Text == right ? 1 : -1;
        if (slot < 0)
        {
            Decided = false;
            Transform.Position = (quiz.plane[0].Position + quiz.plane[1].Position) / 2f;
            return;
        }
        Decided = true;
        Transform.Position = quiz.plane[slot].Position;
    }
}
