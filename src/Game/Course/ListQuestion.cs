using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>One picture-quiz question: its text, an optional picture and two answers, one of them right.</summary>
public sealed class ListQuestion
{
    public string Question = "";
    public Texture? image;
    public string anwser1 = "";
    public string anwser2 = "";
    public string rightAnwser = "";
}
