using System.Numerics;

namespace SummitRun.Game.Course;

/// <summary>
/// Stage 3, the quiz temple (checkpoints 11–15): white marble and sandstone columns. A colonnade to the gates,
/// then four of them in turn: a picture quiz, a countdown door of sums, a second picture quiz and a second door.
/// Only the right answer carries on; checkpoint 15 is a milestone.
/// </summary>
public static class QuizTempleStage
{
    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Temple;

        // The colonnade: a breather before the gates.
        c.Floor("Colonnade", new Vector3(-1f, 17.2f, -181.5f), new Vector2(6f, 10f), grass: false);
        for (int i = 0; i < 3; i++)
        {
            c.Column(new Vector3(-3.4f, 17.2f, -178f - i * 3.5f));
            c.Column(new Vector3(1.4f, 17.2f, -178f - i * 3.5f));
        }
        c.Walk(new Vector3(-1f, 17.2f, -186f));
        c.CheckPointFloor(new Vector3(-1f, 17.2f, -189f), 11);

        c.QuizGate("Quiz 1", new Vector3(-1f, 17.6f, -194.5f), "How many stars?\n★ ★ ★", rightIsCorrect: false);
        c.CheckPointPad(new Vector3(-1f, 18.0f, -200f), 12);

        c.DoorGate("Sums 1", new Vector3(-1f, 18.4f, -205.5f), "3 + 4 = ?", ["6", "7", "9"], correct: 1);
        c.CheckPointPad(new Vector3(-1f, 18.8f, -211f), 13);

        c.QuizGate("Quiz 2", new Vector3(-1f, 19.2f, -216.5f), "Which is the sun?", rightIsCorrect: true);
        c.CheckPointPad(new Vector3(-1f, 19.6f, -222f), 14);

        c.DoorGate("Sums 2", new Vector3(-1f, 20.0f, -227.5f), "12 − 5 = ?", ["8", "6", "7"], correct: 2);
        c.CheckPointPad(new Vector3(-1f, 20.4f, -233f), 15);
        c.Column(new Vector3(-3.9f, 20.4f, -235f), 5f);
        c.Column(new Vector3(1.9f, 20.4f, -231f), 5f);
    }
}
