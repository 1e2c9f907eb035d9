using SummitRun.Game.Art;

namespace SummitRun.Game.Course;

/// <summary>
/// The whole climb, stage by stage from the start lawn to the summit, over one lava sea. Returns the builder,
/// which holds the checkpoints, the traps, the moving parts and the route up.
/// </summary>
public static class Climb
{
    public static CourseBuilder Build(Engine engine, Palette palette)
    {
        var c = new CourseBuilder(engine, palette);
        MeadowStage.Build(c);
        ClockworkStage.Build(c);
        QuizTempleStage.Build(c);
        SkyLiftsStage.Build(c);
        SummitStage.Build(c);
        EconomySpots.Place(c);

        // The lava sea under it all, wide enough that nothing in the climb overhangs its shore.
        c.LavaSea(new Vector3(0f, -3f, -280f), new Vector2(220f, 680f));
        c.Root.Object.AddComponent(new ClimbRoute { Points = c.Route.ToList(), FromCheckPoint = c.RouteFromCheckPoint.ToArray() });
        return c;
    }
}
