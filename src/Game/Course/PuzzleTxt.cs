using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>The labels of one countdown gate: its question and its three doors.</summary>
public sealed class PuzzleTxt
{
    public WorldText? QuestionTxt;
    public WorldText? trueDoor;
    public WorldText? wrongDoor1;
    public WorldText? wrongDoor2;
}
