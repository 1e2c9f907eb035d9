
namespace SummitRun.Game.Course;

/// <summary>
/// Stage 4, the sky lifts (checkpoints 16–21): pale cloud stone, balloons and floating stars. Twenty metres up
/// by a zig-zag of pads or by the elevator beside it; a bridge under the stars; the mine cart's long loop over the
/// lava or the shuttles straight across; cloud steps and lifting shuttles to the foot of the summit.
/// </summary>
public static class SkyLiftsStage
{
    public static void Build(CourseBuilder c)
    {
        c.Look = c.Palette.Sky;
        c.Route.StandOn(QuizTempleStage.CheckPoint15, CourseBuilder.CheckPointGroundSize);

        // The climb: a zig-zag of pads up the air, and beside it the elevator (an advert ride) at the end of a
        // walk along the lava.
        c.Platform("Lift Yard", new Vector3(3.1f, 17.2f, -282.1f), new Vector2(3.2f, 3f), grass: false);
        c.Platform("Lift Walk", new Vector3(3.5f, 17.2f, -305.35f), new Vector2(2.4f, 47.5f), grass: false);
        c.Elevator("Elevator", new Vector3(6.5f, 17.2f, -327.6f), rise: 20f, yaw: -90f);
        c.Sign(new Vector3(4.3f, 17.2f, -284.3f), "Elevator ride\nor climb the air!");
        c.Walk(new Vector3(-1.6f, 17.2f, -283.7f));
        c.ZigZag("Air Step", new Vector3(-4f, 18f, -286.7f), 24, along: new Vector3(0f, 0f, -1.6f), across: new Vector3(5f, 0f, 0f), rise: 0.8f, new Vector2(2.4f, 2.4f),
            checkPointOn: 12, checkPointNumber: 16);
        c.CheckPointPad(new Vector3(2.5f, 37.2f, -327.6f), 17);
        c.Balloons(new Vector3(0.6f, 37.2f, -329.5f), 1);

        // A bridge under floating stars.
        c.Pad("Star Leap", new Vector3(2.5f, 37.2f, -337.0f), new Vector2(0.6f, 2.4f), sprint: true, grass: false);
        for (int i = 0; i < 4; i++) c.Star(new Vector3(2.5f + (i % 2 == 0 ? -1.2f : 1.2f), 39.4f + (i % 2) * 0.6f, -332.1f - i * 2.2f));
        c.CheckPointPad(new Vector3(2.5f, 37.2f, -342.6f), 18, sprint: true);
        c.SideRoute("Cloud Coin Step", new Vector3(-1.6f, 37.6f, -341.1f), new Vector3(-3.8f, 38.2f, -343.7f), new Vector3(-1.8f, 38.6f, -346.3f));

        // The mine cart (an advert ride) loops far out over the lava; the shuttles go straight across.
        c.MineCart("Mine Cart", new[]
        {
            new Vector3(6.6f, 37.2f, -344.1f), new Vector3(6.6f, 37.2f, -342.6f), new Vector3(20f, 37.2f, -335.1f), new Vector3(38f, 38f, -337.1f),
            new Vector3(52f, 38.8f, -347.1f), new Vector3(56f, 39.2f, -361.1f), new Vector3(48f, 39f, -375.1f),
            new Vector3(32f, 38.6f, -381.1f), new Vector3(18f, 38.2f, -377.1f), new Vector3(6.6f, 38.2f, -368.6f),
        });
        c.Shuttle("Sky Shuttle 1", new Vector3(2.5f, 37.4f, -348.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(2.5f, 0f, 0f), seconds: 1.1f);
        c.Shuttle("Sky Shuttle 2", new Vector3(2.5f, 37.6f, -353.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(-2.5f, 0f, 0f), seconds: 1.1f);
        c.Shuttle("Sky Shuttle 3", new Vector3(2.5f, 37.8f, -358.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(0f, 1.2f, 0f), seconds: 1.1f);
        c.Shuttle("Sky Shuttle 4", new Vector3(2.5f, 38f, -363.1f), new Vector2(2.2f, 2.2f), travel: new Vector3(2.5f, 0f, 0f), seconds: 1.1f);
        c.CheckPointPad(new Vector3(2.5f, 38.2f, -368.6f), 19);

        // Cloud steps turning left, rising.
        c.Walk(new Vector3(0.5f, 38.2f, -370.6f));
        c.Steps("Cloud", new Vector3(-2.4f, 39f, -371.1f), new Vector3(-3.4f, 0.8f, -1.2f), 4, new Vector2(1.1f, 1.1f));
        c.CheckPointPad(new Vector3(-17.5f, 42.2f, -377.1f), 20);
        c.Balloons(new Vector3(-19.4f, 42.2f, -375.5f), 2);
        for (int i = 0; i < 3; i++) c.Star(new Vector3(-5.8f - i * 3.4f, 42.6f + i * 0.8f, -372.3f - i * 1.2f));

        // Lifting shuttles: each rises and falls; ride up on one, step across at the top.
        c.Shuttle("Lifter 1", new Vector3(-17.5f, 42.6f, -382.6f), new Vector2(2.2f, 2.2f), travel: new Vector3(0f, 1.5f, 0f), seconds: 0.8f);
        c.Shuttle("Lifter 2", new Vector3(-17.5f, 43f, -387.6f), new Vector2(2.2f, 2.2f), travel: new Vector3(0f, 1.5f, 0f), seconds: 0.8f, delay: 0.5f);
        c.CheckPointPad(new Vector3(-17.5f, 43.4f, -393.1f), 21);
    }
}
