using SummitRun.Platform.Animation;
using SummitRun.Platform.Physics;
using SummitRun.Platform.Rendering;

namespace SummitRun.Game.Course;

/// <summary>
/// Rides and doors: the elevator, the automatic door and the teleport pad. Placed by the top of the walking surface,
/// each piece returns its component.
/// </summary>
public static class RideKit
{
    const float CarSize = 2.6f, CarHeight = 2.6f, Wall = 0.15f;

    /// <summary>
    /// A purple lift car (<see cref="Elevator"/>, waist-high sides under a roof) whose floor top is at <paramref name="floorTop"/>, riding
    /// <paramref name="rise"/> metres up for a rewarded advert; its doorway faces <paramref name="yaw"/> (0: +Z).
    /// The car and its top stop are appended to <paramref name="elevatorPos"/> (the list the session object takes
    /// as its <c>elevatorPos</c>). A waiting zone with its two signs stands just outside the doorway.
    /// </summary>
    public static Elevator Elevator(CourseBuilder c, string name, Vector3 floorTop, float rise, List<Transform> elevatorPos, float yaw = 0f)
    {
        var e = c.Engine;
        var car = KitPieces.Root(c, name, floorTop);
        car.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        float half = CarSize / 2f;
        // Floor, back and side walls, roof: solid, on the car's own body, so the car's trigger does not hear them.
        KitPieces.Part(car, new Vector3(0f, -0.15f, 0f), new Vector3(CarSize, 0.3f, CarSize), c.Palette.Ride);
        // Waist-high sides, so riders see out (and the camera sees them); corner posts hold the roof.
        const float rail = 1.1f;
        KitPieces.Part(car, new Vector3(0f, rail / 2f, -half + Wall / 2f), new Vector3(CarSize, rail, Wall), c.Palette.Ride);
        KitPieces.Part(car, new Vector3(-half + Wall / 2f, rail / 2f, 0f), new Vector3(Wall, rail, CarSize), c.Palette.Ride);
        KitPieces.Part(car, new Vector3(half - Wall / 2f, rail / 2f, 0f), new Vector3(Wall, rail, CarSize), c.Palette.Ride);
        for (int x = -1; x <= 1; x += 2)
            for (int z = -1; z <= 1; z += 2)
                KitPieces.Look(e, "Post", car.Transform, new Vector3(x * (half - Wall / 2f), CarHeight / 2f, z * (half - Wall / 2f)), new Vector3(Wall, CarHeight, Wall), c.Palette.Ride);
        KitPieces.Look(e, "Roof", car.Transform, new Vector3(0f, CarHeight + 0.1f, 0f), new Vector3(CarSize, 0.2f, CarSize), c.Palette.Ride);
        KitPieces.Look(e, "Lamp", car.Transform, new Vector3(0f, CarHeight - 0.02f, 0f), new Vector3(0.8f, 0.05f, 0.8f), Glow(c));
        // The riding zone: the inside of the car, clear of its floor and walls.
        car.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1.1f, 0.05f), Size = new Vector3(CarSize - 0.5f, 1.9f, CarSize - 0.4f) });
        car.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        var leaves = DoorPair(c, car.Transform, new Vector3(0f, 0f, half - 0.05f), CarSize - 2f * Wall, rail, c.Palette.Panel);
        car.AddComponent(new Animator());
        car.AddComponent(new DoorLeaves { leaves = leaves, openOffsets = PairOffsets(CarSize - 2f * Wall), startOpen = true });

        var stop = e.CreateObject(name + " Stop", c.Root);
        stop.Transform.LocalPosition = floorTop + new Vector3(0f, rise, 0f);
        elevatorPos.Add(car.Transform);
        elevatorPos.Add(stop.Transform);

        var zone = e.CreateObject(name + " Waiting Zone", c.Root);
        zone.Transform.LocalPosition = floorTop + Vector3.Transform(new Vector3(0f, 1f, half + 1.4f), car.Transform.LocalRotation);
        zone.Transform.LocalRotation = car.Transform.LocalRotation;
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(CarSize, 2f, 2.4f) });
        var sign = e.CreateObject("Lift Sign", zone.Transform);
        sign.Transform.LocalPosition = new Vector3(half + 0.6f, 1.2f, -1.2f);
        sign.AddComponent(new WorldText { Text = "LIFT\nwatch an advert\nto ride up", Size = 0.26f, Color = Color.White, OutlineColor = new Color(0.3f, 0.1f, 0.45f) });
        var hint = e.CreateObject("Step In", zone.Transform);
        hint.Transform.LocalPosition = new Vector3(0f, -0.95f, -0.6f);
        KitPieces.Look(e, "Arrow", hint.Transform, Vector3.Zero, new Vector3(1.2f, 0.04f, 1.2f), Glow(c), Mesh.Cylinder);
        var hintText = e.CreateObject("Step In Text", hint.Transform);
        hintText.Transform.LocalPosition = new Vector3(0f, 2.3f, 0f);
        hintText.AddComponent(new WorldText { Text = "step in!", Size = 0.3f, Color = new Color(1f, 0.95f, 0.4f), OutlineColor = new Color(0.3f, 0.1f, 0.45f) });
        hint.SetActive(false);
        var waiter = zone.AddComponent(new Waiter { waiter1 = sign, waiter2 = hint });
        return car.AddComponent(new Elevator { waiter = waiter });
    }

    /// <summary>
    /// An automatic door (<see cref="Opendoor"/>) standing on <paramref name="floorTop"/> across a passage
    /// <paramref name="width"/> wide, facing <paramref name="yaw"/>; it opens for anything within two metres.
    /// The leaves only show: a door that opens as it is approached never needs to stop anyone.
    /// </summary>
    public static Opendoor Door(CourseBuilder c, string name, Vector3 floorTop, float width = 2.4f, float height = 2.6f, float yaw = 0f)
    {
        var e = c.Engine;
        var door = e.CreateObject(name, c.Root);
        door.Transform.LocalPosition = floorTop;
        door.Transform.LocalRotation = MathUtil.Euler(0f, yaw, 0f);
        for (int side = -1; side <= 1; side += 2)
        {
            var post = e.CreateObject("Post", door.Transform);
            post.Layer = PhysicsLayers.Ground;
            post.Transform.LocalPosition = new Vector3(side * (width / 2f + 0.25f), height / 2f, 0f);
            post.Transform.LocalScale = new Vector3(0.5f, height, 0.6f);
            post.AddComponent(new MeshRenderer { Mesh = Mesh.Box, Material = c.Palette.StoneDark });
            post.AddComponent(new BoxCollider { Size = Vector3.One });
        }
        KitPieces.Look(e, "Lintel", door.Transform, new Vector3(0f, height + 0.2f, 0f), new Vector3(width + 1f, 0.4f, 0.6f), c.Palette.StoneDark);
        var leaves = DoorPair(c, door.Transform, Vector3.Zero, width, height, c.Palette.Panel);
        door.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 1f, 0f), Size = new Vector3(width, 2f, 4f) });
        door.AddComponent(new Animator());
        door.AddComponent(new DoorLeaves { leaves = leaves, openOffsets = PairOffsets(width) });
        return door.AddComponent(new Opendoor());
    }

    /// <summary>
    /// A purple teleport pad (<see cref="Teleport"/>) with its top at <paramref name="top"/> that sends the player to
    /// <paramref name="destination"/>, where a sparkle plays until it has received someone.
    /// </summary>
    public static Teleport TeleportPad(CourseBuilder c, string name, Vector3 top, Vector3 destination)
    {
        var e = c.Engine;
        var pad = KitPieces.Root(c, name, top);
        KitPieces.Look(e, "Base", pad.Transform, new Vector3(0f, -0.1f, 0f), new Vector3(2f, 0.2f, 2f), c.Palette.Ride, Mesh.Cylinder);
        KitPieces.Look(e, "Glow", pad.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(1.5f, 0.02f, 1.5f), Glow(c), Mesh.Cylinder);
        pad.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.6f, 0f), Size = new Vector3(1.4f, 1.2f, 1.4f) });
        var to = e.CreateObject(name + " Destination", c.Root);
        to.Transform.LocalPosition = destination;
        KitPieces.Look(e, "Ring", to.Transform, new Vector3(0f, 0.01f, 0f), new Vector3(1.6f, 0.02f, 1.6f), Glow(c), Mesh.Cylinder);
        to.AddComponent(new ParticleEffect
        {
            Looping = true, EmissionRate = 30f, StartColor = new Color(0.85f, 0.6f, 1f), EndColor = new Color(0.6f, 0.3f, 1f, 0f),
            StartSize = 0.18f, EndSize = 0.04f, StartSpeed = 1.5f, Gravity = -1.5f, Lifetime = 1.2f, SpreadAngle = 40f, Additive = true,
        });
        var label = e.CreateObject(name + " Label", pad.Transform);
        label.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
        label.AddComponent(new WorldText { Text = "TELEPORT", Size = 0.3f, Color = Color.White, OutlineColor = new Color(0.3f, 0.1f, 0.45f) });
        return pad.AddComponent(new Teleport { tpTo = to.Transform });
    }

    /// <summary>Two leaves meeting in the middle of a doorway <paramref name="width"/> wide (looks only).</summary>
    static Transform[] DoorPair(CourseBuilder c, Transform parent, Vector3 at, float width, float height, Material material)
    {
        var left = KitPieces.Look(c.Engine, "Leaf L", parent, at + new Vector3(-width / 4f, height / 2f, 0f), new Vector3(width / 2f, height, 0.08f), material);
        var right = KitPieces.Look(c.Engine, "Leaf R", parent, at + new Vector3(width / 4f, height / 2f, 0f), new Vector3(width / 2f, height, 0.08f), material);
        return new[] { left.Transform, right.Transform };
    }

    static Vector3[] PairOffsets(float width) => new[] { new Vector3(-width / 2f + 0.05f, 0f, 0f), new Vector3(width / 2f - 0.05f, 0f, 0f) };

    static readonly Lazy<Material> glow = new(() => new Material("RideGlow", MaterialShader.Unlit) { Color = new Color(0.9f, 0.75f, 1f) });

    static Material Glow(CourseBuilder c) => glow.Value;
}
