namespace SummitRun.Game.Course;

/// <summary>One arithmetic question for a countdown gate: the right answer first, then two wrong ones.</summary>
public sealed class Puzzle
{
    public string Question = "";
    public string anwser1 = "";
    public string anwser2 = "";
    public string anwser3 = "";
}
