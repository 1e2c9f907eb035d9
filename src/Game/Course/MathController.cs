
namespace SummitRun.Game.Course;

/// <summary>
/// Deals the arithmetic questions to the countdown gates once, when the course starts: all of them in random order,
/// the k-th to the k-th gate. The right answer always goes on the gate's true door.
/// </summary>
public sealed class MathController : Component
{
    static readonly EngineLocal<MathController?> live = new(null);

    /// <summary>The course's dealer, set when it is created.</summary>
    public static MathController? mathPuzzle { get => live.Value; set => live.Value = value; }

    /// <summary>The questions to deal (the scene's); empty once dealt.</summary>
    public List<Puzzle> puzzles = new();

    /// <summary>The questions in the order dealt.</summary>
    public List<Puzzle> puzzleTemp = new();

    /// <summary>The labels of each countdown gate, in course order.</summary>
    public List<PuzzleTxt> puzzleTxts = new();

    protected override void OnCreated() => live[Engine] = this;

    protected override void OnDestroyed()
    {
        if (live[Engine] == this) live[Engine] = null;
    }

    protected override void OnFirstFrame()
    {
        int n = puzzles.Count;
        for (int i = 0; i < n; i++)
        {
            int pick = Engine.Random.Range(0, puzzles.Count);
            puzzleTemp.Add(puzzles[pick]);
            puzzles.RemoveAt(pick);
        }
        for (int k = 0; k < puzzleTemp.Count && k < puzzleTxts.Count; k++)
        {
            var labels = puzzleTxts[k];
            var q = puzzleTemp[k];
            if (labels.QuestionTxt != null) labels.QuestionTxt.Text = q.Question;
            if (labels.trueDoor != null) labels.trueDoor.Text = q.anwser1;
            if (labels.wrongDoor1 != null) labels.wrongDoor1.Text = q.anwser2;
            if (labels.wrongDoor2 != null) labels.wrongDoor2.Text = q.anwser3;
        }
    }
}
