using SummitRun.Game.Art;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Every course mechanism on a short stretch of its own, along one walkway over the lava, each with a floating
/// name: a shuttle and a turntable, a belt with crates and the scenery that moves or watches, a door and a
/// teleport, the lift and the mine cart, then a picture quiz and a countdown door gate. A maintainer walks down it
/// and tries each one.
/// </summary>
public static class MechanismGallery
{
    /// <summary>What the scene wires up after building the gallery.</summary>
    public sealed class Parts
    {
        public CourseBuilder Course = null!;
        public List<Transform> ElevatorStops = new();
        public List<PuzzleTxt> DoorLabels = new();
        public AnimObstacle Shuttle = null!;
        public ConveyorBelt_script Belt = null!;
        public Rotation_physics_script Turntable = null!;
        public Elevator Lift = null!;
        public TestRay Cart = null!;
        public Teleport Teleport = null!;
        public Opendoor Door = null!;
        public PuzzleControl PictureQuiz = null!;
        public WhichDoor DoorQuiz = null!;

        /// <summary>Where to stand to try each station, in walking order; the rides' spots move with them.</summary>
        public List<Transform> Stations = new();
    }

    public static Parts Build(Engine engine, Palette palette)
    {
        var c = new CourseBuilder(engine, palette);
        var p = new Parts { Course = c };

        c.Platform("Walkway", new Vector3(0f, 0f, -29f), new Vector2(6f, 66f));
        c.CheckPoint(new Vector3(0f, 0f, 0f), 0);
        Label(c, new Vector3(-3.8f, 3.4f, -1.5f), "MECHANISMS GALLERY\nwalk on and try each one\n(keys 1-9, 0: go to a station)");

        // Shuttle out to an island and back; a turntable across the way.
        p.Shuttle = MovingPartsKit.Shuttle(c, "Shuttle", new Vector3(-5f, 0f, -9f), new Vector2(3f, 3f), new Vector3(-7f, 0f, 0f), 3f, 1f);
        c.Platform("Shuttle Island", new Vector3(-17f, 0f, -9f), new Vector2(4f, 4f));
        Label(c, new Vector3(-5f, 2.6f, -9f), "SHUTTLE");
        p.Turntable = MovingPartsKit.Turntable(c, "Turntable", new Vector3(7f, 0f, -9f), 3f);
        Label(c, new Vector3(7f, 2.6f, -9f), "TURNTABLE");

        // A belt carrying crates away from the walkway; at its end they are sent round again. Stand on one to ride.
        p.Belt = MovingPartsKit.Belt(c, "Belt", new Vector3(-8.2f, 0f, -23f), new Vector2(10f, 2.4f), new Vector3(-1f, 0f, 0f), 1.5f);
        for (int i = 0; i < 2; i++) MovingPartsKit.Crate(c, new Vector3(-4.2f - i * 5f, 0.05f, -23f));
        var chute = c.Engine.CreateObject("Crate Return", c.Root);
        chute.Transform.LocalPosition = new Vector3(-13.9f, 0.5f, -23f);
        chute.AddComponent(new Platform.Physics.BoxCollider { IsTrigger = true, Size = new Vector3(0.6f, 1.2f, 3f) });
        chute.AddComponent(new CrateReturn { start = c.Root.TransformPoint(new Vector3(-3.9f, 0.5f, -23f)) });
        Label(c, new Vector3(-8f, 2.6f, -23f), "CONVEYOR BELT\n(scrolling texture)");

        // The scenery that moves or watches.
        MovingPartsKit.Windmill(c, new Vector3(9f, 0f, -27f), yaw: 180f);
        c.Platform("Scenery Lawn", new Vector3(8f, 0f, -24f), new Vector2(8f, 10f));
        ScenicKit.Villager(c, new Vector3(5f, 0f, -21f), defaultY: 90f);
        ScenicKit.CameraSign(c, new Vector3(6.5f, 0f, -26f), "I always face\nthe camera");
        var carousel = c.Engine.CreateObject("Star Carousel", c.Root);
        carousel.Transform.LocalPosition = new Vector3(9f, 2.5f, -21f);
        carousel.AddComponent(new Rotation_script { _rotation = new Vector3(0f, 60f, 25f) });
        for (int i = 0; i < 3; i++)
            ScenicKit.Star(c, Vector3.Transform(new Vector3(1.4f, 0f, 0f), MathUtil.Euler(0f, i * 120f, 0f)), carousel.Transform);
        Label(c, new Vector3(8f, 4.4f, -24f), "SPINNER, WATCHER,\nCAMERA SIGN, STARS");

        // An automatic door across the way, then a teleport up to a ledge.
        p.Door = RideKit.Door(c, "Door", new Vector3(0f, 0f, -36f), width: 3f);
        for (int side = -1; side <= 1; side += 2)
            c.Block("Door Wall", new Vector3(side * 2.5f, 3f, -36f), new Vector3(1f, 3f, 0.6f), palette.StoneDark);
        Label(c, new Vector3(0f, 3.6f, -35f), "AUTOMATIC DOOR");
        p.Teleport = RideKit.TeleportPad(c, "Teleport", new Vector3(2f, 0f, -44f), new Vector3(11f, 4f, -44f));
        c.Platform("Teleport Ledge", new Vector3(11f, 4f, -44f), new Vector2(5f, 5f));
        for (int i = 0; i < 3; i++) c.Platform("Ledge Step", new Vector3(8.5f - i * 2.2f, 3f - i * 1f, -48.5f), new Vector2(2.2f, 2.2f), grass: false);

        // The lift up to a bridge over the way, and the mine cart on its rail.
        p.Lift = RideKit.Elevator(c, "Lift", new Vector3(-6.5f, 0f, -54f), 8f, p.ElevatorStops, yaw: 90f);
        c.Platform("Sky Bridge", new Vector3(-0.5f, 8f, -54f), new Vector2(9.3f, 3f), grass: false);
        Label(c, new Vector3(-6.5f, 4.2f, -54f), "LIFT\n(rewarded advert)");
        c.Platform("Cart Stop", new Vector3(3.9f, 0f, -56f), new Vector2(1.8f, 3f), grass: false);
        p.Cart = CartKit.MineCart(c, "Cart", new[]
        {
            new Vector3(5.8f, 0f, -56f), new Vector3(14f, 0f, -57f), new Vector3(22f, 1f, -63f), new Vector3(26f, 2f, -76f),
            new Vector3(24f, 1f, -84f), new Vector3(15f, 0f, -91.5f), new Vector3(7.2f, 0f, -92f),
        });
        Label(c, new Vector3(7f, 3.4f, -58f), "MINE CART\n(rewarded advert)");

        // The quiz: a picture gate, then a countdown door gate, then the end.
        p.PictureQuiz = QuizGateKit.PictureQuiz(c, "Picture Quiz", new Vector3(0f, 0f, -64f), QuizContent.Pictures(), 0);
        Label(c, new Vector3(-3.5f, 3f, -64f), "PICTURE QUIZ");
        p.DoorQuiz = QuizGateKit.DoorQuiz(c, "Door Quiz", new Vector3(0f, 0f, -78.5f), 2, out var labels);
        p.DoorLabels.Add(labels);
        Label(c, new Vector3(-5f, 3f, -78.5f), "COUNTDOWN DOORS");
        c.Platform("Gallery End", new Vector3(0f, 0f, -92f), new Vector2(10f, 6f));
        c.CheckPoint(new Vector3(0f, 0f, -92f), 1);

        c.LavaSea(new Vector3(5f, -3f, -50f), new Vector2(90f, 150f));

        Spot(p, p.Shuttle.Transform, new Vector3(0f, 0.05f, 0f));
        Spot(p, p.Turntable.Transform, new Vector3(1.5f, 0.05f, 0f));
        Spot(p, c.Root, new Vector3(-2.3f, 0f, -21.5f));
        Spot(p, c.Root, new Vector3(6.5f, 0f, -19.6f));
        Spot(p, c.Root, new Vector3(0f, 0f, -31f));
        Spot(p, c.Root, new Vector3(2f, 0f, -40f));
        Spot(p, p.Lift.Transform, new Vector3(0f, 0.05f, 0f));
        Spot(p, p.Cart.Transform, new Vector3(0f, 0.05f, 0f));
        Spot(p, c.Root, new Vector3(0f, 0f, -60f));
        Spot(p, c.Root, new Vector3(0f, 0f, -74.5f));
        return p;
    }

    static void Spot(Parts p, Transform on, Vector3 offset)
    {
        var o = on.Object.Engine.CreateObject("Station " + (p.Stations.Count + 1) % 10, on);
        o.Transform.LocalPosition = offset;
        p.Stations.Add(o.Transform);
    }

    static void Label(CourseBuilder c, Vector3 at, string text)
    {
        var o = c.Engine.CreateObject("Label", c.Root);
        o.Transform.LocalPosition = at;
        o.AddComponent(new WorldText { Text = text, Size = 0.34f, Color = Color.White, OutlineColor = new Color(0.12f, 0.12f, 0.22f) });
    }
}
