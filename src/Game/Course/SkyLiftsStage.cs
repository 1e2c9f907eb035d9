using System.Numerics;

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
        c.MoveOn(QuizTempleStage.Onward);
        c.Route.StandOn(new Vector3(-1f, 20.4f, -233f), CourseBuilder.CheckPointGroundSize);

        // The climb: a zig-zag of pads up the air, and beside it the elevator (an advert ride) at the end of a
        // walk along the lava.
        c.Platform("Lift Yard", new Vector3(3.1f, 20.4f, -233f), new Vector2(3.2f, 3f), grass: false);
        c.Platform("Lift Walk", new Vector3(3.5f, 20.4f, -256.25f), new Vector2(2.4f, 47.5f), grass: false);
        c.Elevator("Elevator", new Vector3(6.5f, 20.4f, -278.5f), rise: 20f, yaw: -90f);
        c.Sign(new Vector3(4.3f, 20.4f, -235.2f), "Elevator ride\nor climb the air!");
        c.Walk(new Vector3(-1.6f, 20.4f, -234.6f));
        c.ZigZag("Air Step", new Vector3(-3f, 21.2f, -237.6f), 24, along: new Vector3(0f, 0f, -1.6f), across: new Vector3(4f, 0f, 0f), rise: 0.8f, new Vector2(2.4f, 2.4f),
            checkPointOn: 12, checkPointNumber: 16);
        c.CheckPointPad(new Vector3(2.5f, 40.4f, -278.5f), 17);
        c.Balloons(new Vector3(0.6f, 40.4f, -280.4f), 1);

        // A bridge under floating stars.
        c.Floor("Star Bridge", new Vector3(2.5f, 40.4f, -286f), new Vector2(3f, 10f), grass: false);
        for (int i = 0; i < 4; i++) c.Star(new Vector3(2.5f + (i % 2 == 0 ? -1.2f : 1.2f), 42.6f + (i % 2) * 0.6f, -283f - i * 2.2f));
        c.CheckPointFloor(new Vector3(2.5f, 40.4f, -293.5f), 18);
        c.SideRoute("Cloud Coin Step", new Vector3(-1.6f, 40.8f, -292f), new Vector3(-3.8f, 41.4f, -294.6f), new Vector3(-1.8f, 41.8f, -297.2f));

        // The mine cart (an advert ride) loops far out over the lava; the shuttles go straight across.
        c.MineCart("Mine Cart", new[]
        {
            new Vector3(6.6f, 40.4f, -295f), new Vector3(6.6f, 40.4f, -293.5f), new Vector3(20f, 40.4f, -286f), new Vector3(38f, 41.2f, -288f),
            new Vector3(52f, 42f, -298f), new Vector3(56f, 42.4f, -312f), new Vector3(48f, 42.2f, -326f),
            new Vector3(32f, 41.8f, -332f), new Vector3(18f, 41.4f, -328f), new Vector3(6.6f, 41.4f, -319.5f),
        });
        c.Shuttle("Sky Shuttle 1", new Vector3(2.5f, 40.6f, -299f), new Vector2(3f, 3f), travel: new Vector3(2.5f, 0f, 0f), seconds: 2.2f);
        c.Shuttle("Sky Shuttle 2", new Vector3(2.5f, 40.8f, -304f), new Vector2(3f, 3f), travel: new Vector3(-2.5f, 0f, 0f), seconds: 2.2f);
        c.Shuttle("Sky Shuttle 3", new Vector3(2.5f, 41.0f, -309f), new Vector2(3f, 3f), travel: new Vector3(0f, 1.2f, 0f), seconds: 2.2f);
        c.Shuttle("Sky Shuttle 4", new Vector3(2.5f, 41.2f, -314f), new Vector2(3f, 3f), travel: new Vector3(2.5f, 0f, 0f), seconds: 2.2f);
        c.CheckPointPad(new Vector3(2.5f, 41.4f, -319.5f), 19);

        // Cloud steps turning left, rising.
        c.Walk(new Vector3(0.5f, 41.4f, -321.5f));
        c.Steps("Cloud", new Vector3(-2.4f, 42.2f, -322f), new Vector3(-3.4f, 0.8f, -1.2f), 4, new Vector2(2.6f, 2.6f));
        c.CheckPointPad(new Vector3(-17.5f, 45.4f, -328f), 20);
        c.Balloons(new Vector3(-19.4f, 45.4f, -326.4f), 2);
        for (int i = 0; i < 3; i++) c.Star(new Vector3(-5.8f - i * 3.4f, 45.8f + i * 0.8f, -323.2f - i * 1.2f));

        // Lifting shuttles: each rises and falls; ride up on one, step across at the top.
        c.Shuttle("Lifter 1", new Vector3(-17.5f, 45.8f, -333.5f), new Vector2(3f, 3f), travel: new Vector3(0f, 1.5f, 0f), seconds: 2f);
        c.Shuttle("Lifter 2", new Vector3(-17.5f, 46.2f, -338.5f), new Vector2(3f, 3f), travel: new Vector3(0f, 1.5f, 0f), seconds: 2f, delay: 1f);
        c.CheckPointPad(new Vector3(-17.5f, 46.6f, -344f), 21);
    }
}
