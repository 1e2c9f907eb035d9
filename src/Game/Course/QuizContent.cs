using SummitRun.Game.Art;

namespace SummitRun.Game.Course;

/// <summary>The questions of the quiz gates: the picture set, and arithmetic for the countdown doors.</summary>
public static class QuizContent
{
    /// <summary>The picture-quiz set; each gate asks the question at its own index.</summary>
    public static PuzzleData Pictures() => new()
    {
        quests = new[]
        {
            new ListQuestion { Question = "How many dots?", image = QuizPictures.Dots(5), anwser1 = "5", anwser2 = "6", rightAnwser = "5" },
            new ListQuestion { Question = "Which shape is this?", image = QuizPictures.Triangle(), anwser1 = "Square", anwser2 = "Triangle", rightAnwser = "Triangle" },
            new ListQuestion { Question = "What colour is the star?", image = QuizPictures.Star(new Color(0.2f, 0.7f, 0.3f), "GreenStar"), anwser1 = "Green", anwser2 = "Red", rightAnwser = "Green" },
            // The panels stand in random order, so no answer may name a side.
            new ListQuestion { Question = "Are the circles the same size?", image = QuizPictures.BigAndSmall(), anwser1 = "No", anwser2 = "Yes", rightAnwser = "No" },
            new ListQuestion { Question = "How many dots?", image = QuizPictures.Dots(3), anwser1 = "4", anwser2 = "3", rightAnwser = "3" },
            new ListQuestion { Question = "Is lava hot?", anwser1 = "Yes", anwser2 = "No", rightAnwser = "Yes" },
        },
    };

    /// <summary>Sums and differences for the countdown doors: the right answer first, then two near misses.</summary>
    public static List<Puzzle> Arithmetic() => new()
    {
        new Puzzle { Question = "3 + 4 = ?", anwser1 = "7", anwser2 = "8", anwser3 = "6" },
        new Puzzle { Question = "9 - 5 = ?", anwser1 = "4", anwser2 = "5", anwser3 = "3" },
        new Puzzle { Question = "6 + 6 = ?", anwser1 = "12", anwser2 = "11", anwser3 = "13" },
        new Puzzle { Question = "2 x 5 = ?", anwser1 = "10", anwser2 = "7", anwser3 = "12" },
        new Puzzle { Question = "15 - 7 = ?", anwser1 = "8", anwser2 = "9", anwser3 = "7" },
    };
}
