using System.Numerics;

namespace SummitRun.Game.Course;

/// <summary>
/// Stage 3, the quiz temple (checkpoints 11–15): white marble and sandstone columns. A colonnade to the gates,
/// then four of them in turn, each with a checkpoint on its landing: a picture quiz, a countdown door of sums, a
/// second picture quiz and a second door. Only the right answer carries on; checkpoint 15 is a milestone.
/// </summary>
public static class QuizTempleStage
{
    /// <summary>Where checkpoint 15 stands in the frame the temple is built in.</summary>
    public static readonly Vector3 CheckPoint15 = new(-1f, 17.2f, -248f);

    /// <summary>
    /// The sky lifts were laid out from a checkpoint 15 at (−1, 20.4, −233) of this frame; they keep their shape
    /// from the temple's end, in a frame moved by this from the course's.
    /// </summary>
    public static readonly Vector3 Onward = MeadowStage.Onward + (CheckPoint15 - new Vector3(-1f, 20.4f, -233f));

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

        var pictures = QuizContent.Pictures();
        c.PictureGate("Picture Gate 1", new Vector3(-1f, 17.2f, -193.5f), pictures, idQuest: 0);
        c.CheckPoint(new Vector3(-1f, 17.2f, -204.5f), 12);

        c.DoorGate("Sum Gate 1", new Vector3(-1f, 17.2f, -208f), trueSlot: 1);
        c.CheckPoint(new Vector3(-1f, 17.2f, -217f), 13);

        c.PictureGate("Picture Gate 2", new Vector3(-1f, 17.2f, -220.5f), pictures, idQuest: 3);
        c.CheckPoint(new Vector3(-1f, 17.2f, -231.5f), 14);

        c.DoorGate("Sum Gate 2", new Vector3(-1f, 17.2f, -235f), trueSlot: 2);
        c.CheckPointFloor(CheckPoint15, 15);
        c.Column(CheckPoint15 + new Vector3(-2.9f, 0f, -2f), 5f);
        c.Column(CheckPoint15 + new Vector3(2.9f, 0f, 2f), 5f);
        c.SumDealer();
    }
}
