
namespace SummitRun.Game.Course;

/// <summary>
/// Stage 3, the quiz temple (checkpoints 11–15): white marble and sandstone columns. A colonnade to the gates,
/// then four of them in turn, each with a checkpoint on its landing: a picture quiz, a countdown door of sums, a
/// second picture quiz and a second door. Only the right answer carries on; checkpoint 15 is a milestone.
/// </summary>
public static class QuizTempleStage
{
    /// <summary>Where checkpoint 15 stands: the end of the temple.</summary>
    public static readonly Vector3 CheckPoint15 = new(-1f, 17.2f, -282.1f);

    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Temple;

        // The colonnade: a breather before the gates.
        c.Floor("Colonnade", new Vector3(-1f, 17.2f, -215.6f), new Vector2(6f, 10f), grass: false);
        for (int i = 0; i < 3; i++)
        {
            c.Column(new Vector3(-3.4f, 17.2f, -212.1f - i * 3.5f));
            c.Column(new Vector3(1.4f, 17.2f, -212.1f - i * 3.5f));
        }
        c.Walk(new Vector3(-1f, 17.2f, -220.1f));
        c.CheckPointFloor(new Vector3(-1f, 17.2f, -223.1f), 11);

        var pictures = QuizContent.Pictures();
        c.PictureGate("Picture Gate 1", new Vector3(-1f, 17.2f, -227.6f), pictures, idQuest: 0);
        c.CheckPoint(new Vector3(-1f, 17.2f, -238.6f), 12);

        c.DoorGate("Sum Gate 1", new Vector3(-1f, 17.2f, -242.1f), trueSlot: 1);
        c.CheckPoint(new Vector3(-1f, 17.2f, -251.1f), 13);

        c.PictureGate("Picture Gate 2", new Vector3(-1f, 17.2f, -254.6f), pictures, idQuest: 3);
        c.CheckPoint(new Vector3(-1f, 17.2f, -265.6f), 14);

        c.DoorGate("Sum Gate 2", new Vector3(-1f, 17.2f, -269.1f), trueSlot: 2);
        // One airspace over the four chambers, which stand end to end from the first gate's front to the last's back.
        c.GateAirspace("Temple Airspace", new Vector3(-1f, 17.2f, -225.6f), backZ: -279.6f);
        c.CheckPointFloor(CheckPoint15, 15);
        c.Column(CheckPoint15 + new Vector3(-2.9f, 0f, -2f), 5f);
        c.Column(CheckPoint15 + new Vector3(2.9f, 0f, 2f), 5f);
        c.SumDealer();
    }
}
