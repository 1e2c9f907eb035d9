namespace SummitRun.Game.Course;

/// <summary>A set of picture-quiz questions the gates ask from.</summary>
public sealed class PuzzleData
{
    public ListQuestion[] quests = Array.Empty<ListQuestion>();
}
