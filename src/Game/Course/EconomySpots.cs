
namespace SummitRun.Game.Course;

/// <summary>
/// Where the skin offers and the pumpkins of the Halloween hunt stand on the climb: each beside a checkpoint, on
/// the checkpoint's own ground, to one side of the pad so that the way on stays clear.
/// </summary>
public static class EconomySpots
{
    /// <summary>
    /// Checkpoint, side (−1 left, +1 right) and skin of each skin offer. None stands in the first stage: a newcomer
    /// learning to jump meets no popup there that they did not ask for.
    /// </summary>
    static readonly (int CheckPoint, float Side, int Skin)[] Offers = [(6, -1f, 3), (8, 1f, 2)];

    /// <summary>Checkpoint, side and unique name of each pumpkin.</summary>
    static readonly (int CheckPoint, float Side, string Name)[] PumpkinSpots =
    [
        (0, -1f, "Pumpkin Start Lawn"), (2, 1f, "Pumpkin Step"), (3, -1f, "Pumpkin Zigzag"), (5, 1f, "Pumpkin Turntable"),
        (7, -1f, "Pumpkin Clockwork"), (10, 1f, "Pumpkin Ledge"), (12, -1f, "Pumpkin Temple"), (15, 1f, "Pumpkin Quiz"),
        (19, -1f, "Pumpkin Sky Lift"), (24, 1f, "Pumpkin Summit Path"),
    ];

    const float Aside = 1.65f;

    public static void Place(CourseBuilder c)
    {
        int n = c.CheckPoints.Count;
        if (n == 0) return;
        foreach (var (index, side, skin) in Offers)
            c.SkinOffer(Local(c, Beside(c, Math.Min(index, n - 1), side, 0.9f)), skin);
        foreach (var (index, side, name) in PumpkinSpots)
            c.Pumpkin(Local(c, Beside(c, Math.Min(index, n - 1), side, -0.9f)), name);
    }

    static Vector3 Beside(CourseBuilder c, int index, float side, float along)
    {
        var checkPoint = c.CheckPoints[index];
        var right = Vector3.Transform(Vector3.UnitX, checkPoint.Rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, checkPoint.Rotation);
        return checkPoint.Position + right * (side * Aside) + forward * along;
    }

    static Vector3 Local(CourseBuilder c, Vector3 world) => c.Root.InverseTransformPoint(world);
}
